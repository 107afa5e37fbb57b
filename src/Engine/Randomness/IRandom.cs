namespace Engine.Randomness;

/// <summary>A uniform generator: integers in [min, max), floats in [min, max].</summary>
public interface IRandom
{
    /// <summary>An integer in [minInclusive, maxExclusive); min when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A float in [0, 1].</summary>
    float Value { get; }
}
