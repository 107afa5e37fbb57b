using System.Numerics;
using Engine.Core;
using Engine.UI;
using Screens.Common;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// The sign that holding SPIN does something: a ring of lamps round the button lights up one by
/// one while it is held, and the automatic run starts as the ring closes. A short tap never
/// lights it; a locked button never does.
/// </summary>
public sealed class SlotHoldRing : Component
{
    /// <summary>A hold shorter than this is a tap and lights nothing.</summary>
    public const float ShowAfter = 0.2f;
    public const int LampCount = 24;
    public const float Radius = 76;

    public StartButtonBehavior? Button { get; set; }
    public SceneButton? Spin { get; set; }
    public SlotControls? Controls { get; set; }
    public UiImage[] Lamps { get; set; } = Array.Empty<UiImage>();

    /// <summary>How many lamps are lit now.</summary>
    public int Lit { get; private set; }

    /// <summary>The ring round <paramref name="centre"/>, its first lamp at the top, going clockwise.</summary>
    public static SlotHoldRing Build(Transform canvas, Vector2 centre, StartButtonBehavior button, SceneButton spin, SlotControls controls)
    {
        var go = GameObject.Create("HoldRing", canvas, new Vector3(centre, 0));
        var ring = go.AddComponent<SlotHoldRing>();
        (ring.Button, ring.Spin, ring.Controls) = (button, spin, controls);
        ring.Lamps = Enumerable.Range(0, LampCount).Select(i =>
        {
            float a = -MathF.PI / 2 + i * MathF.Tau / LampCount;
            var lamp = CanvasParts.Image(go.Transform, "Lamp " + (i + 1), SlotSprites.Jackpot.LampOn, new Vector2(MathF.Cos(a), MathF.Sin(a)) * Radius,
                new Vector2(14, 14));
            lamp.Enabled = false;
            return lamp;
        }).ToArray();
        return ring;
    }

    protected override void LateUpdate()
    {
        float p = Button?.HoldProgress ?? 0f;
        bool show = p * StartButtonBehavior.HoldToAutoSeconds >= ShowAfter && Spin is { interactable: true } && Controls is { Auto: false };
        Lit = show ? Math.Max(1, (int)MathF.Ceiling(p * Lamps.Length)) : 0;
        for (int i = 0; i < Lamps.Length; i++) Lamps[i].Enabled = i < Lit;
    }
}
