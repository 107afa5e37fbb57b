/*
 * Builds a complete roulette table in a headless runtime, so that tests can place bets and read
 * what the table shows. The constructor prepares the store, log, runtime and templates, then
 * assembles the game objects and wires their public fields by hand, and last runs one frame to let
 * the components start. Tests then add betting fields and chips through Field and Select and move
 * time on with Driver. Everything hangs on the one Runtime, which goes when the fixture is
 * disposed.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.Logging;
using Engine.Storage;
using Engine.UI;

namespace GameTests.RouletteGame.Roulette;

/// <summary>A bare roulette table: the services, the labels and buttons, and fields made to order.</summary>
internal sealed class TableFixture : IDisposable
{
    /// <summary>
    /// A null storedBalance leaves the key out of the store altogether, which is not the same as
    /// storing 0. With start false no frame is run, so a test can still change the wiring before
    /// the first one.
    /// </summary>
    public TableFixture(float? storedBalance = null, bool start = true)
    {
        Store = new MemoryStore();
        if (storedBalance is { } b) Store.SetFloat(BalanceManager.BalanceKey, b);
        Log = new CapturedLog();
        Runtime = new Runtime(new RuntimeOptions { Seed = 3, Store = Store, Log = new Logger(Log) });
        Driver = new HeadlessDriver(Runtime, 50);
        // Must come before the chip bar is wired, which loads pile0, pile1 and so on by name.
        RegisterResources();

        var table = new GameObject("Table");
        Results = table.AddComponent<ResultManager>();
        Pool = table.AddComponent<BetPool>();
        Scene = table.AddComponent<SceneRoulette>();
        table.AddComponent<Cloth>();
        Audio = table.AddComponent<AudioManager>();
        // Four clips, sound0 to sound3. SoundsPlayed finds them again by the same prefix, so the
        // two have to change together.
        Audio.audioEvent = Enumerable.Range(0, 4).Select(i => new AudioEvent { clip = new AudioClip("sound" + i, 0.2f) }).ToArray();

        Scene.textBalance = Text("Balance");
        Scene.textBet = Text("Bet");
        Scene.resultText = Text("Result");
        Scene.clearButton = Button("Clear");
        Scene.undoButton = Button("Undo");
        Scene.rebetButton = Button("Rebet");
        Scene.rollButton = Button("Roll");
        Scene.pool = Pool;

        var bar = new GameObject("ChipBar");
        Chips = bar.AddComponent<ChipManager>();
        // One pile for each entry of CHIP_VALUES and in the same order, so index i means the same
        // chip in both arrays.
        Chips.Chips = Enumerable.Range(0, ChipStack.CHIP_VALUES.Length).Select(i => Runtime.Resources.Load<Template>("pile" + i)).ToArray();

        var plateObject = new GameObject("Limits");
        Plate = plateObject.AddComponent<LimitBetPlate>();
        Plate.minT = Text("Min");
        Plate.maxT = Text("Max");
        Plate.plate = plateObject.AddComponent<UiImage>();
        // Starts at alpha 0, so a PlateAlpha above 0 shows that the plate has been faded in since.
        Plate.plate.Color = Color.White.WithAlpha(0f);

        var tipObject = new GameObject("ToolTipManager");
        ToolTip = tipObject.AddComponent<ToolTipManager>();
        ToolTip.toolTip = new GameObject("ToolTip", tipObject.Transform);
        ToolTip.toolTipText = ToolTip.toolTip.AddComponent<UiText>();
        ToolTip.toolTipStake = new GameObject("Stake", ToolTip.toolTip.Transform).AddComponent<UiText>();

        var display = new GameObject("Display");
        Display = display.AddComponent<WinSequence>();
        Display.winPanel = new GameObject("WinPanel", display.Transform);
        Display.winPanel.SetActive(false);
        Display.winText = Display.winPanel.AddComponent<UiText>();
        // The same text object as the scene's, so a test reads one label whichever of the two
        // wrote to it.
        Display.resultText = Scene.resultText;
        Display.historyContent = new GameObject("History", display.Transform).Transform;
        Display.historyEntryTemplate = new Template("Entry", parent =>
        {
            var entry = new GameObject("Entry", parent);
            new GameObject("Black", entry.Transform).AddComponent<UiText>();
            new GameObject("Red", entry.Transform).AddComponent<UiText>();
            return entry;
        });
        Results.winSequience = Display;

        // Added last, when the labels, buttons and results it may meet are already wired.
        table.AddComponent<BalanceManager>();
        if (start) Driver.Frame();
    }

    public Runtime Runtime { get; }
    public HeadlessDriver Driver { get; }
    public MemoryStore Store { get; }
    public CapturedLog Log { get; }
    public ResultManager Results { get; }
    public BetPool Pool { get; }
    public SceneRoulette Scene { get; }
    public AudioManager Audio { get; }
    public ChipManager Chips { get; }
    public LimitBetPlate Plate { get; }
    public ToolTipManager ToolTip { get; }
    public WinSequence Display { get; }

    /// <summary>A started field covering the given numbers.</summary>
    public BetSpace Field(BetType kind, params int[] numbers)
    {
        var go = new GameObject(kind + string.Join("-", numbers));
        // The x position grows by 0.1 for each number covered: one number lies at 0.1, eighteen at
        // about 1.8. Fields covering equally many numbers share a position.
        go.Transform.Position = new Vector3(numbers.Length * 0.1f, 0, 0);
        if (kind == BetType.Straight) go.AddComponent<SpriteRenderer>();
        var space = go.AddComponent<BetSpace>();
        space.betType = kind;
        space.winningNumbers = numbers;
        // Runs after the type and numbers are set, so the field starts with them in place. It also
        // moves the rest of the table on by one frame.
        Driver.Frame();
        return space;
    }

    /// <summary>A chip of the bar with the given value, selected.</summary>
    public Chip Select(float value)
    {
        // The chip becomes a child of the bar, and no frame is run between adding and selecting
        // it.
        var chip = new GameObject("Chip" + value, Chips.Transform).AddComponent<Chip>();
        chip.value = value;
        chip.Select();
        return chip;
    }

    /// <summary>How often a numbered sound event has been started.</summary>
    public int SoundsPlayed(int index) => ((HeadlessAudioBackend)Runtime.Audio.Backend).Played.Count(n => n == "sound" + index);

    public float PlateAlpha => Plate.plate!.Color.A;

    private void RegisterResources()
    {
        Runtime.Resources.Register("chipstack", new Template("chipstack", parent =>
        {
            var go = new GameObject("ChipStack", parent);
            go.AddComponent<ChipStack>();
            return go;
        }));
        for (int i = 0; i < ChipStack.CHIP_VALUES.Length; i++)
        {
            // A local of the loop body, so each template keeps its own value. The lambda runs
            // later; reading CHIP_VALUES[i] there would use the final i, which is past the end of
            // the array.
            int value = ChipStack.CHIP_VALUES[i];
            Runtime.Resources.Register("pile" + i, new Template("pile" + i, parent =>
            {
                var go = new GameObject(value.ToString(), parent);
                go.AddComponent<SpriteRenderer>();
                return go;
            }));
        }
    }

    private static UiText Text(string name) => new GameObject(name).AddComponent<UiText>();

    private static UiButton Button(string name) => new GameObject(name).AddComponent<UiButton>();

    public void Dispose() => Runtime.Dispose();
}
