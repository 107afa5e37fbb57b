namespace Screens.Slots;

/// <summary>
/// A machine's bets: the line bet it opens with, the largest line bet, how many spins an automatic
/// run makes, and on a machine that plays every way at once the coins a spin stakes at line bet 1
/// (0 on a lines machine: a coin per line in play).
/// </summary>
public sealed record SlotMachineBets(int DefLineBet, int MaxLineBet, int DefAutoSpins, int WaysStake = 0);
