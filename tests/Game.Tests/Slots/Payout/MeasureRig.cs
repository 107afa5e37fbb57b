/*
 * Builds a slot with reels, lines and a win controller but no player or controls, because the
 * payout measures read only the machine itself.
 */
using Engine.Core;
using Vexo;

namespace GameTests.Slot.Payout;

/// <summary>A small configured machine for the payout measurement: reels of given strips, lines by rows, a win controller.</summary>
internal sealed class MeasureRig : IDisposable
{
    public MeasureRig(int[][] strips, int[][] lines, List<PayLine> rows, int symbols = 8, Action<SlotController>? configure = null)
    {
        Reels = new ReelRig(strips, symbols: symbols, configure: slot =>
        {
            slot.payTable = rows;
            var lc = new GameObject("Lines", slot.Transform).AddComponent<LinesController>();
            lc.slot = slot;
            for (int k = 0; k < lines.Length; k++)
                lc.CreateLine(lines[k].Select((row, reel) => row < 0 ? null : slot.slotGroupsBeh[reel].rayCasters[row]).ToArray(), k + 1);
            var win = new GameObject("Win", slot.Transform).AddComponent<WinController>();
            win.slot = slot;
            win.linesController = lc;
            slot.winController = win;
            // Runs last, so a test can replace anything set above, the pay table included.
            configure?.Invoke(slot);
        });
        Reels.Driver.Frame();
    }

    public ReelRig Reels { get; }
    public SlotController Slot => Reels.Controller;

    public void Dispose() => Reels.Dispose();
}
