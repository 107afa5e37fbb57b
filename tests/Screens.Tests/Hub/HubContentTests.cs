/*
 * Checks how the shop and character files are validated, by swapping one fragment of a file for a
 * broken one through BrokenContent and loading the result. A refused load returns null and hands
 * back a refusal whose message names the file, the field and the problem. One test registers
 * screens built on broken files in the catalog to see that the refusal reaches the player, and the
 * last one checks that the shop, character and table theme lists agree with each other.
 */
using Engine.Logging;
using Engine.Screens;
using Screens.Hub;
using Screens.Tests.Common;

namespace Screens.Tests.Hub;

/// <summary>The shop's and the character screen's files: a broken one is refused by file, field and problem, and only its screen closes.</summary>
public class HubContentTests
{
    /// <summary>
    /// Each row replaces the fragment in from with the one in to, and indices in the messages count
    /// from 0. The last row puts an extra item in front of the six shipped ones, giving the 7 that
    /// is refused. Messages are compared by their beginning, so a row may stop after the field
    /// name, as the one with a price of "lots" does.
    /// </summary>
    [Theory]
    [InlineData("\"name\": \"Velvet Jacket\"", "\"name\": \"Casual Tee\"", "shelf[1].name: \"Casual Tee\" is listed twice")]
    [InlineData("\"kind\": \"Table theme\", ", "", "shelf[2].kind: is missing")]
    [InlineData("\"sprite\": \"hub/shop/tux\"", "\"sprite\": \" \"", "shelf[4].sprite: is missing")]
    [InlineData("\"price\": 1000 ", "\"price\": -5 ", "shelf[1].price: must be a number of at least 0, found -5")]
    [InlineData("\"price\": 1000 ", "\"price\": \"lots\" ", "shelf[1].price: ")]
    [InlineData("\"hint\": ", "\"hints\": ", "hints: ")]
    [InlineData("\"shelf\": [", "\"shelf\": [ { \"name\": \"Extra\", \"kind\": \"Table theme\", \"sprite\": \"hub/shop/tee\", \"price\": 1 },",
        "shelf: at most 6 items fit the shelf, found 7")]
    public void ABrokenShopFileIsRefused(string from, string to, string problem)
    {
        using var content = new BrokenContent();
        Assert.Null(HubShopContent.Load(out var refusal, content.Write(HubShopContent.File, from, to)));
        Assert.StartsWith("shop.json: " + problem, refusal!.Message);
    }

    /// <summary>
    /// Limits follow from the lists themselves: five skin colours allow a startSkin from 0 to 4, so
    /// 5 is the first value refused. In the last row one hair colour becomes four, which turns six
    /// colours into nine, one more than the row can hold.
    /// </summary>
    [Theory]
    [InlineData("\"Long Waves\"", "\"Short Crop\"", "hair[1]: \"Short Crop\" is listed twice")]
    [InlineData("\"bottom\": [ \"Blue Jeans\", \"Black Trousers\", \"Cargo Shorts\" ]", "\"bottom\": [ ]", "bottom: needs at least one entry")]
    [InlineData("\"#8A4B26\"", "\"brown\"", "hairColours[1]: \"brown\" is not a colour like \"#FF8800\"")]
    [InlineData("\"#F8DCC8\"", "null", "skinColours[0]: is missing")]
    [InlineData("\"startSkin\": 1", "\"startSkin\": 5", "startSkin: must be from 0 to 4, found 5")]
    [InlineData("\"name\": \"Velvet Jacket\"", "\"name\": \"Casual Tee\"", "shopTops[1]: \"Casual Tee\" is listed twice")]
    [InlineData("\"name\": \"Casual Tee\"", "\"name\": \"Gold Blazer\"", "shopTops[0].name: \"Gold Blazer\" is already a top")]
    [InlineData("\"sprite\": \"character/outfit_casual_tee\"", "\"sprite\": \"\"", "shopTops[0].sprite: is missing")]
    [InlineData("\"title\": \"Your Character\",", "", "title: is missing")]
    [InlineData("\"#3A2618\",", "\"#3A2618\", \"#3A2618\", \"#3A2618\", \"#3A2618\",", "hairColours: at most 8 colours fit the row, found 9")]
    public void ABrokenCharacterFileIsRefused(string from, string to, string problem)
    {
        using var content = new BrokenContent();
        Assert.Null(CharacterLooks.Load(out var refusal, content.Write(CharacterLooks.File, from, to)));
        Assert.StartsWith("character.json: " + problem, refusal!.Message);
    }

    [Fact]
    public void ARefusedShopOrCharacterFileClosesOnlyThatScreenWithItsReason()
    {
        using var content = new BrokenContent();
        string shop = content.Write(HubShopContent.File, "\"price\": 0", "\"price\": -1");
        string looks = content.Write(CharacterLooks.File, "\"startSkin\": 1", "\"startSkin\": -1");
        var list = ScreenCatalog.Build();
        // The broken files are loaded inside the builders, when a screen is opened. Registering
        // them therefore does not stop the game from starting.
        list.Add(ScreenCatalog.HubSide, "BrokenShop", ctx => HubShopBuilder.Build(ctx, shop));
        list.Add(ScreenCatalog.HubSide, "BrokenCharacter", ctx => CharacterBuilder.Build(ctx, looks));
        using var game = new TestGame(screens: list);

        game.Open("BrokenShop");
        Assert.Equal("shop.json: shelf[0].price: must be a number of at least 0, found -1", game.TextNamed("Message"));
        game.Open("BrokenCharacter");
        Assert.Equal("character.json: startSkin: must be from 0 to 4, found -1", game.TextNamed("Message"));
        Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("character.json"));

        // The refused screen's Back button must still work, and the real shop, built from the
        // shipped file, must open afterwards. Casual Tee costs 0, so its card is enabled whatever
        // the total.
        game.Tap("Canvas/Back");
        Assert.Equal(HubScreens.Home, game.ScreenName);
        game.Open(HubScreens.Shop);
        Assert.True(game.Button("Canvas/Casual Tee").Interactable);
    }

    [Fact]
    public void TheShopsOutfitsAreTheCharactersShopTopsAndItsThemesAreTheTablesThemes()
    {
        // Both comparisons depend on order as well as content. An unlock is stored under the
        // item's name, so a name that differed between the shop and the character's or tables'
        // list would leave a bought item locked there.
        var shelf = HubShopItem.Shelf;
        Assert.Equal(shelf.Where(i => i.Kind == "Avatar outfit").Select(i => i.Name),
            CharacterLooks.Shipped.ShopTops.Select(o => o.Name));
        Assert.Equal(shelf.Where(i => i.Kind == "Table theme").Select(i => i.Name), TableThemes.ShopThemes);
        Assert.Equal(new[] { HubSprites.Outfits.CasualTee, HubSprites.Outfits.VelvetJacket, HubSprites.Outfits.MidnightTuxedo },
            CharacterLooks.Shipped.ShopTops.Select(o => o.Sprite));
    }
}
