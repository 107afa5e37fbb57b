using Screens.Common;
using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Vexo;
using static Screens.Slots.SlotGuiWidgets;
using static Screens.Slots.SlotGuiTemplates;

namespace Screens.Slots;

/// <summary>
/// The coin shop and the deal offers on a slot screen. <see cref="Install"/> puts the catalogue,
/// the deal cycle and the two windows on the screen; buttons open the windows with
/// <see cref="OpenShop"/> and <see cref="OpenDeal"/>; a countdown reads <see cref="DealSaleController.Instance"/>
/// or <see cref="CountdownText"/>. The packs are free claims, each bounded by its own timer.
/// </summary>
public static class SlotShop
{
    public const string ShopTitle = "FREE COINS";
    public const string DealTitle = "SPECIAL OFFER";
    public const string FreePlayMoney = "Every pack is free: claim it, and it fills again on its own timer. Bigger packs take longer.";
    public const string FreeDeal = "The offer's coins are free: one claim while the offer lasts.";
    public const string DealEnds = "OFFER ENDS IN";
    public const string OfferEnded = "This offer has ended.";
    public const string NextDeal = "The next one comes in";

    /// <summary>
    /// Installs the shop on this screen, once: the catalogue from <paramref name="file"/>, the deal
    /// cycle, and the window manager and slot player when the screen has none. A refused file
    /// leaves the shop out, with the reason in the log; the screen plays on. Call it after the
    /// screen's own canvas pieces, so a window manager made here stands above them.
    /// </summary>
    public static SlotShopWindows? Install(Runtime runtime, Transform canvas, string file = SlotShopContent.File)
    {
        if (runtime.Singletons.Get<SlotShopWindows>() is { } installed) return installed;
        var content = SlotShopContent.Load(out var refusal, file);
        if (content is null)
        {
            runtime.Log.Warning("Coin shop left out: " + refusal!.Message);
            return null;
        }
        if (SlotPlayer.Instance is null) SlotMachineSettings.Player();
        if (SlotGuiController.Instance is null)
        {
            var gui = new GameObject("SlotGui", canvas).AddComponent<SlotGuiController>();
            gui.messageTemplate = SlotGuiTemplates.MessageWindow();
        }

        var shop = new GameObject("CoinShop");
        var events = shop.AddComponent<PurchaseEvents>();
        var purchaser = shop.AddComponent<Purchaser>();
        purchaser.consumable = content.Records(events);
        var deal = shop.AddComponent<DealSaleController>();
        deal.IAP = content.Order;
        deal.workingTimeSpan = Holder(content.Working);
        deal.pausedTimeSpan = Holder(content.Paused);

        var windows = shop.AddComponent<SlotShopWindows>();
        windows.shopTemplate = ShopWindow();
        windows.dealTemplate = DealWindow(runtime);
        windows.purchaseClip = SoundParts.Clip(runtime, SlotSounds.Shop.Purchase, 1.1f);
        windows.sound = shop.AddComponent<AudioSource>();
        events.CoinsAdded += _ => windows.sound.PlayOneShot(windows.purchaseClip);
        return windows;
    }

    /// <summary>Opens the shop window (or gives the one open); null when the shop is not installed on this screen.</summary>
    public static ShopWindowController? OpenShop() => Runtime.Current?.Singletons.Get<SlotShopWindows>()?.OpenShop();

    /// <summary>Opens the deal window (or gives the one open); null when the shop is not installed on this screen.</summary>
    public static DealSalePU? OpenDeal() => Runtime.Current?.Singletons.Get<SlotShopWindows>()?.OpenDeal();

    /// <summary>The time left of the running deal period as "02:59:58" (days counted into the hours); empty without a deal cycle.</summary>
    public static string CountdownText()
    {
        var deal = DealSaleController.Instance;
        if (deal is null || !deal.IsWork) return "";
        return Clock(deal.TimeLeft);
    }

