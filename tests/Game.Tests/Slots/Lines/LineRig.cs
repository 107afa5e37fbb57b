/*
 * Sets up reels with a chosen window, then adds a lines controller, a win controller and, on
 * request, slot controls, wired to each other. StripFor turns a reel's rows into a strip, so rows
 * 0, 1, 2 from the top become 2, 1, 0, 7, 7, 7. The constructor ends with one frame, so tests
 * begin with the components already started.
 */
using Engine.Core;
using Vexo;

namespace GameTests.Slot;

/// <summary>A slot with lines and a win controller on top of <see cref="ReelRig"/>; the window is the strips' first entries.</summary>
internal sealed class LineRig : IDisposable
{
    /// <summary>Strips chosen so that, at rest on stop 0, reel r shows <paramref name="windows"/>[r] from the top row down.</summary>
    public static int[] StripFor(int[] topDown) => new[] { topDown[2], topDown[1], topDown[0], 7, 7, 7 };

    public LineRig(int[][] windows, int[][]? lines = null, bool allLines = false, Action<SlotController>? configure = null, bool withControls = false)
    {
        // The callback works on its slot parameter because Reels is not assigned until the ReelRig
        // constructor has returned.
        Reels = new ReelRig(windows.Select(StripFor).ToArray(), configure: slot =>
        {
            var linesGo = new GameObject("Lines", slot.Transform);
            Lines = linesGo.AddComponent<LinesController>();
            Lines.slot = slot;
            Lines.createAllPossibleLines = allLines;
            Lines.slotLineRendererPrefab = new Template("line", parent =>
            {
                var go = new GameObject("renderer", parent);
                go.AddComponent<SolidLineRenderer>();
                return go;
            });
            if (lines is not null)
            {
                for (int k = 0; k < lines.Length; k++)
                {
                    var rows = lines[k];
                    // A row below 0 gives a null point, which is how a test makes a line that
                    // skips a reel.
                    var rcs = rows.Select((row, reel) => row < 0 ? null : slot.slotGroupsBeh[reel].rayCasters[row]).ToArray();
                    Lines.CreateLine(rcs, k + 1);
                }
            }
            var winGo = new GameObject("Win", slot.Transform);
            Win = winGo.AddComponent<WinController>();
            Win.slot = slot;
            Win.linesController = Lines;
            slot.winController = Win;
            if (withControls)
            {
                Controls = new GameObject("Controls", slot.Transform).AddComponent<SlotControls>();
                Controls.linesController = Lines;
                Lines.controls = Controls;
            }
            // Runs last, so a test's own setup finds the lines, the win controller and the
            // controls in place and can override them.
            configure?.Invoke(slot);
        });
        Reels.Driver.Frame();
    }

    public ReelRig Reels { get; }
    public LinesController Lines { get; private set; } = null!;
    public WinController Win { get; private set; } = null!;
    public SlotControls? Controls { get; private set; }
    public SlotController Slot => Reels.Controller;

    public void SelectAll() => Lines.ChangeSelectedLinesHandler(Lines.LinesCount, false);

    public void Dispose() => Reels.Dispose();
}
