/*
 * Checks the two rules that decide what is drawn over what: the comparison that sorts draw items,
 * and the intersection of nested clip areas. Both are tested on plain values, with no window.
 */
using Desktop.Rendering;
using Engine.Core;
using Engine.Drawing;

namespace Desktop.Tests.Rendering;

public class DrawOrderTests
{
    [Fact]
    public void LayerThenOrderThenFarthestFirstThenHierarchy()
    {
        using var rt = new Runtime();
        var c = new GameObject("x").AddComponent<SpriteRenderer>();
        // All items share one renderer, so only layer, order, depth and sequence can decide.
        DrawItem Item(int layer, int order, float depth, int seq) => new(c, layer, order, depth, seq, ClipArea.None);
        var items = new List<(string, DrawItem)>
        {
            ("front tile", Item(0, 5, 8f, 0)),
            ("back tile", Item(0, 5, 12f, 1)),
            ("later sibling", Item(0, 5, 8f, 2)),
            ("background", Item(0, -100, 10f, 3)),
            ("top layer", Item(1, -50, 10f, 4)),
        };
        // List.Sort is not stable, so "front tile" and "later sibling", equal in layer, order and
        // depth, keep their places only through sequence 0 against 2.
        items.Sort((a, b) => DrawItem.Compare(a.Item2, b.Item2));
        Assert.Equal(new[] { "background", "back tile", "front tile", "later sibling", "top layer" }, items.Select(i => i.Item1));
    }

    [Fact]
    public void NestedClipsIntersectAndDisjointOnesShowNothing()
    {
        var outer = ClipArea.Of(0, 0, 100, 100);
        Assert.Equal(ClipArea.Of(50, 10, 100, 60), outer.Intersect(ClipArea.Of(50, 10, 200, 60)));
        // None means no limit, so intersecting with it from either side returns the other area; it
        // must not count as empty.
        Assert.Equal(outer, ClipArea.None.Intersect(outer));
        Assert.Equal(outer, outer.Intersect(ClipArea.None));
        Assert.True(outer.Intersect(ClipArea.Of(200, 200, 300, 300)).IsEmpty);
        Assert.False(ClipArea.None.IsEmpty);
    }
}
