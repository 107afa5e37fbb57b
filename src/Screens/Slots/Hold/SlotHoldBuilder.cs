using Screens.Common;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Physics;
using Engine.UI;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// A latching hold button under each reel: a held reel keeps its symbols through the next spins
/// and the bet grows by the hold's price, shown beside the row before the spin. The price is what
/// keeps the held spin's return at the machine's published return; it is asked again whenever the
/// lines, the line bet or the pots change.
/// </summary>
internal static class SlotHoldBuilder
{
    public const float RowY = 582;
    /// <summary>Shown when a tapped reel cannot be held at any price (its free spins would never end).</summary>
    public const string RefusedMessage = "These reels cannot be held together.";
    public static readonly Vector2 ButtonPixels = new(104, 34);

    public static HoldFeature Build(SlotControls controls, SlotController slot, Transform canvas)
    {
        var camera = controls.Runtime.MainCamera;
        var row = new GameObject("Hold", controls.Transform);
        var hold = row.AddComponent<HoldFeature>();
        var reels = slot.slotGroupsBeh;
        var buttons = new SceneButton[reels.Length];
        for (int i = 0; i < reels.Length; i++)
        {
            float x = reels[i].Transform.Position.X;
            var at = camera?.ScreenToWorldOnPlane(new Vector2(0, RowY)) ?? new Vector3(0, (360 - RowY) / 40f, 0);
            var go = GameObject.Create("Hold " + (i + 1), row.Transform, new Vector3(x, at.Y, 0));
            var sr = go.AddComponent<SpriteRenderer>();
            sr.Sprite = SlotSprites.Gui.HoldUp;
            sr.Size = ButtonPixels / 40f;
            sr.SortingLayer = SlotPanelBuilder.SortingLayer;
            sr.SortingOrder = 2;
            go.AddComponent<RectHitArea>().Size = sr.Size;
            var button = go.AddComponent<SceneButton>();
            button.normalSprite = SlotSprites.Gui.HoldUp;
            button.pressedSprite = SlotSprites.Gui.HoldDown;
            button.canFixed = true;
            buttons[i] = button;
            float px = 640 + x * 40f;
            CanvasParts.Text(canvas, "HoldLabel " + (i + 1), "HOLD", new Vector2(px, RowY - 1), new Vector2(90, 24), 17, Color.White, bold: true,
                shadow: new Color(0, 0, 0, 0.6f));
        }
        hold.holdButtons = buttons;
        hold.priceRule = slot.HoldPrice;
        // The hold's price is told once, beside SPIN while a reel is held (SlotHeldMarks).
        hold.multiplierText = Array.Empty<UiText>();
        controls.hold = hold;
        slot.holdFeature = hold;
        controls.ChangeLineBetEvent += _ => hold.Refresh();
        controls.ChangeSelectedLinesEvent += (_, _) => hold.Refresh();
        slot.SpinResultEvent += _ => hold.Refresh();
        hold.HoldRefusedEvent += _ => SlotGuiController.Instance?.ShowMessage("", RefusedMessage, SlotController.MessageTime, null);
        return hold;
    }
}
