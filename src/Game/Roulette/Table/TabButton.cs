/*
 * Passes pointer events to its TabGroup, which decides what is selected and calls back into
 * Select, Deselect and SetBackground; Start has to run first, since it puts the button in the
 * group's list.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;

/// <summary>One tab of a <see cref="TabGroup"/>; selecting it shows its window.</summary>
public sealed class TabButton : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public TabGroup? tabGroup;
    public GameObject? window;
    public Action? onTabSelected;
    public Action? onTabDeselected;
    public UiImage? bg;

    protected override void Start()
    {
        bg ??= GetComponent<UiImage>();
        tabGroup?.Subscribe(this);
    }

    public void OnPointerEnter(PointerEventData e) => tabGroup?.OnTabEnter(this);
    public void OnPointerExit(PointerEventData e) => tabGroup?.OnTabExit(this);
    public void OnPointerClick(PointerEventData e) => tabGroup?.OnTabSelected(this);

    public void Select()
    {
        // The callback runs before the window is switched on, so it still finds the window in its
        // previous state.
        onTabSelected?.Invoke();
        window?.SetActive(true);
    }

    public void Deselect()
    {
        onTabDeselected?.Invoke();
        window?.SetActive(false);
    }

    public void SetBackground(string? sprite)
    {
        // A null sprite keeps the current picture, so a group may leave a state's sprite unset.
        if (bg is not null && sprite is not null) bg.Sprite = sprite;
    }
}
