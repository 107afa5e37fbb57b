using Engine.Core;
using Engine.UI;
using Vexo;

namespace Screens.Blackjack;

/// <summary>Keeps the table's music button showing the casino's shared music switch, wherever it was changed.</summary>
public sealed class BlackjackMusic : Component
{
    public UiToggle? toggle;
    private SoundMaster? listened;

    protected override void Start()
    {
        listened = SoundMaster.Instance;
        if (listened is not null) listened.SettingsChangedEvent += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (listened is not null) listened.SettingsChangedEvent -= Refresh;
    }

    private void Refresh()
    {
        if (listened is { IsDestroyed: false } m) toggle?.SetWithoutNotify(!m.MusicOn);
    }
}
