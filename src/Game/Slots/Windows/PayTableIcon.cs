using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Vexo;

/// <summary>A symbol on the pay table with what three, four and five of it pay on a line.</summary>
public sealed class PayTableIcon : Component
{
    public UiImage? iconImage;
    public UiText? iconText_3;
    public UiText? iconText_4;
    public UiText? iconText_5;
    public int iconId;

    public void Init(string? iconSprite, int iconId, int iconCost_3, int iconCost_4, int iconCost_5)
    {
        this.iconId = iconId;
        if (iconImage is not null) iconImage.Sprite = iconSprite;
        Set(iconText_3, 3, iconCost_3);
        Set(iconText_4, 4, iconCost_4);
        Set(iconText_5, 5, iconCost_5);
    }

    private static void Set(UiText? text, int count, int cost)
    {
        if (text is null) return;
        text.Text = count.ToString(CultureInfo.InvariantCulture) + "×  " + (cost > 0 ? SlotMenuController.CoinsText(cost) : "–");
    }
}
