/// <summary>One placement of the round: which field and how much.</summary>
public sealed class BetFootprint
{
    public BetFootprint(BetSpace betSpace, float value)
    {
        this.betSpace = betSpace;
        this.value = value;
    }

    public BetSpace betSpace;
    public float value;
}
