/*
 * Compares the two screen catalogs and checks that the preview screens appear only in the
 * developers' one.
 */
using Screens.Slots;

namespace Screens.Tests;

public class ScreenCatalogTests
{
    [Fact]
    public void ThePlayersListHasNoPreviewScreenAndTheDevelopersListAddsThem()
    {
        var player = ScreenCatalog.Build().Entries.Select(e => e.Name).ToArray();
        var developer = ScreenCatalog.BuildAll().Entries.Select(e => e.Name).ToArray();

        Assert.DoesNotContain(SlotGuiScreens.PreviewScreen, player);
        Assert.DoesNotContain(SlotShopPreviewScreen.Name, player);
        Assert.Contains(SlotGuiScreens.PreviewScreen, developer);
        // Filtering the developers' list down to the players' names must give the same sequence,
        // so extra screens may not reorder the shared ones.
        Assert.Equal(player, developer.Where(n => player.Contains(n)));
        Assert.All(ScreenCatalog.Build().Entries, e => Assert.NotEqual(SlotGuiScreens.PreviewSide, e.Side));
    }
}
