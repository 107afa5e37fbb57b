/*
 * Drives scene buttons through the touch pad and checks their look, state and clicks. The fixture
 * creates the buttons at world positions, turns those into screen points and logs each click under
 * the button's name. Most tests send pointer events to the pad themselves or use the fixture's
 * Tap; one goes through the driver's mouse.
 */
using Vexo;
using GameTests.Touch;

namespace GameTests.VxUtils;

public sealed class SceneButtonTests : IDisposable
{
    private readonly TouchFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The click belongs to the release, not the press. The button's clickEvent handlers run before
    /// the fixture's click entry, so the log order matters here.
    /// </summary>
    [Fact]
    public void ATapShowsThePressedLookThenClicksOnce()
    {
        var b = f.Button("spin", 0, 0);
        int authored = 0;
        b.clickEvent += () => { authored++; f.Log.Add("spin:authored"); };

        f.Pad.OnPointerDown(0, TouchFixture.Screen(0, 0));
        Assert.Equal("down", f.SpriteOf(b));
        Assert.True(b.Pressed);
        Assert.True(b.pDown);

        f.Pad.OnPointerUp(0, TouchFixture.Screen(0, 0));
        Assert.Equal("up", f.SpriteOf(b));
        Assert.False(b.Pressed);
        Assert.Equal(1, authored);
        Assert.Equal(new[] { "spin:authored", "spin:click" }, f.Log.Where(e => e.StartsWith("spin:")));
    }

    /// <summary>
    /// A latching button keeps its state between taps, yet clicks on each of them. After the third
    /// tap it is down, and Release brings it up from code.
    /// </summary>
    [Fact]
    public void ALatchingButtonTogglesOnEveryTapAndClicksEachTime()
    {
        var b = f.Button("hold", 0, 0, latching: true);

        f.Tap(0, 0);
        Assert.True(b.Pressed);
        Assert.Equal("down", f.SpriteOf(b));

        f.Tap(0, 0);
        Assert.False(b.Pressed);
        Assert.Equal("up", f.SpriteOf(b));
        Assert.Equal(2, f.Count("hold:click"));

        f.Tap(0, 0);
        b.Release();
        Assert.False(b.Pressed);
        Assert.Equal("up", f.SpriteOf(b));
        Assert.True(f.Captured.Contains("release"));
    }

    /// <summary>
    /// Releasing elsewhere neither clicks nor clears pDown. The second press lands off the button,
    /// so its release over the button clicks only because pDown was still set from the first.
    /// </summary>
    [Fact]
    public void APressDraggedOffAndReleasedElsewhereWaitsForTheNextReleaseOnTheButton()
    {
        var b = f.Button("spin", 0, 0);

        f.Pad.OnPointerDown(0, TouchFixture.Screen(0, 0));
        f.Pad.OnBeginDrag(0, TouchFixture.Screen(0.1f, 0));
        f.Pad.OnDrag(0, TouchFixture.Screen(3, 0));
        f.Pad.OnPointerUp(0, TouchFixture.Screen(3, 0));
        Assert.Equal(0, f.Count("spin:click"));
        Assert.True(b.pDown);

        f.Pad.OnPointerDown(0, TouchFixture.Screen(3, 0));
        f.Pad.OnPointerUp(0, TouchFixture.Screen(0, 0));
        Assert.Equal(1, f.Count("spin:click"));
        Assert.False(b.pDown);
    }

    /// <summary>
    /// Leaving the button in mid-drag does not cancel the press; what counts is where the finger is
    /// lifted.
    /// </summary>
    [Fact]
    public void AFingerThatComesBackOverTheButtonClicks()
    {
        f.Button("spin", 0, 0);
        f.Pad.OnPointerDown(0, TouchFixture.Screen(0, 0));
        f.Pad.OnBeginDrag(0, TouchFixture.Screen(0.1f, 0));
        f.Pad.OnDrag(0, TouchFixture.Screen(3, 0));
        f.Pad.OnDrag(0, TouchFixture.Screen(0.2f, 0));
        f.Pad.OnPointerUp(0, TouchFixture.Screen(0.2f, 0));
        Assert.Equal(1, f.Count("spin:click"));
    }

    /// <summary>
    /// The tap at 0.2 lies on both buttons, centred at 0 and 0.4. Neither blocks the other, and the
    /// pad names the first as firstSelected.
    /// </summary>
    [Fact]
    public void OverlappingButtonsBothClick()
    {
        var first = f.Button("a", 0, 0);
        f.Button("b", 0.4f, 0);
        TouchPadEventArgs? args = null;
        f.Pad.ScreenPointerUpEvent += a => args = a;

        f.Tap(0.2f, 0);

        Assert.Equal(1, f.Count("a:click"));
        Assert.Equal(1, f.Count("b:click"));
        Assert.Same(first, args!.firstSelected);
    }

    /// <summary>
    /// The button is latching so that an ignored tap would also show up as a changed state or
    /// sprite.
    /// </summary>
    [Fact]
    public void ANonInteractableButtonIgnoresTaps()
    {
        var b = f.Button("spin", 0, 0, latching: true);
        b.interactable = false;

        f.Tap(0, 0);

        Assert.False(b.Pressed);
        Assert.False(b.pDown);
        Assert.Equal("up", f.SpriteOf(b));
        Assert.Equal(0, f.Count("spin:click"));
    }

    [Fact]
    public void AButtonWithoutARendererStillClicks()
    {
        var b = f.Button("spin", 0, 0, withRenderer: false);
        f.Tap(0, 0);
        Assert.Equal(1, f.Count("spin:click"));
        Assert.Null(b.spriteRenderer);
    }

    /// <summary>
    /// Goes in through the driver's mouse input instead of calling the pad, so the path from the
    /// mouse to the pad is covered too.
    /// </summary>
    [Fact]
    public void AMouseTapClicksTheButton()
    {
        f.Button("spin", 0, 0);
        f.Driver.Tap(TouchFixture.Screen(0, 0));
        Assert.Equal(1, f.Count("spin:click"));
    }
}
