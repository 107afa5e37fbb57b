using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Storage;
using Engine.UI;

namespace Screens.Tests.Monkey;

/// <summary>
/// A seeded storm of player input on one screen, headless: taps on the controls that are up,
/// presses, drags and releases anywhere, keys, the wheel and idle moments. A screen left (a back
/// button, Escape) is opened again. After every event the money is checked: each balance with its
/// stakes in play is exactly the sum of its entries in the ledger, from a new player's first coins
/// on. Used by the tests and the benchmark, which runs the long storm.
/// </summary>
public sealed class ScreenMonkey : IDisposable
{
    private static readonly Key[] Keys =
        [Key.Space, Key.Escape, Key.Enter, Key.Left, Key.Right, Key.Up, Key.Down, Key.Tab, Key.Backspace, Key.M, Key.Digit1, Key.A];

    // The controls that are up are listed again after this many taps (a full walk of the components each tap would cost more than the tap).
    private const int RefreshTargets = 8;

    private readonly string screen;
    private readonly Random random;
    private readonly HeadlessDriver driver;
    private readonly MemoryStore store = new();
    private readonly ErrorSink errors = new();
    private readonly List<UiElement> targets = new();
    private int targetsAge = RefreshTargets;

    public ScreenMonkey(string screen, int seed)
    {
        this.screen = screen;
        random = new Random(seed);
        Runtime = new Runtime(new RuntimeOptions
        {
            Seed = seed,
            Store = store,
            ScreenList = ScreenCatalog.Build(),
            AudioBackend = new HeadlessAudioBackend(),
            Log = new Logger(errors),
        });
        driver = new HeadlessDriver(Runtime, 60);
        Reopen();
    }

    public Runtime Runtime { get; }
    public IEnumerable<string> Trace => errors.Trace;

    /// <summary>Events sent so far, and how often the screen had to be opened again.</summary>
    public int Events { get; private set; }
    public int Reopened { get; private set; }

    /// <summary>Rounds settled in each game while the storm ran.</summary>
    public int RoundsSettled { get; private set; }

    /// <summary>Sends at least <paramref name="count"/> events; throws at the first exception logged or money not accounted for.</summary>
    public void Run(int count)
    {
        int end = Events + count;
        while (Events < end)
        {
            // A frame takes what a hurried player sends within it: a few events, sometimes none.
            int burst = random.Next(0, 11);
            for (int i = 0; i < burst; i++) Send();
            Events += burst;
            driver.Frame();
            // Now and then long enough for a round to play out: a ball to land, a hand to be dealt and paid.
            if (random.Next(200) == 0) driver.Frames(random.Next(60, 660));
            if (errors.First is { } error) throw new InvalidOperationException($"After event {Events} on {screen}: {error}");
            try
            {
                CheckMoney();
            }
            catch (InvalidOperationException fault)
            {
                throw new InvalidOperationException(fault.Message + " Last lines logged:\n" + string.Join("\n", Trace), fault);
            }
            if (Runtime.Screens.Active?.Name != screen && Vexo.SceneLoader.Instance is not { IsLoading: true }) Reopen();
        }
    }

    private void Reopen()
    {
        if (Runtime.Screens.Active is not null) Reopened++;
        var input = Runtime.Input;
        input.SetPointer(new Vector2(-1, -1), false, inside: false);
        foreach (var key in heldKeys) input.KeyUp(key);
        heldKeys.Clear();
        Runtime.Screens.LoadNow(screen);
        driver.Frames(3);
        targetsAge = RefreshTargets;
        CheckMoney();
    }

