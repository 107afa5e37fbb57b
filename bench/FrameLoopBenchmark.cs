/*
 * Builds a synthetic screen in code and times single calls of Runtime.Frame on it. Setup registers
 * Build as the screen "busy", loads it and steps 120 frames before measuring starts; Cleanup
 * disposes the runtime. All operations of a run share that one runtime, so each frame continues
 * from the last, and the load has to keep itself going: the routines in Ticker loop without end
 * and the tweens are set to repeat.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Screens;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;

namespace Bench;

/// <summary>
/// The cost of one frame of a busy screen: 1 000 objects each with a per-frame component, 200
/// tweens playing and 50 timed routines waiting, under a canvas of 100 buttons. One operation is
/// one frame at 60 a second; once with the pointer away, once resting on a button.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private const int Objects = 1000;
    private const int TweenCount = 200;
    private const int RoutineCount = 50;
    /// <summary>
    /// A fixed step, so the simulated time per operation doesn't depend on how fast the machine
    /// runs it.
    /// </summary>
    private const double FrameSeconds = 1.0 / 60.0;

    private Runtime runtime = null!;

    /// <summary>
    /// BenchmarkDotNet sets this before Setup runs and measures each value separately, so Setup can
    /// read it.
    /// </summary>
    [Params(false, true)]
    public bool PointerOnButton { get; set; }

    /// <summary>Wobbles its object a little every frame, as the screen's idle animations do.</summary>
    private sealed class Wobbler : Component
    {
        public float Phase { get; set; }

        protected override void Update()
        {
            Phase += Time.DeltaTime;
            var p = Transform.LocalPosition;
            // Y is overwritten, not added to, so the height given in Build lasts only until the
            // first update; X and Z are kept.
            Transform.LocalPosition = p with { Y = MathF.Sin(Phase) * 0.1f };
        }
    }

    /// <summary>Holds the screen's routines: timed waits, frame waits and conditions.</summary>
    private sealed class Ticker : Component
    {
        public int Ticks { get; private set; }

        public IEnumerator Seconds(float period)
        {
            while (true)
            {
                yield return Wait.Seconds(period);
                Ticks++;
            }
        }

        public IEnumerator Frames()
        {
            while (true)
            {
                yield return null;
                Ticks++;
            }
        }

        public IEnumerator Until()
        {
            while (true)
            {
                // Declared inside the loop, so each pass captures its own target in a new closure.
                // Ticks is raised only by the other routines on the same Ticker; without them this
                // wait would never end.
                int target = Ticks + 10;
                yield return Wait.Until(() => Ticks >= target);
                yield return Wait.RealSeconds(0.25f);
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        var list = new ScreenList();
        list.Add("Bench", "busy", Build);
        runtime = new Runtime(new RuntimeOptions { ScreenList = list, Seed = 1 });
        runtime.Screens.LoadNow("busy");
        // The point equals the position Build gives button0.
        if (PointerOnButton) runtime.Input.SetPointer(new Vector2(45, 45), false);
        // Let every Start run and the routines settle into their waits.
        for (int i = 0; i < 120; i++) runtime.Frame(FrameSeconds);
    }

    private static void Build(ScreenContext context)
    {
        var groups = new List<Transform>();
        for (int g = 0; g < 10; g++)
        {
            var group = new GameObject($"group{g}");
            group.Transform.LocalPosition = new Vector3(g - 5, 0, 0);
            groups.Add(group.Transform);
        }
        var objects = new List<GameObject>();
        for (int i = 0; i < Objects; i++)
        {
            var go = GameObject.Create($"object{i}", groups[i % groups.Count], new Vector3(0, i * 0.01f, 0));
            go.Add(new Wobbler { Phase = i * 0.1f });
            objects.Add(go);
        }
        for (int i = 0; i < TweenCount; i++)
        {
            // Tweening a child leaves the parent's position to its Wobbler, so the two don't
            // overwrite each other.
            var target = GameObject.Create($"tweened{i}", objects[i].Transform, Vector3.Zero);
            // Durations run from 0.5 to 2.49 seconds, which spreads out the turnarounds.
            target.Transform.LocalMoveTo(new Vector3(1, 1, 0), 0.5f + i * 0.01f)
                .SetEase(Ease.InOutSine)
                .SetLoops(-1, LoopType.Yoyo);
        }
        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < 100; i++)
        {
            // Ten buttons to a row: button 37 lands at 45 + 7 * 120 = 885, 45 + 3 * 60 = 225.
            var button = GameObject.Create($"button{i}", canvas.Transform, new Vector3(45 + i % 10 * 120, 45 + i / 10 * 60, 0));
            button.AddComponent<UiButton>().Size = new Vector2(100, 40);
        }
        var ticker = new GameObject("ticker").AddComponent<Ticker>();
        for (int i = 0; i < RoutineCount; i++)
        {
            // Of 50 routines, 10 run Frames, 10 Until and 30 Seconds, with periods from 0.07 to
            // 0.54 seconds.
            ticker.StartRoutine((i % 5) switch
            {
                0 => ticker.Frames(),
                1 => ticker.Until(),
                _ => ticker.Seconds(0.05f + i * 0.01f),
            });
        }
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark(Description = "One frame: 1000 objects, 200 tweens, 50 routines, 100 buttons")]
    public void Frame() => runtime.Frame(FrameSeconds);
}
