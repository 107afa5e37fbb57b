using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

/// <summary>
/// The layered avatar of the character screen: each control swaps a layer's sprite or tint.
/// Indices outside an array are ignored. The component keeps nothing itself: the character
/// screen's rows store the chosen look and set it again on the next visit.
/// </summary>
public sealed class CharacterCustomization : Component
{
    public UiImage? baseBodyLayer;
    public UiImage? hairLayer;
    public UiImage? topWearLayer;
    public UiImage? bottomWearLayer;
    public UiImage? shoesLayer;

    public string[] hairStyles = Array.Empty<string>();
    public string[] topWears = Array.Empty<string>();
    public string[] bottomWears = Array.Empty<string>();
    public string[] shoes = Array.Empty<string>();
    public string[] genitalTypes = Array.Empty<string>();

    public Color[] hairColors = Array.Empty<Color>();
    public Color[] skinColors = Array.Empty<Color>();
    public Color[] eyeColors = Array.Empty<Color>();

    public UiSlider? boobSizeSlider;
    public Transform? boobTransform;

    public void ChangeHairStyle(int index) => SetSprite(hairLayer, hairStyles, index);
    public void ChangeTopWear(int index) => SetSprite(topWearLayer, topWears, index);
    public void ChangeBottomWear(int index) => SetSprite(bottomWearLayer, bottomWears, index);
    public void ChangeShoes(int index) => SetSprite(shoesLayer, shoes, index);

    public void ChangeHairColor(int index) => SetTint(hairLayer, hairColors, index);
    public void ChangeSkinColor(int index) => SetTint(baseBodyLayer, skinColors, index);

    /// <summary>Declared for the screen's controls; the avatar has no eye layer to tint.</summary>
    public void ChangeEyeColor(int index) { }

    /// <summary>Declared for the screen's controls; it changes nothing.</summary>
    public void ChangeGenitalType(int index) { }

    public void ChangeBoobSize(float size)
    {
        if (boobTransform is not null)
            boobTransform.LocalScale = new Vector3(1f, size, 1f);
    }

    public void SetHairPosition(Vector2 position) => SetPosition(hairLayer, position);
    public void SetTopWearPosition(Vector2 position) => SetPosition(topWearLayer, position);
    public void SetBottomWearPosition(Vector2 position) => SetPosition(bottomWearLayer, position);
    public void SetShoesPosition(Vector2 position) => SetPosition(shoesLayer, position);

    private static void SetSprite(UiImage? layer, string[] sprites, int index)
    {
        if (layer is null || index < 0 || index >= sprites.Length) return;
        layer.Sprite = sprites[index];
    }

    private static void SetTint(UiImage? layer, Color[] colors, int index)
    {
        if (layer is null || index < 0 || index >= colors.Length) return;
        layer.Color = colors[index];
    }

    private static void SetPosition(UiImage? layer, Vector2 position)
    {
        if (layer is null) return;
        var p = layer.Transform.LocalPosition;
        layer.Transform.LocalPosition = new Vector3(position, p.Z);
    }
}
