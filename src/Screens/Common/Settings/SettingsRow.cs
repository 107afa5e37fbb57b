using Engine.Core;
using Engine.UI;

namespace Screens.Common;

/// <summary>
/// A row of the settings panel: its label, what it shows now and how it changes. A switch row
/// turns its setting on and off; a choice row steps through its list with the arrows beside it.
/// </summary>
public sealed class SettingsRow : Component
{
    public Func<string> read = () => "";
    /// <summary>For a switch row, whether it is on; null for a choice row.</summary>
    public Func<bool>? isOn;
    /// <summary>Changes the setting by a step (+1 on, -1 back; a switch turns over either way).</summary>
    public Action<int> step = _ => { };
    public UiText? value;
    public UiButton? control;
    public UiButton? back;
    public UiButton? forward;

    public bool IsSwitch => isOn is not null;

    /// <summary>What the row shows now ("On", "50 spins").</summary>
    public string Shown => value?.Text ?? "";

    public void Step(int direction)
    {
        step(direction);
        Refresh();
    }

    public void Refresh()
    {
        if (value is not null) value.Text = read();
        if (isOn is not null && control is not null) control.Sprite = isOn() ? CommonSprites.SwitchOn : CommonSprites.SwitchOff;
    }

    /// <summary>Whether one of the row's own buttons is <paramref name="button"/>.</summary>
    public bool Owns(object? button) => button is not null && (ReferenceEquals(button, control) || ReferenceEquals(button, back) || ReferenceEquals(button, forward));
}
