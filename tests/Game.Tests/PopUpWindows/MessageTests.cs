/*
 * Checks the message boxes that SlotGuiController shows: which buttons appear, and when the answer
 * callbacks run. A click on an open message records the answer and starts the closing, and the
 * matching callback runs once the window is gone. Timed messages work the other way round, calling
 * back while still open and then closing themselves. Callbacks write to captured locals, which the
 * tests read after driving frames.
 */
using Engine.UI;
using Vexo;

namespace GameTests.GUI.Utils;

public sealed class MessageTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no window or clock carries
    /// over from one to the next.
    /// </summary>
    private readonly GuiFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// A missing button counts as hidden, and ActiveSelf looks at the button's own switch, not at
    /// its parents'.
    /// </summary>
    private static bool Shown(UiButton? b) => b is not null && b.GameObject.ActiveSelf;

    [Fact]
    public void AYesNoMessageHidesCancelAndRunsOnlyTheNoCallbackAfterTheWindowIsGone()
    {
        var calls = new List<string>();
        bool goneWhenCalled = false;
        var mess = f.Gui.ShowMessageWithYesNoButton("Quit?", "Leave the table", () => calls.Add("yes"), () =>
        {
            calls.Add("no");
            // Taken inside the callback, because only there can it be seen that the window had
            // already left the controller's list.
            goneWhenCalled = f.Gui.HasNoPopUp && f.Gui.GetAllPopUps().Count == 0;
        })!;

        Assert.Equal("Quit?", mess.Caption);
        Assert.Equal("Leave the table", mess.Message);
        Assert.True(Shown(mess.yesButton));
        Assert.True(Shown(mess.noButton));
        Assert.False(Shown(mess.cancelButton));

        f.UntilOpen(mess);
        mess.noButton!.PerformClick();
        // The click has only begun the closing, so no callback has run yet; it comes within the
        // second allowed below.
        Assert.Empty(calls);
        Assert.True(f.Driver.RunUntil(() => calls.Count > 0, 1));

        Assert.Equal(new[] { "no" }, calls);
        Assert.True(goneWhenCalled);
        Assert.Equal(MessageAnswer.No, mess.Answer);
    }

    [Theory]
    [InlineData(MessageAnswer.Yes, "yes")]
    [InlineData(MessageAnswer.Cancel, "cancel")]
    [InlineData(MessageAnswer.No, "no")]
    public void EachAnswerRunsItsOwnCallback(MessageAnswer answer, string expected)
    {
        var calls = new List<string>();
        var mess = f.Gui.ShowMessageWithYesNoCloseButton("c", "m", () => calls.Add("yes"), () => calls.Add("cancel"), () => calls.Add("no"))!;
        f.UntilOpen(mess);
        var button = answer switch
        {
            MessageAnswer.Yes => mess.yesButton,
            MessageAnswer.Cancel => mess.cancelButton,
            _ => mess.noButton,
        };
        button!.PerformClick();
        // The first click has started the closing, so the second one must not add another
        // callback.
        button.PerformClick();
        f.Driver.Run(1);
        Assert.Equal(new[] { expected }, calls);
    }

    [Fact]
    public void ButtonsOfAnOpeningMessageDoNotAnswer()
    {
        int yes = 0;
        var mess = f.Gui.ShowMessageWithYesCloseButton("c", "m", () => yes++, null)!;
        // ShowMessageWithYesCloseButton leaves cancelButton hidden, whereas
        // ShowMessageWithCloseButton is answered through it.
        Assert.False(Shown(mess.cancelButton));
        // The message is still fading in, so the click is dropped rather than kept for later: a
        // second on, it is open and unanswered.
        mess.yesButton!.PerformClick();
        f.Driver.Run(1);
        Assert.Equal(0, yes);
        Assert.True(mess.IsVisible);
    }

    [Fact]
    public void AMessageClosedWithoutAnAnswerRunsNoCallback()
    {
        int calls = 0;
        var mess = f.Gui.ShowMessageWithYesNoCloseButton("c", "m", () => calls++, () => calls++, () => calls++)!;
        f.UntilOpen(mess);
        // Closing through the controller instead of a button leaves no answer to act on, so none
        // of the three callbacks runs.
        mess.CloseWindow();
        f.Driver.Run(1);
        Assert.Equal(0, calls);
        Assert.True(mess.GameObject.IsDestroyed);
    }

    [Fact]
    public void ACallbackMayShowTheNextMessage()
    {
        WarningMessController? second = null;
        var first = f.Gui.ShowMessageWithCloseButton("one", "", () => second = f.Gui.ShowMessageWithCloseButton("two", "", null))!;
        f.UntilOpen(first);
        first.cancelButton!.PerformClick();
        // The two seconds cover the first message's closing, the callback that creates the second,
        // and the second's opening.
        Assert.True(f.Driver.RunUntil(() => second is { IsVisible: true }, 2));
        Assert.Equal(new[] { second! }, f.Gui.GetAllPopUps());
    }

    [Fact]
    public void ATimedMessageCallsBackFirstThenCloses()
    {
        WarningMessController? mess = null;
        bool openAtCallback = false;
        f.Gui.ShowMessage("Big win", "", 1.5f, () =>
        {
            mess = f.Gui.GetAllPopUps().OfType<WarningMessController>().Single();
            // Records the state at the moment of the call: visible, with close not yet set. The
            // check after the wait finds close set, which proves the order.
            openAtCallback = mess.IsVisible && !mess.close;
        });
        var shown = f.Gui.GetComponentInChildren<WarningMessController>()!;
        Assert.False(Shown(shown.yesButton) || Shown(shown.cancelButton) || Shown(shown.noButton));

        // 1.4 seconds is short of the 1.5 asked for, and a further 0.15 passes it, so the time
        // counts from the show call and not from the end of the opening.
        f.Driver.Run(1.4);
        Assert.Null(mess);
        f.Driver.Run(0.15);
        Assert.NotNull(mess);
        Assert.True(openAtCallback);
        Assert.True(mess!.close);
        Assert.True(f.Driver.RunUntil(() => f.Gui.HasNoPopUp, 1));
    }

    [Fact]
    public void ATimedMessageClosedEarlyByHandStillCallsBack()
    {
        int calls = 0;
        f.Gui.ShowMessage("Wait", "", 1.5f, () => calls++);
        var mess = f.Gui.GetComponentInChildren<WarningMessController>()!;
        f.UntilOpen(mess);
        mess.CloseWindow();
        Assert.True(f.Driver.RunUntil(() => f.Gui.HasNoPopUp, 1));
        // Runs past the moment the timer would have ended, so a callback missed or made twice
        // would show in the count.
        f.Driver.Run(1.5);
        Assert.Equal(1, calls);
        Assert.True(mess.GameObject.IsDestroyed);
    }

    [Fact]
    public void MissingTextsReadAsEmpty()
    {
        // This controller has no text or button fields set; SetMessage must cope with that, and
        // both getters give an empty string instead of null.
        var mess = new Engine.Core.GameObject("bare").AddComponent<WarningMessController>();
        mess.SetMessage("caption", "message", true, true, true);
        Assert.Equal("", mess.Caption);
        Assert.Equal("", mess.Message);
    }
}
