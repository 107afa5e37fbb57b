/*
 * Drives the window preview screen through taps, checking the windows by the controller's list of
 * pop-ups. The screen greets with a welcome window of its own, so a test must first wait for it
 * and close it before anything else can be tried. Opening and closing take time, which is why the
 * steps wait with RunUntil instead of checking at once.
 */
using Screens.Slots;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.UI;
using Vexo;

namespace Screens.Tests.Slots.Gui;

public sealed class SlotGuiPreviewTests : IDisposable
{
    private readonly TestGame game = new(SlotGuiScreens.PreviewScreen, seed: 3, framesPerSecond: 35);

    public void Dispose() => game.Dispose();

    private SlotGuiController Gui => SlotGuiController.Instance!;

    /// <summary>
    /// Searches by name alone and demands exactly one match, so a second button of the same name
    /// fails the test.
    /// </summary>
    private static UiButton Find(string name) =>
        Component.FindAll<UiButton>().Single(b => b.Name == name);

    private void Click(UiButton b)
    {
        // Taps the middle of the button's rectangle, so the press goes through real input and
        // would miss a button that something covers.
        var (min, max) = b.CanvasRect();
        game.Tap((min + max) / 2);
    }

    [Fact]
    public void TheWelcomeMessageAnswersThroughItsButtonsWithSound()
    {
        Assert.Equal(35, game.Runtime.Time.TargetFrameRate);
        Assert.True(game.RunUntil(() => Gui.GetAllPopUps().Count == 1, 2));
        var mess = (WarningMessController)Gui.GetAllPopUps()[0];
        Assert.Equal("Welcome", mess.Caption);

        Click(mess.noButton!);
        Assert.True(game.RunUntil(() => Gui.HasNoPopUp, 2));
        game.Frames(2);

        var status = Component.FindAll<UiText>().Single(t => t.Name == "Status");
        Assert.Equal("You answered No.", status.Text);
        Assert.Contains("slotgui/window_open", game.Audio.Played);
        Assert.Contains("slotgui/button_click", game.Audio.Played);
        Assert.Contains("slotgui/window_close", game.Audio.Played);
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void TheSpinSpriteButtonShowsABigWinThroughTheTouchPadOnlyWhenNoWindowCoversIt()
    {
        // The button is a sprite in the world, so its place is converted by hand at 72 canvas
        // units per world unit: 640 + 331.2 = 971.2 and 360 + 86.4 = 446.4.
        var spinAt = new Vector2(640 + 4.6f * 72, 360 + 1.2f * 72);
        game.Driver.Run(0.5);
        game.Tap(spinAt);
        // The welcome window is still up and covers the sprite, so the tap must not add a second
        // window.
        Assert.Single(Gui.GetAllPopUps());

        Gui.GetAllPopUps()[0].CloseWindow();
        Assert.True(game.RunUntil(() => Gui.HasNoPopUp, 2));
        game.Tap(spinAt);
        Assert.False(Gui.HasNoPopUp);
        Assert.True(game.RunUntil(() => Gui.GetAllPopUps().Count == 1, 2));
        var bigWin = (WarningMessController)Gui.GetAllPopUps()[0];
        Assert.Equal("BigWinWindow", bigWin.Name);
        // Accepts one or two digits before the thousands, such as "5 000" or "25 000".
        Assert.Matches(@"^\d{1,2} 000$", bigWin.Caption);
        // Nothing is pressed here: the big win window has to close by itself.
        Assert.True(game.RunUntil(() => Gui.HasNoPopUp, 5));
    }

    [Fact]
    public void EveryMenuWindowOpensAndCloses()
    {
        game.Driver.Run(0.5);
        ((WarningMessController)Gui.GetAllPopUps()[0]).Cancel_Click();
        Assert.True(game.RunUntil(() => Gui.HasNoPopUp, 2));

        foreach (var name in new[] { "YesNo", "PopUp", "Timed" })
        {
            Click(Find(name));
            Assert.True(game.RunUntil(() => Gui.GetAllPopUps().Count == 1, 2), name);
            var w = Gui.GetAllPopUps()[0];
            // The timed window is left alone and must go away within the four seconds allowed
            // below.
            if (name != "Timed") w.CloseWindow();
            Assert.True(game.RunUntil(() => Gui.HasNoPopUp, 4), name);
        }
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void BackLeavesForTheHub()
    {
        game.Driver.Run(0.5);
        ((WarningMessController)Gui.GetAllPopUps()[0]).Cancel_Click();
        Assert.True(game.RunUntil(() => Gui.HasNoPopUp, 2));
        Click(Find("Back"));
        game.Frames(2);
        Assert.Equal("Hub", game.Runtime.Screens.Active?.Name);
    }
}
