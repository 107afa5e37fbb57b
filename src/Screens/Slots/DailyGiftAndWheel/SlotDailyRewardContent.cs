/*
 * Turns the daily gift's JSON file into checked settings and hands them to the reward controller.
 * Load reads the file through ContentLoader and gives the raw RewardFile to Build, which fills in
 * defaults, checks ranges and turns icon names into sprite paths. What is wrong with a refused
 * file comes out through refusal. Apply then copies a loaded record onto a DailyRewardController.
 */
using Screens.Common;
using Vexo;
using static Screens.Common.ContentLoader;

namespace Screens.Slots;

/// <summary>The daily gift as authored in content/slots/daily_reward.json: the period, the first-start gift and the table of days.</summary>
public sealed record SlotDailyRewardContent(int Hours, int Minutes, bool GiftOnFirstStart, bool Repeating, IReadOnlyList<Reward> Rewards)
{
    public const string File = "slots/daily_reward.json";

    /// <summary>The pictures a day can show.</summary>
    public static readonly IReadOnlyList<string> Icons = new[] { "coins", "stack", "bag", "chest" };

    public static SlotDailyRewardContent? Load(out ContentRefusal? refusal, string file = File) =>
        ContentLoader.Load(file, (RewardFile f) => Build(f), out refusal);

    /// <summary>The controller's settings from the file.</summary>
    public void Apply(DailyRewardController controller)
    {
        controller.hours = Hours;
        controller.minutes = Minutes;
        controller.startFromZeroDayReward = GiftOnFirstStart;
        controller.repeatingRewards = Repeating;
        // New Reward objects are made here, so a change to the controller's list or its entries
        // leaves this record as loaded.
        controller.rewards = Rewards.Select(r => new Reward { coins = r.coins, icon = r.icon, iconOld = r.iconOld }).ToList();
    }

    private static SlotDailyRewardContent Build(RewardFile f)
    {
        // A file that leaves out both values gets 24 hours; one with hours 0 and no minutes comes
        // to 0:00 and is refused below.
        int hours = Within(f.Hours ?? 24, 0, 24 * 7, "hours");
        int minutes = Within(f.Minutes ?? 0, 0, 59, "minutes");
        if (hours == 0 && minutes == 0) Fail("minutes", "the period must be at least one minute");
        var entries = NonEmpty(f.Rewards, "rewards", "at least one day is needed");
        var rewards = entries.Select((e, i) =>
        {
            var entry = Required(e, $"rewards[{i}]");
            int coins = Within(entry.Coins ?? throw Fail($"rewards[{i}].coins", "is missing"), 1, 100_000_000, $"rewards[{i}].coins");
            string icon = entry.Icon ?? "coins";
            if (!Icons.Contains(icon)) Fail($"rewards[{i}].icon", $"unknown icon \"{icon}\"");
            // An entry with "bag" gets "slots/daily/icon_bag" and "slots/daily/icon_bag_old".
            return new Reward { coins = coins, icon = SlotSprites.Daily.Icon(icon), iconOld = SlotSprites.Daily.IconOld(icon) };
        }).ToList();
        return new SlotDailyRewardContent(hours, minutes, f.GiftOnFirstStart ?? false, f.Repeating ?? true, rewards);
    }

    /// <summary>
    /// The fields are nullable so that Build can tell a value left out from a written 0 or false.
    /// </summary>
    internal sealed record RewardFile(int? Hours, int? Minutes, bool? GiftOnFirstStart, bool? Repeating, List<RewardEntry?>? Rewards);

    internal sealed record RewardEntry(int? Coins, string? Icon);
}
