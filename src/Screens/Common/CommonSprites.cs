namespace Screens.Common;

/// <summary>The names of the sprites every side uses; the program paints them by these names (src/Desktop/Art).</summary>
public static partial class CommonSprites
{
}
