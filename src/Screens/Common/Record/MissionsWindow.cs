using System.Globalization;
using Engine.Core;
using Engine.Drawing;
using Engine.Input;
using Engine.UI;
using Vexo;

namespace Screens.Common;

/// <summary>
/// The day's three missions: what each asks, how far it has come, its reward, and the claim of a
/// finished one. A reward is paid into its balance (the slot coins, the roulette or the blackjack
/// money) with its ledger entry; one the screen cannot pay (a table's money while its table is
/// open) says where to take it. Escape closes; while open it has the keyboard to itself.
/// </summary>
public sealed class MissionsWindow : Component
{
    public const int CanvasOrder = 906;
    public const string Title = "Today's missions";

    public MissionRow[] rows = [];
    public UiText? footer;

    private DailyMissions? missions;

    public bool IsOpen => GameObject.ActiveSelf;

    public static MissionsWindow Open(Runtime runtime)
    {
        var window = Window(runtime);
        if (!window.IsOpen) SoundMaster.Instance?.SoundPlayOpenWindow(0, null);
        window.GameObject.SetActive(true);
        window.Show();
        return window;
    }

    public static MissionsWindow Window(Runtime runtime)
    {
        return WindowFrame.Existing<MissionsWindow>(runtime) ?? MissionsWindowBuilder.Build();
    }

    public void Close()
    {
        if (!IsOpen) return;
        SoundMaster.Instance?.SoundPlayCloseWindow(0, null);
        GameObject.SetActive(false);
    }

    /// <summary>Claims the reward of the mission on row <paramref name="index"/>; says whether it was paid.</summary>
    public bool Claim(int index)
    {
        var today = PlayRecord.Missions(Runtime).Today;
        if (index < 0 || index >= today.Count) return false;
        var (m, _) = today[index];
        bool paid = PlayRecord.Missions(Runtime).Claim(m.Id, x => MissionPayout.Pay(Runtime, x));
        if (paid) SoundMaster.Instance?.SoundPlayOpenWindow(0, null);
        else SoundMaster.Instance?.SoundPlayClick(0, null);
        Show();
        return paid;
    }

    /// <summary>"+150 slot coins".</summary>
    public static string RewardWords(Mission m) => "+" + MoneyFormat.Format(m.Reward) + m.Pays switch
    {
        MissionGames.Roulette => " roulette money",
        MissionGames.Blackjack => " blackjack money",
        _ => " slot coins",
    };

    /// <summary>"12 / 30", or for a mission on coins wagered "1 200 / 2 000".</summary>
    public static string ProgressWords(Mission m, MissionProgress p) =>
        MoneyFormat.Format(Math.Min(p.Progress, m.Target)) + " / " + MoneyFormat.Format(m.Target);

    protected override void OnEnable()
    {
        Runtime.Input.HoldKeys(this);
        missions = PlayRecord.Missions(Runtime);
        missions.Changed += Show;
    }

    protected override void OnDisable()
    {
        Runtime.Input.ReleaseKeys(this);
        if (missions is not null) missions.Changed -= Show;
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Escape, this)) Close();
    }

    private void Show()
    {
        var today = PlayRecord.Missions(Runtime).Today;
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            row.Root.SetActive(i < today.Count);
            if (i >= today.Count) continue;
            var (m, p) = today[i];
            bool done = DailyMissions.Done(m, p);
            row.Text.Text = m.Text;
            row.Reward.Text = RewardWords(m);
            row.Progress.Text = p.Claimed ? "Done" : ProgressWords(m, p);
            row.Bar.FillAmount = m.Target <= 0 ? 1 : (float)Math.Clamp((double)p.Progress / m.Target, 0, 1);
            row.Bar.Color = done ? RecordLook.Up : RecordLook.Gold;
            bool canPay = MissionPayout.CanPay(Runtime, m);
            row.Claim.GameObject.SetActive(done);
            row.Claim.Interactable = done && !p.Claimed && canPay;
            row.Claim.Color = p.Claimed ? RecordLook.Navy : canPay ? RecordLook.Green : RecordLook.Navy;
            RecordLook.Label(row.Claim).Text = p.Claimed ? "CLAIMED" : canPay ? "CLAIM" : "AT THE HUB";
        }
        if (footer is not null)
        {
            footer.Text = today.Count == 0
                ? "No missions today."
                : "New missions every day at midnight; a reward not claimed by then goes with its day.";
        }
    }
}

/// <summary>One line of the missions window: what to do, its progress bar and count, the reward and its claim.</summary>
public sealed class MissionRow
{
    public required GameObject Root { get; init; }
    public required UiText Text { get; init; }
    public required UiText Reward { get; init; }
    public required UiText Progress { get; init; }
    public required UiImage Bar { get; init; }
    public required UiButton Claim { get; init; }
}
