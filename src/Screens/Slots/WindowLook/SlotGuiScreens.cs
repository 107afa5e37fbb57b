using Engine.Screens;

namespace Screens.Slots;

/// <summary>The preview side: a screen to look at the slot windows and the sprite buttons one at a time.</summary>
public static class SlotGuiScreens
{
    public const string PreviewSide = "Preview";
    public const string PreviewScreen = "SlotGuiPreview";

    public static void Register(ScreenList list)
    {
        list.Add(PreviewSide, PreviewScreen, SlotGuiPreviewScreen.Build);
        list.Add(PreviewSide, SlotShopPreviewScreen.Name, SlotShopPreviewScreen.Build);
        list.Add(PreviewSide, SlotMenuPreviewScreen.Name, SlotMenuPreviewScreen.Build);
    }
}
