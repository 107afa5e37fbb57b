/*
 * Fills one row of the reward window. DailyRewardPopUp instantiates the row and calls SetData,
 * which pushes the day's values into whichever widgets are assigned and skips those left null. Day
 * numbers count from zero; only the visible label adds one.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Vexo;

/// <summary>One day of the reward window: its coins, its label ("GET" for today), its icon and its plate.</summary>
public sealed class DailyRewardLine : Component
{
    public const string TodayText = "GET";
    public const string DayText = "DAY ";

    public UiText? coinsText;
    public UiText? dayText;
    public UiImage? rewardImage;
    public UiImage? plateImage;
    public UiImage? glowImage;
    public string? activePlateFirstSprite, notActivePlateFirstSprite;
    public string? activePlateSprite, notActivePlateSprite;
    public string? activePlateLastSprite, notActivePlateLastSprite;
    public TextFont? normalFont, highLightFont, highLightCoinsFont;

    public int Day { get; private set; }

    /// <summary>
    /// With rewardDay 3, minDay 1 and maxDay 7, day 3 reads GET with the glow and an active plate,
    /// day 4 reads DAY 5 in the highlight font, and day 2 reads DAY 3 with the old icon.
    /// </summary>
    public void SetData(Reward reward, int day, int minDay, int maxDay, int rewardDay)
    {
        Day = day;
        // Today counts as ahead, so it shares the icon and highlight fonts of the days to come.
        bool ahead = day >= rewardDay;
        bool today = day == rewardDay;
        if (coinsText is not null)
        {
            coinsText.Text = MoneyFormat.Format(reward.coins);
            if (highLightCoinsFont is not null && normalFont is not null) (ahead ? highLightCoinsFont : normalFont).ApplyTo(coinsText);
        }
        if (rewardImage is not null) rewardImage.Sprite = ahead ? reward.icon : reward.iconOld;
        if (plateImage is not null)
        {
            // The rows at both ends take their own plates; minDay is tested first, so it wins if
            // both ends are the same day.
            var (active, notActive) = day == minDay ? (activePlateFirstSprite, notActivePlateFirstSprite)
                : day == maxDay ? (activePlateLastSprite, notActivePlateLastSprite)
                : (activePlateSprite, notActivePlateSprite);
            plateImage.Sprite = today ? active : notActive;
        }
        if (glowImage is not null) glowImage.Enabled = today;
        if (dayText is not null)
        {
            dayText.Text = today ? TodayText : DayText + (day + 1).ToString(CultureInfo.InvariantCulture);
            if (highLightFont is not null && normalFont is not null) (ahead ? highLightFont : normalFont).ApplyTo(dayText);
        }
    }
}
