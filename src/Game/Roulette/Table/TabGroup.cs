/*
 * Keeps the selected button in tab and repaints the strip around it: buttons subscribe on start
 * and forward hover and click here, and the group answers through their Select, Deselect and
 * SetBackground.
 */
using Engine.Core;

/// <summary>A strip of tabs: one selected at a time, the others idle.</summary>
public sealed class TabGroup : Component
{
    public List<TabButton> tabButtons = new();
    public string? tabIdle;
    public string? tabHover;
    public string? tabActive;
    public string? tabDeactive;
    public TabButton? tab;

    public void Subscribe(TabButton button)
    {
        if (!tabButtons.Contains(button)) tabButtons.Add(button);
    }

    public void OnTabEnter(TabButton button)
    {
        ResetTabs();
        if (tab != button) button.SetBackground(tabHover);
    }

    public void OnTabExit(TabButton button) => ResetTabs();

    public void OnTabSelected(TabButton button)
    {
        tab?.Deselect();
        // Must be set before ResetTabs, which skips the selected button.
        tab = button;
        button.Select();
        ResetTabs();
        button.SetBackground(tabActive);
    }

    public void DeselectTabs()
    {
        tab = null;
        foreach (var b in tabButtons)
        {
            b.SetBackground(tabIdle);
            // Runs for each subscribed button, so onTabDeselected also fires on tabs that were not
            // selected.
            b.Deselect();
        }
    }

    private void ResetTabs()
    {
        foreach (var b in tabButtons)
            if (b != tab) b.SetBackground(tabIdle);
    }
}
