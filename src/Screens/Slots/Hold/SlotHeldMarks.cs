/*
 * Puts the hold's state on screen by polling it. Build creates a frame per reel and the price box
 * with its two texts, looks up the button labels already on the canvas, and stores them all in one
 * component on the slot's object. From then on LateUpdate runs Show, which reads the hold and the
 * controls afresh and switches every piece to match, so no event has to reach this component. The
 * hold row must be built first, because its labels are found by name.
 */
using Screens.Common;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// Shows the hold where the player looks: a glowing frame over every held reel with its button
/// reading "HELD" (nothing is laid over the reel's symbols), and beside
/// the spin button what the hold costs (the bet's multiplier and the total bet it makes) before the
/// spin is pressed.
/// </summary>
public sealed class SlotHeldMarks : Component
{
    public const string PriceCaption = "HOLD PRICE";
    public const string HoldWord = "HOLD";
    public const string HeldWord = "HELD";
    public static readonly Vector2 PriceCentre = new(1197, 522);
    public static readonly Vector2 PriceSize = new(150, 50);

    /// <summary>
    /// Index i is the same reel in both arrays and in the hold's own flags; an entry may be null
    /// and is then skipped.
    /// </summary>
    private SpriteRenderer?[] marks = Array.Empty<SpriteRenderer?>();
    private UiText?[] labels = Array.Empty<UiText?>();
    private SpriteRenderer? priceBox;
    private UiText? priceCaption;
    private UiText? priceText;
    private SlotControls? controls;
    private HoldFeature? hold;

    /// <summary>The text of the hold's price while a reel is held ("BET × 3 = 75"), else empty.</summary>
    public string PriceShown => priceText is { Enabled: true } t ? t.Text : "";

    public bool IsMarked(int reel) => reel >= 0 && reel < marks.Length && marks[reel] is { Enabled: true };

    /// <summary>What the reel's hold button reads ("HOLD", or "HELD" while it holds).</summary>
    public string Label(int reel) => reel >= 0 && reel < labels.Length && labels[reel] is { } t ? t.Text : "";

    public static SlotHeldMarks Build(SlotController slot, SlotControls controls, HoldFeature hold, Transform canvas, float windowHeight)
    {
        var marks = slot.GameObject.AddComponent<SlotHeldMarks>();
        marks.controls = controls;
        marks.hold = hold;
        var reels = slot.slotGroupsBeh;
        marks.marks = new SpriteRenderer?[reels.Length];
        for (int i = 0; i < reels.Length; i++)
        {
            float x = reels[i].Transform.Position.X;
            var sr = WorldParts.Sprite("Held " + (i + 1), slot.Transform, SlotSprites.Hold.HeldFrame,
                new Vector2(SlotMachineBuilder.ReelPitch, windowHeight), new Vector3(x, SlotMachineBuilder.WindowCentre.Y, -0.8f), 25);
            sr.Enabled = false;
            marks.marks[i] = sr;
        }
        // Names count from 1 while the array counts from 0, so labels[0] is "HoldLabel 1". A name
        // not found leaves null, and Label then returns an empty string.
        marks.labels = Enumerable.Range(1, reels.Length)
            .Select(n => canvas.GameObject.GetComponentsInChildren<UiText>(true).FirstOrDefault(t => t.Name == "HoldLabel " + n)).ToArray();

        var camera = controls.Runtime.MainCamera;
        // Without a camera the pixel position is converted by hand at 40 pixels per unit from the
        // centre (640, 360), with y flipped: (1197, 522) becomes (13.925, -4.05).
        var at = camera?.ScreenToWorldOnPlane(PriceCentre) ?? new Vector3((PriceCentre.X - 640) / 40f, (360 - PriceCentre.Y) / 40f, 0);
        var box = WorldParts.Sprite("HoldPriceBox", controls.Transform, SlotSprites.Hold.PriceBox, PriceSize / 40f, at, 1);
        box.SortingLayer = SlotPanelBuilder.SortingLayer;
        box.Enabled = false;
        marks.priceBox = box;
        // The texts are placed in canvas pixels, the box in world units, so both start from
        // PriceCentre to stay aligned.
        marks.priceCaption = CanvasParts.Text(canvas, "HoldPriceCaption", PriceCaption, PriceCentre - new Vector2(0, 12), new Vector2(140, 16), 12,
            SlotScreenParts.Lavender, bold: true);
        marks.priceText = CanvasParts.Text(canvas, "HoldPrice", "", PriceCentre + new Vector2(0, 8), new Vector2(144, 24), 18,
            SlotScreenParts.GoldLight, bold: true);
        // Hides the two price texts at once, since they are created without being disabled.
        marks.Show();
        return marks;
    }

    protected override void LateUpdate() => Show();

    private void Show()
    {
        if (hold is null || controls is null) return;
        var held = hold.GetHoldReels();
        bool any = false;
        for (int i = 0; i < marks.Length; i++)
        {
            // A reel beyond the end of the hold's array counts as not held.
            bool on = controls.UseHold && i < held.Length && held[i];
            any |= on;
            if (marks[i] is { } mark) mark.Enabled = on;
            if (i < labels.Length && labels[i] is { } label) label.Text = on ? HeldWord : HoldWord;
        }
        if (priceBox is not null) priceBox.Enabled = any;
        if (priceCaption is not null) priceCaption.Enabled = any;
        if (priceText is null) return;
        priceText.Enabled = any;
        // The old text stays in the hidden field, which is why PriceShown checks Enabled first.
        if (!any) return;
        int m = controls.HoldMultipler;
        // int.MaxValue is treated as no payable price, so a dash replaces both multiplier and
        // total.
        priceText.Text = m == int.MaxValue ? "—" : "BET × " + m + " = " + SlotControlsFormat.Plain(controls.TotalBet);
    }
}
