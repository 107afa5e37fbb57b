using Engine.UI;
using Screens.Hub;

namespace Screens.Tests.Hub;

/// <summary>The character screen's arrows and swatches dress the layered avatar through the customization operations.</summary>
public class CharacterScreenTests
{
    private static CharacterCustomization Avatar(HubSession s) => s.Get<CharacterCustomization>("Canvas/Avatar");

    [Fact]
    public void TheAvatarStartsDressedInTheFirstStyleOfEveryLayer()
    {
        using var s = new HubSession(HubScreens.Character);
        var avatar = Avatar(s);
        Assert.Equal(HubSprites.Character.Body, avatar.baseBodyLayer!.Sprite);
        Assert.Equal("character/hair_0", avatar.hairLayer!.Sprite);
        Assert.Equal("character/top_0", avatar.topWearLayer!.Sprite);
        Assert.Equal("character/bottom_0", avatar.bottomWearLayer!.Sprite);
        Assert.Equal("character/shoes_0", avatar.shoesLayer!.Sprite);
        Assert.Equal(CharacterLooks.HairColors[0], avatar.hairLayer.Color);
        Assert.Equal(CharacterLooks.SkinColors[1], avatar.baseBodyLayer.Color);
        Assert.Equal(CharacterLooks.HairNames[0], s.Text("Canvas/Rows/Hair/Value"));
    }

    [Theory]
    [InlineData("Hair", 4)]
    [InlineData("Top", 4)]
    [InlineData("Bottom", 3)]
    [InlineData("Shoes", 3)]
    public void ArrowsStepThroughALayersStylesAndWrapAtBothEnds(string row, int styles)
    {
        using var s = new HubSession(HubScreens.Character);
        var avatar = Avatar(s);
        UiImage layer = row switch
        {
            "Hair" => avatar.hairLayer!,
            "Top" => avatar.topWearLayer!,
            "Bottom" => avatar.bottomWearLayer!,
            _ => avatar.shoesLayer!,
        };
        string prefix = layer.Sprite![..^1];

        s.Tap(s.Button($"Canvas/Rows/{row}/Previous"));
        Assert.Equal(prefix + (styles - 1), layer.Sprite);
        s.Tap(s.Button($"Canvas/Rows/{row}/Next"));
        s.Tap(s.Button($"Canvas/Rows/{row}/Next"));
        Assert.Equal(prefix + 1, layer.Sprite);
        Assert.Equal(s.Get<CharacterStyleRow>($"Canvas/Rows/{row}").Names[1], s.Text($"Canvas/Rows/{row}/Value"));
        Assert.Equal(3, s.Audio.Played.Count(n => n == HubSounds.Swap));
    }

    [Fact]
    public void SwatchesTintHairAndSkinAndRingTheChosenOne()
    {
        using var s = new HubSession(HubScreens.Character);
        var avatar = Avatar(s);
        s.Tap(s.Button("Canvas/Rows/Hair Colour/Swatch 3"));
        s.Tap(s.Button("Canvas/Rows/Skin/Swatch 4"));
        Assert.Equal(CharacterLooks.HairColors[3], avatar.hairLayer!.Color);
        Assert.Equal(CharacterLooks.SkinColors[4], avatar.baseBodyLayer!.Color);
        Assert.Equal("character/hair_0", avatar.hairLayer.Sprite);

        var skin = s.Get<CharacterSwatchRow>("Canvas/Rows/Skin");
        Assert.Equal(4, skin.Index);
        Assert.Equal(CharacterSwatchRow.ChosenSize, skin.Swatches[4].Size.X);
        Assert.All(skin.Swatches.Take(4), w => Assert.Equal(CharacterSwatchRow.Size, w.Size.X));
        Assert.Equal(2, s.Audio.Played.Count(n => n == HubSounds.Swap));
    }
}
