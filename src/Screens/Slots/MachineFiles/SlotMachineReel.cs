namespace Screens.Slots;

/// <summary>One reel of a slot machine's content: its strip as symbol identifiers and its own timing.</summary>
public sealed record SlotMachineReel(List<int> Strip, float SpinStartDelay, int SpinStartRandomize, float AddRotateTime,
    int SpinSpeedMultiplier, bool RandomStartPosition);
