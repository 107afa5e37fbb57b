using Screens.Blackjack;
using System.Numerics;
using Engine.Core;
using Engine.Randomness;
using Engine.Storage;
using Engine.Tweening;
using Engine.UI;

namespace Screens.Tests.Blackjack;

/// <summary>The real blackjack screens on a headless runtime, played with taps on their buttons.</summary>
internal sealed class TableDriver : TestGame
{
    public TableDriver(int seed = 1, MemoryStore? store = null, string screen = BlackjackScreens.Table, int fps = 60)
        : base(null, seed, store ?? new MemoryStore(), fps)
    {
        Assert.True(Runtime.Screens.LoadNow(screen));
        if (Dealer is { } dealer) dealer.random = new SeededRandom(seed * 7919 + 1);
        Driver.Frame();
    }

    public Game Game => Component.FindFirst<Game>(true)!;
    public Dealer? Dealer => Component.FindFirst<Dealer>(true);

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

    /// <summary>Taps a button as the player would, checking <see cref="EveryFrame"/> after each frame.</summary>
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

    /// <summary>Runs frames (checking <see cref="EveryFrame"/>) until the condition holds, and fails the test when it did not.</summary>
    public new void RunUntil(Func<bool> condition, double seconds = 30)
    {
        int max = (int)Math.Ceiling(seconds * Driver.FramesPerSecond);
        for (int i = 0; i < max && !condition(); i++) Frame();
        Assert.True(condition());
    }
}
