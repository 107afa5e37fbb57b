using Desktop.Art;
using Screens.Slots;

namespace Desktop.Tests.Art;

public class SlotGemsArtTests
{
    /// <summary>A sprite named in the content file but not painted would leave a hole in the reels.</summary>
    [Fact]
    public void EverySymbolOfTheGemsMachineIsPaintedSharpAndBlurredAndSoIsItsCabinet()
    {
        var machine = SlotMachineLoader.Load("gems.json", out var error);
        Assert.True(machine is not null, error);
        var book = ArtCatalog.Build();
        var named = machine!.Icons.SelectMany(i => new[] { i.iconSprite!, i.iconBlur! })
            .Concat(new[] { "background", "reel_paper", "reel_shade", "frame", "marquee", "panel", "spin_button" }.Select(p => "slots/gems/" + p))
            .Append(SlotScreens.Machines.Single(m => m.Screen == SlotScreens.Gems).Card);
        Assert.All(named, name => Assert.True(book.Contains(name), name + " is not painted"));
    }
}
