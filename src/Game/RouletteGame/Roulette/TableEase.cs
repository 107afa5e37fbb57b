/// <summary>The easings the table animates with.</summary>
internal enum TableEase
{
    /// <summary>What a value tween uses when the caller names none (quadratic out).</summary>
    Default,
    Linear,
    InSine,
    InOutSine,
    OutBounce,
}
