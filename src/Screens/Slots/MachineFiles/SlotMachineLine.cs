using Engine.Drawing;

namespace Screens.Slots;

/// <summary>An authored pay line: the row it crosses on each reel (0 for the top) and its colour.</summary>
public sealed record SlotMachineLine(int[] Rows, Color Color);
