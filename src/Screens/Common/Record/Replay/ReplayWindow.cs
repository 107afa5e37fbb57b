using System.Globalization;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Vexo;

namespace Screens.Common;

/// <summary>
/// A kept round played again on screen exactly as it fell, marked as a replay and paying nothing:
/// a slot round's reels stop one by one on the kept window and each paying line lights in turn; a
/// roulette round's ball lands on its pocket and each field shows its stake and pay; a blackjack
/// round's cards come in the order dealt. Then the window says what the round paid and why, and
/// closing it leaves the game as it was. Space or a tap on the panel shows the end at once (Space
/// again closes); Enter and Escape close.
/// </summary>
public sealed class ReplayWindow : Component
{
    public const int CanvasOrder = 910;
    public const string Marker = "REPLAY \u00b7 PAYS NOTHING";
    /// <summary>How long each replay runs before it shows its summary.</summary>
    public const float SlotSeconds = 4.5f, RouletteSeconds = 3.2f, BlackjackSeconds = 4f;

    public UiText? title;
    public UiText? banner;
    public UiText? summary;
    public ReplayView? view;
    /// <summary>Where the views build their pieces.</summary>
    public Transform? stage;

    private float elapsed;

    public bool IsOpen => GameObject.ActiveSelf;
    public LedgerEntry? Round { get; private set; }
    public bool Finished => view?.Finished ?? true;
    public string Banner => banner?.Text ?? "";
    public string Summary => summary?.Text ?? "";

    /// <summary>The slot window shown now (reel by reel, top row first), for a slot round.</summary>
    public int[][] ShownWindow => (view as SlotReplayView)?.Shown ?? [];

    /// <summary>The pocket shown now, for a roulette round (-1 while the ball runs).</summary>
    public int ShownPocket => (view as RouletteReplayView)?.Shown ?? -1;

    /// <summary>The cards on the table now, for a blackjack round.</summary>
    public (IReadOnlyList<int> Player, IReadOnlyList<int> Banker) ShownCards =>
        view is BlackjackReplayView b ? (b.PlayerShown, b.BankerShown) : ([], []);

    /// <summary>Plays <paramref name="round"/> again over the screen now running.</summary>
    public static ReplayWindow Open(Runtime runtime, LedgerEntry round)
    {
        var window = WindowFrame.Existing<ReplayWindow>(runtime) ?? ReplayWindowBuilder.Build();
        window.Play(round);
        return window;
    }

    public void Play(LedgerEntry round)
    {
        if (!IsOpen) SoundMaster.Instance?.SoundPlayOpenWindow(0, null);
        GameObject.SetActive(true);
        Round = round;
        elapsed = 0;
        view?.Clear();
        view = ReplayWindowBuilder.ViewFor(this, round);
        if (title is not null)
            title.Text = LedgerGames.Title(round.Game) + " \u00b7 round " + round.Round.ToString(CultureInfo.InvariantCulture)
                + " \u00b7 " + round.Time.DateTime.ToString("d MMM HH:mm:ss", CultureInfo.InvariantCulture);
        if (banner is not null) banner.Text = Marker;
        if (summary is not null) summary.Text = "";
        view?.Advance(0);
    }

    /// <summary>Shows the end of the replay at once.</summary>
    public void SkipToEnd()
    {
        if (view is null || view.Finished) return;
        elapsed = view.Duration;
        view.Advance(elapsed);
        ShowSummary();
    }

    public void Close()
    {
        if (!IsOpen) return;
        SoundMaster.Instance?.SoundPlayCloseWindow(0, null);
        view?.Clear();
        view = null;
        GameObject.SetActive(false);
    }

    protected override void OnEnable() => Runtime.Input.HoldKeys(this);

    protected override void OnDisable() => Runtime.Input.ReleaseKeys(this);

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Escape, this)) { Close(); return; }
        if (input.GetKeyDown(Key.Space, this)) { if (Finished) Close(); else SkipToEnd(); return; }
        if (view is null || view.Finished) return;
        elapsed += Runtime.Time.UnscaledDeltaTime;
        view.Advance(elapsed);
        if (view.Finished) ShowSummary();
    }

    private void ShowSummary()
    {
        if (summary is null || view is null || Round is null) return;
        summary.Text = view.Summary(Round);
    }
}
