using System.Globalization;
using Engine.Core;
using Engine.Drawing;
using Engine.Input;
using Engine.UI;
using Vexo;

namespace Screens.Common;

/// <summary>
/// The history window of one game: the last entries of the balance it plays with from the ledger
/// (its rounds and every other coin that came or went: gifts, prizes, claims, top-ups), newest
/// first, a page of
/// <see cref="RowsPerPage"/> at a time (the arrows, the wheel, the left and right keys turn the
/// pages). While it is open it has the keyboard to itself, so Escape closes it and not the screen.
/// </summary>
public sealed class RoundHistoryWindow : Component
{
    public const int RowsPerPage = 10;
    public const string Caption = "coin history";

    public string game = LedgerGames.Roulette;
    /// <summary>The name the window gives the game; none for the casino's own name of it.</summary>
    public string? gameTitle;
    public UiText? title;
    public UiText? empty;
    public UiText? pageText;
    public UiButton? previous;
    public UiButton? next;
    public RoundHistoryRow[] rows = [];

    private RoundLedger? ledger;
    private IReadOnlyList<LedgerEntry> rounds = [];

    public bool IsOpen => GameObject.ActiveSelf;
    public int Page { get; private set; }
    public int PageCount => Math.Max(1, (rounds.Count + RowsPerPage - 1) / RowsPerPage);

    /// <summary>The rounds the window shows, newest first.</summary>
    public IReadOnlyList<LedgerEntry> Rounds => rounds;

    public void Open()
    {
        if (!IsOpen) SoundMaster.Instance?.SoundPlayOpenWindow(0, null);
        GameObject.SetActive(true);
        Page = 0;
        Refresh();
    }

    public void Close()
    {
        if (!IsOpen) return;
        SoundMaster.Instance?.SoundPlayCloseWindow(0, null);
        GameObject.SetActive(false);
    }

    public void NextPage() => TurnTo(Page + 1);

    public void PreviousPage() => TurnTo(Page - 1);

    protected override void OnEnable()
    {
        Runtime.Input.HoldKeys(this);
        ledger = RoundLedger.Of(Runtime);
        ledger.Recorded += OnRecorded;
    }

    protected override void OnDisable()
    {
        Runtime.Input.ReleaseKeys(this);
        if (ledger is not null) ledger.Recorded -= OnRecorded;
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Escape, this)) { Close(); return; }
        if (input.GetKeyDown(Key.Right, this) || input.GetKeyDown(Key.Down, this) || input.ScrollDelta < 0) NextPage();
        else if (input.GetKeyDown(Key.Left, this) || input.GetKeyDown(Key.Up, this) || input.ScrollDelta > 0) PreviousPage();
    }

    private void OnRecorded(LedgerEntry entry)
    {
        if (LedgerGames.Account(entry.Game) == LedgerGames.Account(game)) Refresh();
    }

    private void TurnTo(int page)
    {
        int turned = Math.Clamp(page, 0, PageCount - 1);
        if (turned == Page) return;
        Page = turned;
        SoundMaster.Instance?.SoundPlayClick(0, null);
        Show();
    }

    private void Refresh()
    {
        var kept = RoundLedger.Of(Runtime).Book(LedgerGames.Account(game));
        var newestFirst = new LedgerEntry[kept.Count];
        for (int i = 0; i < kept.Count; i++) newestFirst[i] = kept[kept.Count - 1 - i];
        rounds = newestFirst;
        Page = Math.Clamp(Page, 0, PageCount - 1);
        Show();
    }

    private void Show()
    {
        if (title is not null) title.Text = (gameTitle ?? LedgerGames.Title(game)) + " \u00b7 " + Caption;
        if (empty is not null) empty.GameObject.SetActive(rounds.Count == 0);
        for (int i = 0; i < rows.Length; i++)
        {
            int at = Page * RowsPerPage + i;
            rows[i].Show(at < rounds.Count ? rounds[at] : null, game);
        }
        if (pageText is not null)
        {
            pageText.Text = rounds.Count == 0 ? "" : string.Format(CultureInfo.InvariantCulture, "Page {0} of {1}  \u00b7  {2} {3} kept",
                Page + 1, PageCount, rounds.Count, rounds.Count == 1 ? "entry" : "entries");
        }
        if (previous is not null) previous.Interactable = Page > 0;
        if (next is not null) next.Interactable = Page < PageCount - 1;
    }
}
