/*
 * Spaces dots along a pay line's path and burns the line by growing them from its start, then
 * removing them from that same end. Create comes first: it works out the dot list and builds the
 * one piece that draws it. The list keeps the full path, from which SetLineVisible and the end of
 * a burn refill the piece.
 */
using System.Collections;
using System.Numerics;
using Engine.Drawing;
using Engine.Timing;

namespace Vexo;

/// <summary>Dot sprites set along the path every <see cref="dotDistance"/>, one path segment after another.</summary>
public sealed class DotLineRenderer : SlotLineRenderer
{
    public string? dotSprite;
    public int sortingOrder;
    public float dotDistance = 2f;
    public int sortingLayerID;
    public float dotSize = 0.3f;
    public Color color = Color.White;

    private readonly List<Vector3> dots = new();
    private LineRenderer? piece;

    public IReadOnlyList<Vector3> Dots => dots;

    public override void Create(LinesController? linesController, LineBehavior lineBehavior)
    {
        base.Create(linesController, lineBehavior);
        var points = PathPoints();
        // The floor keeps the dot loop finite when dotDistance is zero or negative.
        float step = MathF.Max(0.01f, dotDistance);
        dots.Clear();
        // Each segment from its start, one dot every dotDistance; the last point closes the path.
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            float length = Vector3.Distance(a, b);
            // The small margin leaves the segment's end to the next segment or the closing dot:
            // length 4 at step 2 gives dots at 0 and 2, length 5 at 0, 2 and 4.
            for (int k = 0; k * step < length - 1e-4f; k++) dots.Add(Vector3.Lerp(a, b, k * step / length));
        }
        if (points.Count > 0) dots.Add(points[^1]);

        piece = AddPiece("Line Dots");
        piece.DotSprite = dotSprite;
        piece.DotSize = dotSize;
        piece.SetPositions(dots);
        piece.LineColor = color;
        piece.SortingLayer = sortingLayerID;
        piece.SortingOrder = sortingOrder + GetNextAddSortingOrder();
        SaveColors();
    }

    public override void SetLineVisible(bool visible)
    {
        // A burn cancelled midway leaves the piece with part of its dots, so the full path goes
        // back first.
        piece?.SetPositions(dots);
        base.SetLineVisible(visible);
    }

    protected override IEnumerator Burn(Func<bool> alive)
    {
        if (piece is null) yield break;
        piece.Points.Clear();
        piece.Enabled = true;
        for (int shown = 0; shown < dots.Count;)
        {
            if (!alive()) yield break;
            // Three dots a frame, the last batch cut short: seven dots show as 3, 6, 7.
            int next = Math.Min(dots.Count, shown + 3);
            for (; shown < next; shown++) piece.Points.Add(dots[shown]);
            yield return null;
        }
        yield return Wait.Seconds(1.5f);
        if (!alive()) yield break;
        while (piece.Points.Count > 0)
        {
            if (!alive()) yield break;
            piece.Points.RemoveRange(0, Math.Min(3, piece.Points.Count));
            yield return null;
        }
        yield return Wait.Seconds(1.5f);
        if (!alive()) yield break;
        piece.Enabled = false;
        piece.SetPositions(dots);
    }
}
