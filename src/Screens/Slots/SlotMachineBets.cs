namespace Screens.Slots;

/// <summary>A machine's bets: the line bet it opens with, the largest line bet, and how many spins an automatic run makes.</summary>
public sealed record SlotMachineBets(int DefLineBet, int MaxLineBet, int DefAutoSpins);
