using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;

namespace Vexo;

/// <summary>
/// One pay line: a reading point on every reel, its number, whether it is in play, how it is drawn
/// and its button; and what it won in the last search and how that win is shown.
/// </summary>
public sealed class LineBehavior : Component
{
    public int number;
    public RayCaster?[] rayCasters = Array.Empty<RayCaster?>();
    public Color lineInfoColor = Color.White;
    public Color lineInfoBGColor = new(0, 0, 1, 1);
    public LinesController? linesController;
    public SlotController? slot;
    public SlotLineRenderer? sLR;
    public GameObject? winText;
    public WinData? win;
    public WinDataCalc? winCalc;

    private LineButtonBehavior? subscribedButton;
    // Each play of the line's win gets a number; a play cancelled or replaced while its waits
    // run out touches nothing of what the line shows afterwards.
    private int playRun;

    public event Action<bool>? ChangeSelectionEvent;

    public LineButtonBehavior? LineButton => GetComponentInChildren<LineButtonBehavior>(true);
    public bool IsSelected { get; set; }
    public bool IsWinningLine => win is not null;
    public bool IsWinningLineCalc => winCalc is not null;
    public int WonCoins => win?.Pay ?? 0;
    public int WonSpins => win?.FreeSpins ?? 0;
    /// <summary>The coins this line paid in the spin that found its win (its pay at that spin's line bet and multiplier); 0 until that spin is settled.</summary>
    public int PaidCoins { get; set; }
    public bool IsWinTweenComplete { get; set; } = true;

