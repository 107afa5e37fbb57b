using Desktop.Rendering;
using Engine.Core;
using Engine.Logging;
using Engine.Randomness;
using Vexo;
using VexoFW;

namespace Desktop.Capture;

/// <summary>
/// With VEXO_FLASH_STAGE set to a list of effects (e.g. "bigwin,mega,roulette") and
/// VEXO_FLASH_CLIPS to a folder, the program plays each celebration in turn on its own screen and
/// records it as the player sees it: the game runs at its target frame rate, whatever the machine
/// draws at, and every drawn frame of the effect is kept, shrunk, in "<effect>.clip" in the
/// folder. VEXO_FLASH_CALM=1 plays them in calm mode, VEXO_FLASH_CALM=both plays each twice, the
/// second time in calm mode into "<effect>.calm.clip". The program quits after the last one.
/// "strobe" is no effect of the game: half the screen turning black and white every three frames,
/// the picture a flash check must refuse.
/// </summary>
public sealed class EffectStage
{
    public const string EffectsVariable = "VEXO_FLASH_STAGE";
    public const string FolderVariable = "VEXO_FLASH_CLIPS";
    public const string CalmVariable = "VEXO_FLASH_CALM";
    public const int ClipWidth = 160, ClipHeight = 90;
    public const string StrobeName = "strobe";

    /// <summary>One celebration: where it plays, how it is brought about, when its recording starts and how long it lasts.</summary>
    private sealed record Effect(string Name, string Screen, Action<Runtime> Trigger, Func<Runtime, bool> Started, double Seconds,
        params (double At, Action<Runtime> Do)[] Timeline);

    private static readonly Effect[] Effects =
    [
        SlotWin("bigwin", hooks => hooks.NextBigWin = true),
        SlotWin("mini", hooks => hooks.NextJackPot = JackPotType.Mini),
        SlotWin("maxi", hooks => hooks.NextJackPot = JackPotType.Maxi),
        SlotWin("mega", hooks => hooks.NextJackPot = JackPotType.Mega),
        SlotWin("freespins", hooks => hooks.NextScatters = 3),
        new("chest", "ClassicSlot", r => Spin(r, hooks => hooks.NextScatters = 4), _ => Component.FindFirst<ChestMiniGamePU>() is not null, 5,
            (1.5, _ => PickChest())),
        new("wheel", "ClassicSlot", r => Spin(r, hooks => hooks.NextScatters = 5), _ => Component.FindFirst<WheelController>() is not null, 5),
        new("roulette", "RouletteEuropean", BetAndRoll, _ => Component.FindFirst<BallManager>() is { bouncing: true }, 5),
        new("blackjack", "BlackjackTable", DealBlackjack, _ => true, 8),
        new(StrobeName, "Hub", _ => Strobe.Show(), _ => true, 2),
    ];

    public static IReadOnlyList<string> Names { get; } = Effects.Select(e => e.Name).ToArray();

    private readonly Runtime runtime;
    private readonly Logger log;
    private readonly string folder;
    private readonly Queue<(Effect Effect, bool Calm)> waiting;
    private Effect? playing;
    private bool calm;
    private FrameClip? clip;
    private int captured, timelineDone;

    private EffectStage(Runtime runtime, Logger log, string folder, IEnumerable<(Effect, bool)> effects)
    {
        this.runtime = runtime;
        this.log = log;
        this.folder = folder;
        waiting = new Queue<(Effect, bool)>(effects);
    }

    public static EffectStage? FromEnvironment(Runtime runtime, Logger log)
    {
        string? asked = Environment.GetEnvironmentVariable(EffectsVariable);
        string? folder = Environment.GetEnvironmentVariable(FolderVariable);
        if (string.IsNullOrWhiteSpace(asked) || string.IsNullOrWhiteSpace(folder)) return null;
        string modes = Environment.GetEnvironmentVariable(CalmVariable)?.Trim() ?? "";
        bool[] calm = modes switch { "1" => [true], "both" => [false, true], _ => [false] };
        var effects = new List<(Effect, bool)>();
        foreach (string name in asked.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (Effects.FirstOrDefault(e => e.Name == name) is { } effect) effects.AddRange(calm.Select(c => (effect, c)));
            else log.Warning($"{EffectsVariable}: no effect is called {name} (there are {string.Join(", ", Names)}).");
        }
        Directory.CreateDirectory(folder);
        return new EffectStage(runtime, log, folder, effects);
    }

