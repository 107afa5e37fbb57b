/*
 * Checks how turned UI elements are drawn, clipped and hit. ElementTurn.TryGet yields a map from
 * an element's upright canvas rectangle to its turned place, and ElementTurn.Bounds the upright
 * box around it. The expected corners are worked out independently from the element's world
 * matrix, and pointer tests must agree with the drawn place. All tests build their elements under
 * one canvas in a runtime that is made anew for each test and disposed after it.
 */
using System.Numerics;
using Desktop.Rendering;
using Engine.Core;
using Engine.UI;

namespace Desktop.Tests.Rendering;

public class ElementTurnTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the runtime exists by the time the
    /// canvas is created.
    /// </summary>
    private readonly Runtime rt = new();
    private readonly HeadlessDriver driver;
    private readonly GameObject canvas;

    public ElementTurnTests()
    {
        driver = new HeadlessDriver(rt);
        canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
    }

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// Gives the true place of a point of the element, with u and v running from 0 to 1 across its
    /// size. The pivot is the local origin: with size 90 by 130 and pivot (0.5, 0.5), corner (0, 0)
    /// is (-45, -65) before the world matrix is applied.
    /// </summary>
    private static Vector2 Corner(UiElement e, float u, float v)
    {
        var local = new Vector3((u - e.Pivot.X) * e.Size.X, (v - e.Pivot.Y) * e.Size.Y, 0);
        var w = Vector3.Transform(local, e.Transform.LocalToWorld);
        return new Vector2(w.X, w.Y);
    }

    /// <summary>
    /// Compares by distance, since sines and cosines in single precision leave small rounding
    /// errors.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void AnUprightElementIsDrawnAsLaidOut()
    {
        var parent = GameObject.Create("hand", canvas.Transform, new Vector3(300, 200, 0));
        // An uneven scale alone is no turn: TryGet returns false, which tells the caller to draw
        // the plain rectangle, and the bounds equal that rectangle.
        parent.Transform.LocalScale = new Vector3(2, 0.5f, 1);
        var image = GameObject.Create("card", parent.Transform, new Vector3(10, 0, 0)).AddComponent<UiImage>();
        Assert.False(ElementTurn.TryGet(image, out _));
        Assert.Equal(image.CanvasRect(), ElementTurn.Bounds(image));
    }

    /// <summary>A fanned card in a turned hand, scaled, with a pivot off the middle: the upright corners land on the true ones.</summary>
    [Theory]
    [InlineData(0f, 12f, 1f, 1f, 0.5f, 0.5f)]
    [InlineData(-6f, 3f, 1f, 1f, 0.5f, 1f)]
    [InlineData(20f, -35f, 0.6f, 1f, 0f, 0f)]
    [InlineData(90f, 0f, 1.5f, 1.5f, 0.25f, 0.75f)]
    public void TheUprightRectangleMapsOntoTheTurnedOne(float handDegrees, float cardDegrees, float scaleX, float parentScale, float pivotX, float pivotY)
    {
        var hand = GameObject.Create("hand", canvas.Transform, new Vector3(640, 500, 0));
        hand.Transform.LocalEulerAngles = new Vector3(0, 0, handDegrees);
        // The parent's scale is the same both ways, so turning the card below it causes no shear;
        // the card's own uneven scale acts before its turn.
        hand.Transform.LocalScale = new Vector3(parentScale, parentScale, 1);
        var card = GameObject.Create("card", hand.Transform, new Vector3(40, -30, 0));
        card.Transform.LocalEulerAngles = new Vector3(0, 0, cardDegrees);
        card.Transform.LocalScale = new Vector3(scaleX, 1, 1);
        var image = card.AddComponent<UiImage>();
        image.Size = new Vector2(90, 130);
        image.Pivot = new Vector2(pivotX, pivotY);

        Assert.True(ElementTurn.TryGet(image, out var map));
        // Each corner of the upright rectangle must land on the same corner of the turned one, so
        // a map that mirrors or swaps corners fails even where the outline would match.
        var (min, max) = image.CanvasRect();
        Near(Corner(image, 0, 0), Vector2.Transform(min, map));
        Near(Corner(image, 1, 0), Vector2.Transform(new Vector2(max.X, min.Y), map));
        Near(Corner(image, 1, 1), Vector2.Transform(max, map));
        Near(Corner(image, 0, 1), Vector2.Transform(new Vector2(min.X, max.Y), map));
        // The element turns about its pivot, so the map must leave that point where it is.
        var pivot = new Vector2(image.Transform.Position.X, image.Transform.Position.Y);
        Near(pivot, Vector2.Transform(pivot, map));
    }

    [Fact]
    public void ATurnedMaskClipsToTheBoxAroundIt()
    {
        // A mask 100 wide and 20 high, turned a quarter about its centre at (100, 100), becomes 20
        // wide and 100 high: x from 90 to 110, y from 50 to 150.
        var mask = GameObject.Create("mask", canvas.Transform, new Vector3(100, 100, 0)).AddComponent<UiMask>();
        mask.Size = new Vector2(100, 20);
        mask.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var (min, max) = ElementTurn.Bounds(mask);
        Near(new Vector2(90, 50), min);
        Near(new Vector2(110, 150), max);
    }

    [Fact]
    public void ACardHalfwayThroughItsFlipShowsNothingToMap()
    {
        var image = GameObject.Create("card", canvas.Transform, new Vector3(100, 100, 0)).AddComponent<UiImage>();
        // The element is turned as well as flat, so TryGet returns false because of the zero width
        // and not because it stands upright. With no area it cannot be hit either, even at its
        // pivot.
        image.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        image.Transform.LocalScale = new Vector3(0, 1, 1);
        Assert.False(ElementTurn.TryGet(image, out _));
        Assert.False(image.ContainsCanvasPoint(new Vector2(100, 100)));
    }

    /// <summary>The pointer hits a turned button where it is drawn, not where it would stand upright.</summary>
    [Fact]
    public void ATurnedButtonIsHitWhereItIsDrawn()
    {
        var button = GameObject.Create("deal", canvas.Transform, new Vector3(400, 300, 0)).AddComponent<UiButton>();
        button.Size = new Vector2(200, 40);
        button.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        int clicks = 0;
        button.Click += () => clicks++;

        // Upright, the button would cover x 300 to 500 and y 280 to 320; turned, it covers x 380
        // to 420 and y 200 to 400. The first tap lies only in the upright area and must miss, the
        // second only in the turned one and must click.
        driver.Tap(new Vector2(480, 300));
        Assert.Equal(0, clicks);
        driver.Tap(new Vector2(400, 380));
        Assert.Equal(1, clicks);

        Assert.True(ElementTurn.TryGet(button, out var map));
        var (min, max) = button.CanvasRect();
        // Steps through 0.05, 0.35, 0.65 and 0.95 both ways, 16 points that stay off the edges,
        // where rounding could decide a hit.
        for (float u = 0.05f; u < 1f; u += 0.3f)
        for (float v = 0.05f; v < 1f; v += 0.3f)
        {
            var drawn = Vector2.Transform(min + (max - min) * new Vector2(u, v), map);
            Assert.True(button.ContainsCanvasPoint(drawn), $"drawn point {drawn} missed");
        }
    }

    [Fact]
    public void AnUprightButtonIsHitInItsRectangleAsBefore()
    {
        var button = GameObject.Create("stand", canvas.Transform, new Vector3(400, 300, 0)).AddComponent<UiButton>();
        button.Size = new Vector2(200, 40);
        // With pivot (0, 1) at (400, 300) the rectangle runs from x 400 to 600 and y 260 to 300.
        // The mirroring scale does not move it to the left of the pivot, and its far corner (600,
        // 260) still counts as inside.
        button.Pivot = new Vector2(0, 1);
        button.Transform.LocalScale = new Vector3(-1, 1, 1);
        Assert.True(button.ContainsCanvasPoint(new Vector2(401, 299)));
        Assert.True(button.ContainsCanvasPoint(new Vector2(600, 260)));
        Assert.False(button.ContainsCanvasPoint(new Vector2(399, 299)));
    }
}
