/*
 * Runs the hub's greeting, its lucky button and its keyboard shortcuts. Start loads both counters
 * from the store, and from then on the fields hold the current values: a tap changes the field,
 * writes it to the store and redraws the text. Pointer and keys share one path, since Update turns
 * Space or Enter into a click on LuckyButton, whose event calls Lucky_Click. Escape goes to the
 * quit dialog instead.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.Input;
using Engine.UI;

namespace Screens;

/// <summary>
/// The hub's welcome: counts the player's visits and lucky taps in the store, and answers the
/// lucky button with a chime, a whirl of the coin and a line of luck.
/// </summary>
public sealed class HubWelcome : Component
{
    public const string VisitsKey = "hub_visits";
    public const string TapsKey = "hub_taps";

    private static readonly string[] Lucky =
    {
        "Fortune smiles on you tonight!",
        "The coin lands heads up. Lucky!",
        "A golden feeling in the air...",
        "Seven, seven, seven!",
        "The house is warming up for you.",
    };

    private int visits;
    private int taps;

    public UiText? VisitsText { get; set; }
    public UiText? MessageText { get; set; }
    public UiButton? LuckyButton { get; set; }
    public CoinSpin? Coin { get; set; }
    public ParticleEmitter? Sparkles { get; set; }
    public AudioSource? Sound { get; set; }
    public AudioClip? Chime { get; set; }
    public HubQuitDialog? QuitDialog { get; set; }

    public int Visits => visits;
    public int Taps => taps;

    protected override void Start()
    {
        var store = Runtime.Store;
        // A missing key reads as 0, so a first visit becomes 1, the value the greeting below tests
        // for.
        visits = Increment(store.GetInt(VisitsKey, 0));
        store.SetInt(VisitsKey, visits);
        // Taps are loaded without counting one; a negative stored value becomes 0.
        taps = Math.Max(0, store.GetInt(TapsKey, 0));
        if (LuckyButton is not null) LuckyButton.Click += Lucky_Click;
        else Log.Warning("HubWelcome: no lucky button.");
        ShowCounts();
        if (MessageText is not null)
            MessageText.Text = visits == 1 ? "Welcome to the casino!" : "Welcome back! Tap the button for luck.";
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        bool asking = QuitDialog is { IsOpen: true };
        if (input.GetKeyDown(Key.Escape))
        {
            // Escape asks before leaving; asked again, it is the answer "stay".
            if (QuitDialog is null) Runtime.Application.Quit();
            else if (asking) QuitDialog.Stay_Click();
            else QuitDialog.Open();
            // Returning here keeps a Space or Enter pressed in the same frame from also clicking
            // the lucky button.
            return;
        }
        if (!asking && (input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter))) LuckyButton?.PerformClick();
    }

    protected override void OnDestroy()
    {
        if (LuckyButton is not null) LuckyButton.Click -= Lucky_Click;
    }

    public void Lucky_Click()
    {
        taps = Increment(taps);
        // Saved on each tap, because OnDestroy writes nothing back.
        Runtime.Store.SetInt(TapsKey, taps);
        if (MessageText is not null) MessageText.Text = Lucky[Runtime.Random.Range(0, Lucky.Length)];
        ShowCounts();
        Coin?.Whirl();
        if (Sparkles is not null)
        {
            Sparkles.Burst = 24;
            Sparkles.Play();
        }
        if (Sound is not null && Chime is not null) Sound.PlayOneShot(Chime);
    }

    private void ShowCounts()
    {
        if (VisitsText is not null) VisitsText.Text = $"Visits: {visits}   \u00b7   Lucky taps: {taps}";
    }

    /// <summary>
    /// Counts up without wrapping: 4 gives 5, a negative value restarts at 1, and int.MaxValue
    /// stays put.
    /// </summary>
    private static int Increment(int value) => value < 0 ? 1 : value == int.MaxValue ? value : value + 1;
}
