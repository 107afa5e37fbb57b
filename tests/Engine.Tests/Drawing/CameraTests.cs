/*
 * Checks how a camera turns world points into canvas pixels and back, and which camera the runtime
 * reports as its main one. NewCamera builds an object with a camera on it; it passes no runtime,
 * yet rt.MainCamera finds the result, so rt has to exist first. xUnit makes a new instance of the
 * class for each test case, so cases share no cameras, and Dispose ends the runtime afterwards.
 * The expected numbers rest on a canvas of 1280 by 720 pixels with its centre at (640, 360).
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;

namespace Engine.Tests.Drawing;

public class CameraTests : IDisposable
{
    private readonly Runtime rt = new();

    public void Dispose() => rt.Dispose();

    private static Camera NewCamera(bool orthographic, Vector3 position, Vector3 euler)
    {
        var go = new GameObject("cam");
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = euler;
        var cam = go.AddComponent<Camera>();
        cam.Orthographic = orthographic;
        return cam;
    }

    [Fact]
    public void AnOrthographicCameraMapsItsViewOntoTheReferenceCanvas()
    {
        var cam = NewCamera(true, new Vector3(0, 0, -10), Vector3.Zero);
        Assert.Equal(new Vector2(640, 360), Flat(cam.WorldToScreenPoint(Vector3.Zero)));
        // Top left corner: y up in the world, down on the canvas.
        var corner = cam.WorldToScreenPoint(new Vector3(-5 * 16f / 9f, 5, 0));
        Assert.Equal(0, corner.X, 3);
        Assert.Equal(0, corner.Y, 3);
        // Z is the distance in front of the camera, not the world Z: from -10 to 0 makes 10.
        Assert.Equal(10, corner.Z, 4);
    }

    [Theory]
    [InlineData(true, 0f, 0f, 0f)]
    [InlineData(true, 0f, 0f, 30f)]
    [InlineData(false, 0f, 0f, 0f)]
    [InlineData(false, 20f, -15f, 5f)]
    public void WorldToScreenAndBackRoundTrips(bool orthographic, float ex, float ey, float ez)
    {
        var cam = NewCamera(orthographic, new Vector3(1, 2, -10), new Vector3(ex, ey, ez));
        foreach (var world in new[] { new Vector3(0, 0, 0), new Vector3(3, -2, 1), new Vector3(-4, 1.5f, 6) })
        {
            var screen = cam.WorldToScreenPoint(world);
            // A pixel alone names a whole line of points; the depth kept in screen.Z picks out the
            // one that was projected.
            var back = cam.ScreenToWorldPoint(new Vector2(screen.X, screen.Y), screen.Z);
            Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} -> {screen} -> {back}");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ScreenToWorldOnPlaneLandsOnThePlane(bool orthographic)
    {
        var cam = NewCamera(orthographic, new Vector3(0, 3, -10), new Vector3(15, 0, 0));
        var world = new Vector3(2, -1, 0);
        var screen = cam.WorldToScreenPoint(world);
        // With planeZ left out the plane is z = 0, where the point lies, so the tilted camera must
        // give that same point back.
        var onPlane = cam.ScreenToWorldOnPlane(new Vector2(screen.X, screen.Y));
        Assert.True(Vector3.Distance(world, onPlane) < 1e-3f, $"{onPlane}");
        var onOther = cam.ScreenToWorldOnPlane(new Vector2(100, 100), planeZ: 4);
        Assert.Equal(4, onOther.Z, 4);
    }

    [Fact]
    public void ThePerspectiveCameraShrinksWhatIsFarther()
    {
        var cam = NewCamera(false, new Vector3(0, 0, -10), Vector3.Zero);
        var near = cam.WorldToScreenPoint(new Vector3(1, 0, 0));
        var far = cam.WorldToScreenPoint(new Vector3(1, 0, 10));
        // The points are 10 and 20 units away, so the offsets from the centre column, 640, should
        // differ by a factor of 2; 1.9 leaves room for rounding.
        Assert.True(near.X - 640 > 1.9f * (far.X - 640));
    }

    [Fact]
    public void TheMainCameraIsTheFirstActiveOneMarkedMain()
    {
        Assert.Null(rt.MainCamera);
        var side = NewCamera(true, Vector3.Zero, Vector3.Zero);
        side.IsMain = false;
        var main = NewCamera(true, Vector3.Zero, Vector3.Zero);
        Assert.Same(main, rt.MainCamera);
        main.Enabled = false;
        Assert.Null(rt.MainCamera);
        side.IsMain = true;
        Assert.Same(side, rt.MainCamera);
        side.GameObject.Destroy();
        // Both cameras are marked main now and side was made first, so main can be the answer only
        // once the destroyed side no longer counts.
        main.Enabled = true;
        rt.Frame(0.02);
        Assert.Same(main, rt.MainCamera);
    }

    private static Vector2 Flat(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
