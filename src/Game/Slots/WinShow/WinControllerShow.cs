namespace Vexo;

/// <summary>The presentation of a spin's wins: each winning line, then the jackpot, then the scatters, over and over.</summary>
public sealed partial class WinController
{
    /// <summary>The shortest time one step of the presentation lasts.</summary>
    public const float MinLineWinShowTime = 3f;

    /// <summary>The static look of a result: which lines show and flash, and the particles on winning symbols.</summary>
    public void WinEffectsShow(bool flashingLines, bool showSymbolParticles)
    {
        HideAllLines();
        foreach (var l in LinesList)
        {
            if (l.IsWinningLine)
            {
                l.SetLineVisible(flashingLines);
                l.LineFlashing(flashingLines);
            }
            l.ShowWinSymbolsParticles(showSymbolParticles);
        }
        if (useScatter && scatterWinSymbols is { Count: > 0 })
            foreach (var s in scatterWinSymbols) s.ShowParticles(showSymbolParticles, slot?.particlesStars);
        if (jackPotWinSymbols is { Count: > 0 })
            foreach (var s in jackPotWinSymbols) s.ShowParticles(showSymbolParticles, slot?.particlesStars);
    }

    public void HideAllLines()
    {
        foreach (var l in LinesList)
        {
            l.LineFlashing(false);
            l.LineBurn(false, 0, null);
        }
    }

    public void ShowSelectedLines(bool flashing)
    {
        foreach (var l in LinesList)
        {
            if (l.IsSelected) l.SetLineVisible(true);
            l.LineFlashing(flashing);
        }
    }

    public void ResetLineWinning()
    {
        foreach (var l in LinesList) l.ResetLineWinning();
        scatterWinSymbols = null;
        jackPotWinSymbols = null;
        scatterWin = null;
    }

    /// <summary>
    /// Shows the wins once with the given callbacks, reports <paramref name="completeCallBack"/> after
    /// that first pass, and then repeats the pass without callbacks until the next spin cancels it.
    /// </summary>
    public void WinSymbolShow(bool flashLine, Action<WinData?>? lineWinCallBack, Action? scatterWinCallBack, Action? jackPotWinCallBack, Action? completeCallBack)
    {
        winLineFlashing = flashLine;
        contTS?.Break();
        var cont = new TweenSeq();
        contTS = cont;
        cont.Add(next =>
        {
            foreach (var l in LinesList) l.LineWinCancel();
            if (useScatter && scatterWinSymbols is not null)
                foreach (var s in scatterWinSymbols) s.DestroyWinObject();
            if (jackPotWinSymbols is not null)
                foreach (var s in jackPotWinSymbols) s.DestroyWinObject();
            WinSymbolShowOnce(null, null, null, next);
        });

        WinSymbolShowOnce(lineWinCallBack, scatterWinCallBack, jackPotWinCallBack, () =>
        {
            completeCallBack?.Invoke();
            // A cancel from inside the completion leaves the repetition off; a pass with nothing
            // to wait for would repeat forever within this very call, so it is shown only once.
            if (contTS == cont && !cont.breakSeq && HasTimedStep()) cont.StartCycle();
        });
    }

    public void WinShowCancel()
    {
        onceTS?.Break();
        contTS?.Break();
        foreach (var l in LinesList) l.LineWinCancel();
        if (useScatter && scatterWinSymbols is not null)
            foreach (var s in scatterWinSymbols) s.DestroyWinObject();
        if (jackPotWinSymbols is not null)
            foreach (var s in jackPotWinSymbols) s.DestroyWinObject();
    }

    private void WinSymbolShowOnce(Action<WinData?>? lineWinCallBack, Action? scatterWinCallBack, Action? jackPotWinCallBack, Action? completeCallBack)
    {
        onceTS?.Break();
        var once = new TweenSeq();
        onceTS = once;
        if (lineWinShowTime <= MinLineWinShowTime) lineWinShowTime = MinLineWinShowTime;
        float showTime = SlotPace.Show(Runtime, lineWinShowTime);

        foreach (var l in LinesList)
        {
            if (!l.IsWinningLine) continue;
            var line = l;
            once.Add(next =>
            {
                if (winLineFlashing)
                {
                    line.LineFlashing(true);
                    line.SetLineVisible(true);
                }
                line.LineWinPlay(winTag, showTime, result =>
                {
                    // The waits of a cancelled pass run out without touching the show after it.
                    if (once.breakSeq) return;
                    if (winLineFlashing)
                    {
                        line.LineFlashing(false);
                        line.SetLineVisible(false);
                    }
                    lineWinCallBack?.Invoke(result);
                    next();
                });
            });
        }

        if (jackPotWinSymbols is { Count: > 0 } jackpot)
            once.Add(next => ShowSymbols(jackpot, showTime, () =>
            {
                if (once.breakSeq) return;
                jackPotWinCallBack?.Invoke();
                next();
            }));

        if (useScatter && scatterWinSymbols is { Count: > 0 } scatters)
            once.Add(next => ShowSymbols(scatters, showTime, () =>
            {
                if (once.breakSeq) return;
                scatterWinCallBack?.Invoke();
                next();
            }));

        once.Add(next =>
        {
            completeCallBack?.Invoke();
            next();
        });
        once.Start();
    }

    /// <summary>Whether a pass waits anywhere: some win has symbols to show.</summary>
    private bool HasTimedStep() =>
        LinesList.Any(l => l.IsWinningLine && l.win!.Symbols.Count > 0)
        || jackPotWinSymbols is { Count: > 0 }
        || (useScatter && scatterWinSymbols is { Count: > 0 });

    /// <summary>Every symbol at once plays its win effect, then a wait; <paramref name="done"/> once all waits are over.</summary>
    private void ShowSymbols(List<SlotSymbol> symbols, float time, Action done)
    {
        var group = new ParallelTween();
        foreach (var s in symbols)
        {
            var symbol = s;
            group.Add(next =>
            {
                symbol.ShowWinPrefab(winTag);
                SimpleTween.Value(GameObject, 0f, 1f, time).AddCompleteCallBack(next);
            });
        }
        group.Start(done);
    }
}
