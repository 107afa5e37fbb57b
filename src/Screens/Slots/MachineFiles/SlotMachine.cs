using Vexo;

namespace Screens.Slots;

/// <summary>A slot machine read from its content file and checked: everything the slot screen is built from.</summary>
public sealed class SlotMachine
{
    public required string Title { get; init; }
    public required SlotIcon[] Icons { get; init; }
    public required string[] SymbolNames { get; init; }
    public required int WildId { get; init; }
    public required int ScatterId { get; init; }
    public required bool UseWild { get; init; }
    public required bool UseScatter { get; init; }
    public required bool UseWildInFirstPosition { get; init; }
    public required SlotMachineReel[] Reels { get; init; }
    public required List<PayLine> PayTable { get; init; }
    public required List<ScatterPay> ScatterPayTable { get; init; }
    public required SlotMachineSpin Spin { get; init; }
    /// <summary>Every possible line is generated from the reading points instead of the authored ones.</summary>
    public required bool AllLines { get; init; }
    public required SlotMachineLine[] Lines { get; init; }
    /// <summary>The jackpot symbol, or -1 for whichever fills the window most.</summary>
    public required int JackpotSymbol { get; init; }
    /// <summary>Symbols needed for the mini, maxi and mega jackpots; 0 leaves one out.</summary>
    public required (int Mini, int Maxi, int Mega) JackpotCounts { get; init; }
    public required float LineWinShowTime { get; init; }
    /// <summary>What the mini, maxi and mega pots hold when they start and after they are won.</summary>
    public required (int Mini, int Maxi, int Mega) JackpotStarts { get; init; }
    public required SlotMachineBets Bets { get; init; }
    /// <summary>Free spins won are multiplied by the line bet.</summary>
    public bool UseLineBetFreeSpinMultiplier { get; init; }
    /// <summary>The published return to the player, as a share of the bets (0.964 for 96.4 %); 0 when none is published.</summary>
    public double PublishedReturn { get; init; }
    /// <summary>The total bets a win must reach for the big-win window; 0 when the player's fixed amount decides.</summary>
    public float BigWinTotalBets { get; init; }
    /// <summary>The sprites of the screen around the reels and of the lobby card.</summary>
    public required SlotMachineArt Art { get; init; }
    /// <summary>Every picture file the machine names, relative to its folder, with the field that names it.</summary>
    public IReadOnlyList<(string Field, string File)> Pictures { get; init; } = Array.Empty<(string, string)>();
    /// <summary>The file the machine was read from; none when it was parsed from text.</summary>
    public string? Path { get; init; }
}
