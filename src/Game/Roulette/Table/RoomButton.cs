using Engine.Core;
using Engine.UI;

/// <summary>A room button; it lets go of its click listeners when it goes.</summary>
public sealed class RoomButton : Component
{
    public UiButton? button;
    public Action? listener;

    protected override void Awake() => button ??= GetComponent<UiButton>();

    public void Bind(Action onClick)
    {
        listener += onClick;
        if (button is not null) button.Click += onClick;
    }

    protected override void OnDestroy()
    {
        if (button is not null && listener is not null)
            foreach (var d in listener.GetInvocationList())
                button.Click -= (Action)d;
        listener = null;
    }
}
