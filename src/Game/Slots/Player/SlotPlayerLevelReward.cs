using Engine.Core;

namespace Vexo;

/// <summary>
/// The reward of a level: a share (<see cref="levelRewardShare"/>) of the coins bet on the way to
/// it, plus a fixed <see cref="levelUpReward"/> per level gained (none by default). So the rewards
/// grow with the stakes, never faster: a machine returning r of its stakes returns r plus the share
/// with its level rewards, below the whole stake at every bet while r plus the share stays below 1.
/// What was bet towards the next level is kept in the store with the bet that added to it.
/// </summary>
public sealed partial class SlotPlayer
{
    /// <summary>The part of the coins bet on the way to a level that the level gives back.</summary>
    public float levelRewardShare = DefaultLevelRewardShare;
    public string saveLevelWageredKey = "vx_slot_level_wagered";

    /// <summary>2 %: both machines return at most 96.5 % at any bet, so a bet returns below 98.5 % with its level rewards.</summary>
    public const float DefaultLevelRewardShare = 0.02f;

    /// <summary>The coins bet since the last level was reached (given back, less any stake returned).</summary>
    public int LevelWagered { get; private set; }

    /// <summary>What reaching the next level gives as things stand: its share of the coins bet towards it so far.</summary>
    public int NextLevelReward => LevelReward(1);

    /// <summary>The reward for <paramref name="gained"/> levels reached now.</summary>
    private int LevelReward(long gained) =>
        gained <= 0 ? 0 : SlotPlayerMath.Saturate(Math.Max(0L, levelUpReward * gained) + LevelWagered * ShareInHundredths() / 10_000);

    /// <summary>The share in hundredths of a percent, so 2 % of 300 coins is 6 whole coins, not a float's 5.9999.</summary>
    private long ShareInHundredths() => (long)Math.Round(Math.Clamp(levelRewardShare, 0f, 1f) * 10_000d);

    /// <summary>
    /// The most level-up reward that can be owed: a level's share of the most a game can bet
    /// (every coin there is, as bets) for each level reached, plus the fixed part.
    /// </summary>
    public int MostLevelRewardOwed => SlotPlayerMath.Saturate(Math.Max(0L, (long)levelUpReward * Level)
        + int.MaxValue * ShareInHundredths() / 10_000 * Math.Min(Level, 1));

    private void AddWagered(long coins)
    {
        int next = (int)Math.Clamp(LevelWagered + coins, 0, int.MaxValue);
        if (next == LevelWagered) return;
        LevelWagered = next;
        if (saveData) Runtime.Store.SetInt(saveLevelWageredKey, LevelWagered);
    }

    private void LoadLevelWagered() =>
        LevelWagered = saveData ? StoredMoney.ReadInt(Runtime, saveLevelWageredKey, 0, int.MaxValue, "coins bet towards the next level") : 0;
}
