using System.Globalization;
using System.Text.Json;

namespace Screens.Slots;

/// <summary>
/// What a machine returns, read from the return sheet beside its file ("classic.sheet.json"), and
/// said in words a player understands. A sheet that is missing, unreadable or written for another
/// version of the machine file gives no figures rather than wrong ones.
/// </summary>
public sealed record SlotRulesFigures(double ReturnPercent, double HitFrequency, double Volatility, long Combinations, int Lines)
{
    /// <summary>The sheet's file beside <paramref name="machineFile"/> (in content/slots).</summary>
    public static string SheetOf(string machineFile) => Path.ChangeExtension(machineFile, null) + ".sheet.json";

    public static SlotRulesFigures? Load(string machineFile, out string? reason)
    {
        reason = null;
        string machinePath = Path.Combine(SlotMachineLoader.ContentFolder, machineFile);
        string path = Path.Combine(SlotMachineLoader.ContentFolder, SheetOf(machineFile));
        try
        {
            if (!File.Exists(path))
            {
                reason = Path.GetFileName(path) + ": no return sheet";
                return null;
            }
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var r = doc.RootElement;
            if (File.Exists(machinePath) && r.TryGetProperty("machineHash", out var hash) && hash.GetString() != SlotReturnSheet.HashOf(machinePath))
            {
                reason = Path.GetFileName(path) + ": written for an earlier version of " + Path.GetFileName(machinePath);
                return null;
            }
            var figures = new SlotRulesFigures(r.GetProperty("returnPercent").GetDouble(), r.GetProperty("hitFrequency").GetDouble(),
                r.GetProperty("volatility").GetDouble(), r.TryGetProperty("combinations", out var c) ? c.GetInt64() : 0,
                r.TryGetProperty("lines", out var l) ? l.GetInt32() : 0);
            if (!(figures.ReturnPercent > 0 && figures.HitFrequency >= 1 && figures.Volatility >= 0))
            {
                reason = Path.GetFileName(path) + ": figures out of range";
                return null;
            }
            return figures;
        }
        catch (Exception e) when (e is JsonException or IOException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            reason = Path.GetFileName(path) + ": " + e.Message;
            return null;
        }
    }

    /// <summary>"Returns 96.4 % of bets over the long run."</summary>
    public string ReturnWords => "Returns " + ReturnPercent.ToString("0.0", CultureInfo.InvariantCulture) + " % of bets over the long run.";

    /// <summary>"Wins on about 1 spin in 2.9."</summary>
    public string HitWords => "Wins on about 1 spin in " + HitFrequency.ToString("0.0", CultureInfo.InvariantCulture) + ".";

    /// <summary>Low, medium or high, with what it means for a session.</summary>
    public string VolatilityWords => Volatility switch
    {
        < 1.5 => "Volatility: low. Wins come often and are mostly small.",
        < 4 => "Volatility: medium. Small wins are common and big ones come now and then.",
        _ => "Volatility: high. Wins are rarer but can be large.",
    };

    /// <summary>How the figures were found: every reel stop, at every line (or every way at the machine's stake of <paramref name="waysStake"/>).</summary>
    public string HowMeasured(int waysStake) => "Measured over every one of the " + Combinations.ToString("#,0", CultureInfo.InvariantCulture).Replace(',', ' ')
        + " reel stops, " + (waysStake > 0
            ? "with all " + Lines.ToString(CultureInfo.InvariantCulture) + " ways played at a bet of " + waysStake.ToString(CultureInfo.InvariantCulture) + "."
            : "with all " + Lines.ToString(CultureInfo.InvariantCulture) + " lines played.");
}
