using Engine.Core;
using Vexo;

namespace Screens.Slots;

/// <summary>A player who comes into the lobby with no coins to bet is told so once, with the ways to coins.</summary>
public sealed class SlotLobbyBroke : Component
{
    private int frames;

    protected override void Update()
    {
        // After the player has loaded and the lobby's own windows (a daily gift) have had their turn.
        if (frames < 0 || ++frames < 3) return;
        frames = -1;
        if (SlotPlayer.Instance is { } player && player.Coins < 1 && SlotGuiController.Instance is { HasNoPopUp: true })
            SlotCoinWays.Show(Runtime, 1, 1);
    }
}
