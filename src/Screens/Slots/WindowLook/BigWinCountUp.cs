using System.Globalization;
using Engine.Core;
using Engine.UI;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// Counts the big-win amount up to what the window was given. While the machine's WIN box counts
/// the same win, the window shows the WIN box's figure, so the two are one count; otherwise it
/// counts on its own at the machine's pace. The window's caption keeps the amount as given; the
/// count shows in its place.
/// </summary>
public sealed class BigWinCountUp : Component
{
    public UiText? source;
    public UiText? amount;

    private int target = -1;
    private float time;

    // After the frame's tweens, so the figure is the WIN box's of this very frame.
    protected override void LateUpdate()
    {
        if (amount is null || source is null) return;
        if (target < 0)
        {
            // The window's caption is written just after the window is made; it is read once here.
            if (!int.TryParse(source.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out target)) return;
            source.Enabled = false;
        }
        time += Time.UnscaledDeltaTime;
        int shown;
        if (SlotController.CurrentSlot?.controls?.winCoinsTween is { } box && box.Target == target)
            shown = Math.Clamp(box.value, 0, target);
        else
        {
            float seconds = Math.Clamp(target / SlotControls.CountPerSecond, SlotControls.CountMinTime, SlotControls.CountMaxTime);
            shown = time >= seconds ? target : (int)(target * (double)(time / seconds));
        }
        amount.Text = SlotControlsFormat.Amount(shown, SlotControlsFormat.DefaultCoinsFormat).Trim();
        if (shown >= target) Enabled = false;
    }
}
