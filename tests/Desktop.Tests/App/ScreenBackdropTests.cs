using Desktop.App;
using Desktop.Art;
using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Engine.Storage;
using Screens;

namespace Desktop.Tests.App;

/// <summary>
/// A screen's backdrop and what else it names ahead are painted before the screen is built, so
/// each must be a sprite the screen really shows at once (else start-up paints for nothing) and
/// one the program can paint.
/// </summary>
public class ScreenBackdropTests
{
    public static TheoryData<string> ScreensWithABackdrop()
    {
        var data = new TheoryData<string>();
        foreach (var entry in ScreenCatalog.BuildAll().Entries)
        {
            if (entry.Backdrop is not null || entry.Ahead is not null) data.Add(entry.Name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ScreensWithABackdrop))]
    public void WhatIsPaintedAheadIsPaintableAndAmongWhatTheBuiltScreenShows(string screen)
    {
        var list = ScreenCatalog.BuildAll();
        var entry = list.Find(screen)!;
        string[] ahead = [.. entry.Backdrop is { } backdrop ? [backdrop] : Array.Empty<string>(), .. entry.Ahead?.Invoke() ?? []];
        var art = ArtCatalog.Build();
        Assert.All(ahead, name => Assert.True(art.Contains(name), $"{screen}'s {name}, painted ahead, has no painter"));
        using var runtime = new Runtime(new RuntimeOptions
        {
            Seed = 3,
            Store = new MemoryStore(),
            ScreenList = list,
            AudioBackend = new HeadlessAudioBackend(),
            Log = new Logger(new CapturedLog()),
        });
        runtime.Screens.LoadNow(screen);
        var shown = SpriteNames.In(runtime, activeOnly: true).ToHashSet();
        Assert.All(ahead, name => Assert.Contains(name, shown));
    }

    [Fact]
    public void TheScreensAPlayerStartsOnHaveABackdrop()
    {
        var list = ScreenCatalog.Build();
        Assert.NotNull(list.Find(ScreenCatalog.FirstScreen)!.Backdrop);
        Assert.All(list.Entries.Where(e => e.Side == ScreenCatalog.SlotSide), e => Assert.NotNull(e.Backdrop));
    }
}
