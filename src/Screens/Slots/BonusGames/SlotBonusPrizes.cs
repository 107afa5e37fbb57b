using Vexo;

namespace Screens.Slots;

/// <summary>
/// The prizes of a machine's bonus games, as the largest bet wins them, by the scatter count that
/// opens each: four scatters the chest pick (a chest of 500 to 1 000 coins in hundreds, each as
/// likely), five the fortune wheel (its sectors, each as likely). The machine screen hands them to
/// its slot, so the hold's price and the return measurement count what the bonuses pay.
/// </summary>
public static class SlotBonusPrizes
{
    /// <summary>What one chest may hold, each as likely: the player picks blind among chests drawn alike.</summary>
    public static int[] Chest { get; } = Enumerable.Range(SlotChestWindow.MinHundreds, SlotChestWindow.MaxHundreds - SlotChestWindow.MinHundreds + 1)
        .Select(h => h * 100).ToArray();

    /// <summary>The bonus wheel's sectors, each as likely.</summary>
    public static int[] Wheel(SlotWheelContent content) => content.BonusWheel.Wheel.Sectors.Select(s => s.Coins).ToArray();

    /// <summary>The machine has a scatter row for <paramref name="scatters"/> scatters, so its bonus can open.</summary>
    public static bool Opens(SlotMachine machine, int scatters) =>
        machine.UseScatter && machine.ScatterPayTable.Any(r => r.scattersCount == scatters);

    /// <summary>Records a bonus of the slot where the machine can open it.</summary>
    public static void Register(SlotController slot, SlotMachine machine, int scatters, int[] prizes)
    {
        if (Opens(machine, scatters)) slot.SetBonusPrizes(scatters, prizes);
    }

    /// <summary>Every bonus of a machine file, the wheel read from <paramref name="wheelFile"/> (left out when that file is refused).</summary>
    public static Dictionary<int, int[]> For(SlotMachine machine, string wheelFile = SlotWheelContent.File)
    {
        var prizes = new Dictionary<int, int[]>();
        if (Opens(machine, SlotEvents.ChestScatters)) prizes[SlotEvents.ChestScatters] = Chest;
        if (Opens(machine, SlotEvents.WheelScatters) && SlotWheelContent.Load(out _, wheelFile) is { } wheel)
            prizes[SlotEvents.WheelScatters] = Wheel(wheel);
        return prizes;
    }
}
