/*
 * Drives the slot GUI preview screen without a window, by simulated taps, and checks that its
 * pop-ups open, answer, play sounds and close. xUnit builds a new instance of the class for each
 * test, so the constructor starts a fresh runtime, loads the screen and runs two frames, and
 * Dispose ends that runtime. The tests reach the GUI through the static
 * SlotGuiController.Instance, which must belong to the runtime just started. Windows take frames
 * to open and close, so the tests wait with RunUntil, and they get rid of the welcome window
 * before using what lies under it.
 */
using Screens.Slots;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Engine.UI;
using Vexo;

namespace Screens.Tests.SlotGui;

public sealed class SlotGuiPreviewTests : IDisposable
{
    private readonly CapturedLog log = new();
    private readonly HeadlessAudioBackend audio = new();
    private readonly Runtime runtime;
    private readonly HeadlessDriver driver;

    public SlotGuiPreviewTests()
    {
        // The log and the audio backend are handed in so that the tests can read back the logged
        // lines and the sounds played.
        runtime = new Runtime(new RuntimeOptions { Seed = 3, ScreenList = ScreenCatalog.Build(), Log = new Logger(log), AudioBackend = audio });
        driver = new HeadlessDriver(runtime, 35);
        runtime.Screens.LoadNow(SlotGuiScreens.PreviewScreen);
        driver.Frames(2);
    }

    public void Dispose() => runtime.Dispose();

    private SlotGuiController Gui => SlotGuiController.Instance!;

    private static UiButton Find(string name) =>
        Component.FindAll<UiButton>().Single(b => b.Name == name);

    private void Click(UiButton b)
    {
        // Taps the middle of the button's rectangle, so the press takes the input path: corners
        // (100, 40) and (300, 80) give (200, 60).
        var (min, max) = b.CanvasRect();
        driver.Tap((min + max) / 2);
    }

    [Fact]
    public void TheWelcomeMessageAnswersThroughItsButtonsWithSound()
    {
        Assert.Equal(35, runtime.Time.TargetFrameRate);
        Assert.True(driver.RunUntil(() => Gui.GetAllPopUps().Count == 1, 2));
        var mess = (WarningMessController)Gui.GetAllPopUps()[0];
        Assert.Equal("Welcome", mess.Caption);

        Click(mess.noButton!);
        Assert.True(driver.RunUntil(() => Gui.HasNoPopUp, 2));
        driver.Frames(2);

        var status = Component.FindAll<UiText>().Single(t => t.Name == "Status");
        Assert.Equal("You answered No.", status.Text);
        Assert.Contains("slotgui/window_open", audio.Played);
        Assert.Contains("slotgui/button_click", audio.Played);
        Assert.Contains("slotgui/window_close", audio.Played);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void TheSpinSpriteButtonShowsABigWinThroughTheTouchPadOnlyWhenNoWindowCoversIt()
    {
        var spinAt = new Vector2(640 + 4.6f * 72, 360 + 1.2f * 72);
        driver.Run(0.5);
        driver.Tap(spinAt);
        // Still one window: the tap landed where the spin button is, but the welcome window
        // covered it.
        Assert.Single(Gui.GetAllPopUps());

        Gui.GetAllPopUps()[0].CloseWindow();
        Assert.True(driver.RunUntil(() => Gui.HasNoPopUp, 2));
        driver.Tap(spinAt);
        Assert.False(Gui.HasNoPopUp);
        Assert.True(driver.RunUntil(() => Gui.GetAllPopUps().Count == 1, 2));
        var bigWin = (WarningMessController)Gui.GetAllPopUps()[0];
        Assert.Equal("BigWinWindow", bigWin.Name);
        // One or two digits, a space and three zeros, such as "7 000" or "25 000".
        Assert.Matches(@"^\d{1,2} 000$", bigWin.Caption);
        // Nothing closes the window here; it has to go by itself within five seconds.
        Assert.True(driver.RunUntil(() => Gui.HasNoPopUp, 5));
    }

    [Fact]
    public void EveryMenuWindowOpensAndCloses()
    {
        driver.Run(0.5);
        ((WarningMessController)Gui.GetAllPopUps()[0]).Cancel_Click();
        Assert.True(driver.RunUntil(() => Gui.HasNoPopUp, 2));

        foreach (var name in new[] { "YesNo", "PopUp", "Timed" })
        {
            Click(Find(name));
            Assert.True(driver.RunUntil(() => Gui.GetAllPopUps().Count == 1, 2), name);
            var w = Gui.GetAllPopUps()[0];
            // The "Timed" window is left alone, so the wait below passes only if it closes itself.
            if (name != "Timed") w.CloseWindow();
            Assert.True(driver.RunUntil(() => Gui.HasNoPopUp, 4), name);
        }
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void BackLeavesForTheHub()
    {
        // The welcome window must be up before the next line, as indexing an empty list would
        // throw.
        driver.Run(0.5);
        ((WarningMessController)Gui.GetAllPopUps()[0]).Cancel_Click();
        Assert.True(driver.RunUntil(() => Gui.HasNoPopUp, 2));
        Click(Find("Back"));
        driver.Frames(2);
        Assert.Equal("Hub", runtime.Screens.Active?.Name);
    }
}
