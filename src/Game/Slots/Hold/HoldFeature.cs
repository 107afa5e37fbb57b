using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Vexo;

/// <summary>
/// Lets the player hold up to <see cref="maxHold"/> reels, which then keep their stop, at a higher
/// bet. Holding one more than allowed releases the reel held longest.
/// </summary>
public sealed class HoldFeature : Component
{
    public UiText[] multiplierText = Array.Empty<UiText>();
    public SceneButton[] holdButtons = Array.Empty<SceneButton>();
    public int maxHold = 2;
    public int betMultiplier_1 = 2;
    public int betMultiplier_2 = 4;
    public int betMultiplier_3 = 6;
    public int betMultiplier_4 = 8;

    private readonly List<SceneButton> pressed = new();
    private int multiplier = 1;
    private bool[] holdReels = Array.Empty<bool>();

    /// <summary>
    /// The price of the reels held now, when the machine prices its holds (otherwise the fixed
    /// multipliers above apply): a bet multiplier, or <see cref="HoldPricer.Refused"/> when they
    /// cannot be held.
    /// </summary>
    public Func<int>? priceRule;

    public event Action<int>? ChangeBetMultiplierEvent;

    /// <summary>A tapped reel could not be held at any price and was released again.</summary>
    public event Action<SceneButton>? HoldRefusedEvent;

    public int Length => holdButtons?.Length ?? 0;

    /// <summary>The held buttons, the one held longest first.</summary>
    public IReadOnlyList<SceneButton> Pressed => pressed;

    protected override void Start()
    {
        foreach (var b in holdButtons)
            if (b is not null) b.clickEventAction += ClickEvenHandler;
        pressed.Clear();
        holdReels = new bool[Length];
        multiplier = GetMultiplier();
        ShowMultiplier();
    }

    protected override void OnDestroy()
    {
        foreach (var b in holdButtons)
            if (b is not null) b.clickEventAction -= ClickEvenHandler;
    }

    /// <summary>
    /// The bet multiplier of the reels held now: 1 with none, the price rule's answer when there is
    /// one (the largest multiplier when it refuses, so no spin runs at the wrong price), else the
    /// fixed multiplier for that many reels.
    /// </summary>
    public int GetMultiplier()
    {
        if (pressed.Count > 0 && priceRule is not null)
        {
            int price = priceRule();
            return price == HoldPricer.Refused ? int.MaxValue : Math.Max(1, price);
        }
        int m = pressed.Count switch
        {
            0 => 1,
            1 => betMultiplier_1,
            2 => betMultiplier_2,
            3 => betMultiplier_3,
            _ => betMultiplier_4,
        };
        return m < 2 ? 1 : m;
    }

    /// <summary>Which reels are held, one entry per hold button (the array itself).</summary>
    public bool[] GetHoldReels()
    {
        if (holdReels.Length != Length) holdReels = new bool[Length];
        return holdReels;
    }

    /// <summary>After each tap on a hold button, with its pressed state already updated.</summary>
    public void ClickEvenHandler(SceneButton button)
    {
        if (button is null) return;
        if (!button.Pressed)
        {
            pressed.Remove(button);
        }
        else if (!pressed.Contains(button))
        {
            if (pressed.Count < maxHold)
            {
                pressed.Add(button);
            }
            else if (pressed.Count > 0)
            {
                var oldest = pressed[0];
                oldest.Release();
                pressed.RemoveAt(0);
                pressed.Add(button);
            }
            else
            {
                // Holding is switched off (no reel may be held): the tap is undone.
                button.Release();
            }
        }

        // The held reels are known before the price is asked for: the price depends on them.
        UpdateHoldReels();
        if (button.Pressed && pressed.Contains(button) && priceRule?.Invoke() == HoldPricer.Refused)
        {
            button.Release();
            pressed.Remove(button);
            UpdateHoldReels();
            HoldRefusedEvent?.Invoke(button);
        }

        multiplier = GetMultiplier();
        ShowMultiplier();
        ChangeBetMultiplierEvent?.Invoke(multiplier);
    }

    /// <summary>
    /// Prices the held reels again after something the price depends on changed (lines, line bet,
    /// pots); held reels that can no longer be held at any price are released. Announces a new multiplier.
    /// </summary>
    public void Refresh()
    {
        UpdateHoldReels();
        if (pressed.Count > 0 && priceRule?.Invoke() == HoldPricer.Refused)
        {
            foreach (var b in pressed) b.Release();
            pressed.Clear();
            UpdateHoldReels();
        }
        int m = GetMultiplier();
        if (m == multiplier) return;
        multiplier = m;
        ShowMultiplier();
        ChangeBetMultiplierEvent?.Invoke(multiplier);
    }

    private void UpdateHoldReels()
    {
        var held = GetHoldReels();
        for (int i = 0; i < held.Length; i++)
            held[i] = holdButtons[i] is { Pressed: true };
    }

    private void ShowMultiplier()
    {
        foreach (var t in multiplierText)
            if (t is not null) t.Text = multiplier.ToString(CultureInfo.InvariantCulture);
    }
}