    public void InitStart(SlotController? slot, LinesController? linesController, Template? lineRendererPrefab, bool useLinesControllerMaterial = false)
    {
        this.linesController = linesController;
        this.slot = slot;
        if (lineRendererPrefab is not null)
        {
            var go = lineRendererPrefab.Instantiate(Transform);
            go.Transform.LocalPosition = Vector3.Zero;
            go.Transform.LocalScale = Vector3.One;
            sLR = go.GetComponent<SlotLineRenderer>();
            sLR?.Create(linesController, this);
        }
        win = null;
        Unsubscribe();
        var button = LineButton;
        if (button is not null)
        {
            ChangeSelectionEvent += button.Refresh;
            button.PointerDownEvent += ButtonClickHandler;
            subscribedButton = button;
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (subscribedButton is null) return;
        ChangeSelectionEvent -= subscribedButton.Refresh;
        subscribedButton.PointerDownEvent -= ButtonClickHandler;
        subscribedButton = null;
    }

    public void Select(bool burn, float burnDelay)
    {
        IsSelected = true;
        LineBurn(burn, burnDelay, null);
        ChangeSelectionEvent?.Invoke(true);
    }

    public void DeSelect()
    {
        IsSelected = false;
        LineBurn(false, 0, null);
        ChangeSelectionEvent?.Invoke(false);
    }

    public void LineBurn(bool burn, float burnDelay, Action? completeCallBack) => sLR?.LineBurn(burn, burnDelay, completeCallBack);

    public void SetLineVisible(bool visible) => sLR?.SetLineVisible(visible);

    /// <summary>Flashes the line, and while it flashes with a coin win shows the coins it paid.</summary>
    public void LineFlashing(bool flashing)
    {
        sLR?.LineFlashing(flashing);
        var lc = linesController;
        if (lc is not null && flashing && win is not null && lc.winTextPrefab is not null && lc.showWinText && PaidCoins > 0)
        {
            winText ??= MakeWinText(lc.winTextPrefab);
            winText.SetActive(true);
            var text = winText.GetComponent<TextMesh>();
            // In groups of three, as every other amount on the machine ("3 000").
            if (text is not null) text.Text = SlotControlsFormat.Amount(PaidCoins, SlotControlsFormat.DefaultCoinsFormat).Trim();
        }
        else
        {
            winText?.SetActive(false);
        }
    }

    public void ButtonClickHandler(TouchPadEventArgs tpea)
    {
        if (subscribedButton is { interactable: false }) return;
        linesController?.LineButton_Click(this);
    }

    private GameObject MakeWinText(Template prefab)
    {
        var points = rayCasters.Where(r => r is not null).Select(r => r!.Transform.Position).ToList();
        Vector3 at = Transform.Position;
        if (points.Count > 0)
        {
            int mid = points.Count / 2;
            at = points.Count % 2 == 1 ? points[mid] : (points[mid - 1] + points[mid]) / 2;
        }
        var go = prefab.Instantiate(null);
        go.Transform.Position = at;
        go.Transform.SetParent(Transform, true);
        go.Transform.LocalScale = Vector3.One;
        return go;
    }

    // ---- The win search on this line ----

    /// <summary>The best row of the table for this line: a later row replaces the win when it pays more coins or more free spins.</summary>
    public void FindWin(List<PayLine>? payTable) => FindWin(payTable, null);

    /// <summary>
    /// As <see cref="FindWin(List{PayLine})"/>, reading each of the line's cells once; <paramref name="window"/>
    /// answers for reading points already read in this search.
    /// </summary>
    internal void FindWin(List<PayLine>? payTable, IReadOnlyDictionary<RayCaster, SlotSymbol?>? window)
    {
        win = null;
        PaidCoins = 0;
        if (payTable is null) return;
        var cells = new SlotSymbol?[rayCasters.Length];
        for (int i = 0; i < cells.Length; i++)
        {
            var rc = rayCasters[i];
            cells[i] = rc is null ? null : window is not null && window.TryGetValue(rc, out var known) ? known : rc.GetSymbol();
        }
        foreach (var row in payTable)
        {
            var w = Match(row, cells);
            if (w is null) continue;
            if (win is null || w.Pay > win.Pay || w.FreeSpins > win.FreeSpins) win = w;
        }
    }

    public void FindWinCalc(List<PayLine>? payTable)
    {
        winCalc = null;
        if (payTable is null) return;
        foreach (var row in payTable)
        {
            var w = GetPayLineWinCalc(row);
            if (w is null) continue;
            if (winCalc is null || w.Pay > winCalc.Pay || w.FreeSpins > winCalc.FreeSpins) winCalc = w;
        }
    }

    /// <summary>Whether the row's pattern lies on this line; the win holds the symbols at the row's real entries.</summary>
    public WinData? GetPayLineWin(PayLine? payLine)
    {
        var cells = new SlotSymbol?[rayCasters.Length];
        for (int i = 0; i < cells.Length; i++) cells[i] = rayCasters[i]?.GetSymbol();
        return Match(payLine, cells);
    }

    private static WinData? Match(PayLine? payLine, SlotSymbol?[] cells)
    {
        if (payLine?.line is null || payLine.line.Length < cells.Length) return null;
        for (int i = 0; i < cells.Length; i++)
        {
            int e = payLine.line[i];
            if (e >= 0 && (cells[i] is null || cells[i]!.IconID != e)) return null;
        }
        var symbols = new List<SlotSymbol>();
        for (int i = 0; i < cells.Length; i++)
            if (payLine.line[i] >= 0) symbols.Add(cells[i]!);
        return new WinData(symbols, payLine.freeSpins, payLine.pay, payLine.payMult, payLine.freeSpinsMult, payLine.LineEvent);
    }

    public WinDataCalc? GetPayLineWinCalc(PayLine? payLine)
    {
        if (payLine?.line is null || payLine.line.Length < rayCasters.Length) return null;
        int count = 0;
        for (int i = 0; i < rayCasters.Length; i++)
        {
            int e = payLine.line[i];
            if (e < 0) continue;
            var rc = rayCasters[i];
            if (rc is null || rc.ID != e) return null;
            count++;
        }
        return new WinDataCalc(count, payLine.freeSpins, payLine.pay, payLine.payMult);
    }

    public void ResetLineWinning()
    {
        win = null;
        PaidCoins = 0;
    }

    /// <summary>Plays the win effect on every symbol of the win for <paramref name="playTime"/> seconds, then reports the win.</summary>
    public void LineWinPlay(string tag, float playTime, Action<WinData?>? comleteCallBack)
    {
        IsWinTweenComplete = false;
        int run = ++playRun;
        if (win?.Symbols is null)
        {
            comleteCallBack?.Invoke(null);
            return;
        }
        var shown = win;
        var group = new ParallelTween();
        foreach (var s in shown.Symbols)
        {
            var symbol = s;
            group.Add(next =>
            {
                symbol.ShowWinPrefab(tag);
                SimpleTween.Value(GameObject, 0f, 1f, playTime).AddCompleteCallBack(next);
            });
        }
        group.Start(() =>
        {
            if (run != playRun) return;
            IsWinTweenComplete = true;
            LineWinCancel();
            comleteCallBack?.Invoke(shown);
        });
    }

    public void LineWinCancel()
    {
        playRun++;
        if (win?.Symbols is null) return;
        foreach (var s in win.Symbols)
            if (s is { IsDestroyed: false }) s.DestroyWinObject();
    }

    public void ShowWinSymbolsParticles(bool activate)
    {
        if (win?.Symbols is null) return;
        foreach (var s in win.Symbols)
            s?.ShowParticles(activate, slot?.particlesStars);
    }
}
