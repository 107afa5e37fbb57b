using Engine.Core;
using Engine.Input;

namespace Screens.Common;

/// <summary>
/// O and the gamepad's Start open the settings on every screen, the way the screen's own settings
/// button does (a <see cref="SettingsOpener"/> when the screen has one); while the panel is open it
/// has the keys, and the same key closes it.
/// </summary>
public sealed class SettingsKey : Component
{
    protected override void Update()
    {
        var input = Runtime.Input;
        if (!input.GetKeyDown(Key.O) && !input.GetKeyDown(Key.PadStart)) return;
        foreach (var c in Runtime.Components)
        {
            if (c is SettingsOpener { IsActiveAndEnabled: true, open: { } open })
            {
                open();
                return;
            }
        }
        SettingsPanel.Open(Runtime);
    }
}

/// <summary>How a screen opens the settings, when it does more than show the panel (a table that stops taking bets meanwhile).</summary>
public sealed class SettingsOpener : Component
{
    public Action? open;
}
