/*
 * Builds a slot scene for tests and turns its reels without a screen, so the symbols read from the
 * tiles can be checked against the strip. The constructor creates the runtime, then the icons,
 * controller and reels, lets the caller adjust them, and runs one frame. A test then spins a reel
 * to a stop and compares the window read through the reading points with the one computed from the
 * strip. Disposing the rig disposes the runtime that its driver runs.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Logging;
using Engine.Physics;
using Vexo;

namespace GameTests.Slot;

/// <summary>A slot with real reels, tiles and reading points, driven headless at the slot's 35 frames a second.</summary>
internal sealed class ReelRig : IDisposable
{
    /// <summary>
    /// Wider than a tile's 3.13, so the hit areas of neighbouring reels do not overlap.
    /// </summary>
    public const float ReelPitch = 4f;

    public ReelRig(int[][] strips, int symbols = 8, int tileCount = 30, int windowSize = 3, int seed = 1,
        Action<SlotController>? configure = null, Action<SlotGroupBehavior>? configureReel = null)
    {
        Log = new CapturedLog();
        Runtime = new Runtime(new RuntimeOptions { Seed = seed, Log = new Logger(Log) });
        Driver = new HeadlessDriver(Runtime, 35);
        // Sprite names carry the icon's index and a "_blur" ending, so a test can tell from the
        // name which symbol a tile shows and whether it is blurred.
        Icons = Enumerable.Range(0, symbols).Select(i => new SlotIcon("s" + i, null, true) { iconBlur = "s" + i + "_blur" }).ToArray();

        var root = new GameObject("Slot");
        Controller = root.AddComponent<SlotController>();
        Controller.slotIcons = Icons;
        Controller.SlotTilesCount = tileCount;
        Controller.tilePrefab = new Template("tile", parent =>
        {
            var go = new GameObject("tile", parent);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.Size = new Vector2(3.13f, 3.13f);
            go.AddComponent<RectHitArea>().Size = new Vector2(3.13f, 3.13f);
            go.AddComponent<SlotSymbol>();
            return go;
        });

        var reels = new SlotGroupBehavior[strips.Length];
        for (int r = 0; r < strips.Length; r++)
        {
            var reelGo = GameObject.Create("Reel " + r, root.Transform, new Vector3(r * ReelPitch, 0, 0));
            var reel = reelGo.AddComponent<SlotGroupBehavior>();
            reel.symbOrder = strips[r].ToList();
            reel.rayCasters = new RayCaster[windowSize];
            for (int k = 0; k < windowSize; k++)
            {
                // The height is worked out before configureReel runs, so changing the tile size or
                // gap there does not move the reading points.
                float y = SlotGroupBehavior.WindowRowY(tileCount, reel.tileSizeY, reel.gapY, windowSize, k);
                reel.rayCasters[k] = GameObject.Create("Row " + k, reelGo.Transform, new Vector3(0, y, 0)).AddComponent<RayCaster>();
            }
            configureReel?.Invoke(reel);
            reels[r] = reel;
        }
        Controller.slotGroupsBeh = reels;
        // Both hooks run before the first frame, so their settings are in place when that frame
        // starts the reels.
        configure?.Invoke(Controller);
        Driver.Frame();
    }

    public Runtime Runtime { get; }
    public HeadlessDriver Driver { get; }
    public CapturedLog Log { get; }
    public SlotIcon[] Icons { get; }
    public SlotController Controller { get; }
    public SlotGroupBehavior Reel(int i) => Controller.slotGroupsBeh[i];

    /// <summary>What the reading points of a reel report, from the top row down (-1 for no tile).</summary>
    public int[] Window(int reel) =>
        Reel(reel).rayCasters.Select(rc => rc.GetSymbol()?.IconID ?? -1).ToArray();

    /// <summary>The window a reel at rest on <paramref name="stop"/> must show, from the top row down.</summary>
    public static int[] Expected(IReadOnlyList<int> strip, int stop, int windowSize) =>
        Enumerable.Range(0, windowSize).Select(k => strip[(stop + windowSize - 1 - k) % strip.Count]).ToArray();

    /// <summary>Turns one reel to a stop with short, plain timings and runs until it rests.</summary>
    public bool Spin(int reel, int stop, EaseAnim main = EaseAnim.EaseInOutSine, float time = 0.6f)
    {
        bool done = false;
        // Wind-up and settle take 0.15 s and 7 degrees each. The callback only sets the flag, and
        // the result is false if it has not come within the limit.
        Reel(reel).NextRotateCylinderEase(main, EaseAnim.EaseOutSine, EaseAnim.EaseOutBack, time, 0.1f, 0.15f, 0.15f, 7f, 7f, stop, () => done = true);
        return Driver.RunUntil(() => done, 30);
    }

    public bool AnyRotating => Controller.slotGroupsBeh.Any(r => r.IsRotating);

    public void Dispose() => Runtime.Dispose();
}
