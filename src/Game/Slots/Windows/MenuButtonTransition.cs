using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Vexo;

/// <summary>
/// The label of a menu button in its pressed look while the pointer holds a usable button down,
/// and in its normal look again when it lets go. A font is its weight here; a material its colour.
/// </summary>
public sealed class MenuButtonTransition : Component
{
    public bool normalFont;
    public bool pressedFont = true;
    public Color normalFontMat = Color.White;
    public Color pressedFontMat = new(1f, 0.91f, 0.6f);
    public UiText? buttonText;

    private UiButton? button;

    protected override void Start()
    {
        button = GetComponent<UiButton>();
        if (button is null) return;
        button.Pressed += Down;
        button.Released += Up;
    }

    protected override void OnDestroy()
    {
        if (button is null) return;
        button.Pressed -= Down;
        button.Released -= Up;
    }

    private void Down()
    {
        if (button is { IsInteractable: true }) Show(pressedFont, pressedFontMat);
    }

    private void Up()
    {
        if (button is { IsInteractable: true }) Show(normalFont, normalFontMat);
    }

    private void Show(bool bold, Color color)
    {
        if (buttonText is null) return;
        buttonText.Bold = bold;
        buttonText.Color = color;
    }
}
