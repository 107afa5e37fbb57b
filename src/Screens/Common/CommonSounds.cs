namespace Screens.Common;

/// <summary>The names of the sounds every side uses; the program synthesizes them by these names (src/Desktop/Sound).</summary>
public static partial class CommonSounds
{
}
