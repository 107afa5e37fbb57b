/*
 * Checks how CharacterCustomization dresses an avatar made of image layers. Make builds the layers
 * and short option arrays, the tests call the Change methods with indices into those arrays, and
 * the results are read back from the layers' sprites, tints and transforms. A Runtime has to exist
 * before Make runs, because the game objects are created without being handed one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Logging;
using Engine.UI;

namespace GameTests;

public class CharacterCustomizationTests
{
    private static CharacterCustomization Make()
    {
        var go = new GameObject("Avatar");
        var c = go.AddComponent<CharacterCustomization>();
        c.baseBodyLayer = new GameObject("Body", go.Transform).AddComponent<UiImage>();
        c.hairLayer = new GameObject("Hair", go.Transform).AddComponent<UiImage>();
        c.topWearLayer = new GameObject("Top", go.Transform).AddComponent<UiImage>();
        c.bottomWearLayer = new GameObject("Bottom", go.Transform).AddComponent<UiImage>();
        c.shoesLayer = new GameObject("Shoes", go.Transform).AddComponent<UiImage>();
        c.hairStyles = new[] { "hair/0", "hair/1" };
        c.topWears = new[] { "top/0" };
        c.bottomWears = new[] { "bottom/0" };
        c.shoes = new[] { "shoes/0" };
        c.hairColors = new[] { Color.Red, Color.Blue };
        c.skinColors = new[] { Color.Gray };
        // A starting sprite that is in no option array lets a test tell an ignored index from an
        // applied one.
        c.hairLayer.Sprite = "hair/start";
        return c;
    }

    /// <summary>
    /// With two styles, -1 and 2 are the nearest indices outside the array on either side; both
    /// must leave the starting sprite in place.
    /// </summary>
    [Theory]
    [InlineData(-1, "hair/start")]
    [InlineData(0, "hair/0")]
    [InlineData(1, "hair/1")]
    [InlineData(2, "hair/start")]
    public void HairStyleIgnoresIndicesOutsideTheArray(int index, string expected)
    {
        using var rt = new Runtime();
        var c = Make();
        c.ChangeHairStyle(index);
        Assert.Equal(expected, c.hairLayer!.Sprite);
    }

    [Fact]
    public void LayersTakeTheirSpritesTintsAndPositions()
    {
        using var rt = new Runtime();
        var c = Make();
        c.ChangeTopWear(0);
        c.ChangeBottomWear(0);
        c.ChangeShoes(0);
        c.ChangeHairColor(1);
        c.ChangeSkinColor(0);
        // Index 5 lies outside the one-colour array, so the gray set by the call before must
        // remain.
        c.ChangeSkinColor(5);
        c.SetShoesPosition(new Vector2(12, -30));
        Assert.Equal("top/0", c.topWearLayer!.Sprite);
        Assert.Equal("bottom/0", c.bottomWearLayer!.Sprite);
        Assert.Equal("shoes/0", c.shoesLayer!.Sprite);
        Assert.Equal(Color.Blue, c.hairLayer!.Color);
        Assert.Equal(Color.Gray, c.baseBodyLayer!.Color);
        Assert.Equal(new Vector3(12, -30, 0), c.shoesLayer.Transform.LocalPosition);
    }

    [Fact]
    public void SizeScalesOnlyTheHeightWhenTheTransformIsSet()
    {
        using var rt = new Runtime();
        var c = Make();
        // No transform is assigned yet, so this call must pass without throwing and leave nothing
        // behind for the later one.
        c.ChangeBoobSize(2f);
        c.boobTransform = new GameObject("Shape").Transform;
        c.ChangeBoobSize(1.5f);
        Assert.Equal(new Vector3(1, 1.5f, 1), c.boobTransform.LocalScale);
    }
}
