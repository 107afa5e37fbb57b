/*
 * Shows that a runtime hands out one shared object per type, made on first request and kept apart
 * from those of other runtimes, also when these run on other threads. Components reach it through
 * their Runtime property, the tests through the runtime itself.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class SharedStateTests
{
    private sealed class Tally
    {
        public int Count;
    }

    /// <summary>
    /// Has no parameterless constructor, so it can only be made through the overload that takes a
    /// factory.
    /// </summary>
    private sealed class Named(string name)
    {
        public string Name { get; } = name;
    }

    private sealed class Counter : Component
    {
        public void Bump() => Runtime.Shared<Tally>().Count++;
    }

    [Fact]
    public void OneInstanceIsMadeOnFirstUseAndReachedFromEveryComponent()
    {
        using var rt = new Runtime();
        var a = new GameObject("a").AddComponent<Counter>();
        var b = new GameObject("b").AddComponent<Counter>();
        a.Bump();
        b.Bump();
        Assert.Equal(2, rt.Shared<Tally>().Count);
        Assert.Same(rt.Shared<Tally>(), a.Runtime.Shared<Tally>());
    }

    [Fact]
    public void TwoRuntimesInOneProcessKeepTheirOwn()
    {
        using var first = new Runtime();
        first.Shared<Tally>().Count = 5;
        using var second = new Runtime();
        // The second runtime starts from its own zero, and making it leaves the first one's 5
        // untouched.
        Assert.Equal(0, second.Shared<Tally>().Count);
        Assert.Equal(5, first.Shared<Tally>().Count);
        Assert.NotSame(first.Shared<Tally>(), second.Shared<Tally>());
    }

    [Fact]
    public void TheFactoryRunsOnlyOnFirstUse()
    {
        using var rt = new Runtime();
        int made = 0;
        var one = rt.Shared(() => { made++; return new Named("table"); });
        // The lookup goes by type, so this factory is never called and the first object comes
        // back.
        var two = rt.Shared(() => { made++; return new Named("other"); });
        Assert.Same(one, two);
        Assert.Equal("table", two.Name);
        Assert.Equal(1, made);
    }

    [Fact]
    public void GamesOnTwoThreadsDoNotSeeEachOthersState()
    {
        var counts = new int[2];
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            using var rt = new Runtime();
            var c = new GameObject("c").AddComponent<Counter>();
            // Thread 0 bumps once (n = 0), thread 1 four times (n = 0 to 3).
            for (int n = 0; n <= i * 3; n++) c.Bump();
            rt.Frame(0.02);
            // Require must find the runtime made on this same thread. Each thread writes its own
            // slot, which is read after both are joined.
            counts[i] = Runtime.Require.Shared<Tally>().Count;
        })).ToArray();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();
        Assert.Equal(new[] { 1, 4 }, counts);
    }
}
