using System.Globalization;
using Engine.UI;

namespace Vexo;

/// <summary>A small window with the player's progress towards the next level, in percent.</summary>
public sealed class LevelXP_PU : PopUpsController
{
    public UiText? XPText;
    public UiText? XPValue;

    public override void RefreshWindow()
    {
        base.RefreshWindow();
        if (XPValue is not null && SlotPlayer.Instance is { } p)
            XPValue.Text = p.LevelProgress.ToString("00.0", CultureInfo.InvariantCulture);
    }
}
