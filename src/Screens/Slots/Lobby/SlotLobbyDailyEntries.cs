using Screens.Common;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Vexo;
using VexoFW;

namespace Screens.Slots;

/// <summary>
/// The lobby's daily entries: the gift window at the first start of each day, the daily-spin
/// button with its countdown that opens the wheel, and the balance the coins of both fly into.
/// A content file that is refused leaves its entry out, with the reason in the log.
/// </summary>
public static class SlotLobbyDailyEntries
{
    public static readonly Vector2 BalanceAt = new(1128, 44);
    public static readonly Vector2 SpinButtonAt = new(1118, 652);
    public static readonly Vector2 CollectAt = new(640, 540);

    public static void Build(Runtime runtime, Transform canvas, string rewardFile = SlotDailyRewardContent.File, string wheelFile = SlotWheelContent.File)
    {
        if (SlotPlayer.Instance is null) SlotMachineSettings.Player();
        var balance = Balance(canvas);
        var spinButton = CanvasParts.Button(canvas, "DailySpin", SlotSprites.Wheel.LobbyButton, SpinButtonAt, new Vector2(264, 88));

        var gui = SlotGuiController.Instance;
        if (gui is null)
        {
            gui = new GameObject("SlotGui", canvas).AddComponent<SlotGuiController>();
            gui.messageTemplate = SlotGuiTemplates.MessageWindow();
        }
        var wheels = SlotWheelBuilder.Instantiator("DailyWheel", canvas);
        var panel = GameObject.Create("DailySpinPanel", canvas, Vector3.Zero);
        var flight = new GameObject("CoinFlight", canvas).AddComponent<SlotCoinFlight>();
        flight.Target = BalanceAt + new Vector2(-58, 0);
        flight.WinSound = SoundParts.Clip(runtime, SlotSounds.Wheel.Win, 1.3f);
        flight.BigWinSound = SoundParts.Clip(runtime, SlotSounds.Wheel.BigWin, 1.4f);

        var reward = SlotDailyRewardContent.Load(out var rewardRefusal, rewardFile);
        if (reward is null) runtime.Log.Warning("Daily reward left out: " + rewardRefusal!.Message);
        else
        {
            var controller = new GameObject("DailyReward").AddComponent<DailyRewardController>();
            reward.Apply(controller);
            controller.rewardPopUpPrefab = SlotDailyWindows.RewardWindow(runtime);
            controller.RewardAppliedEvent += coins => flight.Fly(coins, CollectAt);
            controller.HoldWindow = () => wheels.MiniGame is { IsDestroyed: false };
        }

        var wheel = SlotWheelContent.Load(out var wheelRefusal, wheelFile);
        if (wheel is null)
        {
            runtime.Log.Warning("Daily spin left out: " + wheelRefusal!.Message);
            spinButton.GameObject.SetActive(false);
            return;
        }
        wheels.wheelPrefab = SlotWheelBuilder.Template(runtime, wheel.Daily.Wheel, dim: false);
        var spin = new GameObject("DailySpin").AddComponent<DailySpinController>();
        spin.hours = wheel.Daily.Hours;
        spin.minutes = wheel.Daily.Minutes;
        spin.largestPrize = wheel.Daily.Wheel.Sectors.Select(s => s.Coins).DefaultIfEmpty(0).Max();
        spin.fwInstantiator = wheels;
        spin.screenPrefab = SlotDailyWindows.SpinWindow(wheels.ForceClose);
        spin.SpinPaidEvent += coins => flight.Fly(coins, SlotWheelBuilder.Centre, coins >= BigPrize(wheel.Daily.Wheel));
        spin.timerText = Panel(panel, spin, wheels);

        var look = spinButton.GameObject.AddComponent<SlotDailySpinButton>();
        look.Button = spinButton;
        look.Caption = CanvasParts.Text(spinButton.Transform, "Caption", "FREE SPIN", new Vector2(30, -15), new Vector2(170, 30), 24, Color.White,
            bold: true, shadow: new Color(0, 0, 0, 0.6f));
        look.Countdown = CanvasParts.Text(spinButton.Transform, "Countdown", "00:00:00", new Vector2(30, 16), new Vector2(170, 30), 26,
            SlotScreenParts.GoldLight, bold: true, shadow: new Color(0, 0, 0, 0.6f));
        CanvasParts.Image(spinButton.Transform, "Icon", SlotSprites.Wheel.LobbyIcon, new Vector2(-88, -2), new Vector2(76, 76));
        var audio = canvas.GameObject.GetComponent<Engine.Audio.AudioSource>() ?? canvas.GameObject.AddComponent<Engine.Audio.AudioSource>();
        var click = SoundParts.Clip(runtime, SlotSounds.Click, 0.12f);
        spinButton.Click += () =>
        {
            if (wheels.MiniGame is not null) return;
            audio.PlayOneShot(click);
            spin.OpenSpinGame();
        };
    }

