/*
 * Loads the fortune wheels' JSON file and checks it into immutable records. Load passes the raw
 * WheelFile to Build, which builds the wheels first and then looks up by name the one the daily
 * spin uses and the one the bonus uses. SlotWheelBuilder takes a finished Wheel and lays out its
 * sectors in the order of the file. The first rule broken refuses the file, and Load reports it
 * through refusal.
 */
using Screens.Common;
using Vexo;
using VexoFW;
using static Screens.Common.ContentLoader;

namespace Screens.Slots;

/// <summary>The fortune wheels as authored in content/slots/fortune_wheel.json, with the daily spin's period and the bonus wheel's settings.</summary>
public sealed record SlotWheelContent(SlotWheelContent.DailySpin Daily, SlotWheelContent.Bonus BonusWheel, IReadOnlyList<SlotWheelContent.Wheel> Wheels)
{
    public const string File = "slots/fortune_wheel.json";

    /// <summary>The sector counts the wheel's disc is painted for.</summary>
    public static readonly IReadOnlyList<int> SectorCounts = new[] { 4, 6, 8, 10, 12, 16 };

    public sealed record Sector(int Coins, bool BigWin);

    public sealed record Wheel(string Name, IReadOnlyList<Sector> Sectors, float TurnTime, EaseAnim Ease, int ExtraTurns, RotDir Direction);

    public sealed record DailySpin(int Hours, int Minutes, Wheel Wheel);

    public sealed record Bonus(Wheel Wheel, float CloseAfter);

    public static SlotWheelContent? Load(out ContentRefusal? refusal, string file = File) =>
        ContentLoader.Load(file, (WheelFile f) => Build(f), out refusal);

    private static SlotWheelContent Build(WheelFile f)
    {
        var entries = NonEmpty(f.Wheels, "wheels", "at least one wheel is needed");
        // Names must be unique because Named takes the first match, so a second wheel of the same
        // name could never be chosen.
        UniqueNames(entries, "wheels", w => w.Name);
        var wheels = entries.Select((w, i) => BuildWheel(w!, $"wheels[{i}]")).ToList();

        var daily = Required(f.DailySpin, "dailySpin");
        int hours = Within(daily.Hours ?? 24, 0, 24 * 7, "dailySpin.hours");
        int minutes = Within(daily.Minutes ?? 0, 0, 59, "dailySpin.minutes");
        if (hours == 0 && minutes == 0) Fail("dailySpin.minutes", "the period must be at least one minute");
        // The daily spin and the bonus may name the same wheel, and then both hold the same Wheel
        // object.
        var dailyWheel = Named(wheels, daily.Wheel, "dailySpin.wheel");

        var bonus = Required(f.Bonus, "bonus");
        var bonusWheel = Named(wheels, bonus.Wheel, "bonus.wheel");
        float closeAfter = Within(bonus.CloseAfter ?? 2.5f, 0f, 30f, "bonus.closeAfter");
        return new SlotWheelContent(new DailySpin(hours, minutes, dailyWheel), new Bonus(bonusWheel, closeAfter), wheels);
    }

    private static Wheel BuildWheel(WheelEntry w, string at)
    {
        var sectors = NonEmpty(w.Sectors, at + ".sectors", "a wheel needs sectors");
        // The count picks the disc's picture, so 8 sectors ask for "slots/wheel/disc_8"; a count
        // that has no painted disc is refused here.
        if (!SectorCounts.Contains(sectors.Count))
            Fail(at + ".sectors", $"a wheel has {string.Join(", ", SectorCounts)} sectors, found {sectors.Count}");
        var built = sectors.Select((s, k) =>
        {
            var sector = Required(s, $"{at}.sectors[{k}]");
            // A sector may pay 0 coins, but the value must be written: one left out is refused and
            // not taken as 0.
            int coins = Within(sector.Coins ?? throw Fail($"{at}.sectors[{k}].coins", "is missing"), 0, 100_000_000, $"{at}.sectors[{k}].coins");
            return new Sector(coins, sector.BigWin ?? false);
        }).ToList();
        float turn = Within(w.TurnTime ?? 4f, 0.1f, 20f, at + ".turnTime");
        // The class name is needed because this record's own Named, which looks up wheels, hides
        // the imported one.
        var ease = ContentLoader.Named(w.Ease, EaseAnim.EaseOutCubic, at + ".ease", "easing");
        int turns = Within(w.ExtraTurns ?? 3, 1, 20, at + ".extraTurns");
        var direction = ContentLoader.Named(w.Direction, RotDir.Counter, at + ".direction", "direction");
        return new Wheel(w.Name!, built, turn, ease, turns, direction);
    }

    /// <summary>
    /// Finds a wheel by its exact name, case included; a missing or unknown name is refused under
    /// the given field.
    /// </summary>
    private static Wheel Named(List<Wheel> wheels, string? name, string field)
    {
        string n = Required(name, field);
        return wheels.FirstOrDefault(w => w.Name == n) ?? throw Fail(field, $"no wheel is named \"{n}\"");
    }

    /// <summary>
    /// These records mirror the JSON with nullable fields, so Build can choose a default or a
    /// refusal for each value left out.
    /// </summary>
    internal sealed record WheelFile(DailyEntry? DailySpin, BonusEntry? Bonus, List<WheelEntry?>? Wheels);

    internal sealed record DailyEntry(int? Hours, int? Minutes, string? Wheel);

    internal sealed record BonusEntry(string? Wheel, float? CloseAfter);

    internal sealed record WheelEntry(string? Name, float? TurnTime, string? Ease, int? ExtraTurns, string? Direction, List<SectorEntry?>? Sectors);

    internal sealed record SectorEntry(int? Coins, bool? BigWin);
}