    /// <summary>After a frame is drawn: keeps it when an effect is recording, then moves the stage on.</summary>
    public void AfterDraw(FrameRenderer renderer, int framesPerSecond)
    {
        if (playing is null)
        {
            Begin(framesPerSecond);
            return;
        }
        clip!.Add(renderer.ReadPicture(ClipWidth, ClipHeight));
        captured++;
        double at = captured / (double)clip.FramesPerSecond;
        while (timelineDone < playing.Timeline.Length && playing.Timeline[timelineDone].At <= at)
            playing.Timeline[timelineDone++].Do(runtime);
        if (at < playing.Seconds) return;
        string path = Path.Combine(folder, playing.Name + (calm ? ".calm" : "") + ".clip");
        clip.Save(path);
        log.Info($"Recorded {playing.Name}: {captured} frames at {clip.FramesPerSecond} a second into {path}.");
        playing = null;
    }

    private void Begin(int framesPerSecond)
    {
        if (!waiting.TryDequeue(out var turn))
        {
            runtime.Application.Quit();
            return;
        }
        var next = turn.Effect;
        calm = turn.Calm;
        runtime.MakeCurrent();
        CasinoSettings.Of(runtime).CalmMode = calm;
        runtime.Screens.LoadNow(next.Screen);
        // The screen settles unseen (and sets its frame rate), the effect is brought about, and the
        // game runs on unseen until it shows.
        Run(framesPerSecond, 1.0, () => false);
        int fps = runtime.Time.TargetFrameRate > 0 ? runtime.Time.TargetFrameRate : framesPerSecond;
        next.Trigger(runtime);
        if (!Run(fps, 60, () => next.Started(runtime)))
        {
            log.Error($"The effect {next.Name} did not show within a minute; nothing recorded.");
            return;
        }
        playing = next;
        clip = new FrameClip(ClipWidth, ClipHeight, fps);
        captured = 0;
        timelineDone = 0;
    }

    private bool Run(int fps, double seconds, Func<bool> done)
    {
        for (int i = 0; i < seconds * fps; i++)
        {
            if (done()) return true;
            runtime.Frame(1.0 / fps);
        }
        return done();
    }

    private static Effect SlotWin(string name, Action<SlotDebugHooks> arm)
    {
        bool started = false;
        return new Effect(name, "ClassicSlot", r =>
        {
            started = false;
            if (Component.FindFirst<SlotController>() is { } slot) slot.BeginWinCalcEvent += () => started = true;
            Spin(r, arm);
        }, _ => started, 5);
    }

    private static void Spin(Runtime runtime, Action<SlotDebugHooks> arm)
    {
        arm(runtime.Shared<SlotDebugHooks>());
        Component.FindFirst<SlotController>()?.SpinPress();
    }

    private static void PickChest()
    {
        if (Component.FindFirst<ChestMiniGamePU>() is not { } window || window.chests.Count == 0) return;
        window.Pick(0);
        window.chests[0].Open();
    }

    /// <summary>Red, black and zero: every number pays something.</summary>
    private static void BetAndRoll(Runtime runtime)
    {
        foreach (var space in Component.FindAll<BetSpace>())
        {
            if (space.betType is BetType.Red or BetType.Black || (space.betType == BetType.Straight && space.winningNumbers is [0]))
                space.ApplyBet(10);
        }
        SceneRoulette.Instance?.OnButtonRoll();
    }

    /// <summary>The shoe deals the player an ace and a king, the banker a five and a six.</summary>
    private static void DealBlackjack(Runtime runtime)
    {
        if (Game.Instance is not { } game || game.dealer is null) return;
        game.dealer.random = new Scripted([1, 13, 5, 6], new SeededRandom(7));
        game.AddChips(100);
        game.GameStart();
    }

    private sealed class Scripted(int[] first, IRandom rest) : IRandom
    {
        private int next;

        public int Range(int minInclusive, int maxExclusive) =>
            next < first.Length ? first[next++] : rest.Range(minInclusive, maxExclusive);

        public float Range(float minInclusive, float maxInclusive) => rest.Range(minInclusive, maxInclusive);

        public float Value => rest.Value;
    }

    /// <summary>Half the screen over everything, black and white in turn every three frames.</summary>
    private sealed class Strobe : Component
    {
        private Engine.UI.UiImage? image;
        private int frame;

        public static void Show()
        {
            var root = new GameObject("Strobe");
            root.AddComponent<Engine.UI.Canvas>().SortOrder = 10_000;
            var band = GameObject.Create("Band", root.Transform, new System.Numerics.Vector3(640, 180, 0));
            var strobe = band.AddComponent<Strobe>();
            strobe.image = band.AddComponent<Engine.UI.UiImage>();
            strobe.image.Size = new System.Numerics.Vector2(1280, 360);
        }

        protected override void Update()
        {
            if (image is not null) image.Color = frame++ / 3 % 2 == 0 ? Engine.Drawing.Color.White : Engine.Drawing.Color.Black;
        }
    }
}
