using Desktop.App;

namespace Desktop.Tests.App;

public class FramePacerTests
{
    [Theory]
    [InlineData(60, 0, true, true, 60)]   // the display does not say: the game's rate
    [InlineData(35, 0, true, true, 35)]
    [InlineData(60, 60, true, true, 60)]
    [InlineData(60, 144, true, true, 72)] // every second refresh, the nearest at or above the game's
    [InlineData(35, 60, true, true, 60)]  // every refresh: a frame never waits one more
    [InlineData(30, 60, true, true, 30)]
    [InlineData(60, 50, true, true, 60)]  // a display slower than the game: the game's rate
    [InlineData(60, 60, false, true, FramePacer.UnfocusedRate)]
    [InlineData(60, 60, false, false, FramePacer.HiddenRate)]
    [InlineData(60, 60, true, false, FramePacer.HiddenRate)]
    [InlineData(3, 60, false, false, 3)]  // never faster than the game asks
    public void TheRateFollowsTheGameTheDisplayAndTheWindow(int target, int refresh, bool focused, bool visible, int expected) =>
        Assert.Equal(expected, FramePacer.Rate(target, refresh, focused, visible));
}
