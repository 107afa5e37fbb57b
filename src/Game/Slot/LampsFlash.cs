namespace Vexo;

/// <summary>How a row of lamps on the jackpot board plays.</summary>
public enum LampsFlash
{
    Random = 0,
    All = 1,
    Sequence = 2,
    NoneEnabled = 3,
    NoneDisabled = 4,
}
