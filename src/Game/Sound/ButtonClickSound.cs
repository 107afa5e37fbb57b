using Engine.Audio;
using Engine.Core;
using Engine.UI;

namespace Vexo;

/// <summary>Gives the button of its object a click: its own clip, or the sound manager's common one.</summary>
public sealed class ButtonClickSound : Component
{
    public AudioClip? clickSound;
    public UiButton? b;

    protected override void Start()
    {
        b = GetComponent<UiButton>();
        if (b is null) return;
        b.Click -= ClickSound;
        b.Click += ClickSound;
    }

    protected override void OnDestroy()
    {
        if (b is not null) b.Click -= ClickSound;
    }

    public void ClickSound()
    {
        var manager = SoundMaster.Instance;
        if (manager is null) return;
        if (clickSound is not null) manager.PlayClip(0f, clickSound);
        else manager.PlayClip(0f, manager.buttonClick, null);
    }
}
