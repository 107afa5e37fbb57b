using System.Security.Cryptography;
using System.Text.Json;
using Screens.Common;
using Vexo;

namespace Screens.Tests.Slots;

/// <summary>The economy sheet written by tools/Economy: made from the content as it stands, and saying the house wins at every bet.</summary>
public class EconomySheetTests
{
    private const string Again = "regenerate it with: dotnet run -c Release --project tools/Economy";

    /// <summary>The content files the sheet is made of: what the lobby gives, the hub's unlocks, the machines' return sheets, the missions when there are any.</summary>
    private static IEnumerable<string> Read()
    {
        string[] files = { "slots/daily_reward.json", "slots/fortune_wheel.json", "slots/shop.json", "hub/shop.json", "slots/classic.sheet.json", "slots/gems.sheet.json" };
        return File.Exists(ContentLoader.PathOf("missions.json")) ? files.Append("missions.json") : files;
    }

    [Fact]
    public void TheSheetIsMadeFromTheContentAsItStands()
    {
        string path = ContentLoader.PathOf("slots/economy.sheet.json");
        Assert.True(File.Exists(path), "economy.sheet.json is missing; " + Again);
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var root = doc.RootElement;
        var inputs = root.GetProperty("inputs").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString());
        foreach (string file in Read())
        {
            Assert.True(inputs.ContainsKey(file), $"economy.sheet.json does not count content/{file}; " + Again);
            string hash = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(ContentLoader.PathOf(file)))).ToLowerInvariant();
            Assert.True(inputs[file] == hash, $"content/{file} changed since the economy sheet was written; " + Again);
        }
        Assert.True(Math.Abs(root.GetProperty("levelRewardShare").GetDouble() - SlotPlayer.DefaultLevelRewardShare) < 1e-9,
            "the level rewards changed since the economy sheet was written; " + Again);
        Assert.True(File.Exists(ContentLoader.PathOf("slots/economy.sheet.md")), "economy.sheet.md is missing; " + Again);
        foreach (var profile in root.GetProperty("profiles").EnumerateArray())
            Assert.Equal(30, profile.GetProperty("month").GetProperty("balance").GetArrayLength());
    }

    // With the level rewards, no bet choice returns the stake: every bet loses on average, and the
    // faucet of the timers is the same whatever the stakes, so a bigger player gives back more of it.
    [Fact]
    public void EveryBetLosesOnAverageAndTheFaucetIsTheSameWhateverTheStakes()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(ContentLoader.PathOf("slots/economy.sheet.json")));
        var root = doc.RootElement;
        foreach (var m in root.GetProperty("machines").EnumerateArray())
            Assert.True(m.GetProperty("highestWithLevelsPercent").GetDouble() < 100, m.GetProperty("title").GetString());
        foreach (var group in root.GetProperty("profiles").EnumerateArray().GroupBy(p => (p.GetProperty("machine").GetString(), p.GetProperty("style").GetString())))
        {
            var month = group.Select(p => p.GetProperty("month")).ToArray();
            var faucets = month.Select(m => m.GetProperty("faucetPerDay").GetDouble() - m.GetProperty("perDay").GetProperty("top-ups").GetDouble()).ToArray();
            Assert.True(faucets.Max() - faucets.Min() < 0.05 * faucets.Max(), $"{group.Key}: faucets of {string.Join(", ", faucets)}");
            var nets = month.OrderBy(m => m.GetProperty("stakesPerDay").GetDouble()).Select(m => m.GetProperty("netPerDay").GetDouble()).ToArray();
            Assert.True(nets[^1] < nets[0], $"{group.Key}: the largest stakes keep {nets[^1]} a day, the smallest {nets[0]}");
        }
    }
}
