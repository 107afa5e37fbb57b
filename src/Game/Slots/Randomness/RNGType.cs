namespace Vexo;

/// <summary>Which generator draws the stops.</summary>
public enum RNGType
{
    /// <summary>The platform's shared uniform generator.</summary>
    Tamsel = 0,
    /// <summary>The slot's own Mersenne Twister.</summary>
    MersenneTwister = 1,
}
