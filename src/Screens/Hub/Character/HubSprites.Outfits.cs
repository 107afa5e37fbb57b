namespace Screens.Hub;

public static partial class HubSprites
{
    /// <summary>The shop's outfits as the figure wears them (named so in content/hub/character.json).</summary>
    public static class Outfits
    {
        public const string CasualTee = "character/outfit_casual_tee";
        public const string VelvetJacket = "character/outfit_velvet_jacket";
        public const string MidnightTuxedo = "character/outfit_midnight_tuxedo";
    }
}