    /// <summary>The smallest coins of the sectors shown as the big prize; a larger payout is greeted as one.</summary>
    private static int BigPrize(SlotWheelContent.Wheel wheel) =>
        wheel.Sectors.Where(s => s.BigWin).Select(s => s.Coins).DefaultIfEmpty(int.MaxValue).Min();

    /// <summary>Where the line under the open wheel stands: on the plinth of the wheel's stand.</summary>
    public static readonly Vector2 PlinthAt = SlotWheelBuilder.Centre + new Vector2(0, SlotWheelBuilder.PlinthY);

    private static UiText Panel(GameObject panel, DailySpinController spin, FortuneWheelInstantiator wheels)
    {
        // The plinth of the stand is the plate: the time to the next free spin, or that one waits.
        var plate = CanvasParts.Image(panel.Transform, "Plate", null, PlinthAt, new Vector2(270, 34));
        plate.Color = Color.Clear;
        var caption = CanvasParts.Text(plate.Transform, "Caption", "", new Vector2(-52, 1), new Vector2(160, 22), 15, SlotScreenParts.Lavender, bold: true);
        var digits = CanvasParts.Text(plate.Transform, "Timer", "", new Vector2(78, 0), new Vector2(110, 30), 24, SlotScreenParts.GoldLight, bold: true,
            outline: Color.Hex("#5A2A00"), shadow: new Color(0, 0, 0, 0.6f));
        var hint = CanvasParts.Text(plate.Transform, "Hint", "TAP SPIN!", Vector2.Zero, new Vector2(260, 30), 22, Color.White, bold: true,
            outline: Color.Hex("#5A1040"), shadow: new Color(0, 0, 0, 0.6f));
        panel.AddComponent<SlotDailySpinKeys>().Wheels = wheels;
        var follow = panel.AddComponent<SlotDailySpinPanel>();
        follow.Plate = plate.GameObject;
        follow.Caption = caption;
        follow.Hint = hint;
        follow.Wheels = wheels;
        return digits;
    }

    private static UiImage Balance(Transform canvas)
    {
        var plate = CanvasParts.Image(canvas, "DailyBalance", null, BalanceAt, new Vector2(200, 56));
        plate.Color = new Color(0.07f, 0.03f, 0.16f, 0.86f);
        plate.CornerRadius = 16;
        plate.Outline = SlotScreenParts.Gold.WithAlpha(0.85f);
        var display = plate.GameObject.AddComponent<BalanceGUIController>();
        CanvasParts.Image(plate.Transform, "Coin", CommonSprites.Coin, new Vector2(-74, 0), new Vector2(40, 40));
        CanvasParts.Text(plate.Transform, "Caption", "BALANCE", new Vector2(16, -14), new Vector2(140, 16), 12, SlotScreenParts.Lavender, bold: true);
        display.balanceAmountText = CanvasParts.Text(plate.Transform, "Amount", "0", new Vector2(16, 8), new Vector2(150, 28), 22, SlotScreenParts.GoldLight,
            bold: true, shadow: new Color(0, 0, 0, 0.6f));
        return plate;
    }
}

