/*
 * Checks a shop's deal cycle, in which an offer of one pack (three hours here) alternates with a
 * pause (one hour) and both survive closing the game. DealRig builds the shop on a fake clock;
 * Pass moves that clock and plays frames, and Restart reopens the game over the same stored data.
 * The tests then compare the recorded period starts, the time left, the stored pack index and
 * timers, and the log. Because each rig records into its own list, Starts holds only what happened
 * since the last opening.
 */
using Engine.Core;
using Engine.Logging;
using GameTests.Timers;
using Vexo;

namespace GameTests.Slot;

public class DealSaleTests
{
    private static readonly TimeSpan Working = TimeSpan.FromHours(3);
    private static readonly TimeSpan Paused = TimeSpan.FromHours(1);

    /// <summary>A game with three deal packs (ids deal0..deal2) and a coin pack between them, and the deal cycle on a fake clock.</summary>
    private sealed class DealRig : IDisposable
    {
        public DealRig(ClockRig? clock = null, OrderIAP order = OrderIAP.SEQUENCED, int working = 3, int paused = 1, bool debug = false)
        {
            Clock = clock ?? new ClockRig();
            var go = new GameObject("shop");
            Purchaser = go.AddComponent<Purchaser>();
            go.AddComponent<PurchaseEvents>();
            // The deal list runs through the consumables and then the subscriptions, so deal0,
            // deal1 and deal2 get the indexes 0, 1 and 2. The coin pack, the null entry and the
            // pack with showInShop off are there to be left out: the expected count stays 3.
            Purchaser.consumable = new ShopThingDataReal?[]
            {
                Pack("deal0"), new ShopThingDataReal { kProductID = "coins", shopType = RealShopType.Coins }, null, Pack("deal1"),
            };
            Purchaser.subscriptions = new ShopThingDataReal?[] { Pack("deal2"), new ShopThingDataReal { kProductID = "hidden", shopType = RealShopType.DealCoins, showInShop = false } };
            Deal = go.AddComponent<DealSaleController>();
            Deal.IAP = order;
            Deal.debug = debug;
            Deal.workingTimeSpan = new TimeSpanHolder { hours = working };
            Deal.pausedTimeSpan = new TimeSpanHolder { hours = paused };
            // The handlers are added before the first frame, or the start of the first period
            // would go unrecorded. The pack is read inside the event, so the entry also proves
            // that it was chosen before the event was raised.
            Deal.WorkingDealStartEvent += () => Starts.Add("working " + Deal.GetIAP()?.kProductID);
            Deal.PausedDealStartEvent += () => Starts.Add("paused");
            Clock.Driver.Frame();
        }

        public ClockRig Clock { get; }
        public Purchaser Purchaser { get; }
        public DealSaleController Deal { get; }
        public List<string> Starts { get; } = new();

        private static ShopThingDataReal Pack(string id) => new ShopThingDataRealDeal { kProductID = id, shopType = RealShopType.DealCoins };

        /// <summary>Lets <paramref name="span"/> of wall-clock time go by, then plays two frames.</summary>
        public void Pass(TimeSpan span)
        {
            Clock.Pass(span);
            Clock.Driver.Frame();
            Clock.Driver.Frame();
        }

        /// <summary>Closes the game, lets <paramref name="closed"/> go by, and opens it again.</summary>
        public DealRig Restart(TimeSpan closed)
        {
            // Time passes before the new rig exists, so no controller sees it go by. Order and
            // debug are carried over, while the period lengths return to the defaults of 3 and 1
            // hours. The caller replaces its rig with the result and disposes only the last one.
            var clock = Clock.Restart();
            clock.Pass(closed);
            return new DealRig(clock, Deal.IAP, debug: Deal.debug);
        }

        public void Dispose() => Clock.Dispose();
    }

