/*
 * Each frame, Update compares the player's level with the one last shown, rewrites the texts only
 * when it differs, and moves the fill towards the current progress.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Vexo;

namespace Screens.Slots;

/// <summary>The player's level and the progress towards the next one; the bar fills smoothly and starts empty again on a level-up.</summary>
public sealed class SlotLevelBar : Component
{
    private const float FillPerSecond = 1.5f;

    /// <summary>
    /// -1 means that no level has been shown yet; the first one seen starts the bar at its target
    /// instead of at empty.
    /// </summary>
    private int shownLevel = -1;
    private float shownFill;

    public UiText? LevelText { get; set; }
    public UiText? Caption { get; set; }
    public UiImage? Fill { get; set; }

    protected override void Update()
    {
        var player = SlotPlayer.Instance;
        if (player is null) return;
        float target = Math.Clamp(player.LevelProgress / SlotPlayer.LevelProgressThreshold, 0f, 1f);
        if (player.Level != shownLevel)
        {
            bool first = shownLevel < 0;
            shownLevel = player.Level;
            if (LevelText is not null) LevelText.Text = shownLevel.ToString(CultureInfo.InvariantCulture);
            if (Caption is not null) Caption.Text = "LEVEL " + shownLevel.ToString(CultureInfo.InvariantCulture);
            shownFill = first ? target : 0f;
        }
        float step = FillPerSecond * Time.UnscaledDeltaTime;
        // Only a rise is animated, at most 1.5 of the bar per second, so empty to full takes about
        // 0.67 seconds. A lower target is taken at once.
        shownFill = shownFill < target ? Math.Min(target, shownFill + step) : target;
        if (Fill is not null) Fill.FillAmount = shownFill;
    }
}