    /// <summary>"hh:mm:ss" to the nearest second, with the days counted into the hours.</summary>
    public static string Clock(TimeSpan left)
    {
        var s = TimeSpan.FromSeconds(Math.Round(Math.Max(0, left.TotalSeconds)));
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)s.TotalHours, s.Minutes, s.Seconds);
    }

    private static TimeSpanHolder Holder(TimeSpan span) => new() { days = span.Days, hours = span.Hours, minutes = span.Minutes, seconds = span.Seconds };

    /// <summary>The shop: a ribbon, a close cross, two rows of packs and the free-play line.</summary>
    public static Template ShopWindow() => new("ShopWindow", parent =>
    {
        var (root, panel) = Frame("ShopWindow", parent, SlotSprites.Shop.Window, new Vector2(1120, 640));
        var window = root.AddComponent<ShopWindowController>();
        RibbonTitle(panel.Transform, "Title", ShopTitle, -316, new Vector2(500, 96), 8, new Vector2(360, 52), 38);
        var close = Button(panel.Transform, "Close", SlotSprites.Gui.ButtonClose, "", new Vector2(524, -284), new Vector2(62, 62));
        close.Click += () => window.CloseWindow();
        var list = GameObject.Create("Things", panel.Transform, new Vector3(0, -14, 0));
        window.ThingsParent = list.Transform;
        window.shopThingPrefab = ShopItem();
        window.columns = 3;
        window.itemSpacing = new Vector2(340, 252);
        FreePlayLine(panel.Transform, new Vector2(0, 282), 960);
        Sounds(window, root, SlotGuiLook.WindowOpen, close);
        Transition(root, panel, new WindowOpions(
            new MoveAnim { toPosition = Position.MiddleTopOut, time = 0.35f },
            new MoveAnim { toPosition = Position.MiddleBottomOut, time = 0.3f })
        {
            instantiatePosition = Position.Center,
            inEase = EaseAnim.EaseOutBack,
            outEase = EaseAnim.EaseInCubic,
        });
        return root;
    });

    /// <summary>One pack on its card: the picture, the badge, the coins now and before, and the claim button with its wait.</summary>
    public static Template ShopItem() => new("ShopThing", parent =>
    {
        var go = new GameObject("ShopThing", parent);
        var item = go.AddComponent<ShopThingHelper>();
        Image(go.Transform, "Card", SlotSprites.Shop.Card, Vector2.Zero, new Vector2(310, 238));
        item.thingImage = CanvasParts.Image(go.Transform, "Picture", null, new Vector2(0, -52), new Vector2(150, 118));
        item.thingLabelImage = CanvasParts.Image(go.Transform, "Badge", null, new Vector2(104, -92), new Vector2(104, 52));
        item.thingTextCount = Text(go.Transform, "Count", "", new Vector2(14, 20), new Vector2(220, 40), 36, SlotGuiLook.GoldLight, bold: true,
            outline: Color.Hex("#5A2A00"), shadow: SlotGuiLook.Shadow);
        CanvasParts.Image(go.Transform, "Coin", CommonSprites.Coin, new Vector2(-104, 20), new Vector2(30, 30));
        item.thingTextCountOld = Text(go.Transform, "CountOld", "", new Vector2(0, 49), new Vector2(160, 24), 20, SlotGuiLook.Lavender.WithAlpha(0.8f));
        var strike = CanvasParts.Image(item.thingTextCountOld.Transform, "Strike", SlotSprites.Shop.Strike, Vector2.Zero, new Vector2(96, 14));
        item.thingBuyButton = Button(go.Transform, "Buy", SlotSprites.Shop.BuyButton, "", new Vector2(0, 90), new Vector2(190, 54));
        item.thingTextPrice = Text(item.thingBuyButton.Transform, "Price", "", new Vector2(0, -3), new Vector2(160, 40), 28, Color.White, bold: true,
            shadow: SlotGuiLook.Shadow);
        var look = go.AddComponent<SlotShopStrike>();
        look.Text = item.thingTextCountOld;
        look.Strike = strike;
        look.Item = item;
        look.Refill = Text(go.Transform, "Refill", "", new Vector2(0, 52), new Vector2(280, 26), 20, SlotGuiLook.Lavender);
        var source = go.AddComponent<AudioSource>();
        item.thingBuyButton.Click += () => source.PlayOneShot(SlotGuiLook.ButtonClick);
        return go;
    });

    /// <summary>The deal: the pack on a burst with a sale tag, its coins now and before, the claim button, the countdown and the free line.</summary>
    public static Template DealWindow(Runtime runtime) => new("DealWindow", parent =>
    {
        var (root, panel) = Frame("DealWindow", parent, SlotSprites.Shop.DealWindow, new Vector2(840, 540));
        var window = root.AddComponent<DealSalePU>();
        RibbonTitle(panel.Transform, "Title", DealTitle, -268, new Vector2(500, 96), 8, new Vector2(380, 52), 36);
        var close = Button(panel.Transform, "Close", SlotSprites.Gui.ButtonClose, "", new Vector2(388, -232), new Vector2(60, 60));
        close.Click += () => window.CloseWindow();
        var burst = CanvasParts.Image(panel.Transform, "Burst", SlotSprites.Shop.DealBurst, new Vector2(-196, -24), new Vector2(360, 360));
        burst.GameObject.AddComponent<RaysSpin>();
        window.thingImage = CanvasParts.Image(panel.Transform, "Picture", null, new Vector2(-196, -24), new Vector2(220, 172));
        CanvasParts.Image(panel.Transform, "Tag", SlotSprites.Shop.DealTag, new Vector2(-316, -150), new Vector2(126, 126));
        var name = Text(panel.Transform, "Name", "", new Vector2(164, -150), new Vector2(380, 46), 34, Color.White, bold: true, shadow: SlotGuiLook.Shadow);
        window.thingTextCount = Text(panel.Transform, "Count", "", new Vector2(184, -76), new Vector2(320, 70), 62, SlotGuiLook.GoldLight, bold: true,
            outline: Color.Hex("#5A2A00"), shadow: SlotGuiLook.Shadow);
        CanvasParts.Image(panel.Transform, "Coin", CommonSprites.Coin, new Vector2(36, -76), new Vector2(48, 48));
        var old = Text(panel.Transform, "CountOld", "", new Vector2(164, -22), new Vector2(300, 30), 26, SlotGuiLook.Lavender.WithAlpha(0.85f));
        var strike = CanvasParts.Image(old.Transform, "Strike", SlotSprites.Shop.Strike, Vector2.Zero, new Vector2(120, 16));
        window.thingBuyButton = Button(panel.Transform, "Buy", SlotSprites.Shop.BuyButton, "", new Vector2(164, 58), new Vector2(250, 70));
        window.thingTextPrice = Text(window.thingBuyButton.Transform, "Price", "", new Vector2(0, -3), new Vector2(210, 50), 36, Color.White, bold: true,
            shadow: SlotGuiLook.Shadow);
        var next = Text(panel.Transform, "NextDeal", "", new Vector2(164, 58), new Vector2(360, 70), 24, SlotGuiLook.Lavender, shadow: SlotGuiLook.Shadow, wrap: true);
        var plate = CanvasParts.Image(panel.Transform, "TimerPlate", SlotSprites.Shop.TimerPlate, new Vector2(0, 166), new Vector2(460, 64));
        Text(plate.Transform, "Caption", DealEnds, new Vector2(-90, -2), new Vector2(220, 30), 22, SlotGuiLook.Lavender, bold: true);
        window.dealTimeText = Text(plate.Transform, "Time", DealSalePU.ZeroTime, new Vector2(108, -2), new Vector2(170, 44), 34, SlotGuiLook.GoldLight,
            bold: true, outline: Color.Hex("#5A2A00"), shadow: SlotGuiLook.Shadow);
        FreePlayLine(panel.Transform, new Vector2(0, 232), 740, FreeDeal);
        var look = root.AddComponent<SlotDealWindowLook>();
        (look.Window, look.Title, look.Old, look.Strike, look.Next, look.Plate) = (window, name, old, strike, next.GameObject, plate.GameObject);
        look.NextText = next;
        look.Burst = burst.GameObject;
        Sounds(window, root, SoundParts.Clip(runtime, SlotSounds.Shop.DealOpen, 0.9f), close, window.thingBuyButton);
        Transition(root, panel, new WindowOpions(new ScaleAnim { time = 0.4f }, new ScaleAnim { time = 0.22f })
        {
            instantiatePosition = Position.Center,
            inEase = EaseAnim.EaseOutBack,
            outEase = EaseAnim.EaseInBack,
        });
        return root;
    });

    private static void FreePlayLine(Transform panel, Vector2 at, float width, string text = FreePlayMoney) =>
        Text(panel, "FreePlay", text, at, new Vector2(width, 28), 20, SlotGuiLook.Lavender.WithAlpha(0.9f), shadow: SlotGuiLook.Shadow);
}

