/*
 * Lets a test fix the draws it cares about while the others come from a seeded generator, so runs
 * repeat. Push appends to a queue and each Range call takes the oldest entry, falling back only
 * when that queue is empty.
 */
using Engine.Randomness;

namespace GameTests.Blackjack;

/// <summary>A generator that answers from scripts: integers from one queue, floats from another, then fixed fallbacks.</summary>
internal sealed class ScriptedRandom : IRandom
{
    private readonly Queue<int> ints;
    private readonly Queue<float> floats;
    private readonly IRandom fallback;

    public ScriptedRandom(IEnumerable<int>? ints = null, IEnumerable<float>? floats = null, int fallbackSeed = 7)
    {
        this.ints = new Queue<int>(ints ?? Array.Empty<int>());
        this.floats = new Queue<float>(floats ?? Array.Empty<float>());
        fallback = new SeededRandom(fallbackSeed);
    }

    /// <summary>
    /// Lets a test assert that each scripted roll was asked for.
    /// </summary>
    public int FloatsLeft => floats.Count;

    public void Push(params int[] values)
    {
        foreach (var v in values) ints.Enqueue(v);
    }

    public void Push(params float[] values)
    {
        foreach (var v in values) floats.Enqueue(v);
    }

    /// <summary>
    /// A scripted value is returned as it is, without being checked against the bounds.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        ints.Count > 0 ? ints.Dequeue() : fallback.Range(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        floats.Count > 0 ? floats.Dequeue() : fallback.Range(minInclusive, maxInclusive);

    /// <summary>
    /// Draws from the same float queue as Range, so it uses up a scripted roll too.
    /// </summary>
    public float Value => Range(0f, 1f);
}
