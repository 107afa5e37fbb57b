using Engine.Core;
using Engine.Input;

namespace Screens.Roulette;

/// <summary>Space rolls the wheel when the roll button could be pressed and nothing covers the table.</summary>
public sealed class TableKeys : Component
{
    public SceneRoulette? Scene { get; set; }
    public GameObject? QuitPanel { get; set; }

    protected override void Update()
    {
        if (!Runtime.Input.GetKeyDown(Key.Space) || Scene is null || SceneRoulette.MenuOn) return;
        if (QuitPanel is not null && QuitPanel.ActiveSelf) return;
        Scene.rollButton?.PerformClick();
    }
}
