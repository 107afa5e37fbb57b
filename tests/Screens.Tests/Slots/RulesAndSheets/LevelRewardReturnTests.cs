using System.Text.Json;
using Screens.Slots;
using Vexo;

namespace Screens.Tests.Slots;

public class LevelRewardReturnTests
{
    /// <summary>Every return sheet shipped (a sheet beside its machine file), the machines of their own folders included.</summary>
    public static TheoryData<string> Sheets => new(Directory.GetFiles(SlotMachineLoader.ContentFolder, "*.sheet.json", SearchOption.AllDirectories)
        .Where(p => File.Exists(p[..^".sheet.json".Length] + ".json"))
        .Select(p => Path.GetRelativePath(SlotMachineLoader.ContentFolder, p)).Order(StringComparer.Ordinal));

    // A level gives back its share of the coins bet on the way, whatever the bet: a spin returns
    // the machine's return plus that share, which must stay below the stake at every bet choice,
    // held spins at their price included.
    [Theory]
    [MemberData(nameof(Sheets))]
    public void LevelRewardsAndTheMachinesReturnStayBelowTheStakeAtEveryBet(string sheet)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(SlotMachineLoader.ContentFolder, sheet)));
        var root = doc.RootElement;
        var returns = new List<(string Where, double Percent)> { ("the largest return", root.GetProperty("returnMax").GetDouble()) };
        foreach (var choice in root.GetProperty("grid").EnumerateArray())
            returns.Add(($"{choice.GetProperty("lines").GetInt32()} × {choice.GetProperty("lineBet").GetInt32()}", choice.GetProperty("returnPercent").GetDouble()));
        if (root.TryGetProperty("holds", out var holds))
            foreach (var hold in holds.EnumerateArray())
                foreach (var size in hold.GetProperty("sizes").EnumerateArray())
                    returns.Add(($"{size.GetProperty("held").GetInt32()} held at {hold.GetProperty("lines").GetInt32()} × {hold.GetProperty("lineBet").GetInt32()}",
                        size.GetProperty("worstPricedPercent").GetDouble()));

        // The share the slot side's player really gives.
        double share;
        using (var game = new TestGame(SlotScreens.Lobby))
            share = SlotPlayer.Instance!.levelRewardShare * 100.0;
        var (where, worst) = returns.MaxBy(r => r.Percent);
        Assert.True(worst + share < 100, $"{sheet}: {where} returns {worst:0.###} % and the levels {share:0.##} % more: {worst + share:0.###} %");
        // The house keeps at least a point and a half at every bet.
        Assert.True(worst + share <= 98.5, $"{sheet}: {worst + share:0.###} % at {where}");
    }
}
