namespace Vexo;

/// <summary>The game's name and version, as the program shows them.</summary>
public static class GameInfo
{
    public const string Title = "Vexo Casino";
    public const string Version = "0.1";
}
