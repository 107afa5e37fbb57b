/*
 * Builds the templates of two pop-up windows: the daily gift and the backdrop of the daily spin.
 * Each template makes a root with a full-screen shade, a panel at the middle of the canvas that
 * holds the visible parts, and a pop-up component, then ends with Transition, which tells the root
 * how to open and close. The reward window also carries the Row template, from which its day
 * plates are made, and the wheel itself is not built here. Offsets inside a panel count from its
 * centre, with y growing downwards.
 */
using Screens.Common;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Vexo;
using static Screens.Slots.SlotGuiWidgets;

namespace Screens.Slots;

/// <summary>The windows of the daily gift and the daily spin.</summary>
public static class SlotDailyWindows
{
    public const string DailyTitle = "DAILY BONUS";
    public const string DailyText = "Come back every day: the gifts grow with your streak!";
    public const string Collect = "COLLECT";
    public const string SpinTitle = "DAILY SPIN";
    public static readonly Vector2 PanelSize = new(1080, 520);
    public static readonly Vector2 RowSize = new(132, 196);
    /// <summary>
    /// Counted from centre to centre: plates 132 wide stand 14 apart, and seven of them take 6 *
    /// 146 + 132 = 1008, which fits the panel's 1080.
    /// </summary>
    public const float RowSpacing = 146;

    /// <summary>
    /// Used for the texts on the day plates; it is a little darker than SlotGuiLook.Shadow, which
    /// the subtitle names in full to get.
    /// </summary>
    private static readonly Color Shadow = new(0, 0, 0, 0.6f);

    /// <summary>Seven plates of days round today, today's lit; the collect button pays it.</summary>
    public static Template RewardWindow(Runtime runtime) => new("DailyRewardWindow", parent =>
    {
        var root = new GameObject("DailyRewardWindow", parent);
        Dim(root);
        var panel = GameObject.Create("Panel", root.Transform, new Vector3(SlotGuiTemplates.Width / 2, SlotGuiTemplates.Height / 2, 0));
        panel.AddComponent<UiImage>().Sprite = SlotSprites.Daily.Window;
        panel.GetComponent<UiImage>()!.Size = PanelSize;
        var window = root.AddComponent<DailyRewardPopUp>();
        // The panel's top edge is at -260, so a ribbon centred at -262 lies across it, half above
        // the panel.
        RibbonTitle(panel.Transform, "Title", DailyTitle, -262, new Vector2(480, 92), 8, new Vector2(360, 50), 36);
        Text(panel.Transform, "Subtitle", DailyText, new Vector2(0, -180), new Vector2(900, 40), 27, SlotGuiLook.Lavender, shadow: SlotGuiLook.Shadow);
        var rows = GameObject.Create("Rows", panel.Transform, new Vector3(0, -14, 0));
        window.rewardsParent = rows.Transform;
        // The window is given a template and a parent, not finished rows, so a change to how a day
        // looks belongs in Row.
        window.rowPrefab = Row();
        window.rowSpacing = RowSpacing;
        var collect = Button(panel.Transform, "Collect", SlotSprites.Gui.ButtonYes, Collect, new Vector2(0, 180), new Vector2(270, 74), 32);
        collect.GameObject.AddComponent<Engine.UI.Focus.FocusDefault>();
        // Handlers run in the order they are added, so the gift is applied before the click sound
        // added further down is played.
        collect.Click += window.Apply_Click;
        window.openClip = SoundParts.Clip(runtime, SlotSounds.Wheel.Gift, 1.2f);
        window.closeClip = SlotGuiLook.WindowClose;
        // The source sits on the root, not on the button, and plays the click as a one-shot.
        var source = root.AddComponent<AudioSource>();
        collect.Click += () => source.PlayOneShot(SlotGuiLook.ButtonClick);
        // The panel overshoots a little as it grows in for 0.45 seconds, and the closing is
        // quicker at 0.25.
        Transition(root, panel, new WindowOpions(new ScaleAnim { time = 0.45f }, new ScaleAnim { time = 0.25f })
        {
            instantiatePosition = Position.Center,
            inEase = EaseAnim.EaseOutBack,
            outEase = EaseAnim.EaseInBack,
        });
        return root;
    });

