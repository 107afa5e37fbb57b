/*
 * Builds the scene that the touch tests share: a runtime, a driver, a camera and a touch pad, plus
 * helpers that place hit areas and buttons in world units. Pad, targets and buttons all write to
 * the one Log list, so a test can check the order of notifications across objects as well as their
 * number. Tests send touches straight to Pad or go through Driver, and must dispose the fixture to
 * end its runtime.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Logging;
using Engine.Physics;
using Vexo;

namespace GameTests.Touch;

/// <summary>A screen with a main camera (72 reference pixels to a world unit), a touch pad and a shared log of notifications.</summary>
internal sealed class TouchFixture : IDisposable
{
    public const float PixelsPerUnit = 72f;

    public TouchFixture()
    {
        // The runtime has to exist before the first GameObject, because new objects belong to the
        // current runtime. Captured and Log are already set here, since property initializers run
        // before the constructor body.
        Runtime = new Runtime(new RuntimeOptions { Log = new Logger(Captured) });
        Driver = new HeadlessDriver(Runtime, 35);
        new GameObject("camera").AddComponent<Camera>();
        Pad = new GameObject("pad").AddComponent<TouchPad>();
        Pad.ScreenPointerDownEvent += _ => Log.Add("screen:down");
        Pad.ScreenPointerUpEvent += _ => Log.Add("screen:up");
        Pad.ScreenDragEvent += _ => Log.Add("screen:drag");
        Driver.Frame();
    }

    public CapturedLog Captured { get; } = new();
    public Runtime Runtime { get; }
    public HeadlessDriver Driver { get; }
    public TouchPad Pad { get; }
    public List<string> Log { get; } = new();

    /// <summary>
    /// Turns world units into screen pixels around the centre (640, 360). Screen y grows downwards,
    /// hence the minus: Screen(-2, 0) is (496, 360) and Screen(0, 1) is (640, 288).
    /// </summary>
    public static Vector2 Screen(float x, float y) => new(640 + x * PixelsPerUnit, 360 - y * PixelsPerUnit);

    /// <summary>A one-unit square hit area at (x, y) whose target writes every notification to the log.</summary>
    public TouchPadMessageTarget Target(string name, float x, float y)
    {
        var go = Area(name, x, y);
        var t = go.AddComponent<TouchPadMessageTarget>();
        t.PointerDownEvent += _ => Log.Add($"{name}:down");
        t.DragBeginEvent += _ => Log.Add($"{name}:begin");
        t.DragEvent += _ => Log.Add($"{name}:drag");
        t.DragEnterEvent += _ => Log.Add($"{name}:enter");
        t.DragExitEvent += _ => Log.Add($"{name}:exit");
        t.PointerUpEvent += _ => Log.Add($"{name}:up");
        t.DragDropEvent += _ => Log.Add($"{name}:drop");
        return t;
    }

    /// <summary>
    /// The square is centred on (x, y) and reaches half a unit each way, so areas at 0 and 0.3
    /// overlap from -0.2 to 0.5. It carries no target, so touches on it log nothing by themselves.
    /// </summary>
    public static GameObject Area(string name, float x, float y)
    {
        var go = GameObject.Create(name, null, new Vector3(x, y, 0));
        go.AddComponent<RectHitArea>().Size = Vector2.One;
        return go;
    }

    public SceneButton Button(string name, float x, float y, bool latching = false, bool withRenderer = true)
    {
        var go = Area(name, x, y);
        // The renderer goes on before the button and already shows the normal sprite, so SpriteOf
        // gives "up" before any touch.
        if (withRenderer) go.AddComponent<SpriteRenderer>().Sprite = "up";
        var b = go.AddComponent<SceneButton>();
        b.normalSprite = "up";
        b.pressedSprite = "down";
        b.canFixed = latching;
        b.clickEventAction += _ => Log.Add($"{name}:click");
        // One frame runs after the fields are set, so the button has been through a frame with its
        // final settings before a test touches it.
        Driver.Frame();
        return b;
    }

    public string? SpriteOf(SceneButton b) => b.GetComponent<SpriteRenderer>()?.Sprite;

    /// <summary>
    /// Press and release at one point by pointer 0, with no drag and no frame in between.
    /// </summary>
    public void Tap(float x, float y)
    {
        Pad.OnPointerDown(0, Screen(x, y));
        Pad.OnPointerUp(0, Screen(x, y));
    }

    public int Count(string entry) => Log.Count(e => e == entry);

    public void Dispose() => Runtime.Dispose();
}
