namespace Vexo;

/// <summary>The clamped value operations of the controls; each announces only a real change.</summary>
public sealed partial class SlotControls
{
    public void SetLineBet(int count)
    {
        int old = LineBet;
        int oldTotal = TotalBet;
        LineBet = Math.Min(Math.Max(count, 1), Math.Max(1, maxLineBet));
        if (LineBet == old) return;
        StoreLineBet();
        ChangeLineBetEvent?.Invoke(LineBet);
        AnnounceTotalBet(oldTotal);
    }

    public void AddLineBet(int count) => SetLineBet(SlotPlayerMath.Sum(LineBet, count));

    public void SetMaxLineBet() => SetLineBet(maxLineBet);

    public void LoadLineBet() => SetLineBet(defLineBet);

    public void SetSelectedLinesCount(int count, bool burn)
    {
        int old = SelectedLinesCount;
        int oldTotal = TotalBet;
        // A ways machine keeps every way in play: its stake does not follow the lines.
        if (PlaysAllWays) count = LineListCount();
        SelectedLinesCount = Math.Min(Math.Max(count, 1), Math.Max(0, LineListCount()));
        if (SelectedLinesCount == old) return;
        StoreLines();
        ChangeSelectedLinesEvent?.Invoke(SelectedLinesCount, burn);
        AnnounceTotalBet(oldTotal);
    }

    /// <summary>The total bet is announced only when it came out different (with no line in play it stays 0).</summary>
    private void AnnounceTotalBet(int oldTotal)
    {
        int total = TotalBet;
        if (total != oldTotal) ChangeTotalBetEvent?.Invoke(total);
    }

    public void AddSelectedLinesCount(int count, bool burn) => SetSelectedLinesCount(SlotPlayerMath.Sum(SelectedLinesCount, count), burn);

    public void SetFreeSpinsCount(int count)
    {
        int old = FreeSpins;
        FreeSpins = count;
        if (FreeSpins == old) return;
        StoreFreeSpins();
        ChangeFreeSpinsEvent?.Invoke(FreeSpins);
    }

    public void AddFreeSpins(int count) => SetFreeSpinsCount(SlotPlayerMath.Sum(FreeSpins, count));

    public void LoadFreeSpins() => SetFreeSpinsCount(0);

    /// <summary>Spends one free spin; false when none is left.</summary>
    public bool ApllyFreeSpin()
    {
        if (FreeSpins <= 0) return false;
        SetFreeSpinsCount(FreeSpins - 1);
        return true;
    }

    public void SetAutoSpinsCount(int count)
    {
        int old = AutoSpinCount;
        AutoSpinCount = Math.Min(Math.Max(count, 1), Math.Max(1, maxAutoSpins));
        if (AutoSpinCount == old) return;
        if (saveData) Runtime.Store.SetInt(SaveAutoSpinsKey, AutoSpinCount);
        ChangeAutoSpinsEvent?.Invoke(AutoSpinCount);
    }

    public void AddAutoSpins(int count) => SetAutoSpinsCount(SlotPlayerMath.Sum(AutoSpinCount, count));

    public void LoadAutoSpins() => SetAutoSpinsCount(defAutoSpins);

    /// <summary>Counts one more automatic spin; the counter stops at the largest count instead of wrapping.</summary>
    public void IncAutoSpinsCounter() => SetAutoSpinsCounter(SlotPlayerMath.Sum(AutoSpinsCounter, 1));

    public void SetAutoSpinsCounter(int count)
    {
        int old = AutoSpinsCounter;
        AutoSpinsCounter = count;
        if (AutoSpinsCounter != old) ChangeAutoSpinsCounterEvent?.Invoke(AutoSpinsCounter, AutoSpinCount);
    }

    public void ResetAutoSpinsMode() => ResetAutoSpinsMode(AutoSpinsStop.Stopped);