/// <summary>The lobby's daily-spin button: "SPIN NOW!" when a free spin waits, else the time left to the next one.</summary>
public sealed class SlotDailySpinButton : Component
{
    public UiButton? Button { get; set; }
    public UiText? Caption { get; set; }
    public UiText? Countdown { get; set; }

    protected override void Update()
    {
        var spin = DailySpinController.Instance;
        if (spin is null || Button is null) return;
        bool ready = DailySpinController.HaveDailySpin;
        Button.Sprite = ready ? SlotSprites.Wheel.LobbyButtonReady : SlotSprites.Wheel.LobbyButton;
        if (Caption is not null) Caption.Text = ready ? "SPIN NOW!" : "FREE SPIN";
        if (Countdown is not null) Countdown.Text = ready ? "READY" : spin.TimeLeftText();
        float pulse = ready ? 1f + 0.04f * MathF.Sin((float)Time.Time * 5f) : 1f;
        Transform.LocalScale = new Vector3(pulse, pulse, 1);
    }
}

/// <summary>
/// The line on the open daily wheel's plinth: the time to the next free spin, or that one is
/// ready; and the wheel's SPIN looks switched off while no spin is due.
/// </summary>
public sealed class SlotDailySpinPanel : Component
{
    private static readonly Color Off = new(0.5f, 0.5f, 0.56f, 1f);

    public GameObject? Plate { get; set; }
    public UiText? Caption { get; set; }
    public UiText? Hint { get; set; }
    public FortuneWheelInstantiator? Wheels { get; set; }

    private WheelController? shownWheel;
    private bool shownOff;

    /// <summary>Whether the open wheel's SPIN shows switched off.</summary>
    public bool SpinLooksOff => shownWheel is { IsDestroyed: false } && shownOff;

    protected override void Update()
    {
        var wheel = Wheels?.MiniGame;
        bool open = wheel is { IsDestroyed: false };
        Plate?.SetActive(open);
        if (!open) return;
        bool ready = DailySpinController.HaveDailySpin;
        if (Caption is not null) Caption.Text = ready ? "" : "NEXT FREE SPIN IN";
        if (Hint is not null) Hint.Text = !ready ? "" : wheel!.IsSpinning ? "GOOD LUCK!" : "YOUR FREE SPIN: TAP SPIN!";
        ShowSpin(wheel!, !ready && !wheel!.IsSpinning);
    }

    private void ShowSpin(WheelController wheel, bool off)
    {
        if (wheel == shownWheel && off == shownOff) return;
        (shownWheel, shownOff) = (wheel, off);
        if (wheel.spinButton is not { } hub) return;
        if (hub.GetComponent<UiImage>() is { } image) image.Color = off ? Off : Color.White;
        foreach (var t in hub.GameObject.GetComponentsInChildren<UiText>(true)) t.Color = t.Color.WithAlpha(off ? 0.55f : 1f);
    }
}

/// <summary>
/// The keys while the daily wheel is open: Space spins it when a free spin waits (Escape takes it
/// away as a tap beside it does, through <see cref="SlotEscape"/>); the screen's own back key rests
/// meanwhile, so Escape does not leave the screen too.
/// </summary>
public sealed class SlotDailySpinKeys : Component
{
    public FortuneWheelInstantiator? Wheels { get; set; }

    private List<BackKey>? backKeys;

    protected override void Update()
    {
        backKeys ??= FindAll<BackKey>(includeInactive: true);
        var wheel = Wheels?.MiniGame;
        bool open = wheel is { IsDestroyed: false };
        foreach (var key in backKeys)
            if (!key.IsDestroyed) key.Enabled = !open;
        if (!open) return;
        // Escape is the slot screens' one rule (SlotEscape): a tap beside the wheel, nothing while it turns.
        if (Runtime.Input.GetKeyDown(Engine.Input.Key.Space) && !wheel!.Blocked && !wheel.IsSpinning) wheel.spinButton?.OnClickEvent();
    }
}
