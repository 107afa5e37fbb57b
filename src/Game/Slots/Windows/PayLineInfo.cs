using Engine.Drawing;

namespace Vexo;

/// <summary>A pay line as the pay table draws it: its number, the row it crosses on each reel (0 the top) and its colour.</summary>
public sealed record PayLineInfo(int Number, int[] Rows, Color Color);
