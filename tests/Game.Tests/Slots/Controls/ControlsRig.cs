using Engine.Core;
using Engine.Logging;
using Engine.Screens;
using Engine.Storage;
using Engine.UI;
using Vexo;

namespace GameTests.Slot;

/// <summary>
/// Two slot screens, "Gems" and "Fruit", each with a slot player and a fully texted control panel;
/// the store outlives screen loads, so a second visit sees what the first one kept.
/// </summary>
internal sealed class ControlsRig : IDisposable
{
    public ControlsRig(int coins = 500, Action<SlotControls>? configure = null, int lines = 0)
    {
        Configure = configure;
        Coins = coins;
        LineCount = lines;
        var list = new ScreenList();
        list.Add("Slots", "Gems", Build);
        list.Add("Slots", "Fruit", Build);
        Runtime = new Runtime(new RuntimeOptions { Store = Store, Log = new Logger(Log), ScreenList = list });
        Driver = new HeadlessDriver(Runtime, 35);
    }

    public MemoryStore Store { get; } = new();
    public CapturedLog Log { get; } = new();
    public Runtime Runtime { get; }
    public HeadlessDriver Driver { get; }
    public Action<SlotControls>? Configure { get; set; }
    public int Coins { get; set; }
    public int LineCount { get; set; }
    public LinesController? Lines { get; private set; }

    public SlotControls Controls { get; private set; } = null!;
    public SlotPlayer Player { get; private set; } = null!;

    /// <summary>Loads a screen and runs frames until its controls have started.</summary>
    public SlotControls Open(string screen = "Gems")
    {
        Runtime.Screens.LoadNow(screen);
        Driver.Frames(3);
        return Controls;
    }

    public string TextOf(UiText? text) => text?.Text ?? "<none>";

    private void Build(ScreenContext ctx)
    {
        var playerGo = new GameObject("Player");
        Player = playerGo.AddComponent<SlotPlayer>();
        Player.defCoinsCount = Coins;
        Player.saveData = false;

        var panel = new GameObject("Controls");
        var c = panel.AddComponent<SlotControls>();
        UiText T(string name) => new GameObject(name, panel.Transform).AddComponent<UiText>();
        c.LineBetSumText = T("LineBet");
        c.TotalBetSumText = T("TotalBet");
        c.LinesCountText = T("Lines");
        c.FreeSpinText = T("FreeSpinCaption");
        c.FreeSpinCountText = T("FreeSpins");
        c.AutoSpinsCountText = T("AutoSpins");
        c.InfoText = T("Info");
        c.balanceAmountText = T("Balance");
        c.WinAmountText = T("Win");
        c.MiniJackpotAmountText = T("Mini");
        c.MaxiJackpotAmountText = T("Maxi");
        c.MegaJackpotAmountText = T("Mega");
        if (LineCount > 0) c.linesController = Lines = LineSet(c);
        Configure?.Invoke(c);
        Controls = c;
    }

    /// <summary>A line set of <see cref="LineCount"/> lines, each with its button; it puts all of them in play when it starts.</summary>
    private LinesController LineSet(SlotControls c)
    {
        var go = new GameObject("Lines");
        var set = go.AddComponent<LinesController>();
        set.controls = c;
        set.burnLinesAtStart = false;
        for (int i = 1; i <= LineCount; i++)
        {
            var line = new GameObject("Line " + i, go.Transform).AddComponent<LineBehavior>();
            line.number = i;
            new GameObject("Button " + i, line.Transform).AddComponent<LineButtonBehavior>();
        }
        return set;
    }

    public void Dispose() => Runtime.Dispose();
}
