using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

/// <summary>
/// The result display: the winning number in its colour, the win panel, a strip of the last 15
/// numbers newest first, and the table reopening 2 seconds of real time later.
/// </summary>
public sealed class WinSequence : Component
{
    public const int HistoryLength = 15;
    public static ReadOnlySpan<byte> redNumbers => [1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36];
    public static readonly Color ResultRed = new(1, 0, 0, 1);
    public static readonly Color ResultGreen = new(0, 1, 0, 1);
    public static readonly Color ResultWhite = new(1, 1, 1, 1);

    public GameObject? winPanel;
    public UiText? winText;

    /// <summary>Panel shown when the round had stakes and all of them lost (a win gets <see cref="winPanel"/>).</summary>
    public GameObject? lossPanel;
    public UiText? lossText;
    public UiText? resultText;
    /// <summary>The colour aid's mark under a red result (and under each red number of the history, the entry's third child).</summary>
    public GameObject? redMark;
    public Template? historyEntryTemplate;
    public Transform? historyContent;

    /// <summary>"00" for the double zero (37, or -1), otherwise the number.</summary>
    public static string Label(int result) =>
        result == -1 || result == 37 ? "00" : result.ToString(CultureInfo.InvariantCulture);

    public static bool IsRed(int result) => result >= 0 && result <= 36 && redNumbers.Contains((byte)result);

    public static string WinLabel(float totalWin) =>
        string.Format(CultureInfo.InvariantCulture, "<color=#yellow>WIN</color> {0}", MoneyFormat.Format(totalWin));

    /// <summary>The line of the loss panel: what was lost and on which number.</summary>
    public static string LossLabel(float totalBet, int result) =>
        MoneyFormat.Format(totalBet) + " lost on " + (IsRed(result) ? "red " : Label(result) is "0" or "00" ? "" : "black ") + Label(result);

    public void ShowResult(int result, float totalWin)
    {
        BetPool.Instance?.ResetStatus();
        SceneRoulette.Instance?.camCtrl?.GoToOrigin();
        Log.Info(totalWin.ToString(CultureInfo.InvariantCulture) + " with " + result.ToString(CultureInfo.InvariantCulture));

        if (totalWin > 0f && ResultManager.totalBet > 0f)
        {
            winPanel?.SetActive(true);
            if (winText is not null) winText.Text = WinLabel(totalWin);
            AudioManager.Play(0);
        }
        else if (ResultManager.totalBet > 0f)
        {
            lossPanel?.SetActive(true);
            if (lossText is not null) lossText.Text = LossLabel(ResultManager.totalBet, result);
        }

        string label = Label(result);
        if (resultText is not null) resultText.Text = label;
        bool red = IsRed(result);

        GameObject? entry = null;
        if (historyEntryTemplate is not null && historyContent is not null)
        {
            entry = historyEntryTemplate.Instantiate(historyContent);
            entry.Transform.SetAsFirstSibling();
            if (historyContent.ChildCount > HistoryLength)
                historyContent.GetChild(HistoryLength).GameObject.Destroy();
        }

        bool marked = red && CasinoSettings.Of(Runtime).ColourAid;
        redMark?.SetActive(marked);
        if (entry is not null && entry.Transform.ChildCount > 2) entry.Transform.GetChild(2).GameObject.SetActive(marked);
        if (red)
        {
            SetEntryText(entry, 1, label, null);
            if (resultText is not null) resultText.Color = ResultRed;
        }
        else
        {
            var color = label == "0" || label == "00" ? ResultGreen : ResultWhite;
            SetEntryText(entry, 0, label, color);
            if (resultText is not null) resultText.Color = color;
        }

        StartRoutine(Reopen());
    }

    private static void SetEntryText(GameObject? entry, int child, string label, Color? color)
    {
        if (entry is null || entry.Transform.ChildCount <= child) return;
        var text = entry.Transform.GetChild(child).GameObject.GetComponent<UiText>();
        if (text is null) return;
        text.Text = label;
        if (color is { } c) text.Color = c;
    }

    /// <summary>How long the win or loss bubble stays up at most (real seconds from the result); the next stake or roll takes it away sooner.</summary>
    public const float BubbleSeconds = 3.5f;

    private IEnumerator Reopen()
    {
        double shown = Time.RealTime;
        yield return Engine.Timing.Wait.RealSeconds(2f);
        BetSpace.EnableBets(true);
        SceneRoulette.GameStarted = false;
        SceneRoulette.ShowRebet(true);
        yield return Engine.Timing.Wait.Until(() =>
            Time.RealTime - shown >= BubbleSeconds || ResultManager.totalBet > 0f || SceneRoulette.GameStarted);
        winPanel?.SetActive(false);
        lossPanel?.SetActive(false);
    }
}
