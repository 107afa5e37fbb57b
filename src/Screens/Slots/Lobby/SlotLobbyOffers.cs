using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Screens.Common;
using System.Numerics;
using Vexo;
using VexoFW;

namespace Screens.Slots;

/// <summary>
/// The lobby's shop button, the running offer's button with its countdown, and the ways to coins
/// the lobby offers a player short of them: the shop, and the daily spin when it is due.
/// </summary>
internal static class SlotLobbyOffers
{
    public static readonly Vector2 ShopAt = new(920, 44);
    public static readonly Vector2 DealAt = new(162, 652);

    public static void Build(Runtime runtime, Transform canvas, Action clicked)
    {
        var ways = runtime.Shared<SlotCoinWays>();
        var installed = SlotShop.Install(runtime, canvas);
        var menu = GameObject.Create("Offers", canvas, Vector3.Zero).AddComponent<LobbyMenuController>();
        if (installed is not null)
        {
            var shop = CanvasParts.Button(menu.Transform, "Shop", SlotSprites.Shop.LobbyButton, ShopAt, new Vector2(190, 70));
            shop.Click += () =>
            {
                clicked();
                SlotShop.OpenShop();
            };
            var deal = CanvasParts.Button(menu.Transform, "Deal", SlotSprites.Shop.DealButton, DealAt, new Vector2(260, 96));
            deal.Click += () =>
            {
                clicked();
                SlotShop.OpenDeal();
            };
            menu.dealTimeButton = deal.GameObject;
            menu.dealTimeText = CanvasParts.Text(deal.Transform, "Countdown", "00:00:00", new Vector2(30, 18), new Vector2(150, 30), 24,
                SlotScreenParts.GoldLight, bold: true, shadow: new Color(0, 0, 0, 0.6f));
            ways.Add(menu, "OPEN THE COIN SHOP", () => true, () => SlotShop.OpenShop());
        }
        ways.Add(menu, "SPIN THE DAILY WHEEL", () => DailySpinController.Instance is not null && DailySpinController.HaveDailySpin,
            () => DailySpinController.Instance?.OpenSpinGame());
    }
}