/// <summary>The shop's two window templates on a screen, and the window of each that is open.</summary>
public sealed class SlotShopWindows : Component
{
    public Template? shopTemplate;
    public Template? dealTemplate;
    public AudioClip? purchaseClip;
    public AudioSource? sound;

    private ShopWindowController? shop;
    private DealSalePU? deal;

    protected override void Awake()
    {
        if (!Runtime.Singletons.TryClaim(this)) GameObject.Destroy();
    }

    public ShopWindowController? OpenShop() => shop = Open(shop, shopTemplate);

    public DealSalePU? OpenDeal() => deal = Open(deal, dealTemplate);

    private static T? Open<T>(T? open, Template? template) where T : PopUpsController
    {
        if (open is { IsDestroyed: false, close: false }) return open;
        return SlotGuiController.Instance?.ShowPopUp(template)?.GetComponent<T>();
    }
}

/// <summary>
/// Strikes through a former coin count, as wide as its digits, and hides the line when there is
/// none; a pack with a refill time says how often it is free in that place.
/// </summary>
public sealed class SlotShopStrike : Component
{
    public UiText? Text { get; set; }
    public UiImage? Strike { get; set; }
    public ShopThingHelper? Item { get; set; }
    public UiText? Refill { get; set; }

    /// <summary>"Free every 4 hours" for a pack that refills; nothing for one without a wait.</summary>
    public static string RefillText(ShopThingData? product)
    {
        if (product is not { refill.Ticks: > 0 }) return "";
        string wait = ShopClaims.Words(product.refill);
        return "Free every " + wait switch { "1 day" => "day", "1 hour" => "hour", _ => wait };
    }

