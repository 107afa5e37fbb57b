/*
 * Presses keys on an open machine and reads the bet and line count back from its controls, running
 * two frames after each press before looking.
 */
using Engine.Input;
using Engine.Storage;
using Screens.Slots;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>The machine's panel from the keyboard: the bet and the lines step as their buttons would.</summary>
public sealed class SlotPanelKeysTests
{
    [Fact]
    public void PlusMinusStepTheLineBetAndTheBracketsStepTheLines()
    {
        using var game = new TestGame(SlotScreens.Classic, seed: 9, framesPerSecond: 35, store: new MemoryStore(), openFrames: 3);
        var c = SlotController.CurrentSlot!.controls!;
        // Steps are measured from the starting values. Plus comes before Minus and the left
        // bracket before the right, so each pair ends where it began.
        int bet = c.LineBet, lines = c.SelectedLinesCount;

        game.Press(Key.Plus);
        game.Frames(2);
        Assert.Equal(bet + 1, c.LineBet);
        game.Press(Key.Minus);
        game.Frames(2);
        Assert.Equal(bet, c.LineBet);

        game.Press(Key.LeftBracket);
        game.Frames(2);
        Assert.Equal(lines - 1, c.SelectedLinesCount);
        game.Press(Key.RightBracket);
        game.Frames(2);
        Assert.Equal(lines, c.SelectedLinesCount);
    }
}
