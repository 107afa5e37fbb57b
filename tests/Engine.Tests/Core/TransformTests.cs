/*
 * Checks how a transform's local position, rotation and scale combine with those of its parents
 * into a world placement, and how setting world values works back to local ones. It also covers
 * Euler angle conversion, reparenting, sibling order, and the cached world values that must go
 * stale whenever something above changes. Rotations are compared as turns, not as numbers, because
 * several spellings can mean the same one.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public class TransformTests : IDisposable
{
    private const float Eps = 1e-4f;
    /// <summary>
    /// Needed even by tests that never name it: the objects they make join this current runtime.
    /// </summary>
    private readonly Runtime rt = new();

    public void Dispose() => rt.Dispose();

    private static void Near(Vector3 expected, Vector3 actual, float eps = Eps) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value; for unit
    /// quaternions the dot product is 1 when the turns match.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1 - 1e-5f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPlacementComposesParentScaleRotationAndPosition()
    {
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scaled to 2, turned a quarter about z (x goes to y), then moved.
        Near(new Vector3(10, 2, 0), child.Transform.Position);
        Near(new Vector3(0, 0, 90), child.Transform.EulerAngles);
        Near(new Vector3(2, 2, 2), child.Transform.LossyScale);

        // Setting a world position solves for the local one: the parent's own position must give
        // local zero.
        child.Transform.Position = new Vector3(10, 0, 0);
        Near(Vector3.Zero, child.Transform.LocalPosition);
        // The parent is turned by 90 about z, so standing straight in the world takes a local -90,
        // which reads back as 270.
        child.Transform.Rotation = Quaternion.Identity;
        Near(new Vector3(0, 0, 270), child.Transform.LocalEulerAngles);
    }

    [Fact]
    public void TransformPointRoundTrips()
    {
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(3, -2, 5);
        parent.Transform.LocalEulerAngles = new Vector3(20, 40, 60);
        // Uneven scale and turns about all three axes make the round trip fail if the inverse
        // undoes the steps in the wrong order.
        parent.Transform.LocalScale = new Vector3(1.5f, 0.5f, 2f);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(-1, 4, 0.5f);
        var local = new Vector3(0.3f, -0.7f, 1.1f);
        Near(local, child.Transform.InverseTransformPoint(child.Transform.TransformPoint(local)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsOrResetsTheWorldPlacement(bool worldPositionStays)
    {
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(5, 5, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var go = new GameObject("go");
        go.Transform.LocalPosition = new Vector3(1, 2, 3);
        go.Transform.LocalEulerAngles = new Vector3(0, 0, 10);

        go.Transform.SetParent(parent.Transform, worldPositionStays);

        Assert.Same(parent.Transform, go.Transform.Parent);
        // Kept in place: the local values are worked out anew, so the parent's scale of 2 and turn
        // of 45 do not show in the world values.
        if (worldPositionStays)
        {
            Near(new Vector3(1, 2, 3), go.Transform.Position);
            Near(new Vector3(0, 0, 10), go.Transform.EulerAngles);
            Near(Vector3.One, go.Transform.LossyScale);
        }
        else
        {
            // Not kept: the local values stay as they were and are now read in the parent's space,
            // so the object moves in the world.
            Near(new Vector3(1, 2, 3), go.Transform.LocalPosition);
            Near(new Vector3(0, 0, 10), go.Transform.LocalEulerAngles);
            Near(parent.Transform.TransformPoint(new Vector3(1, 2, 3)), go.Transform.Position);
        }
    }

    [Fact]
    public void ATransformCannotBecomeItsOwnAncestor()
    {
        var a = new GameObject("a");
        var b = new GameObject("b", a.Transform);
        // b is already below a, so this would close a loop in which walking up the parents never
        // ends. The refusal must come before anything is changed, as the null parent shows.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
        Assert.Null(a.Transform.Parent);
    }

    /// <summary>
    /// The inputs include negative angles, which read back in the positive range: -90 about y comes
    /// back as 270.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-30f, 0f, 0f)]
    [InlineData(0f, -90f, 0f)]
    [InlineData(0f, 0f, 359.5f)]
    [InlineData(80f, 200f, 300f)]
    [InlineData(350f, 10f, 185f)]
    [InlineData(0f, 0f, -0.00001f)]
    public void LocalEulerAnglesReadBackInRange(float x, float y, float z)
    {
        var t = new GameObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = t.LocalEulerAngles;
        foreach (var a in new[] { back.X, back.Y, back.Z })
            Assert.InRange(a, 0f, 359.99999f);
        // The same turn, whatever the spelling of the angles.
        SameRotation(t.LocalRotation, EulerMath.FromEuler(back));
        // Compares with the angles first put in, so a setter and getter that share the same
        // mistake do not pass.
        SameRotation(EulerMath.FromEuler(x, y, z), t.LocalRotation);
    }

    [Fact]
    public void EulerAnglesApplyZThenXThenY()
    {
        var q = EulerMath.FromEuler(90, 90, 90);
        // Concatenate applies its first argument first, so the nesting spells out z, then x, then
        // y.
        var expected = Quaternion.Concatenate(Quaternion.Concatenate(
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));
        SameRotation(expected, q);
    }

    [Fact]
    public void GimbalLockReadsBackAsTheSameTurn()
    {
        var t = new GameObject("t").Transform;
        // With x at 90 the y and z turns share one axis, and 30 and 20 can't be told apart any
        // more. So only x and the resulting turn are compared.
        t.LocalEulerAngles = new Vector3(90, 30, 20);
        var back = t.LocalEulerAngles;
        Assert.Equal(90f, back.X, 2);
        SameRotation(t.LocalRotation, EulerMath.FromEuler(back));
    }

    [Fact]
    public void WorldCacheFollowsEveryChangeAbove()
    {
        var root = new GameObject("root");
        var mid = new GameObject("mid", root.Transform);
        var leaf = new GameObject("leaf", mid.Transform);
        leaf.Transform.LocalPosition = new Vector3(1, 0, 0);
        // This read fills the caches, so that the changes below have something to make stale.
        Near(new Vector3(1, 0, 0), leaf.Transform.Position);

        // Two changes without a read between them: the first leaves the caches stale, the second must still reach the leaf.
        root.Transform.LocalPosition = new Vector3(5, 0, 0);
        root.Transform.LocalPosition = new Vector3(7, 0, 0);
        Near(new Vector3(8, 0, 0), leaf.Transform.Position);

        // Reading the middle alone refreshes it, not the leaf; the leaf must still see the next change.
        mid.Transform.LocalPosition = new Vector3(0, 1, 0);
        Near(new Vector3(7, 1, 0), mid.Transform.Position);
        // Root stands at 7 with scale 2; mid's (0, 1, 0) and the leaf's (1, 0, 0) are doubled,
        // which gives (9, 2, 0).
        root.Transform.LocalScale = new Vector3(2, 2, 2);
        Near(new Vector3(9, 2, 0), leaf.Transform.Position);

        // A stale subtree moved under another parent.
        var other = new GameObject("other");
        other.Transform.LocalPosition = new Vector3(0, 100, 0);
        root.Transform.LocalPosition = Vector3.Zero;
        // With false, mid keeps its local (0, 1, 0), so the leaf lands at 100 + 1 in y and 1 in x.
        mid.Transform.SetParent(other.Transform, false);
        Near(new Vector3(1, 101, 0), leaf.Transform.Position);
        // A half turn about z flips the leaf's offset from (1, 1) to (-1, -1), measured from (0,
        // 100, 0).
        other.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        Near(new Vector3(-1, 99, 0), leaf.Transform.Position);
    }

    [Fact]
    public void SiblingIndexOrdersChildren()
    {
        var p = new GameObject("p");
        var a = new GameObject("a", p.Transform);
        var b = new GameObject("b", p.Transform);
        var c = new GameObject("c", p.Transform);
        // Starting from a, b, c this gives c, a, b; moving a to the end then gives c, b, a.
        c.Transform.SetAsFirstSibling();
        a.Transform.SetAsLastSibling();
        Assert.Equal(["c", "b", "a"], p.Transform.Children.Select(t => t.GameObject.Name));
        // An index past the end is brought back to the last place, 2 of three children.
        b.Transform.SiblingIndex = 99;
        Assert.Equal(2, b.Transform.SiblingIndex);
        Assert.Same(b, p.Find("b"));
        // The slash goes one level down; a step that finds no child gives null, not an exception.
        Assert.Null(p.Find("b/x"));
    }
}
