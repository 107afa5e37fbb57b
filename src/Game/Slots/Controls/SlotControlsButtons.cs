/*
 * Click handlers step a value by one, or start and stop spinning. The steps pass through the
 * setters, which clamp the result, so a click at either end of a range changes nothing. Both spin
 * buttons look at Auto first: while it is on a click only ends the run, otherwise it reaches the
 * slot through RunSlots.
 */
namespace Vexo;

/// <summary>What the panel's buttons do.</summary>
public sealed partial class SlotControls
{
    /// <summary>
    /// On a ways machine the setter puts the full line count in place of this sum.
    /// </summary>
    public void LinesPlus_Click() => SetSelectedLinesCount(SlotPlayerMath.Sum(SelectedLinesCount, 1), true);

    public void LinesMinus_Click() => SetSelectedLinesCount(SlotPlayerMath.Sum(SelectedLinesCount, -1), false);

    public void LineBetPlus_Click() => SetLineBet(SlotPlayerMath.Sum(LineBet, 1));

    public void LineBetMinus_Click() => SetLineBet(SlotPlayerMath.Sum(LineBet, -1));

    public void AutoSpinPlus_Click() => SetAutoSpinsCount(SlotPlayerMath.Sum(AutoSpinCount, 1));

    public void AutoSpinMinus_Click() => SetAutoSpinsCount(SlotPlayerMath.Sum(AutoSpinCount, -1));

    public void MaxBet_Click()
    {
        SelectAllLinesOfList(true);
        SetLineBet(maxLineBet);
    }

    /// <summary>While spinning automatically the spin button only stops it.</summary>
    public void Spin_Click()
    {
        if (Auto)
        {
            ResetAutoSpinsMode();
            return;
        }
        RunSlots();
    }

    public void AutoSpin_Click()
    {
        if (Auto)
        {
            ResetAutoSpinsMode();
            return;
        }
        // Cleared before the first spin, so the new run counts from 0.
        SetAutoSpinsCounter(0);
        Auto = true;
        RunSlots();
    }

    private void RunSlots()
    {
        if (slot is null)
        {
            Log.Warning("SlotControls: no slot machine to spin");
            return;
        }
        slot.RunSlots();
    }
}