    /// <summary>The window the daily wheel stands on: its title, the shade and a close cross.</summary>
    public static Template SpinWindow(Action close) => new("DailySpinWindow", parent =>
    {
        var root = new GameObject("DailySpinWindow", parent);
        Dim(root);
        var panel = GameObject.Create("Panel", root.Transform, new Vector3(SlotGuiTemplates.Width / 2, SlotGuiTemplates.Height / 2, 0));
        // A clear image of the canvas's size gives the panel its extent without drawing anything
        // over the shade.
        var bounds = panel.AddComponent<UiImage>();
        bounds.Size = new Vector2(SlotGuiTemplates.Width, SlotGuiTemplates.Height);
        bounds.Color = Color.Clear;
        var window = root.AddComponent<ScreenPU>();
        RibbonTitle(panel.Transform, "Title", SpinTitle, -312, new Vector2(460, 88), 8, new Vector2(340, 50), 36);
        var cross = Button(panel.Transform, "Close", SlotSprites.Gui.ButtonClose, "", new Vector2(370, -250), new Vector2(64, 64));
        // The cross does only what the caller passed in; nothing else here closes the window on a
        // click.
        cross.Click += close;
        window.openClip = SlotGuiLook.WindowOpen;
        window.closeClip = SlotGuiLook.WindowClose;
        // This window fades where the reward window scales, and AsIs keeps the position it was
        // built at instead of centring it.
        Transition(root, panel, new WindowOpions(new FadeAnim { time = 0.25f }, new FadeAnim { time = 0.25f }) { instantiatePosition = Position.AsIs });
        return root;
    });

    /// <summary>One day: its plate, a glow when it is today, the day, the picture and the coins.</summary>
    private static Template Row() => new("DailyRewardLine", parent =>
    {
        var go = new GameObject("DailyRewardLine", parent);
        var line = go.AddComponent<DailyRewardLine>();
        // The glow comes before the plate so that it lies behind it, and being 44 larger each way
        // it shows 22 pixels round every edge.
        line.glowImage = CanvasParts.Image(go.Transform, "Glow", SlotSprites.Daily.Glow, Vector2.Zero, new Vector2(176, 240));
        line.plateImage = CanvasParts.Image(go.Transform, "Plate", SlotSprites.Daily.Plate, Vector2.Zero, RowSize);
        // The day, the picture and the coins start empty; the line component holds references to
        // them so they can be filled for each day.
        line.dayText = CanvasParts.Text(go.Transform, "Day", "", new Vector2(0, -70), new Vector2(84, 30), 22, Color.White, bold: true, shadow: Shadow);
        line.rewardImage = CanvasParts.Image(go.Transform, "Icon", null, new Vector2(0, -2), new Vector2(88, 88));
        line.coinsText = CanvasParts.Text(go.Transform, "Coins", "", new Vector2(0, 64), new Vector2(118, 32), 26, Color.White, bold: true, shadow: Shadow);
        (line.activePlateFirstSprite, line.notActivePlateFirstSprite) = (SlotSprites.Daily.PlateFirstActive, SlotSprites.Daily.PlateFirst);
        (line.activePlateSprite, line.notActivePlateSprite) = (SlotSprites.Daily.PlateActive, SlotSprites.Daily.Plate);
        (line.activePlateLastSprite, line.notActivePlateLastSprite) = (SlotSprites.Daily.PlateLastActive, SlotSprites.Daily.PlateLast);
        // The plain font is smaller and part transparent, while the two highlight fonts add size,
        // bold and an outline colour to make a day stand out.
        line.normalFont = new TextFont(22, SlotGuiLook.Lavender.WithAlpha(0.7f), false);
        line.highLightFont = new TextFont(24, Color.White, true, SlotGuiLook.Plum);
        line.highLightCoinsFont = new TextFont(28, SlotGuiLook.GoldLight, true, Color.Hex("#6A2A00"));
        return go;
    });

    private static void Dim(GameObject root)
    {
        var dim = root.AddComponent<UiImage>();
        dim.Sprite = SlotSprites.Gui.Dim;
        dim.Size = new Vector2(SlotGuiTemplates.Width, SlotGuiTemplates.Height);
        // With a zero pivot the shade spreads from the root's origin over the whole canvas, the
        // same area whose middle the panel stands on.
        dim.Pivot = Vector2.Zero;
    }

    /// <summary>
    /// The root serves as the background and the panel is given apart from it, so the two can be
    /// told apart when the window opens and closes.
    /// </summary>
    private static void Transition(GameObject root, GameObject panel, WindowOpions options)
    {
        var t = root.AddComponent<PopUpTransition>();
        t.windowOptions = options;
        t.background = root;
        t.panel = panel;
    }
}
