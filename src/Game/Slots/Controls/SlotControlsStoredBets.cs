namespace Vexo;

/// <summary>
/// The player's last bet on each machine: the line bet and the lines in play are kept per screen
/// in the store (when <see cref="saveData"/> is set) and come back on the next visit, clamped to
/// what the machine allows. The free spins left are kept the same way, written in the frame they
/// change, so a game ended during free games plays them on when the machine opens again.
/// </summary>
public sealed partial class SlotControls
{
    public const string LineBetKeySuffix = "_vx_slot_linebet";
    public const string LinesKeySuffix = "_vx_slot_lines";
    public const string FreeSpinsKeySuffix = "_vx_slot_free_spins";

    // Until the stored bet has been read, the values set while the screen starts are the
    // defaults of the machine, not choices of the player, and are not written.
    private bool betsLoaded;
    // The same for the lines: the line set puts its own choice in play when it starts.
    private bool linesRestored;

    public string SaveLineBetKey => Prefix + LineBetKeySuffix;
    public string SaveLinesKey => Prefix + LinesKeySuffix;
    public string SaveFreeSpinsKey => Prefix + FreeSpinsKeySuffix;

    /// <summary>The stored bet, lines and free spins have been read; choices from here on are the player's.</summary>
    public bool StoredBetsLoaded => betsLoaded;

    /// <summary>The line bet of the last visit, or <see cref="defLineBet"/> on the first.</summary>
    private void LoadStoredLineBet() => SetLineBet(Stored(SaveLineBetKey, defLineBet));

    /// <summary>
    /// Puts the lines of the last visit back in play once the line set has made its lines; the line
    /// set and the controls may start in either order, so both ask.
    /// </summary>
    public void RestoreStoredLines()
    {
        if (!betsLoaded || LineListCount() <= 0 || linesRestored) return;
        if (saveData && Runtime.Store.HasKey(SaveLinesKey))
            SetSelectedLinesCount(Runtime.Store.GetInt(SaveLinesKey, SelectedLinesCount), false);
        linesRestored = true;
    }

    /// <summary>
    /// Free spins are won a spin's award at a time, and a free spin that wins more adds them to
    /// what is left: ten of the machine's largest awards is more than any run of free games holds,
    /// so a stored count beyond it is damaged (cleared with a warning) and plays none.
    /// </summary>
    public int MostFreeSpinsKept
    {
        get
        {
            var rows = slot?.scatterPayTable ?? new List<ScatterPay>();
            long award = rows.Select(r => (long)Math.Max(0, r.freeSpins) * Math.Max(1, r.freeSpinsMult)).DefaultIfEmpty(0).Max();
            // A pay line may award free spins too, on every line of the spin at once.
            long perLine = (slot?.payTable ?? new List<PayLine>()).Select(r => (long)Math.Max(0, r.freeSpins) * Math.Max(1, r.freeSpinsMult)).DefaultIfEmpty(0).Max();
            award = Math.Max(award, perLine * Math.Max(1, linesController?.LinesCount ?? 1));
            return SlotPlayerMath.Saturate(10 * award);
        }
    }

    private void LoadStoredFreeSpins() =>
        SetFreeSpinsCount(saveData ? StoredMoney.ReadInt(Runtime, SaveFreeSpinsKey, 0, MostFreeSpinsKept, "count of free spins") : 0);

    private void StoreFreeSpins()
    {
        if (betsLoaded && saveData) Runtime.Store.SetInt(SaveFreeSpinsKey, FreeSpins);
    }

    private void BetsLoaded()
    {
        betsLoaded = true;
        RestoreStoredLines();
    }

    private void StoreLineBet()
    {
        if (betsLoaded && saveData) Runtime.Store.SetInt(SaveLineBetKey, LineBet);
    }

    private void StoreLines()
    {
        if (linesRestored && saveData && SelectedLinesCount > 0) Runtime.Store.SetInt(SaveLinesKey, SelectedLinesCount);
    }
}