    [Fact]
    public void TheFirstRunOffersAPackAtOnceAndSequencedPacksComeInTurnThroughWorkingAndPausedPeriods()
    {
        using var rig = new DealRig();
        Assert.True(rig.Deal.IsWork);
        Assert.True(rig.Deal.IsWorkingPeriod);
        Assert.Equal(Working, rig.Deal.TimeLeft);
        // The first offer is deal1 and not deal0: with nothing stored, the sequence moves on from
        // index 0 before it offers. It then goes to 2, wraps to 0 and comes back to 1.
        Assert.Equal(new[] { "working deal1" }, rig.Starts);
        for (int i = 0; i < 3; i++)
        {
            rig.Pass(Working);
            Assert.True(rig.Deal.IsPausedPeriod);
            Assert.Equal(Paused, rig.Deal.TimeLeft);
            rig.Pass(Paused);
        }
        Assert.Equal(new[] { "working deal1", "paused", "working deal2", "paused", "working deal0", "paused", "working deal1" }, rig.Starts);
        Assert.Equal(3, rig.Deal.GetAllDealIAPs().Count);
    }

    [Fact]
    public void AClosedGameContinuesThePackWithItsTimeLeftOrEndsItsPeriodAtTheFirstAdvance()
    {
        var rig = new DealRig();
        rig.Pass(TimeSpan.FromHours(1));
        rig = rig.Restart(TimeSpan.FromMinutes(30));
        Assert.Equal(new[] { "working deal1" }, rig.Starts);
        // One hour played and 30 minutes closed leave 90 of the 180 minutes. The continued offer
        // raises its start event again, with the same pack.
        Assert.Equal(TimeSpan.FromMinutes(90), rig.Deal.TimeLeft);

        // Closed past the end of the offer: the offer ends on the first advance, the pause runs its full length from then.
        rig = rig.Restart(TimeSpan.FromHours(5));
        Assert.Equal(new[] { "working deal1", "paused" }, rig.Starts);
        Assert.True(rig.Deal.IsPausedPeriod);
        Assert.Equal(Paused, rig.Deal.TimeLeft);

        rig = rig.Restart(TimeSpan.FromMinutes(20));
        Assert.Equal(new[] { "paused" }, rig.Starts);
        Assert.Equal(TimeSpan.FromMinutes(40), rig.Deal.TimeLeft);
        rig.Pass(TimeSpan.FromMinutes(40));
        // The pack after the pause is deal2, so the place in the sequence was kept through three
        // restarts.
        Assert.Equal(new[] { "paused", "working deal2" }, rig.Starts);
        rig.Dispose();
    }

    [Fact]
    public void BothPeriodsStoredAtOnceAreDroppedAndANewOfferStarts()
    {
        var rig = new DealRig();
        rig.Pass(Working);
        var clock = rig.Clock.Restart();
        // Making a timer also stores it. It is made between the two rigs so that the new
        // controller finds both periods on its first frame, a state the normal cycle does not
        // leave behind.
        new GlobalTimer("dealWorking_Timer", 0, 2, 0, 0);
        Assert.True(GlobalTimer.Exist("dealPaused_Timer") && GlobalTimer.Exist("dealWorking_Timer"));
        rig = new DealRig(clock);
        Assert.Equal(new[] { "working deal2" }, rig.Starts);
        // A full three hours shows that the stored offer was dropped and not continued. The pack
        // moves on from deal1 to deal2.
        Assert.Equal(Working, rig.Deal.TimeLeft);
        Assert.False(GlobalTimer.Exist("dealPaused_Timer"));
        rig.Dispose();
    }

    /// <summary>
    /// With three packs the valid indexes are 0 to 2, so 99 is held to 2 and -4 to 0.
    /// </summary>
    [Theory]
    [InlineData(99, "deal2")]
    [InlineData(-4, "deal0")]
    [InlineData(1, "deal1")]
    public void AStoredPackIndexOutsideTheDealListIsHeldWithinIt(int stored, string offered)
    {
        using var rig = new DealRig();
        // Written after the controller has started, so GetIAP has to read the stored index when it
        // is called.
        rig.Clock.Store.SetInt("dealiapkey", stored);
        Assert.Equal(offered, rig.Deal.GetIAP()!.kProductID);
    }

    [Fact]
    public void AThirtyHourOfferLastsOneDayAndSixHours()
    {
        using var rig = new DealRig(working: 30);
        Assert.Equal(TimeSpan.FromHours(30), rig.Deal.TimeLeft);
        // Guards the whole day inside 30 hours: if only the 6 hours beyond it counted, the offer
        // would be over long before the 29th hour.
        rig.Pass(TimeSpan.FromHours(29));
        Assert.True(rig.Deal.IsWorkingPeriod);
        rig.Pass(TimeSpan.FromHours(1));
        Assert.True(rig.Deal.IsPausedPeriod);
    }

