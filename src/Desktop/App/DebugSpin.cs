using Engine.Core;
using Engine.Logging;
using Vexo;

namespace Desktop.App;

/// <summary>
/// The debug path that shows a jackpot or a big win on demand: VEXO_DEBUG_SPIN=mini, maxi or mega
/// makes the first spin on a machine win that jackpot, and VEXO_DEBUG_SPIN=bigwin stops it with the
/// best paying symbol along the middle row; freespins, chest and wheel show three, four or five
/// scatters (free spins, the chest pick, the bonus wheel). Only the desktop program reads the variable.
/// </summary>
internal static class DebugSpin
{
    public const string Variable = "VEXO_DEBUG_SPIN";

    public static void Arm(Runtime runtime, Logger log)
    {
        string? asked = Environment.GetEnvironmentVariable(Variable)?.Trim().ToLowerInvariant();
        if (string.IsNullOrEmpty(asked)) return;
        var hooks = runtime.Shared<SlotDebugHooks>();
        switch (asked)
        {
            case "mini": hooks.NextJackPot = JackPotType.Mini; break;
            case "maxi": hooks.NextJackPot = JackPotType.Maxi; break;
            case "mega": hooks.NextJackPot = JackPotType.Mega; break;
            case "bigwin": hooks.NextBigWin = true; break;
            case "freespins": hooks.NextScatters = 3; break;
            case "chest": hooks.NextScatters = 4; break;
            case "wheel": hooks.NextScatters = 5; break;
            default:
                log.Warning($"{Variable}={asked} is not one of mini, maxi, mega, bigwin, freespins, chest or wheel; ignored.");
                return;
        }
        log.Info($"Debug: the first spin on a machine is armed with {asked} ({Variable}).");
    }
}
