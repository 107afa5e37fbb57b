/*
 * Makes the templates of the slot menu windows, each a delegate that assembles a fresh window
 * under the parent it is given. A delegate creates the root and panel, adds the window's
 * controller to the root, places the widgets and hands the controller those it must fill or listen
 * to. Sounds and the transition come last, because they take the finished buttons, root and panel.
 * The framed windows share Ribbon, CloseCross and ScaleIn, while the loading window builds its own
 * full-screen root and fades instead.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Screens.Common;
using Vexo;
using static Screens.Slots.SlotGuiWidgets;

namespace Screens.Slots;

/// <summary>
/// The windows of the slot menus: the level-up congratulation with
/// its reward, the progress window, the loading window between screens, and the window of a
/// player whose balance cannot pay the bet.
/// </summary>
internal static class SlotMenuWindows
{
    /// <summary>The congratulation of a level-up: the new level in a star, the reward and the button that takes it.</summary>
    public static Template LevelUp() => new("LevelUpWindow", parent =>
    {
        // Positions are measured from the panel's centre with y growing downwards: a height of 420
        // puts the top edge at -210, so the ribbon at -228 straddles it.
        var (root, panel) = SlotGuiTemplates.Frame("LevelUpWindow", parent, SlotSprites.Menu.Window, new Vector2(560, 420));
        var mess = root.AddComponent<WarningMessController>();
        mess.description = "Level up";
        Ribbon(panel.Transform, "LEVEL UP!", -228, 440);
        // The burst, the star and the level text share one spot and are added from back to front;
        // another order would cover the number.
        CanvasParts.Image(panel.Transform, "Burst", SlotSprites.Menu.LevelBurst, new Vector2(0, -70), new Vector2(250, 250)).GameObject
            .AddComponent<RaysSpin>();
        CanvasParts.Image(panel.Transform, "Star", CommonSprites.Star, new Vector2(0, -70), new Vector2(170, 170));
        // The controller's message is the level in the star and its caption, set below, is the
        // reward beside the coin. Both start empty, so a caller has to supply the two texts in
        // those roles.
        mess.message = Text(panel.Transform, "Level", "", new Vector2(0, -62), new Vector2(100, 60), 52, Color.Hex("#5A2A00"), bold: true);
        Text(panel.Transform, "Reached", "You reached a new level.", new Vector2(0, 52), new Vector2(460, 34), 24, SlotGuiLook.Lavender);
        CanvasParts.Image(panel.Transform, "Coin", CommonSprites.Coin, new Vector2(-104, 100), new Vector2(44, 44));
        mess.caption = Text(panel.Transform, "Reward", "", new Vector2(24, 100), new Vector2(200, 50), 40, SlotGuiLook.GoldLight, bold: true,
            outline: SlotGuiLook.Plum, shadow: SlotGuiLook.Shadow);
        mess.yesButton = Button(panel.Transform, "Collect", SlotSprites.Gui.ButtonYes, "COLLECT", new Vector2(0, 164), new Vector2(220, 62), 28);
        mess.yesButton.GameObject.AddComponent<Engine.UI.Focus.FocusDefault>();
        // Comes after message, caption and yesButton are assigned, so that the controller has them
        // when it binds.
        mess.Bind();
        SlotGuiTemplates.Sounds(mess, root, SlotGuiLook.BigWin, mess.yesButton);
        ScaleIn(root, panel);
        return root;
    });

    /// <summary>The level window: the level's number, its points towards the next level on a bar, and what the next level gives.</summary>
    public static Template Progress() => new("ProgressWindow", parent =>
    {
        var (root, panel) = SlotGuiTemplates.Frame("ProgressWindow", parent, SlotSprites.Menu.Window, new Vector2(560, 400));
        var window = root.AddComponent<LevelXP_PU>();
        Ribbon(panel.Transform, "YOUR LEVEL", -208, 400);
        window.LevelValue = Text(panel.Transform, "Level", "Level 1", new Vector2(0, -118), new Vector2(440, 56), 44, SlotGuiLook.GoldLight, bold: true,
            outline: SlotGuiLook.Plum);
        window.XPText = Text(panel.Transform, "Caption", "Points to the next level", new Vector2(0, -66), new Vector2(440, 30), 22, SlotGuiLook.Lavender);
        // The track is 420 × 30 and the fill 412 × 22, which leaves a rim of 4 on every side. Each
        // corner radius is half its own height, giving round ends; change size and radius
        // together.
        var track = CanvasParts.Image(panel.Transform, "Track", null, new Vector2(0, -22), new Vector2(420, 30));
        track.Color = new Color(0.05f, 0.03f, 0.14f, 0.9f);
        track.CornerRadius = 15;
        window.Bar = CanvasParts.Image(track.Transform, "Fill", null, Vector2.Zero, new Vector2(412, 22));
        window.Bar.Color = Color.Hex("#FFB020");
        window.Bar.CornerRadius = 11;
        // With a horizontal fill the bar's progress is its fill amount, so its size stays fixed.
        window.Bar.Fill = FillMethod.Horizontal;
        // Only this number changes; the "of 100 points" beside it is fixed text, so the value must
        // be on a scale of 0 to 100.
        window.XPValue = Text(panel.Transform, "Value", "00.0", new Vector2(-52, 30), new Vector2(130, 46), 38, SlotGuiLook.GoldLight, bold: true,
            outline: SlotGuiLook.Plum);
        Text(panel.Transform, "Of", "of 100 points", new Vector2(78, 34), new Vector2(170, 36), 24, SlotGuiLook.GoldLight, bold: true);
        window.NextReward = Text(panel.Transform, "Next", "", new Vector2(0, 84), new Vector2(480, 56), 20, SlotGuiLook.Lavender, wrap: true);
        var ok = Button(panel.Transform, "Ok", SlotSprites.Gui.ButtonYes, "OK", new Vector2(0, 150), new Vector2(170, 54), 26);
        ok.GameObject.AddComponent<Engine.UI.Focus.FocusDefault>();
        ok.Click += () => window.CloseWindow();
        var close = CloseCross(panel.Transform, window, new Vector2(252, -176));
        SlotGuiTemplates.Sounds(window, root, SlotGuiLook.WindowOpen, ok, close);
        ScaleIn(root, panel);
        return root;
    });

    /// <summary>The window between screens: the casino's name, a turning coin and the bar that fills as the next screen loads.</summary>
    public static Template Loading() => new("LoadingWindow", parent =>
    {
        // The root itself carries the full-screen background. Its pivot is zero, so it spreads
        // from the corner, while the panel below is put at the middle to let its children use
        // centre-based positions.
        var root = new GameObject("LoadingWindow", parent);
        var back = root.AddComponent<UiImage>();
        back.Sprite = SlotSprites.Lobby.Background;
        back.Size = new Vector2(SlotGuiTemplates.Width, SlotGuiTemplates.Height);
        back.Pivot = Vector2.Zero;
        var window = root.AddComponent<PopUpsController>();
        window.description = "Loading";
        // Escape does not close this window and it has no close button, so code has to close it.
        window.closeOnEscape = false;
        window.playOpen = false;
        window.playClose = false;
        var panel = GameObject.Create("Panel", root.Transform, new Vector3(SlotGuiTemplates.Width / 2, SlotGuiTemplates.Height / 2, 0));
        // An invisible image that gives the panel the size of the whole screen.
        var bounds = panel.AddComponent<UiImage>();
        bounds.Size = new Vector2(SlotGuiTemplates.Width, SlotGuiTemplates.Height);
        bounds.Color = Color.Clear;
        Text(panel.Transform, "Title", "VEXO SLOTS", new Vector2(0, -110), new Vector2(700, 100), 76, SlotGuiLook.Gold, bold: true,
            outline: Color.Hex("#4A2A06"), shadow: SlotGuiLook.Shadow);
        var coin = CanvasParts.Image(panel.Transform, "Coin", CommonSprites.Coin, new Vector2(0, 10), new Vector2(90, 90));
        coin.GameObject.AddComponent<CoinTurn>();
        var slider = GameObject.Create("Progress", panel.Transform, new Vector3(0, 110, 0)).AddComponent<UiSlider>();
        slider.Size = new Vector2(520, 26);
        // The slider only displays progress: it takes no input and lets the pointer through.
        slider.Interactable = false;
        slider.RaycastTarget = false;
        slider.Color = new Color(0.05f, 0.03f, 0.14f, 0.9f);
        slider.CornerRadius = 13;
        slider.Outline = SlotGuiLook.Gold.WithAlpha(0.8f);
        var fill = CanvasParts.Image(slider.Transform, "Fill", null, Vector2.Zero, new Vector2(510, 16));
        fill.Color = Color.Hex("#FFB020");
        fill.CornerRadius = 8;
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = 0;
        // The fill follows the slider only when its value changes, which is why it is set to 0 by
        // hand above.
        slider.ValueChanged += v => fill.FillAmount = v;
        Text(panel.Transform, "Label", "Loading…", new Vector2(0, 152), new Vector2(300, 34), 24, SlotGuiLook.Lavender);
        var t = root.AddComponent<PopUpTransition>();
        t.windowOptions = new WindowOpions(new FadeAnim { time = 0.2f }, new FadeAnim { time = 0.2f }) { instantiatePosition = Position.Center };
        t.background = root;
        t.panel = panel;
        return root;
    });

    /// <summary>
    /// The window of a player whose balance does not pay the bet. It names the bet and the
    /// balance, and offers every way to coins there is now: a free top-up when the balance is
    /// below the smallest bet, and the ways the screen offers (the shop, a gift or spin that is due).
    /// </summary>
    public static Template NoMoney(string message, IReadOnlyList<(string Label, Action Open)> ways) => new("NoMoneyWindow", parent =>
    {
        // Each way adds a row of 66. Two ways give a height of 432, with buttons at -6 and 60 and
        // LATER at 164; the distance from the last way to LATER stays 104 for any number of ways.
        // With none, only the message, the cross and LATER remain.
        float height = 300 + ways.Count * 66;
        var (root, panel) = SlotGuiTemplates.Frame("NoMoneyWindow", parent, SlotSprites.Menu.Window, new Vector2(600, height));
        var window = root.AddComponent<ScreenPU>();
        window.description = "Not enough coins";
        Ribbon(panel.Transform, "OUT OF COINS", -height / 2 + 12, 440);
        var close = CloseCross(panel.Transform, window, new Vector2(272, -height / 2 + 34));
        Text(panel.Transform, "Message", message, new Vector2(0, -height / 2 + 118), new Vector2(520, 110), 25, SlotGuiLook.Lavender,
            shadow: SlotGuiLook.Shadow, wrap: true);
        var buttons = new List<UiButton?> { close };
        for (int i = 0; i < ways.Count; i++)
        {
            // Declared inside the loop, so each click handler keeps its own action.
            var (label, open) = ways[i];
            // The first way gets the highlighted button, so the order of the list decides which
            // offer stands out.
            var sprite = i == 0 ? SlotSprites.Gui.ButtonYes : SlotSprites.Gui.ButtonMenu;
            var b = Button(panel.Transform, "Way " + i, sprite, label, new Vector2(0, -height / 2 + 210 + i * 66), new Vector2(380, 56), 24);
            b.Click += () =>
            {
                // Once the window is closing, further clicks are ignored, so a quick second click
                // cannot run an action twice or start another one.
                if (window.close) return;
                // Closing starts before the action, so a window the action opens is not shown over
                // one that is still staying open.
                window.CloseWindow();
                open();
            };
            buttons.Add(b);
        }
        var later = Button(panel.Transform, "Later", SlotSprites.Gui.ButtonCancel, "LATER", new Vector2(0, height / 2 - 52), new Vector2(170, 50), 22);
        later.Click += () => window.CloseWindow();
        buttons.Add(later);
        SlotGuiTemplates.Sounds(window, root, SlotGuiLook.WindowOpen, buttons.ToArray());
        ScaleIn(root, panel);
        return root;
    });

    /// <summary>
    /// The title gets 120 less than the ribbon's width, 60 at each end: a ribbon of 440 leaves 320
    /// for the text. A width of 120 or less would leave no room.
    /// </summary>
    internal static void Ribbon(Transform panel, string title, float y, float width) =>
        RibbonTitle(panel, "Title", title, y, new Vector2(width, 84), 7, new Vector2(width - 120, 46), 32);

    /// <summary>
    /// The click is wired here, but the caller still has to pass the returned button to Sounds.
    /// </summary>
    internal static UiButton CloseCross(Transform panel, PopUpsController window, Vector2 at)
    {
        var close = Button(panel, "CloseCross", SlotSprites.Gui.ButtonClose, "", at, new Vector2(54, 54));
        close.Click += () => window.CloseWindow();
        return close;
    }

    /// <summary>A round button with an icon.</summary>
    internal static UiButton Round(Transform parent, string name, string icon, Vector2 at, float size)
    {
        var button = CanvasParts.Button(parent, name, SlotSprites.Menu.RoundButton, at, new Vector2(size, size));
        // The icon is centred and takes 62 % of the diameter, so a button of 100 holds an icon of
        // 62.
        CanvasParts.Image(button.Transform, "Icon", icon, Vector2.Zero, new Vector2(size * 0.62f, size * 0.62f));
        return button;
    }

    /// <summary>
    /// Call it once the panel exists. The window grows in 0.3 s, slightly overshooting its full
    /// size, and shrinks in 0.2 s with the matching ease.
    /// </summary>
    internal static void ScaleIn(GameObject root, GameObject panel) =>
        SlotGuiTemplates.Transition(root, panel, new WindowOpions(new ScaleAnim { time = 0.3f }, new ScaleAnim { time = 0.2f })
        {
            instantiatePosition = Position.Center,
            inEase = EaseAnim.EaseOutBack,
            outEase = EaseAnim.EaseInBack,
        });

    /// <summary>Turns a coin about its upright axis, as the loading sign.</summary>
    private sealed class CoinTurn : Component
    {
        protected override void Update()
        {
            // A full turn takes 2π / 4, about 1.57 s. The absolute value below shows the back as
            // another front, so the coin narrows twice per turn, and the floor of 0.08 keeps a
            // thin edge visible when the cosine passes zero.
            float s = MathF.Cos(Time.RealTimeF * 4f);
            Transform.LocalScale = new Vector3(MathF.Max(0.08f, MathF.Abs(s)), 1, 1);
        }
    }
}
