using System.Globalization;
using Engine.UI;

namespace Vexo;

/// <summary>
/// The level window: the player's level, the points towards the next one (100 reach it; shown in
/// <see cref="XPValue"/> as "00.0"), and what the next level gives as things stand.
/// </summary>
public sealed class LevelXP_PU : PopUpsController
{
    public UiText? XPText;
    public UiText? XPValue;
    /// <summary>"Level 3".</summary>
    public UiText? LevelValue;
    /// <summary>"Level 4 gives 46 coins so far".</summary>
    public UiText? NextReward;
    /// <summary>The bar of the points, filled to the progress.</summary>
    public UiImage? Bar;

    public override void RefreshWindow()
    {
        base.RefreshWindow();
        if (SlotPlayer.Instance is not { } p) return;
        if (XPValue is not null) XPValue.Text = p.LevelProgress.ToString("00.0", CultureInfo.InvariantCulture);
        if (LevelValue is not null) LevelValue.Text = LevelWords(p.Level);
        if (NextReward is not null) NextReward.Text = NextRewardWords(p);
        if (Bar is not null) Bar.FillAmount = Math.Clamp(p.LevelProgress / SlotPlayer.LevelProgressThreshold, 0f, 1f);
    }

    public static string LevelWords(int level) => "Level " + LevelGUIController.Number(level);

    /// <summary>"Level 4 gives 46 coins so far: 2 % of your bets on the way, and it grows as you play."</summary>
    public static string NextRewardWords(SlotPlayer p)
    {
        string next = "Level " + LevelGUIController.Number(p.Level == int.MaxValue ? p.Level : p.Level + 1);
        string share = (p.levelRewardShare * 100).ToString("0.#", CultureInfo.InvariantCulture) + " %";
        string coins = MoneyFormat.Format(p.NextLevelReward);
        return next + " gives " + coins + (p.NextLevelReward == 1 ? " coin" : " coins") + " so far: " + share + " of your bets on the way, growing as you play.";
    }
}
