using Engine.Core;
using Engine.Logging;
using Engine.Screens;
using Engine.Storage;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// A machine file built into its real slot screen, headless, for the measuring tools: the started
/// slot controller, its controls and lines, ready to be reduced to numbers or spun.
/// </summary>
public sealed class SlotMachineMeasure : IDisposable
{
    private SlotMachineMeasure(Runtime runtime, HeadlessDriver driver, SlotController slot, SlotMachine machine, string screen)
    {
        Runtime = runtime;
        Driver = driver;
        Slot = slot;
        Machine = machine;
        Screen = screen;
    }

    public Runtime Runtime { get; }
    public HeadlessDriver Driver { get; }
    public SlotController Slot { get; }
    public SlotControls Controls => Slot.controls ?? throw new InvalidOperationException("The machine has no controls.");
    public SlotMachine Machine { get; }
    /// <summary>The screen's name, which keys the machine's pots in the store.</summary>
    public string Screen { get; }

    /// <summary>The screen a machine file is played on: the shipped machines and the machine folders under their own names.</summary>
    public static string ScreenFor(string path)
    {
        if (Path.GetFileName(path) == SlotMachineFolder.MachineFile)
            return SlotMachineFolder.ScreenOf(Path.GetFileName(Path.GetDirectoryName(Path.GetFullPath(path)))!);
        string name = Path.GetFileNameWithoutExtension(path);
        return name switch
        {
            "classic" => SlotScreens.Classic,
            "gems" => SlotScreens.Gems,
            _ => "Measured_" + name,
        };
    }

    /// <summary>Reads and builds the machine of <paramref name="path"/>; a refused file throws with the loader's message.</summary>
    public static SlotMachineMeasure Start(string path, IPersistentStore? store = null, int seed = 1)
    {
        var machine = SlotMachineLoader.LoadFrom(path, out string? error) ?? throw new InvalidDataException(error);
        return Start(machine, ScreenFor(path), store, seed);
    }

    public static SlotMachineMeasure Start(SlotMachine machine, string screen, IPersistentStore? store = null, int seed = 1)
    {
        var windows = SlotJackpotWindows.Load(out var refusal) ?? throw new InvalidDataException(refusal?.Message);
        var list = new ScreenList();
        list.Add(ScreenCatalog.SlotSide, screen, context => SlotMachineBuilder.Build(context, machine, windows));
        var runtime = new Runtime(new RuntimeOptions
        {
            ScreenList = list,
            Seed = seed,
            Store = store ?? new MemoryStore(),
            Log = new Logger(),
        });
        runtime.MakeCurrent();
        if (!runtime.Screens.LoadNow(screen)) throw new InvalidOperationException("The screen " + screen + " did not load.");
        var driver = new HeadlessDriver(runtime, 35);
        driver.Frames(3);
        var slot = SlotController.CurrentSlot ?? throw new InvalidOperationException("The machine " + machine.Title + " did not build.");
        return new SlotMachineMeasure(runtime, driver, slot, machine, screen);
    }

    public void Dispose() => Runtime.Dispose();
}
