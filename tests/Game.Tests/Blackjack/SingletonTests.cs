/*
 * Covers how Game and Chips find and remember their single instance. The first read of Instance
 * searches the running game and logs what it found, and later reads reuse the result until
 * DestorySingleton forgets it or the object is destroyed. Tests usually forget the instance first,
 * then clear the log, so that only the lookup under test is recorded.
 */
using Engine.Core;
using Engine.Logging;
using Table = Game;

namespace GameTests.Blackjack;

public class SingletonTests
{
    /// <summary>
    /// Compared as whole strings, so the spacing, the spelling and the closing newline all count.
    /// </summary>
    private const string Found = "[Singleton] Using instance already created: Game\n";
    private const string TooMany = "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.\n";

    [Fact]
    public void TheInstanceIsFoundOnceAndRemembered()
    {
        using var t = new TableFixture();
        // Forgets the remembered reference only; the Game component lives on and is found again
        // below.
        Table.DestorySingleton();
        t.Log.Clear();

        Assert.Same(t.Game, Table.Instance);
        Assert.Same(t.Game, Table.Instance);
        // Two reads leave one line, which shows that the second did not search again.
        Assert.Equal(1, t.Log.Count(Found));
        Assert.Equal(LogLevel.Info, t.Log.Lines.Single(l => l.Text == Found).Level);

        Table.DestorySingleton();
        Assert.Same(t.Game, Table.Instance);
        Assert.Equal(2, t.Log.Count(Found));
    }

    [Fact]
    public void ASecondInstanceIsReportedAndTheFirstKept()
    {
        using var t = new TableFixture();
        Table.DestorySingleton();
        // The second Game joins after the first is forgotten, so the next read has to choose
        // between two.
        new GameObject("Game2").AddComponent<Table>();
        t.Log.Clear();

        Assert.Same(t.Game, Table.Instance);
        Assert.Equal(LogLevel.Error, t.Log.Lines.Single().Level);
        Assert.Equal(TooMany, t.Log.Lines.Single().Text);
    }

    [Fact]
    public void WithNoneThereIsNoInstanceAndNoneIsMade()
    {
        // Without Build there are no components at all, so a read that created one would show up
        // in the last assertion.
        using var t = new TableFixture(build: false);
        Assert.Null(Table.Instance);
        Assert.Null(Chips.Instance);
        Assert.Empty(t.Log.Lines);
        Assert.Empty(t.Runtime.Components);
    }

    [Fact]
    public void AHiddenInstanceIsStillFound()
    {
        using var t = new TableFixture();
        // The stake is hidden until a chip is placed, so the lookup has to include inactive
        // objects.
        Assert.False(t.Stake.GameObject.ActiveSelf);
        Chips.DestorySingleton();
        Assert.Same(t.Stake, Chips.Instance);
    }

    [Fact]
    public void ADestroyedInstanceIsLookedUpAgain()
    {
        using var t = new TableFixture();
        Assert.Same(t.Stake, Chips.Instance);
        t.Stake.GameObject.Destroy();
        // The destroyed object is checked after a frame has run, and Instance must then give null
        // and not the old reference.
        t.Driver.Frame();
        Assert.Null(Chips.Instance);

        var again = new GameObject("Chips").AddComponent<Chips>();
        Assert.Same(again, Chips.Instance);
    }

    [Fact]
    public void EachGameOnItsOwnThreadHasItsOwnInstance()
    {
        using var t = new TableFixture();
        Table? other = null;
        bool ownFound = false;
        // The thread only records its result. An exception thrown on it would go unhandled and end
        // the test process, so the assertions wait until Join has returned.
        var thread = new Thread(() =>
        {
            using var second = new TableFixture();
            other = Table.Instance;
            ownFound = ReferenceEquals(second.Game, other);
        });
        thread.Start();
        thread.Join();
        Assert.True(ownFound);
        Assert.Same(t.Game, Table.Instance);
        Assert.NotSame(other, Table.Instance);
    }
}
