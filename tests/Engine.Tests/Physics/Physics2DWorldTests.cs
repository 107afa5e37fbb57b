/*
 * Checks which hit areas a point query finds for rectangles and circles under rotation, scale,
 * offset and parents. Rect and Circle build an object with one area on it, and Hits returns the
 * names found at a point, in the order the query gives them. The areas reach rt.Physics2D without
 * being handed over, so the runtime field must be set up before they are made.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class Physics2DWorldTests : IDisposable
{
    private readonly Runtime rt = new();

    public void Dispose() => rt.Dispose();

    private static RectHitArea Rect(string name, Vector3 pos, Vector2 size, float zDegrees = 0, Vector3? scale = null, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = pos;
        go.Transform.LocalEulerAngles = new Vector3(0, 0, zDegrees);
        go.Transform.LocalScale = scale ?? Vector3.One;
        var a = go.AddComponent<RectHitArea>();
        a.Size = size;
        return a;
    }

    private static CircleHitArea Circle(string name, Vector3 pos, float radius, Vector3? scale = null)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = pos;
        go.Transform.LocalScale = scale ?? Vector3.One;
        var a = go.AddComponent<CircleHitArea>();
        a.Radius = radius;
        return a;
    }

    private string[] Hits(float x, float y) => rt.Physics2D.OverlapPointAll(new Vector2(x, y)).Select(h => h.Name).ToArray();

    [Theory]
    [InlineData(0.9f, 0.4f, true)]
    [InlineData(1.1f, 0f, false)]
    [InlineData(0f, 0.6f, false)]
    [InlineData(-1f, -0.5f, true)]
    public void ARectangleCoversItsSize(float x, float y, bool inside)
    {
        Rect("r", Vector3.Zero, new Vector2(2, 1));
        // A 2 by 1 rectangle reaches 1 and 0.5 from its centre. The point (-1, -0.5) is its very
        // corner, so the border counts as inside.
        Assert.Equal(inside, Hits(x, y).Length == 1);
    }

    [Theory]
    [InlineData(0f, 1.9f, true)]     // turned a quarter: the long side stands up
    [InlineData(1.9f, 0f, false)]
    [InlineData(0.9f, 0f, true)]
    public void ARectangleTurnsAndScalesWithItsObject(float x, float y, bool inside)
    {
        // Scale makes it 4 by 2 and the quarter turn swaps the sides, so it reaches 1 along x and
        // 2 along y.
        Rect("r", Vector3.Zero, new Vector2(2, 1), zDegrees: 90, scale: new Vector3(2, 2, 1));
        Assert.Equal(inside, Hits(x, y).Length == 1);
    }

    [Fact]
    public void OffsetsAndParentsMoveTheArea()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var r = Rect("r", new Vector3(0, 5, 0), Vector2.One, parent: parent.Transform);
        r.Offset = new Vector2(1, 0);
        // The centre is parent 10 plus offset 1 in x, and 5 in y. The square covers x from 10.5 to
        // 11.5, which leaves (10, 5) outside.
        Assert.Single(Hits(11, 5));
        Assert.Empty(Hits(10, 5));
    }

    [Fact]
    public void AnAreaTurnedAboutXIsHitWhereItIsSeen()
    {
        // Tipped back 60 degrees, a unit square looks half as tall from the front.
        var r = Rect("r", Vector3.Zero, Vector2.One);
        r.Transform.LocalEulerAngles = new Vector3(60, 0, 0);
        // The cosine of 60 degrees is 0.5, so the half height shrinks from 0.5 to 0.25, between
        // the two points tried; the width along x stays as it was.
        Assert.Single(Hits(0, 0.2f));
        Assert.Empty(Hits(0, 0.3f));
        Assert.Single(Hits(0.45f, 0));
        // Edge-on, it is a line nothing can hit.
        r.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        Assert.Empty(Hits(0, 0));
    }

    [Theory]
    [InlineData(0.7f, 0f, 1f, true)]
    [InlineData(0.7f, 0.72f, 1f, false)]
    [InlineData(1.5f, 0f, 2f, true)]
    [InlineData(0f, 0f, 0f, false)]
    public void ACircleCoversItsRadiusTimesScale(float x, float y, float scale, bool inside)
    {
        Circle("c", Vector3.Zero, 1f, new Vector3(scale, scale, 1));
        // The point (0.7, 0.72) lies inside the bounding square but not the circle: 0.49 + 0.5184
        // is just over 1. With scale 0 not even the centre is hit.
        Assert.Equal(inside, Hits(x, y).Length == 1);
    }

    [Fact]
    public void TheQueryListsEveryActiveAreaInTheOrderMade()
    {
        var a = Circle("a", Vector3.Zero, 2);
        Rect("b", Vector3.Zero, new Vector2(3, 3));
        var c = Circle("c", new Vector3(0, 0, 5), 1);
        Rect("far", new Vector3(50, 0, 0), Vector2.One);
        // c is found although it lies at z = 5: the query looks at x and y and ignores depth.
        Assert.Equal(["a", "b", "c"], Hits(0, 0));

        c.Enabled = false;
        a.GameObject.SetActive(false);
        // Disabling and deactivating take effect at once, with no frame in between.
        Assert.Equal(["b"], Hits(0, 0));

        a.GameObject.SetActive(true);
        c.Enabled = true;
        var d = Circle("d", Vector3.Zero, 1);
        a.GameObject.Destroy();
        rt.Frame(0.02);
        // c was off for a while but keeps its place ahead of d, since the order follows creation
        // and not the last time an area was enabled.
        Assert.Equal(["b", "c", "d"], Hits(0, 0));
        Assert.Equal("b", rt.Physics2D.OverlapPoint(new Vector2(0, 0))!.Name);

        var into = new List<HitArea> { d };
        // The list passed in is emptied before it is filled, so the old entry d must not survive a
        // query that finds nothing.
        Assert.Equal(0, rt.Physics2D.OverlapPointAll(new Vector2(100, 100), into));
        Assert.Empty(into);
    }
}
