using Screens.Common;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Vexo;
using static Screens.Slots.SlotGuiWidgets;

namespace Screens.Slots;

/// <summary>
/// The slot side's window templates: the message window, a framed pop-up and the big-win
/// window. Each is a full-screen shade with a panel on it, copied under the window manager.
/// </summary>
public static class SlotGuiTemplates
{
    public const float Width = 1280f;
    public const float Height = 720f;

    /// <summary>A caption on a ribbon, a text and up to three answers; it grows in with a little overshoot.</summary>
    public static Template MessageWindow() => new("MessageWindow", parent =>
    {
        var (root, panel) = Frame("MessageWindow", parent, SlotSprites.Gui.MessagePanel, new Vector2(560, 340));
        var mess = root.AddComponent<WarningMessController>();
        mess.caption = RibbonTitle(panel.Transform, "Caption", "", -168, new Vector2(440, 84), 7, new Vector2(320, 46), 32);
        mess.message = Text(panel.Transform, "Message", "", new Vector2(0, -22), new Vector2(470, 150), 27, SlotGuiLook.Lavender,
            shadow: SlotGuiLook.Shadow, wrap: true);
        var row = GameObject.Create("Answers", panel.Transform, new Vector3(0, 108, 0));
        row.AddComponent<AnswerRow>().Spacing = 160;
        // The casino's one order for a question: the answer that stays put on the left, the one that goes ahead on the right.
        mess.noButton = Button(row.Transform, "No", SlotSprites.Gui.ButtonNo, "No", new Vector2(-160, 0), new Vector2(146, 54));
        mess.cancelButton = Button(row.Transform, "Close", SlotSprites.Gui.ButtonCancel, "Close", Vector2.Zero, new Vector2(146, 54));
        mess.yesButton = Button(row.Transform, "Yes", SlotSprites.Gui.ButtonYes, "Yes", new Vector2(160, 0), new Vector2(146, 54));
        mess.yesButton.GameObject.AddComponent<Engine.UI.Focus.FocusDefault>();
        mess.Bind();
        Sounds(mess, root, SlotGuiLook.WindowOpen, mess.yesButton, mess.cancelButton, mess.noButton);
        var options = new WindowOpions(new ScaleAnim { time = 0.3f }, new ScaleAnim { time = 0.2f })
        {
            instantiatePosition = Position.Center,
            inEase = EaseAnim.EaseOutBack,
            outEase = EaseAnim.EaseInBack,
        };
        Transition(root, panel, options);
        return root;
    });

    /// <summary>A framed window with a title, a text, an "OK" button and a close cross; it slides down from above and leaves below.</summary>
    public static Template PopUpWindow(string title, string body) => new("PopUpWindow", parent =>
    {
        var (root, panel) = Frame("PopUpWindow", parent, SlotSprites.Gui.PopUpFrame, new Vector2(720, 460));
        var window = root.AddComponent<ScreenPU>();
        window.description = title;
        RibbonTitle(panel.Transform, "Title", title, -228, new Vector2(440, 84), 7, new Vector2(320, 46), 32);
        var inset = GameObject.Create("Inset", panel.Transform, new Vector3(0, -30, 0)).AddComponent<UiImage>();
        inset.Size = new Vector2(620, 250);
        inset.CornerRadius = 22;
        inset.Color = new Color(0.03f, 0.02f, 0.12f, 0.55f);
        inset.Outline = SlotGuiLook.Gold.WithAlpha(0.45f);
        inset.RaycastTarget = false;
        foreach (var x in new[] { -250f, 250f })
            Image(panel.Transform, "Star", CommonSprites.Star, new Vector2(x, -228), new Vector2(34, 34)).RaycastTarget = false;
        Text(panel.Transform, "Body", body, new Vector2(0, -30), new Vector2(570, 220), 27, SlotGuiLook.Lavender,
            shadow: SlotGuiLook.Shadow, wrap: true);
        var ok = Button(panel.Transform, "Ok", SlotSprites.Gui.ButtonYes, "OK", new Vector2(0, 160), new Vector2(200, 62), 30);
        var close = Button(panel.Transform, "CloseCross", SlotSprites.Gui.ButtonClose, "", new Vector2(330, -200), new Vector2(56, 56));
        ok.GameObject.AddComponent<Engine.UI.Focus.FocusDefault>();
        ok.Click += () => window.CloseWindow();
        close.Click += () => window.CloseWindow();
        Sounds(window, root, SlotGuiLook.WindowOpen, ok, close);
        var options = new WindowOpions(
            new MoveAnim { toPosition = Position.MiddleTopOut, time = 0.35f },
            new MoveAnim { toPosition = Position.MiddleBottomOut, time = 0.3f })
        {
            instantiatePosition = Position.Center,
            inEase = EaseAnim.EaseOutBack,
            outEase = EaseAnim.EaseInCubic,
        };
        Transition(root, panel, options);
        return root;
    });

