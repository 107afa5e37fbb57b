using Engine.Core;
using Engine.Logging;
using Engine.Storage;
using Vexo;
using GameTests.GUI.Utils;

namespace GameTests.Slot;

/// <summary>
/// A whole slot screen in small: five reels whose strips hold one symbol each (so every spin
/// shows the same window), one line across the middle row, the controls, the player and the
/// window manager. Reels turn in half a second so that a test plays many spins quickly.
/// </summary>
internal sealed class SpinRig : IDisposable
{
    private readonly LineRig rig;

    public SpinRig(int[] window, List<PayLine>? payTable = null, List<ScatterPay>? scatters = null, int coins = 1000,
        Action<SlotController>? configure = null, Action<SlotControls>? configureControls = null, Action<SlotPlayer>? configurePlayer = null,
        int lines = 1)
    {
        var lineRows = Enumerable.Range(0, lines).Select(_ => Enumerable.Repeat(1, window.Length).ToArray()).ToArray();
        rig = new LineRig(window.Select(s => new[] { s, s, s }).ToArray(), lineRows, configure: slot =>
        {
            for (int r = 0; r < window.Length; r++)
                slot.slotGroupsBeh[r].symbOrder = Enumerable.Repeat(window[r], 6).ToList();
            slot.mainRotateTime = 0.5f;
            slot.InRotTime = 0.05f;
            slot.OutRotTime = 0.05f;
            slot.payTable = payTable ?? new List<PayLine>();
            slot.scatterPayTable = scatters ?? new List<ScatterPay>();
            slot.useScatter = scatters is not null;
            slot.scatter_id = scatters is null ? -1 : 6;
            slot.winController!.lineWinShowTime = 3f;

            var playerGo = new GameObject("Player");
            Player = playerGo.AddComponent<SlotPlayer>();
            Player.saveData = false;
            Player.defCoinsCount = coins;
            configurePlayer?.Invoke(Player);

            var gui = new GameObject("Gui").AddComponent<SlotGuiController>();
            gui.messageTemplate = GuiFixture.MessageTemplate();
            Gui = gui;
            slot.BigWinPrefab = GuiFixture.MessageTemplate();

            var c = new GameObject("Controls").AddComponent<SlotControls>();
            c.slot = slot;
            c.linesController = slot.winController.linesController;
            c.linesController!.controls = c;
            slot.controls = c;
            Controls = c;
            configureControls?.Invoke(c);
            configure?.Invoke(slot);
        });
        Driver.Frames(3);
    }

    public Runtime Runtime => rig.Reels.Runtime;
    public HeadlessDriver Driver => rig.Reels.Driver;
    public CapturedLog Log => rig.Reels.Log;
    public SlotController Slot => rig.Slot;
    public WinController Win => rig.Win;
    public SlotControls Controls { get; private set; } = null!;
    public SlotPlayer Player { get; private set; } = null!;
    public SlotGuiController Gui { get; private set; } = null!;

    public List<string> Messages => Log.Lines.Select(l => l.Text).ToList();

    /// <summary>Runs until no spin is in progress and no window is open, or fails after <paramref name="seconds"/>.</summary>
    public void Settle(float seconds = 30) =>
        Assert.True(Driver.RunUntil(() => !Slot.SlotsRunned && Gui.HasNoPopUp, seconds), "the spin did not settle");

    /// <summary>Presses spin and plays the spin through its settlement.</summary>
    public SpinResult? SpinOnce()
    {
        var before = Slot.LastSpin;
        Controls.Spin_Click();
        Settle();
        return ReferenceEquals(before, Slot.LastSpin) ? null : Slot.LastSpin;
    }

    /// <summary>A row that pays for <paramref name="symbol"/> on every reel.</summary>
    public static PayLine Row(int symbol, int pay, int freeSpins = 0, int reels = 5) =>
        new(Enumerable.Repeat(symbol, reels).ToArray(), pay, freeSpins);

    public void Dispose() => rig.Dispose();
}
