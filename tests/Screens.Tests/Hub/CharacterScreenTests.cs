/*
 * Taps the arrows and swatches of the character screen through HubSession and checks the avatar's
 * layers, the row texts and the keys in the store. A tap on a wearable style dresses the layer and
 * stores the choice, while a locked shop outfit is only previewed. Tests of remembering end one
 * session and start another on the same store, so nothing else can carry the look over. Rows and
 * buttons are found by their path under Canvas.
 */
using Engine.Storage;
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
        // Skin starts at the second colour, unlike hair, which starts at the first.
        Assert.Equal(CharacterLooks.SkinColors[1], avatar.baseBodyLayer.Color);
        Assert.Equal(CharacterLooks.HairNames[0], s.Text("Canvas/Rows/Hair/Value"));
    }

    /// <summary>A store where every outfit of the shop is unlocked, so that every style of every row can be worn.</summary>
    private static MemoryStore AllUnlocked()
    {
        var store = new MemoryStore();
        // Without this the arrows would only preview the shop tops, and a choice of one would not
        // be kept.
        foreach (var outfit in CharacterLooks.Shipped.ShopTops) HubUnlocks.Unlock(store, outfit.Name);
        return store;
    }

    /// <summary>
    /// The numbers are the styles in each row; the seven tops include the shop's outfits, which is
    /// why the store unlocks them.
    /// </summary>
    [Theory]
    [InlineData("Hair", 4)]
    [InlineData("Top", 7)]
    [InlineData("Bottom", 3)]
    [InlineData("Shoes", 3)]
    public void ArrowsStepThroughALayersStylesAndWrapAtBothEnds(string row, int styles)
    {
        using var s = new HubSession(HubScreens.Character, AllUnlocked());
        var avatar = Avatar(s);
        // Pairs the layer that shows a style with the list it is taken from; any row name not
        // listed falls to the shoes.
        var (layer, sprites) = row switch
        {
            "Hair" => (avatar.hairLayer!, avatar.hairStyles),
            "Top" => (avatar.topWearLayer!, avatar.topWears),
            "Bottom" => (avatar.bottomWearLayer!, avatar.bottomWears),
            _ => (avatar.shoesLayer!, avatar.shoes),
        };
        Assert.Equal(styles, sprites.Length);

        // From style 0, Previous wraps to the last, the first Next wraps back to 0 and the second
        // reaches 1. For Hair that is 0, 3, 0, 1.
        s.Tap(s.Button($"Canvas/Rows/{row}/Previous"));
        Assert.Equal(sprites[styles - 1], layer.Sprite);
        s.Tap(s.Button($"Canvas/Rows/{row}/Next"));
        s.Tap(s.Button($"Canvas/Rows/{row}/Next"));
        Assert.Equal(sprites[1], layer.Sprite);
        Assert.Equal(s.Get<CharacterStyleRow>($"Canvas/Rows/{row}").Names[1], s.Text($"Canvas/Rows/{row}/Value"));
        // One sound for each of the three taps, the wrapping ones included.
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
        // Tinting must leave the chosen hairstyle as it was.
        Assert.Equal("character/hair_0", avatar.hairLayer.Sprite);

        var skin = s.Get<CharacterSwatchRow>("Canvas/Rows/Skin");
        Assert.Equal(4, skin.Index);
        Assert.Equal(CharacterSwatchRow.ChosenSize, skin.Swatches[4].Size.X);
        // These are swatches 0 to 3, among them number 1, which was chosen at the start and has to
        // shrink back to the plain size.
        Assert.All(skin.Swatches.Take(4), w => Assert.Equal(CharacterSwatchRow.Size, w.Size.X));
        Assert.Equal(2, s.Audio.Played.Count(n => n == HubSounds.Swap));
    }

    [Fact]
    public void EveryLayerOfTheLookIsKeptForTheNextVisit()
    {
        var store = AllUnlocked();
        using (var first = new HubSession(HubScreens.Character, store))
        {
            first.Tap(first.Button("Canvas/Rows/Hair/Next"));
            first.Tap(first.Button("Canvas/Rows/Hair/Next"));
            first.Tap(first.Button("Canvas/Rows/Hair Colour/Swatch 5"));
            first.Tap(first.Button("Canvas/Rows/Skin/Swatch 0"));
            // Previous from the first top wraps to the last, the Midnight Tuxedo. It is kept only
            // because this store has it unlocked.
            first.Tap(first.Button("Canvas/Rows/Top/Previous"));
            first.Tap(first.Button("Canvas/Rows/Bottom/Next"));
            first.Tap(first.Button("Canvas/Rows/Shoes/Previous"));
        }

        using var again = new HubSession(HubScreens.Character, store);
        var avatar = Avatar(again);
        // Two steps forward gave hair 2, one gave bottom 1, and one step back from 0 gave shoes 2,
        // the last of three.
        Assert.Equal(avatar.hairStyles[2], avatar.hairLayer!.Sprite);
        Assert.Equal(CharacterLooks.HairColors[5], avatar.hairLayer.Color);
        Assert.Equal(CharacterLooks.SkinColors[0], avatar.baseBodyLayer!.Color);
        Assert.Equal(HubSprites.Outfits.MidnightTuxedo, avatar.topWearLayer!.Sprite);
        Assert.Equal(avatar.bottomWears[1], avatar.bottomWearLayer!.Sprite);
        Assert.Equal(avatar.shoes[2], avatar.shoesLayer!.Sprite);
        Assert.Equal("Midnight Tuxedo", again.Text("Canvas/Rows/Top/Value"));
        Assert.Equal(0, again.Get<CharacterSwatchRow>("Canvas/Rows/Skin").Index);
    }

    [Fact]
    public void AShopOutfitIsShownLockedUntilItsCardIsUnlockedAndTheFigureKeepsWhatItWore()
    {
        var store = new MemoryStore();
        using (var s = new HubSession(HubScreens.Character, store))
        {
            var avatar = Avatar(s);
            var top = s.Get<CharacterStyleRow>("Canvas/Rows/Top");
            // Moves off the first top, so that the two steps back below go from 1 to 0, which is
            // worn and stored, and then to the locked last one.
            s.Tap(s.Button("Canvas/Rows/Top/Next"));
            Assert.Equal("character/top_1", avatar.topWearLayer!.Sprite);

            s.Tap(s.Button("Canvas/Rows/Top/Previous"));
            s.Tap(s.Button("Canvas/Rows/Top/Previous"));
            Assert.Equal("Midnight Tuxedo", s.Text("Canvas/Rows/Top/Value"));
            // Index is the style on show and Worn the one last put on, so during a preview they
            // differ.
            Assert.True(top.IsLocked(top.Index));
            Assert.Equal("Locked \u00b7 50 000 in the shop", s.Text("Canvas/Rows/Top/Lock"));
            // The locked outfit is tried on, paler and marked as a preview; what is worn and kept stays.
            Assert.Equal(HubSprites.Outfits.MidnightTuxedo, avatar.topWearLayer.Sprite);
            Assert.True(avatar.topWearLayer.Color.A < 1f);
            Assert.True(s.Find("Canvas/Locked Preview").ActiveSelf);
            Assert.Equal(0, top.Worn);
            // Still the name of top 0, put on in passing; the preview must not overwrite it.
            Assert.Equal("Teal Tee", store.GetString(CharacterBuilder.TopKey));

            // The free outfit of the shop says so, as the others name their price.
            s.Tap(s.Button("Canvas/Rows/Top/Previous"));
            // Two further steps back, from 6 to 4 of the seven tops, past the Velvet Jacket at 5.
            s.Tap(s.Button("Canvas/Rows/Top/Previous"));
            Assert.Equal("Casual Tee", s.Text("Canvas/Rows/Top/Value"));
            Assert.Equal("Locked \u00b7 free in the shop", s.Text("Canvas/Rows/Top/Lock"));

            // Back on a wearable top, the preview is over.
            for (int i = 0; i < 5 && top.IsLocked(top.Index); i++) s.Tap(s.Button("Canvas/Rows/Top/Next"));
            Assert.Equal("Teal Tee", s.Text("Canvas/Rows/Top/Value"));
            Assert.False(top.IsLocked(top.Index));
            // The layer must get its full opacity back, or a worn top would go on looking like a
            // preview.
            Assert.Equal(1f, avatar.topWearLayer.Color.A);
            Assert.False(s.Find("Canvas/Locked Preview").ActiveSelf);
        }

        // Unlocked between two sessions, as if bought in the shop, so the new screen has to read
        // it from the store.
        HubUnlocks.Unlock(store, "Velvet Jacket");
        using var after = new HubSession(HubScreens.Character, store);
        var jacket = Avatar(after);
        // Starts from the stored Teal Tee at 0: the first step previews the Tuxedo, which is still
        // locked, and the second reaches the jacket, which is now worn and stored at once.
        after.Tap(after.Button("Canvas/Rows/Top/Previous"));
        after.Tap(after.Button("Canvas/Rows/Top/Previous"));
        Assert.Equal("Velvet Jacket", after.Text("Canvas/Rows/Top/Value"));
        Assert.Equal("", after.Text("Canvas/Rows/Top/Lock"));
        Assert.Equal(HubSprites.Outfits.VelvetJacket, jacket.topWearLayer!.Sprite);
        Assert.Equal("Velvet Jacket", store.GetString(CharacterBuilder.TopKey));
    }

    [Fact]
    public void AKeptOutfitThatIsNoLongerUnlockedOrKnownFallsBackToTheFirstTop()
    {
        var store = new MemoryStore();
        // Three kinds of bad entry: a real outfit that is not unlocked, a hair name that should
        // match no style, and a colour index beyond the swatches.
        store.SetString(CharacterBuilder.TopKey, "Midnight Tuxedo");
        store.SetString(CharacterBuilder.HairKey, "Mohawk");
        store.SetInt(CharacterBuilder.SkinKey, 99);
        using var s = new HubSession(HubScreens.Character, store);
        var avatar = Avatar(s);
        Assert.Equal("character/top_0", avatar.topWearLayer!.Sprite);
        Assert.Equal("character/hair_0", avatar.hairLayer!.Sprite);
        // Skin falls back to its starting colour, not to the first one in the list.
        Assert.Equal(CharacterLooks.SkinColors[CharacterLooks.Shipped.StartSkin], avatar.baseBodyLayer!.Color);
    }

    [Fact]
    public void TheHubShowsTheFigureAsTheCharacterScreenLeftIt()
    {
        var store = new MemoryStore();
        using (var s = new HubSession(HubScreens.Character, store))
        {
            // Top 1 can be worn without unlocking, so a plain store will do here.
            s.Tap(s.Button("Canvas/Rows/Top/Next"));
            s.Tap(s.Button("Canvas/Rows/Hair/Next"));
        }
        using var hub = new HubSession(HubScreens.Home, store);
        // The hub's figure is a separate object on another screen but the same kind of component,
        // and it must dress itself from the stored look.
        var figure = hub.Get<CharacterCustomization>("Canvas/Figure");
        Assert.Equal("character/top_1", figure.topWearLayer!.Sprite);
        Assert.Equal("character/hair_1", figure.hairLayer!.Sprite);
    }
}