    [Fact]
    public void RandomOrderDrawsEveryPackFromTheEnginesRandom()
    {
        using var rig = new DealRig(order: OrderIAP.RANDOM);
        var seen = new HashSet<string>();
        // With even draws, the chance that 40 of them miss one of the three packs is about 3 in 10
        // million.
        for (int i = 0; i < 40; i++)
        {
            rig.Deal.SetIAP();
            seen.Add(rig.Deal.GetIAP()!.kProductID);
        }
        Assert.Equal(new[] { "deal0", "deal1", "deal2" }, seen.Order());
    }

    [Fact]
    public void WithoutDealPacksThereIsNoOfferAndTheIndexIsZero()
    {
        using var rig = new DealRig();
        rig.Purchaser.consumable = Array.Empty<ShopThingDataReal?>();
        rig.Purchaser.subscriptions = Array.Empty<ShopThingDataReal?>();
        // An index left from a fuller catalogue must not survive; starting a new offer over an
        // empty list sets it to 0.
        rig.Clock.Store.SetInt("dealiapkey", 2);
        rig.Deal.StartNewWorkingTimer();
        Assert.Null(rig.Deal.GetIAP());
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, rig.Clock.Store.GetInt("dealiapkey", -1));
    }

    [Fact]
    public void TheDealCountIsLoggedOnlyWhenTheCatalogueHasEntries()
    {
        using var rig = new DealRig();
        Assert.Contains(rig.Clock.Log.Lines, l => l.Level == LogLevel.Info && l.Text == "deal sale products count: 3");
        // A single null entry makes the catalogue non-empty, so the count is logged, as 0. A
        // catalogue with no entries logs nothing.
        rig.Purchaser.consumable = new ShopThingDataReal?[] { null };
        rig.Purchaser.subscriptions = Array.Empty<ShopThingDataReal?>();
        rig.Clock.Log.Clear();
        Assert.Empty(rig.Deal.GetAllDealIAPs());
        Assert.Equal(new[] { "deal sale products count: 0" }, rig.Clock.Log.Texts);
        rig.Purchaser.consumable = Array.Empty<ShopThingDataReal?>();
        rig.Clock.Log.Clear();
        Assert.Empty(rig.Deal.GetAllDealIAPs());
        Assert.Empty(rig.Clock.Log.Lines);
    }

    [Fact]
    public void ResetForgetsThePackAndBothPeriodsButTheRunningOfferGoesOn()
    {
        using var rig = new DealRig();
        rig.Deal.ResetData();
        Assert.False(rig.Clock.Store.HasKey("dealiapkey"));
        Assert.False(GlobalTimer.Exist("dealWorking_Timer"));
        // The stored timer is gone, yet the controller goes on with the one it holds: one hour
        // later, two of the three remain.
        rig.Pass(TimeSpan.FromHours(1));
        Assert.True(rig.Deal.IsWorkingPeriod);
        Assert.Equal(TimeSpan.FromHours(2), rig.Deal.TimeLeft);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithDebugOnEveryStartAndEndOfAPeriodIsLogged(bool debug)
    {
        // In the order they are expected: the first three come before the restart, the last two
        // after it. The pause that ends then starts a new offer, which adds the first line once
        // more.
        string[] lines =
        {
            "start new timer: dealWorking_Timer", "working deal time passed", "start new timer: dealPaused_Timer",
            "start existing timer: dealPaused_Timer", "stop deal time passed",
        };
        var rig = new DealRig(debug: debug);
        rig.Pass(Working);
        // Taken into a list before Restart, because the reopened game writes to a log of its own.
        var logged = rig.Clock.Log.Texts.Where(lines.Contains).ToList();
        rig = rig.Restart(TimeSpan.FromMinutes(10));
        rig.Pass(Paused);
        logged.AddRange(rig.Clock.Log.Texts.Where(lines.Contains));
        rig.Dispose();
        Assert.Equal(debug ? lines.Append("start new timer: dealWorking_Timer") : Array.Empty<string>(), logged);
    }
}
