using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Vexo;

/// <summary>
/// A fixed reading point inside the reel window: it reports the tile whose hit area lies under it.
/// </summary>
public sealed class RayCaster : Component
{
    /// <summary>How squarely a tile must face the viewer to count: tiles on the far side or the top and bottom of a cylinder are skipped.</summary>
    private const float MinFacing = 0.5f;

    /// <summary>A symbol identifier written by the payout measurement; the live search reads tiles.</summary>
    public int ID { get; set; }

    /// <summary>The tile under this point, or none.</summary>
    public SlotSymbol? GetSymbol()
    {
        var p = Transform.Position;
        SlotSymbol? best = null;
        float bestDistance = float.MaxValue;
        foreach (var hit in Runtime.Physics2D.OverlapPointAll(new Vector2(p.X, p.Y)))
        {
            var tile = hit.GetComponent<SlotSymbol>();
            if (tile is null) continue;
            // A tile turned away from the viewer projects onto the same place as the one in front.
            if (tile.Transform.Forward.Z < MinFacing) continue;
            float d = MathF.Abs(tile.Transform.Position.Y - p.Y);
            if (d < bestDistance)
            {
                best = tile;
                bestDistance = d;
            }
        }
        return best;
    }
}
