/*
 * Builds the preview scene in one pass and then leaves it to events and a per-frame refresh. Build
 * lays out the backdrop, texts and buttons, installs the shop on the same canvas, and connects the
 * two window buttons to SlotShop. It hands the balance and countdown texts to a
 * SlotShopPreviewLook component, whose Update rewrites them from the player and deal singletons,
 * so nothing here has to be told when coins or the offer change.
 */
using Screens.Common;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Screens;
using Engine.UI;
using Vexo;

namespace Screens.Slots;

/// <summary>A screen to look at the coin shop and the deal window: the lobby's backdrop, the balance, the offer's countdown and a button for each window.</summary>
internal static class SlotShopPreviewScreen
{
    public const string Name = "SlotShopPreview";

    public static void Build(ScreenContext context)
    {
        var runtime = context.Runtime;
        SlotScreenParts.Camera();
        WorldParts.Sprite("Background", null, SlotSprites.Lobby.Background, new Vector2(32, 18), new Vector3(0, 0, 5), -100);
        var canvas = CanvasParts.Canvas();
        CanvasParts.Text(canvas, "Title", "Coin Shop", new Vector2(640, 90), new Vector2(900, 100), 72, SlotScreenParts.Gold, bold: true,
            outline: Color.Hex("#4A2A06"), shadow: new Color(0, 0, 0, 0.6f));
        var balance = CanvasParts.Text(canvas, "Balance", "", new Vector2(640, 160), new Vector2(600, 40), 30, SlotScreenParts.GoldLight, bold: true);
        var shop = CanvasParts.Button(canvas, "Shop", SlotSprites.Shop.LobbyButton, new Vector2(480, 380), new Vector2(240, 88));
        var deal = CanvasParts.Button(canvas, "Deal", SlotSprites.Shop.DealButton, new Vector2(800, 380), new Vector2(260, 96));
        // Parented to the deal button rather than the canvas, so the countdown belongs to the
        // button and its position is given relative to it.
        var countdown = CanvasParts.Text(deal.Transform, "Countdown", "", new Vector2(30, 18), new Vector2(150, 30), 24, Color.White, bold: true,
            shadow: new Color(0, 0, 0, 0.6f));
        var back = SlotScreenParts.Button(canvas, "Hub", SlotSprites.Lobby.Button, "Back to Hub", new Vector2(120, 44), new Vector2(200, 56), 24,
            () => runtime.Screens.Load("Hub"));
        back.GameObject.AddComponent<BackKey>().Back = back;
        SlotShop.Install(runtime, canvas);
        shop.Click += () => SlotShop.OpenShop();
        deal.Click += () => SlotShop.OpenDeal();
        var look = canvas.GameObject.AddComponent<SlotShopPreviewLook>();
        (look.Balance, look.Countdown) = (balance, countdown);
    }
}

/// <summary>The preview's balance and countdown texts.</summary>
internal sealed class SlotShopPreviewLook : Component
{
    public UiText? Balance { get; set; }
    public UiText? Countdown { get; set; }

    protected override void Update()
    {
        // Without a player the balance reads 0. The invariant culture fixes the grouping sign
        // whatever the system's language, so 12500 shows as "12,500".
        if (Balance is not null) Balance.Text = "Balance: " + (SlotPlayer.Instance?.Coins ?? 0).ToString("n0", System.Globalization.CultureInfo.InvariantCulture);
        // A missing controller and a pause between offers both fail this pattern and give "SOON";
        // the countdown is asked for only while an offer runs.
        if (Countdown is not null)
            Countdown.Text = DealSaleController.Instance is { IsWorkingPeriod: true } ? SlotShop.CountdownText() : "SOON";
    }
}
