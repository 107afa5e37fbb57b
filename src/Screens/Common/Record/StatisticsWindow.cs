using Vexo;
using System.Globalization;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Screens.Common;

/// <summary>
/// The player's statistics: the casino's and each game's figures, today's or all time, the return
/// experienced beside the published one with how far chance alone can take it, and the balance at
/// the end of each of the last days played. Left and right turn the game, T turns today and all
/// time, Escape closes; while open it has the keyboard to itself.
/// </summary>
public sealed class StatisticsWindow : Component
{
    public const int CanvasOrder = 905;
    /// <summary>Below this many rounds the return line gives the published return alone.</summary>
    public const int FewRounds = 20;
    /// <summary>The casino as a whole, before the games.</summary>
    public const string Casino = "";

    public UiText? title;
    public UiText? returnLine;
    public UiText? plotTitle;
    public UiText? empty;
    public UiButton[] tabs = [];
    public UiButton? todayButton;
    public UiText[] figures = [];
    public UiText[] captions = [];
    public UiImage[] bars = [];
    public UiText[] barDates = [];
    public UiText[] barValues = [];

    /// <summary>The games it has a tab for, in tab order after the casino's (read once, when it is built).</summary>
    internal IReadOnlyList<string> games = [];
    private PlayStatistics? stats;

    public bool IsOpen => GameObject.ActiveSelf;
    /// <summary>The game shown (<see cref="Casino"/> for all of them).</summary>
    public string Shown { get; private set; } = Casino;
    public bool Today { get; private set; }

    /// <summary>Opens the statistics over the screen now running, on <paramref name="game"/> (null or unknown: the casino).</summary>
    public static StatisticsWindow Open(Runtime runtime, string? game)
    {
        var window = Window(runtime);
        window.OpenOn(game);
        return window;
    }

    public static StatisticsWindow Window(Runtime runtime)
    {
        return WindowFrame.Existing<StatisticsWindow>(runtime) ?? StatisticsWindowBuilder.Build(RecordGames.All());
    }

    public void OpenOn(string? game)
    {
        if (!IsOpen) SoundMaster.Instance?.SoundPlayOpenWindow(0, null);
        GameObject.SetActive(true);
        Shown = game is not null && games.Contains(game) ? game : Casino;
        Show();
    }

    public void Close()
    {
        if (!IsOpen) return;
        SoundMaster.Instance?.SoundPlayCloseWindow(0, null);
        GameObject.SetActive(false);
    }

    /// <summary>Shows the figures of tab <paramref name="index"/>: 0 the casino, then each game.</summary>
    public void ShowTab(int index)
    {
        int count = games.Count + 1;
        index = ((index % count) + count) % count;
        string next = index == 0 ? Casino : games[index - 1];
        SoundMaster.Instance?.SoundPlayClick(0, null);
        if (next == Shown) return;
        Shown = next;
        Show();
    }

    public void ToggleToday()
    {
        Today = !Today;
        SoundMaster.Instance?.SoundPlayClick(0, null);
        Show();
    }

    /// <summary>The figures shown now: the casino's or one game's.</summary>
    public GameStatistics Figures => Shown == Casino ? stats!.Casino(games) : stats!.Of(Shown);

    protected override void OnEnable()
    {
        Runtime.Input.HoldKeys(this);
        stats = PlayRecord.Statistics(Runtime);
        stats.Changed += OnChanged;
    }

