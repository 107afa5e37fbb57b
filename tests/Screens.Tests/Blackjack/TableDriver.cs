using Screens.Blackjack;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Randomness;
using Engine.Storage;
using Engine.Tweening;
using Engine.UI;

namespace Screens.Tests.Blackjack;

/// <summary>The real blackjack screens on a headless runtime, played with taps on their buttons.</summary>
internal sealed class TableDriver : IDisposable
{
    public readonly CapturedLog Log = new();
    public readonly MemoryStore Store;
    public readonly Runtime Runtime;
    public readonly HeadlessDriver Driver;

    public TableDriver(int seed = 1, MemoryStore? store = null, string screen = BlackjackScreens.Table, int fps = 60)
    {
        Store = store ?? new MemoryStore();
        Runtime = new Runtime(new RuntimeOptions
        {
            Log = new Logger(Log),
            Store = Store,
            Seed = seed,
            ScreenList = ScreenCatalog.Build(),
        });
        Driver = new HeadlessDriver(Runtime, fps);
        Assert.True(Runtime.Screens.LoadNow(screen));
        if (Dealer is { } dealer) dealer.random = new SeededRandom(seed * 7919 + 1);
        Driver.Frame();
    }

    public Game Game => Component.FindFirst<Game>(true)!;
    public Dealer? Dealer => Component.FindFirst<Dealer>(true);
    public string ScreenName => Runtime.Screens.Active!.Name;

    public GameObject Find(string path)
    {
        foreach (var root in Runtime.Screens.Active!.RootObjects)
            if (root.Name == "Canvas" && root.Find(path) is { } found) return found;
        throw new InvalidOperationException("No object " + path);
    }

    public UiButton Button(string path) => Find(path).GetComponent<UiButton>()!;

    public UiButton Chip(int i) => Game.chipsPanel!.chips[i]!;

    /// <summary>Taps a chip once it rests in its place on the rail.</summary>
    public void TapChip(int i)
    {
        RunUntil(() => !Tweens.IsTweening(Chip(i).Transform), 2);
        Tap(Chip(i));
    }

    /// <summary>Checked after every frame this driver runs.</summary>
    public Action? EveryFrame { get; set; }

    public void Frame()
    {
        Driver.Frame();
        EveryFrame?.Invoke();
    }

    public void Tap(UiButton button)
    {
        var p = button.Transform.Position;
        var at = new Vector2(p.X, p.Y);
        Runtime.Input.SetPointer(at, false);
        Frame();
        Runtime.Input.SetPointer(at, true);
        Frame();
        Runtime.Input.SetPointer(at, false);
        Frame();
    }

    /// <summary>Waits until the round's controls have settled in place (nothing sliding or popping).</summary>
    public void Settle() => RunUntil(() =>
        !Tweens.IsTweening(Game.chipsPanel!.Transform) && !Tweens.IsTweening(Game.buttonsPanel!.GameObject)
        && Game.chipsPanel.chips.All(c => c is null || !Tweens.IsTweening(c.Transform)), 5);

    public void RunUntil(Func<bool> condition, double seconds = 30)
    {
        int max = (int)Math.Ceiling(seconds * Driver.FramesPerSecond);
        for (int i = 0; i < max && !condition(); i++) Frame();
        Assert.True(condition());
    }

    public void Dispose() => Runtime.Dispose();
}