    /// <summary>One input event: a press on a control that is up or anywhere, a release, a move (a drag while pressed), a key, the wheel.</summary>
    private void Send()
    {
        var input = Runtime.Input;
        int kind = random.Next(100);
        if (kind < 30)
        {
            aim = Target() is { } target ? Inside(target) : RandomPoint();
            input.SetPointer(aim, true);
        }
        else if (kind < 55)
        {
            // Mostly where it was pressed (a tap), sometimes a little away (a slip), now and then far.
            var at = random.Next(10) switch { < 7 => aim, < 9 => aim + new Vector2(random.Next(-30, 31), random.Next(-30, 31)), _ => RandomPoint() };
            input.SetPointer(at, false, Inside(at));
        }
        else if (kind < 70)
        {
            var at = RandomPoint();
            input.SetPointer(at, input.PointerHeld, Inside(at));
        }
        else if (kind < 80)
        {
            aim = RandomPoint();
            input.SetPointer(aim, true, Inside(aim));
        }
        else if (kind < 96)
        {
            var key = Keys[random.Next(Keys.Length)];
            if (heldKeys.Remove(key)) input.KeyUp(key);
            else
            {
                heldKeys.Add(key);
                input.KeyDown(key);
            }
        }
        else
        {
            input.Scroll(random.Next(2) == 0 ? -1 : 1);
        }
    }

    private Vector2 aim;

    private readonly HashSet<Key> heldKeys = new();

    private Vector2 RandomPoint() => new(random.Next(-20, 1300), random.Next(-20, 740));

    private static bool Inside(Vector2 at) => at.X is >= 0 and < 1280 && at.Y is >= 0 and < 720;

    private Vector2 Inside(UiElement target)
    {
        var (min, max) = target.CanvasRect();
        return new Vector2(Lerp(min.X, max.X), Lerp(min.Y, max.Y));
    }

    private float Lerp(float a, float b) => a + (float)random.NextDouble() * (b - a);

    private UiElement? Target()
    {
        if (++targetsAge >= RefreshTargets)
        {
            targetsAge = 0;
            targets.Clear();
            foreach (var c in Runtime.Components)
            {
                if (c is UiButton { IsInteractable: true } b) targets.Add(b);
                else if (c is UiToggle t && t.IsActiveAndEnabled && t.Interactable) targets.Add(t);
                else if (c is UiSlider s && s.IsActiveAndEnabled) targets.Add(s);
            }
        }
        for (int tries = 0; tries < 4 && targets.Count > 0; tries++)
        {
            var t = targets[random.Next(targets.Count)];
            if (!t.IsDestroyed && t.IsActiveAndEnabled) return t;
        }
        return null;
    }

    /// <summary>Each balance with its stakes in play, as stored, by the ledger's name for it.</summary>
    private (string Account, double Worth)[] Worths() =>
    [
        (LedgerGames.Slots, store.GetInt("vx_slot_coins") + (double)store.GetInt("vx_slot_bet_in_play")),
        (LedgerGames.Roulette, store.GetFloat("TotalBalance") + (double)store.GetFloat("roulette_stakes_on_table")),
        (LedgerGames.Blackjack, store.GetInt("Money") + (double)store.GetInt("blackjack_stake_on_table")),
    ];

    /// <summary>Every balance is the sum of its ledger entries: rounds, gifts, prizes, claims, top-ups, refunds alike.</summary>
    private void CheckMoney()
    {
        var ledger = RoundLedger.Of(Runtime);
        foreach (var (account, worth) in Worths())
        {
            if (!double.IsFinite(worth) || worth < 0) throw new InvalidOperationException($"After event {Events} on {screen}: {account} holds {worth}.");
            double total = ledger.Total(account);
            if (Math.Abs(worth - total) >= 0.005)
                throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture,
                    "After event {0} on {1}: {2} holds {3} while its {4} ledger entries add up to {5}.",
                    Events, screen, account, worth, ledger.LastEntry(account), total));
        }
        long settled = LedgerGames.All.Sum(ledger.LastSettled);
        RoundsSettled = (int)settled;
    }

    public void Dispose() => Runtime.Dispose();

    /// <summary>Keeps the first error with an exception in it and the last lines logged, so a long storm costs no memory.</summary>
    private sealed class ErrorSink : ILogSink
    {
        public string? First { get; private set; }

        public Queue<string> Trace { get; } = new();

        public void Write(LogLevel level, string text)
        {
            Trace.Enqueue(text);
            if (Trace.Count > 40) Trace.Dequeue();
            if (level == LogLevel.Error && First is null && text.Contains("Exception", StringComparison.Ordinal)) First = text;
        }

        public void Dispose() { }
    }
}