    protected override void OnDisable()
    {
        Runtime.Input.ReleaseKeys(this);
        if (stats is not null) stats.Changed -= OnChanged;
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Escape, this)) { Close(); return; }
        int at = Shown == Casino ? 0 : games.ToList().IndexOf(Shown) + 1;
        if (input.GetKeyDown(Key.Right, this)) ShowTab(at + 1);
        else if (input.GetKeyDown(Key.Left, this)) ShowTab(at - 1);
        else if (input.GetKeyDown(Key.T, this)) ToggleToday();
    }

    private void OnChanged(string game)
    {
        if (Shown == Casino || Shown == game) Show();
    }

    private void Show()
    {
        stats ??= PlayRecord.Statistics(Runtime);
        var g = Figures;
        var today = DateOnly.FromDateTime(Runtime.Clock.GetLocalNow().DateTime);
        var day = g.On(today);
        if (title is not null) title.Text = (Shown == Casino ? "Your casino" : LedgerGames.Title(Shown)) + (Today ? " \u00b7 today" : " \u00b7 all time");
        for (int i = 0; i < tabs.Length; i++)
        {
            bool on = i == 0 ? Shown == Casino : i - 1 < games.Count && games[i - 1] == Shown;
            tabs[i].Color = on ? RecordLook.Plum : RecordLook.Navy;
        }
        if (todayButton is not null) RecordLook.Label(todayButton).Text = Today ? "ALL TIME" : "TODAY";

        long rounds = Today ? day.Rounds : g.Rounds;
        double wagered = Today ? day.Wagered : g.Wagered, won = Today ? day.Won : g.Won;
        double biggest = Today ? day.BiggestWin : g.BiggestWin, seconds = Today ? day.Seconds : g.SecondsPlayed;
        string[] values =
        [
            Count(rounds),
            MoneyFormat.Format(wagered),
            MoneyFormat.Format(won),
            SessionPill.NetWords(won - wagered),
            wagered > 0 ? Percent(won / wagered) : "\u2013",
            MoneyFormat.Format(biggest),
            Today ? "\u2013" : Count(g.LongestLosingRun),
            PlaySession.Clock(seconds),
        ];
        for (int i = 0; i < figures.Length && i < values.Length; i++) figures[i].Text = values[i];
        if (figures.Length > 3) figures[3].Color = won - wagered > 0 ? RecordLook.Up : won - wagered < 0 ? RecordLook.Down : RecordLook.Cream;
        if (returnLine is not null) returnLine.Text = ReturnWords(Shown, g);
        if (empty is not null) empty.GameObject.SetActive(g.Rounds == 0);
        ShowPlot(g);
    }

    /// <summary>The return line: what the player has had beside what the game publishes, and chance's reach at that many rounds.</summary>
    public static string ReturnWords(string game, GameStatistics g)
    {
        if (g.Rounds == 0) return "";
        if (g.PublishedReturn is not { } published || g.MeasuredReturn is not { } measured || g.ChanceBand is not { } band)
            return game == LedgerGames.Blackjack
                ? "Blackjack has no published return: what a hand returns rests on how you play it."
                : "No published return is known for these rounds.";
        if (g.Rounds < FewRounds)
            return string.Format(CultureInfo.InvariantCulture,
                "The published return is {0}. A few more rounds and this line shows how far chance alone can take yours from it.", Percent(published));
        string whose = g.MeasuredWagered < g.Wagered ? "On the rounds with a published return you have had" : "All time you have had";
        string rounds = game == Casino ? "these rounds" : Count(g.Rounds) + " rounds";
        return string.Format(CultureInfo.InvariantCulture,
            "{0} {1} back; the published return is {2}. At {3}, chance alone keeps 19 players in 20 within {4} of it ({5} to {6}).",
            whose, Percent(measured), Percent(published), rounds, "\u00b1" + Percent(band), Percent(Math.Max(0, published - band)), Percent(published + band));
    }

    public static string Percent(double share) => (share * 100).ToString(share * 100 >= 1000 ? "0" : "0.0", CultureInfo.InvariantCulture) + " %";

    private static string Count(long n) => MoneyFormat.Format(n);

    private void ShowPlot(GameStatistics g)
    {
        var days = g.Days.Where(d => d.Rounds > 0).TakeLast(bars.Length).ToList();
        double top = days.Count == 0 ? 1 : Math.Max(1, days.Max(d => d.Balance));
        if (plotTitle is not null) plotTitle.Text = days.Count == 0 ? "" : "Balance at the end of each day played";
        for (int i = 0; i < bars.Length; i++)
        {
            int at = i - (bars.Length - days.Count);
            bool on = at >= 0;
            bars[i].GameObject.SetActive(on);
            barDates[i].GameObject.SetActive(on);
            barValues[i].GameObject.SetActive(on);
            if (!on) continue;
            var d = days[at];
            float h = (float)Math.Max(3, d.Balance / top * StatisticsWindowBuilder.PlotHeight);
            bars[i].Size = new System.Numerics.Vector2(bars[i].Size.X, h);
            var p = bars[i].Transform.LocalPosition;
            bars[i].Transform.LocalPosition = new System.Numerics.Vector3(p.X, StatisticsWindowBuilder.PlotFloor - h / 2, 0);
            barDates[i].Text = d.Date.ToString("d MMM", CultureInfo.InvariantCulture);
            barValues[i].Text = MoneyFormat.Format(Math.Floor(d.Balance));
        }
    }
}