    /// <summary>
    /// Ends automatic spinning: the button comes up, the counter starts again from 0, and a run
    /// that was on reports how many spins it made and why it ended.
    /// </summary>
    public void ResetAutoSpinsMode(AutoSpinsStop reason)
    {
        bool wasAuto = Auto;
        int made = AutoSpinsCounter;
        Auto = false;
        autoSpinButton?.Release();
        SetAutoSpinsCounter(0);
        if (wasAuto) AutoSpinsEndedEvent?.Invoke(reason, made);
    }

    public void SetMiniJackPotCount(int count)
    {
        int old = MiniJackPot;
        MiniJackPot = Math.Max(count, miniStart);
        if (MiniJackPot == old) return;
        if (saveData) Runtime.Store.SetInt(SaveMiniJackPotKey, MiniJackPot);
        ChangeMiniJackPotEvent?.Invoke(MiniJackPot);
    }

    public void SetMaxiJackPotCount(int count)
    {
        int old = MaxiJackPot;
        MaxiJackPot = Math.Max(count, maxiStart);
        if (MaxiJackPot == old) return;
        if (saveData) Runtime.Store.SetInt(SaveMaxiJackPotKey, MaxiJackPot);
        ChangeMaxiJackPotEvent?.Invoke(MaxiJackPot);
    }

    public void SetMegaJackPotCount(int count)
    {
        int old = MegaJackPot;
        MegaJackPot = Math.Max(count, megaStart);
        if (MegaJackPot == old) return;
        if (saveData) Runtime.Store.SetInt(SaveMegaJackPotKey, MegaJackPot);
        ChangeMegaJackPotEvent?.Invoke(MegaJackPot);
    }

    public void AddMiniJackPot(int count) => SetMiniJackPotCount(SlotPlayerMath.Sum(MiniJackPot, count));

    public void AddMaxiJackPot(int count) => SetMaxiJackPotCount(SlotPlayerMath.Sum(MaxiJackPot, count));

    public void AddMegaJackPot(int count) => SetMegaJackPotCount(SlotPlayerMath.Sum(MegaJackPot, count));

    public void LoadMiniJackPot() => SetMiniJackPotCount(StoredPot(SaveMiniJackPotKey, miniStart));

    public void LoadMaxiJackPot() => SetMaxiJackPotCount(StoredPot(SaveMaxiJackPotKey, maxiStart));

    public void LoadMegaJackPot() => SetMegaJackPotCount(StoredPot(SaveMegaJackPotKey, megaStart));

    public void SetDefaultData()
    {
        SetMiniJackPotCount(miniStart);
        SetMaxiJackPotCount(maxiStart);
        SetMegaJackPotCount(megaStart);
        SetLineBet(defLineBet);
        SetAutoSpinsCount(defAutoSpins);
    }

    /// <summary>Puts the total bet in play, out of the player's coins, when the player has it; otherwise nothing changes.</summary>
    public bool ApplyBet()
    {
        var player = MPlayer;
        if (player is null)
        {
            Log.Warning("SlotControls: no slot player to take the bet from");
            return false;
        }
        return player.TakeBet(TotalBet);
    }

    public string GetMoneyName(int count) => count > 1 ? "coins" : "coin";

    public void SetControlActivity(bool activity, bool startButtonAcivity)
    {
        foreach (var b in buttons)
            if (b is not null) b.interactable = activity;
        if (spinButton is not null) spinButton.interactable = startButtonAcivity;
        // An automatic run can be stopped by its own button at any time, also while the reels turn.
        if (autoSpinButton is not null) autoSpinButton.interactable = activity || Auto;
        SetLinesActivity(activity);
    }

    /// <summary>A pot as stored: coins, read as money is (a damaged one is cleared with a warning and starts again from its start).</summary>
    private int StoredPot(string key, int start) => saveData ? StoredMoney.ReadInt(Runtime, key, start, StoredMoney.WholeCoinsCap, "jackpot") : start;

    private int Stored(string key, int start)
    {
        var store = Runtime.Store;
        return saveData && store.HasKey(key) ? store.GetInt(key, start) : start;
    }
}
