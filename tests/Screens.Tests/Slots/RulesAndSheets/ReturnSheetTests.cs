using System.Text.Json;
using Screens.Slots;
using Vexo;

namespace Screens.Tests.Slots;

[Collection(MachineSheetsCollection.Name)]
public class ReturnSheetTests
{
    private readonly MachineSheets sheets;

    public ReturnSheetTests(MachineSheets sheets) => this.sheets = sheets;

    public static TheoryData<string> Machines => new(MachineSheets.Files);

    [Theory]
    [MemberData(nameof(Machines))]
    public void TheSheetBesideAMachineFileIsMadeFromThatFileAndTheRulesAsTheyAre(string file)
    {
        var e = sheets[file];
        string sheetPath = Path.ChangeExtension(e.Path, ".sheet.json");
        string again = $"regenerate it with: dotnet run -c Release --project tools/Paytable -- content/slots/{file}";
        Assert.True(File.Exists(sheetPath), $"{Path.GetFileName(sheetPath)} is missing; {again}");
        using var doc = JsonDocument.Parse(File.ReadAllText(sheetPath));
        var root = doc.RootElement;

        Assert.True(root.GetProperty("machineHash").GetString() == SlotReturnSheet.HashOf(e.Path),
            $"{file} changed since its sheet was written; {again}");
        // The figures the pay-table window shows, at the top level, as the rules compute them today.
        foreach (var (name, value) in new[] { ("returnPercent", e.Sheet.ReturnPercent), ("hitFrequency", e.Sheet.HitFrequency), ("volatility", e.Sheet.Volatility) })
        {
            double stored = root.GetProperty(name).GetDouble();
            Assert.True(Math.Abs(stored - value) <= 1e-9 * Math.Max(1, Math.Abs(value)),
                $"{Path.GetFileName(sheetPath)}: {name} is {stored}, the rules now give {value}; {again}");
        }
        Assert.Equal(e.Sheet.Grid.Count, root.GetProperty("grid").GetArrayLength());
        Assert.Equal((Stored("returnPercent"), Stored("hitFrequency"), Stored("volatility")), SlotReturnSheet.ReadFigures(e.Path));

        double Stored(string name) => root.GetProperty(name).GetDouble();
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void EveryChoiceOfLinesAndLineBetReturnsBetweenNinetyFiveAndNinetySevenPercentWithFreeSpinsAndJackpots(string file)
    {
        var e = sheets[file];
        // Every lines × line bet choice; a ways machine plays every way at once, so only its bet is chosen.
        Assert.Equal((e.Rules.WaysStake > 0 ? 1 : e.Model.Lines) * e.Rules.MaxLineBet, e.Sheet.Grid.Count);
        var outside = e.Sheet.Grid.Where(g => !(g.ReturnPercent >= 95 && g.ReturnPercent <= 97))
            .Select(g => $"{g.Lines} lines × {g.LineBet}: {g.ReturnPercent:F3} %").ToList();
        Assert.True(outside.Count == 0, $"{file}: {outside.Count} choices outside 95–97 %: " + string.Join("; ", outside.Take(10)));
        // Jackpots and free spins pay their part wherever the machine has them.
        bool jackpots = e.Machine.JackpotCounts != (0, 0, 0), freeSpins = e.Machine.UseScatter && e.Machine.ScatterPayTable.Any(p => p.freeSpins > 0);
        Assert.All(e.Sheet.Grid, g => Assert.True(g.JackpotPercent > 0 == jackpots && g.FreeSpinsPercent > 0 == freeSpins));
    }

    // The chest pick (four scatters) and the fortune wheel (five) pay their prizes shared by the bet:
    // at the largest bet their worth is the chance of the count times the mean prize over the bet.
    [Theory]
    [MemberData(nameof(Machines))]
    public void TheSplitOfTheReturnCountsTheBonusGamesAtTheirMeanPrizeSharedByTheBet(string file)
    {
        var e = sheets[file];
        // A machine without scatters opens no bonus game.
        if (!e.Machine.UseScatter)
        {
            Assert.All(e.Sheet.Grid, g => Assert.Equal(0, g.BonusPercent));
            return;
        }
        Assert.Equal(SlotBonusPrizes.Chest, e.Rules.BonusPrizes[SlotEvents.ChestScatters]);
        Assert.Equal(8_400 / 8.0, e.Rules.BonusPrizes[SlotEvents.WheelScatters].Average());

        var top = e.Sheet.Grid.First(g => g.Lines == e.Model.Lines && g.LineBet == e.Rules.MaxLineBet);
        double maxStake = (double)e.Rules.StakeLines(e.Model.Lines) * e.Rules.MaxLineBet;
        double S = e.Totals.Combinations;
        double bonus = (e.Totals.ByScatterCount[4] / S * 750 + e.Totals.ByScatterCount[5] / S * 1_050) / maxStake * 100;
        Assert.Equal(bonus, top.BonusPercent, 9);
        // A small part of the return; larger on a machine whose scatters come often.
        Assert.InRange(bonus, 0.01, 1.0);
        // The parts add up to the return: the free spins' part is the excess of every cash part played again.
        Assert.Equal(top.ReturnPercent, top.LinePercent + top.ScatterPercent + top.JackpotPercent + top.BonusPercent + top.FreeSpinsPercent, 9);
        Assert.Equal(top.ReturnPercent, (top.LinePercent + top.ScatterPercent + top.JackpotPercent + top.BonusPercent) / (1 - top.FreeSpinsPerSpin), 9);
        // Every bet is worth the same but for the shares rounded down to whole coins.
        Assert.All(e.Sheet.Grid, g => Assert.InRange(g.BonusPercent, 0.9 * bonus, bonus + 1e-12));
        Assert.Equal(e.Sheet.Bonuses.Sum(b => b.WorthPercent), e.Sheet.Published.BonusPercent, 9);
    }

    [Fact]
    public void AJackpotsLongRunWorthIsItsChanceTimesItsStartPlusItsGrowthSharedByTheBet()
    {
        // The whole pot at the largest bet: chance × start + growth a spin.
        Assert.Equal(0.001 * 500 + 1, PayoutFigures.JackpotWorth(0.001, 500, 1, 200, 200), 12);
        // Half the largest bet wins half the pot, rounded down: about half the worth, a little less.
        double half = PayoutFigures.JackpotWorth(0.001, 500, 1, 100, 200);
        Assert.InRange(half, 0.75 - 0.001 * 0.5, 0.75);
        // A share below a coin pays nothing and leaves the pot to grow: the cycle waits for a coin's share.
        double tiny = PayoutFigures.JackpotWorth(0.5, 10, 1, 1, 100);
        Assert.InRange(tiny, 1.0 / 91 * 0.99, 1.0 / 91 * 1.01);
        Assert.Equal(0, PayoutFigures.JackpotWorth(0.5, 10, 0, 1, 100));
        Assert.Equal(0, PayoutFigures.JackpotWorth(0, 500, 1, 200, 200));
    }
}
