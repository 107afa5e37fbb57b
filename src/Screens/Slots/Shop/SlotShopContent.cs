using Screens.Common;
using Vexo;
using static Screens.Common.ContentLoader;

namespace Screens.Slots;

/// <summary>
/// The coin shop as authored in content/slots/shop.json: the packs (pictures, coins, the wait
/// between two claims, ids, which window offers them) and the deal cycle's order and period
/// lengths. The packs are free claims: no price is shown or charged.
/// </summary>
public sealed record SlotShopContent(IReadOnlyList<SlotShopContent.Pack> Packs, OrderIAP Order, TimeSpan Working, TimeSpan Paused)
{
    public const string File = "slots/shop.json";
    public const int MaxCoins = 1_000_000_000;
    public static readonly TimeSpan ShortestPeriod = TimeSpan.FromMinutes(1);
    public static readonly TimeSpan LongestPeriod = TimeSpan.FromDays(30);
    public static readonly string[] Pictures = { "pouch", "stack", "bag", "chest", "vault", "mountain" };
    public static readonly string[] Badges = { "popular", "best" };

    /// <summary>
    /// One pack: its id, name, picture and badge (names from <see cref="Pictures"/> and
    /// <see cref="Badges"/>), coins now and before, and the wait from one claim to the next (a
    /// shop pack's; zero for a deal, which is claimed once per offer).
    /// </summary>
    public sealed record Pack(string Id, string Name, RealShopType Kind, string Picture, string? Badge, int Coins, int OldCoins, TimeSpan Refill, bool Show);

    /// <summary>The shop of <paramref name="file"/>, or null with <paramref name="refusal"/> set.</summary>
    public static SlotShopContent? Load(out ContentRefusal? refusal, string file = File) =>
        ContentLoader.Load(file, (ShopFile f) => Build(f), out refusal);

    /// <summary>The catalogue records of the packs, in the file's order; each grants its coins through <paramref name="events"/>.</summary>
    public ShopThingDataReal[] Records(PurchaseEvents events) => Packs.Select(p =>
    {
        var record = p.Kind == RealShopType.DealCoins ? new ShopThingDataRealDeal() : new ShopThingDataReal();
        record.name = p.Name;
        record.kProductID = p.Id;
        record.shopType = p.Kind;
        record.thingImage = SlotSprites.Shop.Pack(p.Picture);
        record.thingLabelImage = p.Badge is null ? null : SlotSprites.Shop.Badge(p.Badge);
        record.thingCount = p.Coins;
        record.thingCountOld = p.OldCoins;
        record.refill = p.Refill;
        record.showInShop = p.Show;
        int coins = p.Coins;
        string name = p.Name;
        record.PurchaseEvent.AddListener(() => events.AddCoins(coins, name));
        return (ShopThingDataReal)record;
    }).ToArray();

    private static SlotShopContent Build(ShopFile f)
    {
        var entries = NonEmpty(f.Packs, "packs", "at least one pack is needed");
        UniqueNames(entries, "packs", p => p.Id, "id");
        var packs = entries.Select((p, i) => BuildPack(p!, $"packs[{i}]")).ToArray();
        if (!packs.Any(p => p.Kind == RealShopType.Coins && p.Show)) Fail("packs", "no pack of kind coins is shown: the shop would be empty");
        var deal = Required(f.Deal, "deal");
        var order = Named(deal.Order, OrderIAP.RANDOM, "deal.order", "order");
        return new SlotShopContent(packs, order, Period(deal.Working, "deal.working"), Period(deal.Paused, "deal.paused"));
    }

    private static Pack BuildPack(PackEntry p, string at)
    {
        string name = Required(p.Name, at + ".name");
        var kind = p.Kind switch
        {
            null or "coins" => RealShopType.Coins,
            "deal" => RealShopType.DealCoins,
            _ => throw Fail(at + ".kind", $"unknown kind \"{p.Kind}\" (coins or deal)"),
        };
        string picture = Required(p.Picture, at + ".picture");
        if (!Pictures.Contains(picture)) Fail(at + ".picture", $"unknown picture \"{picture}\" ({string.Join(", ", Pictures)})");
        if (p.Badge is not null && !Badges.Contains(p.Badge)) Fail(at + ".badge", $"unknown badge \"{p.Badge}\" ({string.Join(", ", Badges)})");
        int coins = Within(p.Coins ?? throw Fail(at + ".coins", "is missing"), 1, MaxCoins, at + ".coins");
        int old = Within(p.OldCoins ?? 0, 0, MaxCoins, at + ".oldCoins");
        var refill = TimeSpan.Zero;
        if (kind == RealShopType.Coins) refill = Period(p.Refill ?? throw Fail(at + ".refill", "is missing: how long until the pack can be claimed again"), at + ".refill");
        else if (p.Refill is not null) Fail(at + ".refill", "a deal is claimed once per offer and has no refill");
        return new Pack(p.Id!, name, kind, picture, p.Badge, coins, old, refill, p.Show ?? true);
    }

    private static TimeSpan Period(SpanEntry? span, string at)
    {
        var s = Required(span, at);
        var length = new TimeSpan(
            Within(s.Days ?? 0, 0, 30, at + ".days"),
            Within(s.Hours ?? 0, 0, 23 + 24 * 30, at + ".hours"),
            Within(s.Minutes ?? 0, 0, 59 + 60 * 24 * 30, at + ".minutes"),
            Within(s.Seconds ?? 0, 0, 59 + 60 * 60 * 24 * 30, at + ".seconds"));
        if (length < ShortestPeriod || length > LongestPeriod)
            Fail(at, $"must last from 1 minute to 30 days, found {length:c}");
        return length;
    }

    internal sealed record ShopFile(DealEntry? Deal, List<PackEntry?>? Packs);

    internal sealed record DealEntry(string? Order, SpanEntry? Working, SpanEntry? Paused);

    internal sealed record SpanEntry(int? Days, int? Hours, int? Minutes, int? Seconds);

    internal sealed record PackEntry(string? Id, string? Name, string? Kind, string? Picture, string? Badge, int? Coins, int? OldCoins,
        SpanEntry? Refill, bool? Show);
}
