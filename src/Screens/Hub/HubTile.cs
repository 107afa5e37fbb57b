using Engine.Audio;
using Engine.Core;
using Engine.UI;

namespace Screens.Hub;

/// <summary>A game tile of the hub: shows the game's balance as the game will hold it, and a click plays the click sound and opens the game's first screen.</summary>
public sealed class HubTile : Component
{
    public string ScreenName { get; set; } = "";
    public AudioSource? Sound { get; set; }
    public AudioClip? ClickClip { get; set; }
    public UiText? BalanceText { get; set; }
    public Func<float>? Balance { get; set; }

    private UiButton? button;

    protected override void Start()
    {
        if (BalanceText is not null && Balance is not null) BalanceText.Text = MoneyFormat.Format(Balance());
        button = GetComponent<UiButton>();
        if (button is null)
        {
            Log.Warning($"HubTile on {Name}: no button.");
            return;
        }
        button.Click += Tile_Click;
    }

    protected override void OnDestroy()
    {
        if (button is not null) button.Click -= Tile_Click;
    }

    public void Tile_Click()
    {
        if (Sound is not null && ClickClip is not null) Sound.PlayOneShot(ClickClip);
        Runtime.Screens.Load(ScreenName);
    }
}
