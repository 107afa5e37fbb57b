/*
 * Loads the daily gift table and the fortune wheel file, first as shipped and then with one piece
 * of text replaced through BrokenContent. Each loader returns the content with a null refusal, or
 * null with a refusal whose message names the file, the field and the problem. The replaced text
 * is matched literally, so editing the layout or values of the shipped files can require changes
 * to the rows here.
 */
using Screens.Slots;
using Screens.Tests.Common;

namespace Screens.Tests.Slots;

public class SlotDailyContentTests
{
    [Fact]
    public void TheShippedFilesGiveAWeekOfGiftsAndTheTwoWheels()
    {
        var reward = SlotDailyRewardContent.Load(out var r1);
        var wheels = SlotWheelContent.Load(out var r2);
        Assert.Null(r1);
        Assert.Null(r2);
        // The gift on first start is on in the shipped file, while the default checked in the next
        // test is off.
        Assert.Equal((24, 0, true), (reward!.Hours, reward.Minutes, reward.GiftOnFirstStart));
        Assert.Equal(7, reward.Rewards.Count);
        Assert.Equal("slots/daily/icon_coins_old", reward.Rewards[0].iconOld);
        Assert.Equal(("daily", 12, 24), (wheels!.Daily.Wheel.Name, wheels.Daily.Wheel.Sectors.Count, wheels.Daily.Hours));
        Assert.Equal(("bonus", 8), (wheels.BonusWheel.Wheel.Name, wheels.BonusWheel.Wheel.Sectors.Count));
    }

    [Fact]
    public void SettingsLeftOutOfTheRewardFileTakeTheGiftsDefaults()
    {
        using var content = new BrokenContent();
        // Removes the four settings in one piece. Of the values expected below, only
        // giftOnFirstStart differs from the shipped file, so it is the one that proves a default
        // was taken.
        string file = content.Write(SlotDailyRewardContent.File,
            "\"hours\": 24,\n  \"minutes\": 0,\n  \"giftOnFirstStart\": true,\n  \"repeating\": true,\n", "");
        var reward = SlotDailyRewardContent.Load(out var refusal, file);
        Assert.Null(refusal);
        Assert.Equal((24, 0, false, true), (reward!.Hours, reward.Minutes, reward.GiftOnFirstStart, reward.Repeating));
    }

    /// <summary>
    /// List positions in the messages count from 0, so rewards[1] is the second day. The row with
    /// both hours and minutes at 0 passes each field's own range and is refused for the period they
    /// make together.
    /// </summary>
    [Theory]
    [InlineData("\"hours\": 24,", "\"hours\": 200,", "hours: must be from 0 to 168, found 200")]
    [InlineData("\"hours\": 24,\n  \"minutes\": 0,", "\"hours\": 0,\n  \"minutes\": 0,", "minutes: the period must be at least one minute")]
    [InlineData("{ \"coins\": 750, \"icon\": \"coins\" }", "{ \"icon\": \"coins\" }", "rewards[1].coins: is missing")]
    [InlineData("{ \"coins\": 750, \"icon\": \"coins\" }", "{ \"coins\": 0, \"icon\": \"coins\" }", "rewards[1].coins: must be from 1 to 100000000, found 0")]
    [InlineData("\"icon\": \"bag\"", "\"icon\": \"purse\"", "rewards[4].icon: unknown icon \"purse\"")]
    [InlineData("\"repeating\": true,", "\"repeat\": true,", "repeat: ")]
    public void ABrokenRewardTableIsRefusedNamingTheFieldAndTheProblem(string from, string to, string problem)
    {
        using var content = new BrokenContent();
        Assert.Null(SlotDailyRewardContent.Load(out var refusal, content.Write(SlotDailyRewardContent.File, from, to)));
        // Only the start of the message is compared, which lets the misspelt "repeat" row name
        // just its field and leave the rest of the wording open.
        Assert.StartsWith("daily_reward.json: " + problem, refusal!.Message);
    }

    /// <summary>
    /// The first row appends a sector to the daily wheel's twelve, giving 13, which is not an
    /// allowed size. The "weekly" row breaks a reference between two parts of the file rather than
    /// a single value.
    /// </summary>
    [Theory]
    [InlineData("{ \"coins\": 5000, \"bigWin\": true }\n      ]", "{ \"coins\": 5000, \"bigWin\": true },\n        { \"coins\": 1 }\n      ]", "wheels[0].sectors: a wheel has 4, 6, 8, 10, 12, 16 sectors, found 13")]
    [InlineData("{ \"coins\": 750 },", "{ \"coins\": -5 },", "wheels[0].sectors[2].coins: must be from 0 to 100000000, found -5")]
    [InlineData("\"ease\": \"EaseOutCubic\"", "\"ease\": \"EaseSideways\"", "wheels[0].ease: unknown easing \"EaseSideways\"")]
    [InlineData("\"direction\": \"Counter\"", "\"direction\": \"Up\"", "wheels[0].direction: unknown direction \"Up\"")]
    [InlineData("\"turnTime\": 4.5", "\"turnTime\": 0", "wheels[0].turnTime: must be from 0.1 to 20, found 0")]
    [InlineData("\"wheel\": \"daily\"", "\"wheel\": \"weekly\"", "dailySpin.wheel: no wheel is named \"weekly\"")]
    [InlineData("\"name\": \"bonus\"", "\"name\": \"daily\"", "wheels[1].name: \"daily\" is listed twice")]
    [InlineData("\"bonus\": { \"wheel\": \"bonus\", \"closeAfter\": 2.5 },", "", "bonus: is missing")]
    public void ABrokenWheelFileIsRefusedNamingTheFieldAndTheProblem(string from, string to, string problem)
    {
        using var content = new BrokenContent();
        Assert.Null(SlotWheelContent.Load(out var refusal, content.Write(SlotWheelContent.File, from, to)));
        Assert.StartsWith("fortune_wheel.json: " + problem, refusal!.Message);
    }
}
