/*
 * Builds the scene in which the slot windows can be tried by hand. Build registers the sounds,
 * lays out the floor and the two sprite buttons in world units, then puts the texts, menu and
 * status plate on a canvas in pixels. Last it makes the window controller and hands it, with the
 * templates and sprite buttons, to the SlotGuiPreview component, which does the work from then on.
 * The world and canvas parts are tied only by PixelsPerUnit, so moving a sprite button means
 * moving its labels too.
 */
using Screens.Common;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.Physics;
using Engine.Screens;
using Engine.UI;
using Vexo;
using static Screens.Slots.SlotGuiWidgets;

namespace Screens.Slots;

/// <summary>The window preview: the casino floor, a column of window buttons, two sprite buttons and the window manager.</summary>
internal static class SlotGuiPreviewScreen
{
    /// <summary>
    /// Canvas pixels to one world unit: the floor's 10 units match a canvas 720 high. World zero is
    /// canvas (640, 360), and y grows downwards on the canvas but upwards in the world.
    /// </summary>
    private const float PixelsPerUnit = 72f;

    public static void Build(ScreenContext context)
    {
        var resources = context.Runtime.Resources;
        // Registered under their own names, so a lookup by clip name finds them.
        foreach (var clip in new[] { SlotGuiLook.WindowOpen, SlotGuiLook.WindowClose, SlotGuiLook.ButtonClick, SlotGuiLook.BigWin })
            resources.Register(clip.Name, clip);

        WorldParts.MainCamera(10, 5, Color.Hex("#07081C"));
        WorldParts.Sprite("Floor", null, SlotSprites.Gui.Floor, new Vector2(Camera.ReferenceWidth / PixelsPerUnit, 10f), Vector3.Zero, -100);

        new GameObject("TouchPad").AddComponent<TouchPad>();
        var spin = SpriteButton("Spin", SlotSprites.Gui.SpinUp, SlotSprites.Gui.SpinDown, new Vector2(2.6f, 2.6f), new Vector3(4.6f, -1.2f, 0), false);
        // The sprite reaches 1.3 units from its middle but the hit circle only 1.1, so taps on its
        // rim and corners do not count.
        spin.GameObject.AddComponent<CircleHitArea>().Radius = 1.1f;
        var hold = SpriteButton("Hold", SlotSprites.Gui.HoldUp, SlotSprites.Gui.HoldDown, new Vector2(2.2f, 0.9f), new Vector3(1.2f, -1.2f, 0), true);
        // Same size as the sprite above; change both together.
        hold.GameObject.AddComponent<RectHitArea>().Size = new Vector2(2.2f, 0.9f);

        var canvas = CanvasParts.Canvas();

        Text(canvas, "Title", "Slot Windows", new Vector2(640, 70), new Vector2(900, 90), 68, SlotGuiLook.Gold, bold: true,
            outline: Color.Hex("#4A2A06"), shadow: SlotGuiLook.Shadow);
        Text(canvas, "Subtitle", "Messages \u00b7 pop-ups \u00b7 big wins \u00b7 sprite buttons", new Vector2(640, 122), new Vector2(800, 34), 24,
            SlotGuiLook.Lavender);
        // Spin's x of 4.6 becomes 640 + 331.2 = 971.2, and 2.4 units down becomes 532.8, which is
        // 1.2 units below the button's middle.
        Text(canvas, "SpinLabel", "Tap to spin", new Vector2(640 + 4.6f * PixelsPerUnit, 360 + 2.4f * PixelsPerUnit), new Vector2(240, 30), 22,
            SlotGuiLook.GoldLight, shadow: SlotGuiLook.Shadow);
        // Lies on the button itself: its y of -1.2 becomes 360 + 86.4, less 2 pixels to lift the
        // word slightly.
        Text(canvas, "HoldText", "HOLD", new Vector2(640 + 1.2f * PixelsPerUnit, 360 + 1.2f * PixelsPerUnit - 2), new Vector2(130, 40), 28,
            Color.White, bold: true, shadow: SlotGuiLook.Shadow);
        Text(canvas, "HoldLabel", "Latching hold", new Vector2(640 + 1.2f * PixelsPerUnit, 360 + 1.95f * PixelsPerUnit), new Vector2(240, 30), 22,
            SlotGuiLook.GoldLight, shadow: SlotGuiLook.Shadow);

        // Added before its properties are set, which relies on Start running only after Build has
        // filled them in.
        var preview = canvas.GameObject.AddComponent<SlotGuiPreview>();
        (string Key, string Label)[] menu =
        {
            ("Message", "Message"), ("YesNo", "Yes / No"), ("Timed", "Timed message"), ("PopUp", "Pop-up"), ("BigWin", "Big win"), ("Back", "Back to hub"),
        };
        // The keys must be the names SlotGuiPreview binds, or a button does nothing. Rows are 78
        // apart, so the six run from y 210 to 600.
        for (int i = 0; i < menu.Length; i++)
            preview.Menu[menu[i].Key] = Button(canvas, menu[i].Key, SlotSprites.Gui.ButtonMenu, menu[i].Label, new Vector2(170, 210 + i * 78), new Vector2(230, 58), 24);

        var statusPlate = GameObject.Create("StatusPlate", canvas, new Vector3(640, 650, 0));
        var plate = statusPlate.AddComponent<UiImage>();
        plate.Size = new Vector2(880, 70);
        plate.CornerRadius = 22;
        plate.Color = new Color(0.05f, 0.04f, 0.16f, 0.82f);
        plate.Outline = SlotGuiLook.Gold.WithAlpha(0.7f);
        // Both texts are children of the plate and placed from its middle: the status 10 above,
        // the window count 19 below.
        preview.Status = Text(statusPlate.Transform, "Status", "", new Vector2(0, -10), new Vector2(840, 34), 25, Color.White, shadow: SlotGuiLook.Shadow);
        preview.Open = Text(statusPlate.Transform, "Open", "", new Vector2(0, 19), new Vector2(840, 22), 18, SlotGuiLook.Lavender.WithAlpha(0.8f));
        preview.Sound = canvas.GameObject.AddComponent<AudioSource>();

        // The window manager comes last on the canvas, so its windows cover everything else.
        var gui = new GameObject("SlotGui", canvas).AddComponent<SlotGuiController>();
        gui.messageTemplate = SlotGuiTemplates.MessageWindow();
        preview.Gui = gui;
        preview.PopUp = SlotGuiTemplates.PopUpWindow("Lucky Lounge",
            "A framed pop-up window. It slides in from above and leaves below; the cross and OK both close it.");
        preview.BigWin = SlotGuiTemplates.BigWinWindow();
        preview.Spin = spin;
        preview.Hold = hold;
    }


    /// <summary>
    /// The caller adds the hit area, as its shape differs by button. With latching on, a click
    /// leaves the button pressed until the next one.
    /// </summary>
    private static SceneButton SpriteButton(string name, string up, string down, Vector2 size, Vector3 position, bool latching)
    {
        var button = WorldParts.Sprite(name, null, up, size, position, 10).GameObject.AddComponent<SceneButton>();
        button.normalSprite = up;
        button.pressedSprite = down;
        button.canFixed = latching;
        return button;
    }
}
