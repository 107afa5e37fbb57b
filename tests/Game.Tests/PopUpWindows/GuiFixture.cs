/*
 * Sets up what the window tests share: a headless runtime, a driver that steps it, a canvas and a
 * SlotGuiController beneath it. Windows are built in code by WindowTemplate and MessageTemplate,
 * so sizes, places and clip names are known numbers and words that tests can compare. A test calls
 * Show, lets UntilOpen or the driver pass the time, checks the result, and disposes the fixture to
 * end the runtime.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Vexo;

namespace GameTests.GUI.Utils;

/// <summary>A slot screen's canvas with its window manager, at the slot screens' 35 frames a second.</summary>
internal sealed class GuiFixture : IDisposable
{
    /// <summary>
    /// Tests compare these clip names with the backend's Played list, so renaming a clip breaks
    /// their expectations.
    /// </summary>
    public static readonly AudioClip Open = new("open", 0.3f);
    public static readonly AudioClip Close = new("close", 0.3f);

    public GuiFixture()
    {
        // The order matters: the runtime takes the audio backend, the driver takes the runtime,
        // and game objects are created only once the runtime exists.
        Audio = new HeadlessAudioBackend();
        Runtime = new Runtime(new RuntimeOptions { AudioBackend = Audio });
        Driver = new HeadlessDriver(Runtime, 35);
        Canvas = new GameObject("canvas").AddComponent<Canvas>();
        Gui = new GameObject("gui", Canvas.Transform).AddComponent<SlotGuiController>();
        Gui.messageTemplate = MessageTemplate();
        Driver.Frame();
    }

    public Runtime Runtime { get; }
    public HeadlessAudioBackend Audio { get; }
    public HeadlessDriver Driver { get; }
    public Canvas Canvas { get; }
    public SlotGuiController Gui { get; }

    /// <summary>A full-screen dimmed window with a 400 × 300 panel, faded in and out by default.</summary>
    public static Template WindowTemplate(WindowOpions? options = null, bool transition = true) => new("window", parent =>
    {
        var root = new GameObject("window", parent);
        root.AddComponent<UiImage>().Size = new Vector2(1280, 720);
        // A zero pivot puts the image's corner at the root's origin, so it covers (0, 0) to (1280,
        // 720) and the panel at (640, 360) sits in its centre.
        root.GetComponent<UiImage>()!.Pivot = Vector2.Zero;
        root.GetComponent<UiImage>()!.Color = new Engine.Drawing.Color(0, 0, 0, 0.6f);
        // Centred here at 400 × 300, the panel spans 440 to 840 across and 210 to 510 down; the
        // transition tests rely on these edges.
        var panel = GameObject.Create("panel", root.Transform, new Vector3(640, 360, 0));
        panel.AddComponent<UiImage>().Size = new Vector2(400, 300);
        var button = GameObject.Create("button", panel.Transform, new Vector3(0, 100, 0));
        button.AddComponent<UiButton>();
        var pu = root.AddComponent<ScreenPU>();
        pu.openClip = Open;
        pu.closeClip = Close;
        // Leaving the transition out gives a window that opens and closes at once, without any
        // frames passing.
        if (transition)
        {
            var t = root.AddComponent<PopUpTransition>();
            t.windowOptions = options;
            t.background = root;
            t.panel = panel;
        }
        return root;
    });

    public static Template MessageTemplate() => new("message", parent =>
    {
        var root = new GameObject("message", parent);
        var bg = root.AddComponent<UiImage>();
        bg.Size = new Vector2(1280, 720);
        bg.Pivot = Vector2.Zero;
        var panel = GameObject.Create("panel", root.Transform, new Vector3(640, 360, 0));
        panel.AddComponent<UiImage>().Size = new Vector2(500, 320);
        var mess = root.AddComponent<WarningMessController>();
        // The template fills in all three buttons; which of them show is settled later by the
        // message call that uses it.
        mess.caption = GameObject.Create("caption", panel.Transform, new Vector3(0, -120, 0)).AddComponent<UiText>();
        mess.message = GameObject.Create("text", panel.Transform, Vector3.Zero).AddComponent<UiText>();
        mess.yesButton = GameObject.Create("yes", panel.Transform, new Vector3(-150, 110, 0)).AddComponent<UiButton>();
        mess.cancelButton = GameObject.Create("cancel", panel.Transform, new Vector3(0, 110, 0)).AddComponent<UiButton>();
        mess.noButton = GameObject.Create("no", panel.Transform, new Vector3(150, 110, 0)).AddComponent<UiButton>();
        mess.openClip = Open;
        mess.closeClip = Close;
        var t = root.AddComponent<PopUpTransition>();
        t.background = root;
        t.panel = panel;
        return root;
    });

    /// <summary>
    /// The template must make an object with a PopUpsController, as the result is used without a
    /// null check; tests of missing templates call Gui.ShowPopUp directly.
    /// </summary>
    public PopUpsController Show(Template template, Action<PopUpsController>? opened = null, Action<PopUpsController>? closed = null) =>
        Gui.ShowPopUp(template, opened, closed)!.GetComponent<PopUpsController>()!;

    /// <summary>Runs frames until the window is tracked and visible.</summary>
    public void UntilOpen(PopUpsController w) => Assert.True(Driver.RunUntil(() => w.IsVisible, 5));

    public void Dispose() => Runtime.Dispose();
}
