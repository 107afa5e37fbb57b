/*
 * Checks the hub's combined total, which MetaCurrencyManager builds from the roulette, slot and
 * blackjack balances in the store. A test seeds a MemoryStore, builds the hub objects and runs one
 * frame, in which the manager reads the balances, shows the sum and writes it back under
 * "MetaCurrency". Seeding has to come before that frame, or the sum is made without the seeded
 * values.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Storage;
using Engine.UI;

namespace GameTests;

public class MetaCurrencyManagerTests
{
    /// <summary>
    /// The log and the store are handed back with the runtime so that a test can seed balances
    /// before the first frame and inspect messages and saves after it.
    /// </summary>
    private static (Runtime rt, CapturedLog log, MemoryStore store) MakeRuntime()
    {
        var log = new CapturedLog();
        var store = new MemoryStore();
        return (new Runtime(new RuntimeOptions { Log = new Logger(log), Store = store }), log, store);
    }

    private static (MetaCurrencyManager manager, UiText text) MakeHub()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var text = new GameObject("Total", canvas.Transform).AddComponent<UiText>();
        var go = new GameObject("MetaCurrency");
        var manager = go.AddComponent<MetaCurrencyManager>();
        // The text is assigned after AddComponent, which works because the manager does not need
        // it until the first frame.
        manager.metaCurrencyText = text;
        return (manager, text);
    }

    // Each game counts as its own screens show it: a game never opened with what its first visit
    // gives (the slot's 500, the roulette's 1000, the blackjack's 5000), an empty balance as
    // empty until its table tops it up.
    [Theory]
    [InlineData(null, null, null, "6 500", 6500f)]
    [InlineData(1500.5f, 2000, 300, "3 800.50", 3800.5f)]
    [InlineData(1000f, 500, 5000, "6 500", 6500f)]
    [InlineData(0f, 0, 0, "0", 0f)]
    [InlineData(null, 0, null, "6 000", 6000f)]
    [InlineData(25f, 1_234_567, 1, "1 234 593", 1234593f)]
    public void SumsTheThreeBalancesAsTheGamesWillHoldThem(float? roulette, int? slot, int? blackjack, string shown, float stored)
    {
        var (rt, log, store) = MakeRuntime();
        using (rt)
        {
            // A null argument leaves its key unwritten, which is how a game never opened differs
            // from one holding 0: null, 0, null gives 1000 + 0 + 5000 = 6000.
            if (roulette is { } r) store.SetFloat("TotalBalance", r);
            if (slot is { } s) store.SetInt("vx_slot_coins", s);
            if (blackjack is { } b) store.SetInt("Money", b);
            store.Save();
            // Counted after the seeding save, so that the later comparison can only be met by a
            // save made during the hub's own work.
            int savesBefore = store.SaveCount;

            var (manager, text) = MakeHub();
            rt.Frame(0.016);

            Assert.Equal(shown, text.Text);
            // The fallback of -1 cannot be mistaken for a sum, so a missing key fails even in the
            // row that expects 0.
            Assert.Equal(stored, store.GetFloat("MetaCurrency", -1f));
            Assert.True(store.HasKey("MetaCurrency"));
            Assert.True(store.SaveCount > savesBefore);
            // The expected text is formatted with the current culture because the logged amount is
            // too; a fixed decimal point would fail on machines that use a comma.
            Assert.Contains("Updating currency text: " + stored.ToString("F2", System.Globalization.CultureInfo.CurrentCulture), log.Texts);
            Assert.Equal(stored, manager.metaCurrency);
        }
    }

    /// <summary>
    /// In the float.MaxValue row the roulette part drops to 0 and each int.MaxValue becomes
    /// 2147483648 as a float, so the total is 4294967296. A damaged part must not take the sound
    /// ones with it: NaN, 100 and 50 still give 150.
    /// </summary>
    [Theory]
    // A balance that cannot be money is cleared and counts as empty.
    [InlineData(float.NaN, 100, 50, 150f)]
    [InlineData(-400f, 100, 50, 150f)]
    [InlineData(200f, -100, -50, 200f)]
    [InlineData(float.PositiveInfinity, 0, 0, 0f)]
    [InlineData(float.MaxValue, int.MaxValue, int.MaxValue, 4294967296f)]
    [InlineData(StoredMoney.RouletteCap, int.MaxValue, int.MaxValue, StoredMoney.MetaCurrencyCap)]
    public void DamagedBalancesNeitherLowerTheTotalNorBreakIt(float roulette, int slot, int blackjack, float total)
    {
        var (rt, _, store) = MakeRuntime();
        using (rt)
        {
            store.SetFloat("TotalBalance", roulette);
            store.SetInt("vx_slot_coins", slot);
            store.SetInt("Money", blackjack);
            var (manager, text) = MakeHub();
            rt.Frame(0.016);

            Assert.Equal(total, manager.metaCurrency);
            Assert.Equal(total, store.GetFloat("MetaCurrency"));
            Assert.Equal(MoneyFormat.Format(total), text.Text);
        }
    }

    [Fact]
    public void AddsInSinglePrecisionInTheStatedOrder()
    {
        var (rt, _, store) = MakeRuntime();
        using (rt)
        {
            store.SetFloat("TotalBalance", 0.1f);
            store.SetInt("vx_slot_coins", 16777216);
            store.SetInt("Money", 1);
            var (manager, _) = MakeHub();
            rt.Frame(0.016);
            // The order shows in the result. Above 16777216 floats are 2 apart, so adding 0.1 and
            // then 1 rounds back to 16777216 both times, while adding 0.1 + 1 first would give
            // 16777218.
            Assert.Equal((0.1f + 16777216f) + 1f, manager.metaCurrency);
        }
    }

    [Fact]
    public void StakesAClosedGameLeftOnATableCountWithItsBalance()
    {
        var (rt, _, store) = MakeRuntime();
        using (rt)
        {
            store.SetFloat("TotalBalance", 0f);
            store.SetFloat(BalanceManager.StakesKey, 40f);
            store.SetInt("vx_slot_coins", 10);
            store.SetInt("Money", 0);
            store.SetInt(global::Game.STAKE_KEY, 300);
            var (manager, text) = MakeHub();
            rt.Frame(0.016);
            // Both balances are 0, so these figures come from the stakes alone; with the 10 slot
            // coins the total is 40 + 10 + 300 = 350.
            Assert.Equal(40f, manager.GetRouletteBalance());
            Assert.Equal(300f, manager.GetBlackjackBalance());
            Assert.Equal("350", text.Text);
        }
    }

    [Fact]
    public void AnEmptyRouletteBalanceCountsAsEmptyOnceTheTableWasVisitedThisRun()
    {
        var (rt, _, store) = MakeRuntime();
        using (rt)
        {
            store.SetFloat("TotalBalance", 0f);
            // The visit is marked on the runtime's shared object and not in the store, so it lasts
            // only as long as this runtime.
            rt.Shared<RouletteShared>().tableVisited = true;
            var (manager, _) = MakeHub();
            rt.Frame(0.016);
            Assert.Equal(0f, manager.GetRouletteBalance());
        }
    }

    [Fact]
    public void MissingTextWarnsAndStillStoresTheSum()
    {
        var (rt, log, store) = MakeRuntime();
        using (rt)
        {
            store.SetInt("Money", 42);
            new GameObject("MetaCurrency").AddComponent<MetaCurrencyManager>();
            rt.Frame(0.016);
            Assert.Contains("metaCurrencyText is not assigned.", log.Texts);
            // The two games without a stored balance count with their first-visit amounts, giving
            // 1542.
            Assert.Equal(1000f + 500f + 42f, store.GetFloat("MetaCurrency"));
        }
    }

    [Fact]
    public void SurvivesScreenLoadsAndANewVisitReplacesIt()
    {
        var (rt, _, store) = MakeRuntime();
        using (rt)
        {
            var list = rt.Screens.List;
            list.Add("Hub", "Hub", _ => MakeHub());
            list.Add("Blackjack", "Table", _ => { });
            rt.Screens.LoadNow("Hub");
            rt.Frame(0.016);
            // Taken before the next load, so that the same instance can be checked after the
            // screen changes and told apart from its replacement.
            var first = Component.FindFirst<MetaCurrencyManager>()!;

            rt.Screens.LoadNow("Table");
            rt.Frame(0.016);
            Assert.False(first.IsDestroyed);

            // Changed while the hub is away, so the new visit must read the store again: 1000 +
            // 500 + 700 = 2200.
            store.SetInt("Money", 700);
            rt.Screens.LoadNow("Hub");
            rt.Frame(0.016);
            var managers = Component.FindAll<MetaCurrencyManager>();
            Assert.Single(managers);
            Assert.NotSame(first, managers[0]);
            Assert.Equal("2 200", managers[0].metaCurrencyText!.Text);
        }
    }
}