    protected override void Update()
    {
        if (Refill is not null)
        {
            string text = Text is { Text.Length: > 0 } ? "" : RefillText(Item?.Product);
            if (Refill.Text != text) Refill.Text = text;
        }
        if (Text is null || Strike is null) return;
        bool any = Text.Text.Length > 0;
        Strike.GameObject.SetActive(any);
        if (any) Strike.Size = new Vector2(Text.Text.Length * Text.FontSize * 0.62f + 12, Strike.Size.Y);
    }
}

/// <summary>
/// The deal window's own look: the pack's name and former count beside the Part's fields, and,
/// while the offer pauses, a line with the time to the next offer in place of the buy button.
/// </summary>
public sealed class SlotDealWindowLook : Component
{
    public DealSalePU? Window { get; set; }
    public UiText? Title { get; set; }
    public UiText? Old { get; set; }
    public UiImage? Strike { get; set; }
    public GameObject? Next { get; set; }
    public UiText? NextText { get; set; }
    public GameObject? Plate { get; set; }
    public GameObject? Burst { get; set; }

    protected override void Update()
    {
        if (Window is null) return;
        var product = Window.Product;
        if (Title is not null) Title.Text = product?.name ?? "";
        if (Old is not null) Old.Text = product is null ? "" : ShopThingHelper.Count(product.thingCountOld);
        if (Strike is not null && Old is not null)
        {
            Strike.GameObject.SetActive(Old.Text.Length > 0);
            Strike.Size = new Vector2(Old.Text.Length * Old.FontSize * 0.62f + 14, Strike.Size.Y);
        }
        bool buying = Window.thingBuyButton is { GameObject.ActiveSelf: true };
        if (Window.thingImage is not null) Window.thingImage.Color = buying ? Color.White : new Color(1, 1, 1, 0.45f);
        Next?.SetActive(!buying);
        Plate?.SetActive(buying);
        Burst?.SetActive(buying);
        if (!buying && NextText is not null)
        {
            var cycle = DealSaleController.Instance;
            NextText.Text = cycle is { IsPausedPeriod: true } ? SlotShop.OfferEnded + " " + SlotShop.NextDeal + " " + SlotShop.Clock(cycle.TimeLeft) : SlotShop.OfferEnded;
        }
    }
}
