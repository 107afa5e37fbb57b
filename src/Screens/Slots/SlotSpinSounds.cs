/*
 * Names the four outcome sounds of a spin with their lengths, and Register requests a clip for
 * each from SoundParts.
 */
using Screens.Common;
using Engine.Core;

namespace Screens.Slots;

/// <summary>The sounds of a spin's outcome, by name; the program synthesizes their samples.</summary>
public static class SlotSpinSounds
{
    public const string Win = "slots/spin/win";
    public const string Lose = "slots/spin/lose";
    public const string FreeSpins = "slots/spin/free_spins";
    public const string Hold = "slots/spin/hold";

    /// <summary>
    /// Register walks this table alone, so a new sound needs an entry here as well as a constant.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, float> Lengths = new Dictionary<string, float>
    {
        [Win] = 1.1f,
        [Lose] = 0.45f,
        [FreeSpins] = 1.2f,
        [Hold] = 0.18f,
    };

    public static void Register(Runtime runtime)
    {
        foreach (var (name, length) in Lengths)
            SoundParts.Clip(runtime, name, length);
    }
}
