namespace Vexo;

/// <summary>How long an automatic run goes on: a number of spins, until a spin wins, or until the player stops it.</summary>
public enum AutoSpinChoice
{
    UntilStopped = 0,
    Ten = 10,
    TwentyFive = 25,
    Fifty = 50,
    Hundred = 100,
    UntilWin = -1,
}