    /// <summary>
    /// The big-win window: the amount in large gold figures on a burst of rays. It is a message
    /// without answers, shown for a while by the spin cycle; its caption carries the amount.
    /// </summary>
    public static Template BigWinWindow() => new("BigWinWindow", parent =>
    {
        var (root, panel) = Frame("BigWinWindow", parent, null, new Vector2(620, 380));
        var bounds = panel.GetComponent<UiImage>()!;
        bounds.Color = Color.Clear;
        bounds.RaycastTarget = false;
        var rays = Image(panel.Transform, "Rays", SlotSprites.Gui.BigWinRays, new Vector2(0, 10), new Vector2(760, 760));
        rays.RaycastTarget = false;
        rays.GameObject.AddComponent<RaysSpin>();
        Image(panel.Transform, "Plate", SlotSprites.Gui.BigWinPanel, Vector2.Zero, new Vector2(620, 380));
        var mess = root.AddComponent<WarningMessController>();
        Text(panel.Transform, "Banner", "BIG WIN", new Vector2(0, -105), new Vector2(520, 96), 84, SlotGuiLook.GoldLight, bold: true,
            outline: SlotGuiLook.Plum, shadow: SlotGuiLook.Shadow);
        mess.caption = Text(panel.Transform, "Amount", "", new Vector2(0, 20), new Vector2(460, 96), 76, Color.White, bold: true,
            outline: Color.Hex("#7A4A08"), shadow: SlotGuiLook.Shadow);
        mess.message = Text(panel.Transform, "Message", "", new Vector2(0, 110), new Vector2(460, 40), 26, SlotGuiLook.Lavender);
        var count = root.AddComponent<BigWinCountUp>();
        count.source = mess.caption;
        count.amount = Text(panel.Transform, "Count", "", new Vector2(0, 20), new Vector2(460, 96), 76, Color.White, bold: true,
            outline: Color.Hex("#7A4A08"), shadow: SlotGuiLook.Shadow);
        var shower = GameObject.Create("Shower", panel.Transform, new Vector3(0, -230, 0)).AddComponent<CoinShower>();
        shower.fountain = SlotJackpotBoard.CoinFountain(shower.Transform, new Vector2(380, 130));
        Sounds(mess, root, SlotGuiLook.BigWin);
        var options = new WindowOpions
        {
            inAnim = WinAnimType.Scale,
            inScaleAnim = new ScaleAnim { time = 0.6f },
            outFadeAnim = new FadeAnim { time = 0.3f },
            instantiatePosition = Position.Center,
            // Springs up from nothing (the curve named "out" swings below zero and flips the window).
            inEase = EaseAnim.EaseInElastic,
            outEase = EaseAnim.EaseInSine,
        };
        Transition(root, panel, options);
        return root;
    });

    /// <summary>The shade over the screen and the panel in its middle.</summary>
    internal static (GameObject Root, GameObject Panel) Frame(string name, Transform? parent, string? sprite, Vector2 size)
    {
        var root = new GameObject(name, parent);
        var dim = root.AddComponent<UiImage>();
        dim.Sprite = SlotSprites.Gui.Dim;
        dim.Size = new Vector2(Width, Height);
        dim.Pivot = Vector2.Zero;
        var panel = GameObject.Create("Panel", root.Transform, new Vector3(Width / 2, Height / 2, 0));
        var image = panel.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Size = size;
        return (root, panel);
    }

    internal static void Transition(GameObject root, GameObject panel, WindowOpions options)
    {
        var t = root.AddComponent<PopUpTransition>();
        t.windowOptions = options;
        t.background = root;
        t.panel = panel;
    }

    /// <summary>The window's own opening and closing sounds, and a click on each of its buttons.</summary>
    internal static void Sounds(PopUpsController window, GameObject root, AudioClip open, params UiButton?[] buttons)
    {
        window.openClip = open;
        window.closeClip = SlotGuiLook.WindowClose;
        var source = root.AddComponent<AudioSource>();
        foreach (var b in buttons)
            if (b is not null) b.Click += () => source.PlayOneShot(SlotGuiLook.ButtonClick);
    }
}
