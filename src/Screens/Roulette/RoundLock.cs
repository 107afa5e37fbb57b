using Engine.Core;
using Engine.UI;

namespace Screens.Roulette;

/// <summary>Keeps the ways out of the table closed while a round runs, so no stake is left behind mid-spin.</summary>
public sealed class RoundLock : Component
{
    public UiButton[] Buttons { get; set; } = [];

    protected override void Update()
    {
        bool open = !SceneRoulette.GameStarted;
        foreach (var b in Buttons)
            if (b is not null) b.Interactable = open;
    }
}
