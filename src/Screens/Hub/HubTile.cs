using Engine.Audio;
using Engine.Core;
using Engine.UI;

namespace Screens.Hub;

/// <summary>A game tile of the hub: shows the game's stored balance, and a click plays the click sound and opens the game's first screen.</summary>
public sealed class HubTile : Component
{
    public string ScreenName { get; set; } = "";
    public AudioSource? Sound { get; set; }
    public AudioClip? ClickClip { get; set; }
    public UiText? BalanceText { get; set; }
    public Func<string>? Balance { get; set; }

    private static readonly Engine.Drawing.Color NotPlayedColor = Engine.Drawing.Color.Hex("#D8D2FA");

    private UiButton? button;

    protected override void Start()
    {
        if (BalanceText is not null && Balance is not null)
        {
            BalanceText.Text = Balance();
            // A game not yet visited reads as an invitation, not as a figure.
            if (BalanceText.Text == HubBalanceFormat.NotPlayed)
            {
                BalanceText.Color = NotPlayedColor;
                BalanceText.FontSize *= 0.8f;
            }
        }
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
