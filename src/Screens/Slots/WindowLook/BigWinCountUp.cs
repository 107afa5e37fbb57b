using System.Globalization;
using Engine.Core;
using Engine.UI;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// Counts the big-win amount up from nothing to what the window was given, in the time the
/// fanfare plays. The window's caption keeps the amount as given; the count shows in its place.
/// </summary>
public sealed class BigWinCountUp : Component
{
    public UiText? source;
    public UiText? amount;
    public float seconds = 1.6f;

    private int target = -1;
    private float time;

    protected override void Update()
    {
        if (amount is null || source is null) return;
        if (target < 0)
        {
            // The window's caption is written just after the window is made; it is read once here.
            if (!int.TryParse(source.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out target)) return;
            source.Enabled = false;
        }
        time += Time.UnscaledDeltaTime;
        float k = seconds <= 0 ? 1f : Math.Min(1f, time / seconds);
        int shown = k >= 1f ? target : (int)(target * (1 - (1 - k) * (1 - k)));
        amount.Text = SlotControlsFormat.Amount(shown, SlotControlsFormat.DefaultCoinsFormat).Trim();
        if (k >= 1f) Enabled = false;
    }
}
