/*
 * Checks the two strips that tell the player about trouble with saving: one follows the store's
 * SaveProblem, the other shows notices added to the store. The tests build a TestGame, in most
 * cases on a store they keep hold of, find the banner by its object name and read whether its
 * strip is active. The first banner can come and go while a screen is open. A notice instead
 * follows the player from screen to screen until it is tapped away or its time runs out.
 */
using Engine.Storage;
using Screens.Common;

namespace Screens.Tests.Common;

public class SaveProblemBannerTests
{
    /// <summary>
    /// Lets a test raise and clear the save problem at will, where the store's own SaveProblem can
    /// only be read.
    /// </summary>
    private sealed class UnsavableStore : MemoryStore
    {
        public string? Problem { get; set; }
        public override string? SaveProblem => Problem;
    }

    [Theory]
    [InlineData("Hub")]
    [InlineData("ClassicSlot")]
    [InlineData("RouletteEuropean")]
    [InlineData("BlackjackTable")]
    public void EveryScreenSaysSoWhileNothingCanBeSaved(string screen)
    {
        var store = new UnsavableStore { Problem = "the folder \"/home/p/.local/share/VexoCasino\" is read-only" };
        using var game = new TestGame(screen, store: store);
        var banner = game.Named<SaveProblemBanner>("SaveProblem");
        Assert.True(banner.strip!.ActiveInHierarchy);
        Assert.Equal("Progress can't be saved: the folder \"/home/p/.local/share/VexoCasino\" is read-only. Nothing of this game will be kept.",
            banner.text!.Text);
        // The text lies over a playable screen, so it must not catch taps meant for what is
        // beneath it.
        Assert.False(banner.text.RaycastTarget);

        // Problem is a plain property that announces nothing, so the banner has to notice the
        // change by itself within one frame.
        store.Problem = null;
        game.Frames(1);
        Assert.False(banner.strip.ActiveInHierarchy);
    }

    [Fact]
    public void AGameThatSavesShowsNoBanner()
    {
        using var game = new TestGame("Hub");
        Assert.False(game.Named<SaveProblemBanner>("SaveProblem").strip!.ActiveInHierarchy);
    }

    [Fact]
    public void WhatHappenedToTheSavedGameIsToldOnceAndCarriedToTheNextScreenUntilClosed()
    {
        var store = new MemoryStore();
        store.AddNotice("Your saved game could not be read and was put aside as \"/p/vexo.db.corrupt-1\"; the game starts afresh");
        using var game = new TestGame("Hub", store: store);
        var banner = game.Named<SavedGameNoticeBanner>("SavedGameNotice");
        Assert.True(banner.strip!.ActiveInHierarchy);
        Assert.Contains("/p/vexo.db.corrupt-1", banner.text!.Text);

        // A value cleared on the next screen joins the one not read yet.
        store.AddNotice(StoredMoney.ClearedNotice("Money"));
        Assert.True(game.Open("BlackjackTable"));
        banner = game.Named<SavedGameNoticeBanner>("SavedGameNotice");
        Assert.Contains("/p/vexo.db.corrupt-1", banner.Shown);
        Assert.Contains("\"Money\"", banner.Shown);

        // The strip is itself the button that closes the notice. Opening the hub afterwards shows
        // that closing also forgets the text, and does not merely hide it on this screen.
        game.Tap(banner.strip!.GetComponent<Engine.UI.UiButton>()!);
        game.Frames(2);
        Assert.False(banner.strip.ActiveInHierarchy);
        Assert.True(game.Open("Hub"));
        Assert.False(game.Named<SavedGameNoticeBanner>("SavedGameNotice").strip!.ActiveInHierarchy);
    }

    [Fact]
    public void ANoticeLeftUnreadGoesByItself()
    {
        var store = new MemoryStore();
        store.AddNotice(StoredMoney.ClearedNotice("vx_slot_coins"));
        using var game = new TestGame("Hub", store: store);
        var banner = game.Named<SavedGameNoticeBanner>("SavedGameNotice");
        Assert.True(banner.strip!.ActiveInHierarchy);
        // One second past the limit, so that the check does not depend on the exact frame in which
        // the time runs out.
        game.Seconds(SavedGameNoticeBanner.ShowSeconds + 1);
        Assert.False(banner.strip.ActiveInHierarchy);
    }
}
