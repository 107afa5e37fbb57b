using System.Numerics;
using Engine.Core;
using Engine.UI;
using Vexo;
using VexoFW;

namespace GameTests.Slot;

/// <summary>
/// The slot lobby's retention pieces on a fake wall clock: the player (kept in the store), the
/// window manager, the daily reward with its window and the daily spin with its wheel. A test
/// closes the game, lets time pass and starts it again on the same store.
/// </summary>
internal sealed class LobbyRig : IDisposable
{
    public static readonly int[] Table = { 100, 200, 300, 400, 500, 600, 700 };
    public static readonly int[] WheelCoins = { 10, 20, 30, 40, 50, 60, 70, 80 };

    public LobbyRig(GameTests.Timers.ClockRig? clock = null, int[]? table = null, bool repeating = true, Action<DailyRewardController>? configure = null)
    {
        Clock = clock ?? new GameTests.Timers.ClockRig();
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        Player = new GameObject("player").AddComponent<SlotPlayer>();
        Player.defCoinsCount = 500;
        Gui = new GameObject("gui", canvas.Transform).AddComponent<SlotGuiController>();
        Gui.messageTemplate = GameTests.GUI.Utils.GuiFixture.MessageTemplate();

        Reward = new GameObject("reward").AddComponent<DailyRewardController>();
        Reward.rewards = (table ?? Table).Select(c => new Reward { coins = c, icon = "new", iconOld = "old" }).ToList();
        Reward.repeatingRewards = repeating;
        Reward.startFromZeroDayReward = true;
        Reward.rewardPopUpPrefab = RewardWindow();
        configure?.Invoke(Reward);

        var instantiator = new GameObject("wheels", canvas.Transform).AddComponent<FortuneWheelInstantiator>();
        instantiator.wheelPrefab = GameTests.FortuneWheelMiniGame.WheelRig.Template(WheelCoins);
        Spin = new GameObject("spin").AddComponent<DailySpinController>();
        Spin.fwInstantiator = instantiator;
        Spin.largestPrize = WheelCoins.Max();
        Spin.screenPrefab = GameTests.GUI.Utils.GuiFixture.WindowTemplate();
        Spin.timerText = new GameObject("timer", canvas.Transform).AddComponent<UiText>();
        Driver.Frames(2);
    }

    public GameTests.Timers.ClockRig Clock { get; }
    public HeadlessDriver Driver => Clock.Driver;
    public SlotPlayer Player { get; }
    public SlotGuiController Gui { get; }
    public DailyRewardController Reward { get; }
    public DailySpinController Spin { get; }
    public FortuneWheelInstantiator Wheels => Spin.fwInstantiator!;
    public Engine.Storage.MemoryStore Store => Clock.Store;

    public DailyRewardPopUp? Window => Gui.GetAllPopUps().OfType<DailyRewardPopUp>().FirstOrDefault();

    /// <summary>Plays until the reward window is open; false when none came.</summary>
    public bool WindowOpens(double seconds = 3) => Driver.RunUntil(() => Window is not null, seconds);

    /// <summary>Collects the gift of the open window and lets it close.</summary>
    public void Collect()
    {
        Window!.Apply_Click();
        Assert.True(Driver.RunUntil(() => Gui.HasNoPopUp, 3));
    }

    /// <summary>Closes this game, lets <paramref name="away"/> pass on the wall clock, and starts the game again.</summary>
    public LobbyRig Restart(TimeSpan away, int[]? table = null, bool repeating = true)
    {
        Clock.Dispose();
        Clock.Pass(away);
        return new LobbyRig(new GameTests.Timers.ClockRig(Clock.Store, Clock.Clock), table, repeating);
    }

    public LobbyRig SetBackAndRestart(TimeSpan back)
    {
        Clock.Dispose();
        Clock.SetBack(back);
        return new LobbyRig(new GameTests.Timers.ClockRig(Clock.Store, Clock.Clock));
    }

    /// <summary>The reward window: the row container and a row template with every part.</summary>
    public static Template RewardWindow() => new("reward window", parent =>
    {
        var root = new GameObject("reward window", parent);
        var window = root.AddComponent<DailyRewardPopUp>();
        window.rewardsParent = GameObject.Create("rows", root.Transform, new Vector3(640, 360, 0)).Transform;
        window.rowPrefab = new Template("row", p =>
        {
            var row = new GameObject("row", p);
            var line = row.AddComponent<DailyRewardLine>();
            line.coinsText = new GameObject("coins", row.Transform).AddComponent<UiText>();
            line.dayText = new GameObject("day", row.Transform).AddComponent<UiText>();
            line.rewardImage = new GameObject("icon", row.Transform).AddComponent<UiImage>();
            line.plateImage = new GameObject("plate", row.Transform).AddComponent<UiImage>();
            line.glowImage = new GameObject("glow", row.Transform).AddComponent<UiImage>();
            (line.activePlateFirstSprite, line.notActivePlateFirstSprite) = ("first on", "first off");
            (line.activePlateSprite, line.notActivePlateSprite) = ("on", "off");
            (line.activePlateLastSprite, line.notActivePlateLastSprite) = ("last on", "last off");
            line.normalFont = new TextFont(20, Engine.Drawing.Color.Gray, false);
            line.highLightFont = new TextFont(24, Engine.Drawing.Color.White, true);
            line.highLightCoinsFont = new TextFont(26, Engine.Drawing.Color.Yellow, true);
            return row;
        });
        return root;
    });

    public void Dispose() => Clock.Dispose();
}
