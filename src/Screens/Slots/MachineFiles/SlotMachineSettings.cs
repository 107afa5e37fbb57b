using Engine.Core;
using Vexo;

namespace Screens.Slots;

/// <summary>The authored companions of a machine screen: the player, the controls with their bets and pots, the bonus handlers and the jackpot windows.</summary>
internal static class SlotMachineSettings
{
    /// <summary>What a new player starts with, the slot player's own default; the balance is kept between visits.</summary>
    public const int StartCoins = SlotPlayer.StartCoins;

    public static SlotPlayer Player()
    {
        var player = new GameObject("SlotPlayer").AddComponent<SlotPlayer>();
        player.defCoinsCount = StartCoins;
        player.saveData = true;
        return player;
    }

    public static SlotControls Controls(SlotController slot, LinesController lines, SlotMachine machine)
    {
        var controls = new GameObject("Controls").AddComponent<SlotControls>();
        controls.slot = slot;
        controls.linesController = lines;
        controls.saveData = true;
        controls.maxLineBet = machine.Bets.MaxLineBet;
        controls.defLineBet = machine.Bets.DefLineBet;
        controls.defAutoSpins = machine.Bets.DefAutoSpins;
        controls.waysStake = machine.Bets.WaysStake;
        controls.maxAutoSpins = Math.Max(machine.Bets.DefAutoSpins, 1000);
        (controls.miniStart, controls.maxiStart, controls.megaStart) = machine.JackpotStarts;
        lines.controls = controls;
        slot.controls = controls;
        return controls;
    }

    /// <summary>Five scatters give extra level progress and open the fortune wheel, and four open the chest pick, where the machine pays for them.</summary>
    public static SlotEvents Events(SlotMachine machine)
    {
        var events = new GameObject("SlotEvents").AddComponent<SlotEvents>();
        events.chestsCount = SlotChestWindow.Chests;
        foreach (var row in machine.ScatterPayTable)
        {
            if (row.scattersCount == 5)
            {
                row.WinEvent += events.Scatter_5;
                row.WinEvent += events.Bonus_5;
            }
            else if (row.scattersCount == 4) row.WinEvent += events.Scatter_4;
        }
        return events;
    }

    /// <summary>Each kind's window and its celebration on the jackpot board.</summary>
    public static void JackPotWindows(Engine.Core.Runtime runtime, SlotControls controls, SlotJackpotWindows windows)
    {
        controls.miniJackPotWinPuPrefab = SlotJackpotBoard.Window(runtime, windows.Mini, JackPotType.Mini);
        controls.maxiJackPotWinPuPrefab = SlotJackpotBoard.Window(runtime, windows.Maxi, JackPotType.Maxi);
        controls.megaJackPotWinPuPrefab = SlotJackpotBoard.Window(runtime, windows.Mega, JackPotType.Mega);
        controls.miniJackPotModestPuPrefab = SlotJackpotBoard.Window(runtime, windows.Mini, JackPotType.Mini, modest: true);
        controls.maxiJackPotModestPuPrefab = SlotJackpotBoard.Window(runtime, windows.Maxi, JackPotType.Maxi, modest: true);
        controls.megaJackPotModestPuPrefab = SlotJackpotBoard.Window(runtime, windows.Mega, JackPotType.Mega, modest: true);
        controls.miniJackPotWinPrefab = SlotJackpotBoard.Celebration(runtime, JackPotType.Mini);
        controls.maxiJackPotWinPrefab = SlotJackpotBoard.Celebration(runtime, JackPotType.Maxi);
        controls.megaJackPotWinPrefab = SlotJackpotBoard.Celebration(runtime, JackPotType.Mega);
        if (controls.slot is not null) controls.slot.jpController = controls.jackPotController;
    }
}
