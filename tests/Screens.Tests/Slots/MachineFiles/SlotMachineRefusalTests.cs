/*
 * Damages a copy of the shipped classic machine in one place, registers it as an extra screen and
 * opens the game straight on it. The refusal must leave no current slot, show the reason on screen
 * and log a warning that names the file. The test then walks back to the lobby and opens another
 * machine, which shows that the refusal did not spoil the session.
 */
using Screens.Slots;
using Engine.Core;
using Engine.Logging;
using Engine.UI;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>A machine whose file has an error is refused with the reason; the lobby and the other machines play on.</summary>
public class SlotMachineRefusalTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each row writes its broken.json in a
    /// folder of its own, which Dispose removes along with the file.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vexo-refusal-" + Guid.NewGuid().ToString("N"));

    public SlotMachineRefusalTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    private static string Shipped => File.ReadAllText(Path.Combine(SlotMachineLoader.ContentFolder, "classic.json"));

    /// <summary>
    /// Each row gives a fragment of the shipped file, its replacement and a part of the expected
    /// message. Six cherries put in front of the first pay line make it longer than five reels
    /// whatever it held before.
    /// </summary>
    public static TheoryData<string, string, string> Breakages => new()
    {
        { "\"strip\": [\"grapes\"", "\"strip\": [\"kiwi\"", "reels[0].strip[0]: unknown symbol \"kiwi\"" },
        { "\"line\": [", "\"line\": [\"cherry\", \"cherry\", \"cherry\", \"cherry\", \"cherry\", \"cherry\", ", "payTable[0].line: has" },
        { "\"pay\": ", "\"pay\": -", "payTable[0].pay: must be at least 0" },
        { "\"title\"", "\"title\" [", "file" },
        { "\"jackpots\": {", "\"jackpots\": { \"miniStart\": 0,", "jackpots.miniStart: must be at least 1, found 0" },
        { "\"title\"", "\"bets\": { \"defLineBet\": 12, \"maxLineBet\": 10 }, \"title\"", "bets.defLineBet: must be from 1 to 10, found 12" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void ABrokenMachineIsRefusedByNameAndReasonAndTheRestPlaysOn(string from, string to, string problem)
    {
        // Just the first occurrence is replaced, which is why the expected paths carry index 0, as
        // in payTable[0].
        int at = Shipped.IndexOf(from, StringComparison.Ordinal);
        Assert.True(at >= 0, "the shipped file no longer has " + from);
        string path = Path.Combine(folder, "broken.json");
        File.WriteAllText(path, Shipped[..at] + to + Shipped[(at + from.Length)..]);

        var list = ScreenCatalog.Build();
        list.Add(ScreenCatalog.SlotSide, "BrokenSlot", ctx => SlotMachineBuilder.Build(ctx, path, "slots/classic"));
        using var game = new TestGame("BrokenSlot", seed: 2, framesPerSecond: 35, screens: list);

        Assert.Null(SlotController.CurrentSlot);
        var shown = game.Runtime.Components.OfType<UiText>().Single(t => t.Name == "Message").Text;
        // The message opens with the bare file name, without the temporary folder in which the
        // file lies.
        Assert.StartsWith("broken.json: ", shown);
        Assert.Contains(problem, shown);
        Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("broken.json"));

        game.Runtime.Components.OfType<UiButton>().Single(b => b.Name == "Back").PerformClick();
        game.Frames(2);
        game.SettleScreenChange();
        Assert.Equal(SlotScreens.Lobby, game.ScreenName);
        // Opening a healthy machine after the refused one proves that a current slot can still be
        // set in the same game.
        game.Runtime.Components.OfType<UiButton>().First(b => b.Name == "Royal Gems").PerformClick();
        game.Frames(3);
        game.SettleScreenChange();
        Assert.Equal(SlotScreens.Gems, game.ScreenName);
        Assert.NotNull(SlotController.CurrentSlot);
    }
}
