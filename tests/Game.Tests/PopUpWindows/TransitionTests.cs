/*
 * Measures what PopUpTransition does to a window's panel and images, mostly in canvas coordinates,
 * at the start, middle and end of opening and closing. WindowOpions carries an opening and a
 * closing animation, which may move, scale or fade, plus the place where the panel rests. Tests
 * show a window, run half the animation's time to catch it on the way, then wait for its end and
 * compare exact values. Closed callbacks capture the last position before the window goes away.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Vexo;

namespace GameTests.GUI.Utils;

public sealed class TransitionTests : IDisposable
{
    private readonly GuiFixture f = new();

    public void Dispose() => f.Dispose();

    private static GameObject PanelOf(GameObject window) => window.GetComponent<PopUpTransition>()!.panel!;

    /// <summary>
    /// Taking the middle of the drawn rectangle gives canvas coordinates, whatever the panel's
    /// pivot or parent.
    /// </summary>
    private static Vector2 Centre(GameObject panel)
    {
        var (min, max) = panel.GetComponent<UiImage>()!.CanvasRect();
        return (min + max) / 2;
    }

    // The window covers 1280 × 720 and its panel is 400 × 300; y grows downwards on the canvas.
    [Theory]
    [InlineData(Position.LeftMiddleOut, -200, 360)]
    [InlineData(Position.RightMiddleOut, 1480, 360)]
    [InlineData(Position.MiddleBottomOut, 640, 870)]
    [InlineData(Position.MiddleTopOut, 640, -150)]
    [InlineData(Position.LeftMiddleIn, 200, 360)]
    [InlineData(Position.RightMiddleIn, 1080, 360)]
    [InlineData(Position.MiddleBottomIn, 640, 570)]
    [InlineData(Position.MiddleTopIn, 640, 150)]
    [InlineData(Position.Center, 640, 360)]
    [InlineData(Position.CustomPosition, 300, 200)]
    [InlineData(Position.AsIs, 640, 360)]
    public void ANewWindowsPanelIsPlacedByItsInstantiatePosition(Position place, float x, float y)
    {
        // The Out places lie just beyond an edge and the In places just inside it, by half the
        // panel's size: the left gives 0 - 200 or 0 + 200, the bottom 720 + 150 or 720 - 150. The
        // position given here matters only to CustomPosition; the other cases ignore it.
        var options = new WindowOpions { instantiatePosition = place, position = new Vector2(300, 200) };
        var window = f.Gui.CreateWindow(GuiFixture.WindowTemplate(options), f.Gui.Transform)!;
        Assert.Equal(new Vector2(x, y), Centre(PanelOf(window)));
        // CreateWindow has placed the panel without showing the window, and its button is already
        // switched off.
        Assert.False(window.GetComponentInChildren<UiButton>()!.Interactable);
    }

    [Fact]
    public void AnExplicitPointIsWrittenIntoTheOptionsAndUsedAsTheCustomPlace()
    {
        var template = new Template("w", p =>
        {
            // The options are made inside the template, so an instance owns its own; the point is
            // written into them and would otherwise reach other windows sharing the object.
            var go = GuiFixture.WindowTemplate(new WindowOpions { instantiatePosition = Position.CustomPosition }).Instantiate(p);
            return go;
        });
        var window = f.Gui.ShowPopUp(template, f.Gui.Transform, new Vector3(500, 250, 7), null, null)!;
        Assert.Equal(new Vector2(500, 250), window.GetComponent<PopUpTransition>()!.Options.position);
        // The depth of 7 is dropped: only x and y go into the options, and the panel stays at
        // zero.
        Assert.Equal(new Vector3(500, 250, 0), PanelOf(window).Transform.Position);

        var bare = new Template("bare", p =>
        {
            var go = GuiFixture.WindowTemplate().Instantiate(p);
            // With the field cleared, Options still has to supply an object for the point to be
            // written into.
            go.GetComponent<PopUpTransition>()!.windowOptions = null;
            return go;
        });
        var made = f.Gui.CreateWindow(bare, f.Gui.Transform, new Vector3(10, 20, 0))!;
        Assert.Equal(new Vector2(10, 20), made.GetComponent<PopUpTransition>()!.Options.position);
    }

    [Fact]
    public void ASlideComesInFromItsPlaceAndLeavesToTheOther()
    {
        // In the opening animation toPosition is where the panel comes from, and
        // instantiatePosition is where it ends; in the closing one toPosition is where it goes. So
        // it enters from (640, -150), rests at (640, 360) and leaves to (1480, 360).
        var options = new WindowOpions(
            new MoveAnim { toPosition = Position.MiddleTopOut, time = 0.4f },
            new MoveAnim { toPosition = Position.RightMiddleOut, time = 0.4f })
        { instantiatePosition = Position.Center };
        Vector2? last = null;
        var w = f.Show(GuiFixture.WindowTemplate(options), closed: c => last = Centre(PanelOf(c.GameObject)));
        var panel = PanelOf(w.GameObject);
        Assert.Equal(new Vector2(640, -150), Centre(panel));

        // Halfway through 0.4 seconds the panel must have left its start without reaching its end.
        // The range stops 10 short of both, so it holds for different easings.
        f.Driver.Run(0.2);
        var mid = Centre(panel);
        Assert.Equal(640, mid.X, 2);
        Assert.InRange(mid.Y, -140, 350);

        f.UntilOpen(w);
        Assert.Equal(new Vector2(640, 360), Centre(panel));
        w.CloseWindow();
        f.Driver.Run(0.2);
        Assert.InRange(Centre(panel).X, 650, 1470);
        Assert.True(f.Driver.RunUntil(() => f.Gui.HasNoPopUp, 1));
        // Read from the closed callback, where the panel has made its whole way out and the window
        // can still be measured.
        Assert.Equal(new Vector2(1480, 360), last);
    }

    [Fact]
    public void ASlideToTheMaskGoesToTheMasksPlace()
    {
        // With useMask the opening starts from the mask object's place, (900, 600), although
        // toPosition says CustomPosition; the closing has no mask and goes to its own
        // customPosition.
        var options = new WindowOpions(
            new MoveAnim { toPosition = Position.CustomPosition, useMask = true },
            new MoveAnim { toPosition = Position.CustomPosition, customPosition = new Vector3(100, 100, 0) });
        var template = new Template("masked", p =>
        {
            var go = GuiFixture.WindowTemplate(options).Instantiate(p);
            var mask = GameObject.Create("mask", go.Transform, new Vector3(900, 600, 0));
            mask.AddComponent<UiMask>();
            // The mask starts inactive so that the check after Show can prove that the opening
            // switches it on.
            mask.SetActive(false);
            go.GetComponent<PopUpTransition>()!.mask = mask;
            return go;
        });
        Vector2? last = null;
        var w = f.Show(template, closed: c => last = Centre(PanelOf(c.GameObject)));
        var t = w.GetComponent<PopUpTransition>()!;
        Assert.True(t.mask!.ActiveSelf);
        Assert.Equal(new Vector2(900, 600), Centre(t.panel!));
        f.UntilOpen(w);
        w.CloseWindow();
        f.Driver.Run(1);
        Assert.Equal(new Vector2(100, 100), last);
    }

    [Theory]
    [InlineData(ScaleType.CenterXY)]
    [InlineData(ScaleType.CenterX)]
    [InlineData(ScaleType.CenterY)]
    [InlineData(ScaleType.Top)]
    [InlineData(ScaleType.Bottom)]
    [InlineData(ScaleType.Left)]
    [InlineData(ScaleType.Right)]
    public void AGrowthKeepsItsSideInPlace(ScaleType type)
    {
        // At rest the panel covers 440 to 840 by 210 to 510. Half of the 0.4 seconds later the
        // named side must already be there, while the opposite side is still short of its place.
        var options = new WindowOpions(new ScaleAnim { scaleType = type, time = 0.4f }, new ScaleAnim { scaleType = type, time = 0.4f })
        { instantiatePosition = Position.Center };
        var w = f.Show(GuiFixture.WindowTemplate(options));
        var image = PanelOf(w.GameObject).GetComponent<UiImage>()!;
        f.Driver.Run(0.2);
        var (min, max) = image.CanvasRect();

        switch (type)
        {
            case ScaleType.Top: Assert.Equal(210, min.Y, 2); Assert.True(max.Y < 510); break;
            case ScaleType.Bottom: Assert.Equal(510, max.Y, 2); Assert.True(min.Y > 210); break;
            case ScaleType.Left: Assert.Equal(440, min.X, 2); Assert.True(max.X < 840); break;
            case ScaleType.Right: Assert.Equal(840, max.X, 2); Assert.True(min.X > 440); break;
            default: Assert.Equal(new Vector2(640, 360), (min + max) / 2); break;
        }
        // Tells which axes the type scales: Top and Bottom change only the height, Left and Right
        // only the width, and CenterXY both.
        bool x = type is ScaleType.CenterXY or ScaleType.CenterX or ScaleType.Left or ScaleType.Right;
        bool y = type is ScaleType.CenterXY or ScaleType.CenterY or ScaleType.Top or ScaleType.Bottom;
        // Comparing with 399 and 299, one less than the full size, keeps small rounding from
        // passing as growth.
        Assert.Equal(x, max.X - min.X < 399);
        Assert.Equal(y, max.Y - min.Y < 299);

        f.UntilOpen(w);
        Assert.Equal((new Vector2(440, 210), new Vector2(840, 510)), image.CanvasRect());
        w.CloseWindow();
        f.Driver.Run(1);
        // The closing shrinks the scaled axis to zero. For CenterXY only the x scale is looked at.
        Assert.Equal(0f, x ? image.Transform.LocalScale.X : image.Transform.LocalScale.Y);
    }

    [Fact]
    public void AFadeBringsEveryImageBackToItsOwnOpacity()
    {
        var options = new WindowOpions(new FadeAnim { time = 0.4f }, new FadeAnim { time = 0.4f }) { inEase = EaseAnim.EaseInOutSine };
        var w = f.Show(GuiFixture.WindowTemplate(options));
        var dim = w.GetComponent<UiImage>()!;
        var panel = PanelOf(w.GameObject).GetComponent<UiImage>()!;
        Assert.Equal(0f, dim.Color.A);
        Assert.Equal(0f, panel.Color.A);

        f.Driver.Run(0.2);
        // The background's goal is 0.6, so the limits of 0.05 and 0.55 only require it to be on
        // its way, clear of both ends.
        Assert.InRange(dim.Color.A, 0.05f, 0.55f);

        f.UntilOpen(w);
        // The two images end at different opacities, 0.6 and 1, so the fade must remember what
        // each had and not bring both to full.
        Assert.Equal(0.6f, dim.Color.A, 4);
        Assert.Equal(1f, panel.Color.A, 4);
        w.CloseWindow();
        f.Driver.Run(1);
        Assert.Equal(0f, dim.Color.A);
    }

    [Fact]
    public void AFadeTakesTextsWithTheirOutlinesAndShadows()
    {
        var template = new Template("texted", p =>
        {
            var go = GuiFixture.WindowTemplate().Instantiate(p);
            // The text is added while the template is instantiated, before the window is shown, so
            // the fade finds it among the panel's children.
            var text = GameObject.Create("text", go.GetComponent<PopUpTransition>()!.panel!.Transform, Vector3.Zero).AddComponent<UiText>();
            text.Outline = new Engine.Drawing.Color(0, 0, 0, 0.8f);
            text.Shadow = new Engine.Drawing.Color(0, 0, 0, 0.5f);
            return go;
        });
        var w = f.Show(template);
        var label = w.GameObject.GetComponentInChildren<UiText>()!;
        Assert.Equal((0f, 0f, 0f), (label.Color.A, label.Outline!.Value.A, label.Shadow!.Value.A));
        f.UntilOpen(w);
        // Outline and shadow return to their own 0.8 and 0.5, not to the text's opacity of 1.
        Assert.Equal((1f, 0.8f, 0.5f), (label.Color.A, label.Outline!.Value.A, label.Shadow!.Value.A));
    }

    [Fact]
    public void ATransitionWithoutBackgroundOrPanelEndsAtOnce()
    {
        var go = new GameObject("t");
        var t = go.AddComponent<PopUpTransition>();
        int done = 0, authored = 0;
        t.OpenCompleteEvent += () => authored++;
        t.CloseCompleteEvent += () => authored++;
        // There is nothing to animate, so both calls finish without a frame passing, running the
        // callback given to them as well as the matching event.
        t.PlayOpen(() => done++);
        t.PlayClose(() => done++);
        Assert.Equal(2, done);
        Assert.Equal(2, authored);
    }

    [Fact]
    public void ADestroyedWindowStopsItsTransitionQuietly()
    {
        int closed = 0;
        var w = f.Show(GuiFixture.WindowTemplate(), closed: _ => closed++);
        f.UntilOpen(w);
        w.CloseWindow();
        // The destruction cuts the closing short: the closed callback must not run, yet the
        // controller has to stop counting the window or HasNoPopUp would stay false.
        w.GameObject.Destroy();
        f.Driver.Run(1);
        Assert.Equal(0, closed);
        Assert.True(f.Gui.HasNoPopUp);
    }
}
