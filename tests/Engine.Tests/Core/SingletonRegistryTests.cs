/*
 * Shows that a runtime's singleton registry gives a type's place to the first component that
 * claims it, refuses later ones, and frees the place when the holder is destroyed. Manager claims
 * in Awake, which runs as soon as it is added, so the order of creation decides who wins.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class SingletonRegistryTests
{
    /// <summary>Claims its place on creation and destroys its own object when refused, as the game's singletons do.</summary>
    private sealed class Manager : Component
    {
        public static Manager? Instance => Runtime.Current?.Singletons.Get<Manager>();

        protected override void Awake()
        {
            if (!Runtime.Singletons.TryClaim(this))
                GameObject.Destroy();
        }
    }

    [Fact]
    public void TheFirstClaimsAndASecondIsRefused()
    {
        using var rt = new Runtime();
        var first = new GameObject("first").AddComponent<Manager>();
        var second = new GameObject("second").AddComponent<Manager>();
        Assert.Same(first, Manager.Instance);
        // The refused manager only asked for its destruction in Awake; this frame carries it out.
        rt.Frame(0.02);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.False(first.GameObject.IsDestroyed);
        Assert.Same(first, Manager.Instance);
        // Claiming again succeeds for the component that already holds the place.
        Assert.True(rt.Singletons.TryClaim(first));
    }

    [Fact]
    public void AfterTheFirstIsDestroyedANewOneCanClaim()
    {
        using var rt = new Runtime();
        var first = new GameObject("first").AddComponent<Manager>();
        first.GameObject.Destroy();
        rt.Frame(0.02);
        Assert.Null(Manager.Instance);

        var next = new GameObject("next").AddComponent<Manager>();
        rt.Frame(0.02);
        Assert.Same(next, Manager.Instance);
        Assert.False(next.GameObject.IsDestroyed);
    }

    [Fact]
    public void EachRuntimeHasItsOwnInstances()
    {
        using var a = new Runtime();
        var inA = new GameObject("a").AddComponent<Manager>();
        using var b = new Runtime();
        // Making b also made it current, so Instance looks there and finds nothing, although a
        // still has its manager.
        Assert.Null(Manager.Instance);
        var inB = new GameObject("b").AddComponent<Manager>();
        Assert.Same(inB, Manager.Instance);
        a.MakeCurrent();
        Assert.Same(inA, Manager.Instance);
    }
}
