/*
 * Turns sound and music off on every screen of the catalog and compares the rectangles of the two
 * signs with those of the controls. Signs finds what is shown and Overlap compares two rectangles
 * in canvas units. A second test opens a window over a table and expects the signs to disappear.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Vexo;

namespace Screens.Tests;

/// <summary>The sound and music signs keep one place on every screen, and that place covers no control.</summary>
public sealed class SoundSignPlaceTests
{
    /// <summary>
    /// Built from the catalog, so a newly added screen is tested without a change here.
    /// </summary>
    public static TheoryData<string> Screens()
    {
        var data = new TheoryData<string>();
        foreach (var entry in ScreenCatalog.Build().Entries) data.Add(entry.Name);
        return data;
    }

    /// <summary>
    /// Expects a single live sign component and returns rectangles only for the signs that are
    /// active: none, one or two.
    /// </summary>
    private static List<(Vector2 Min, Vector2 Max)> Signs(TestGame game)
    {
        var sign = game.Runtime.Components.OfType<SoundStateSign>().Single(s => !s.IsDestroyed);
        return new[] { sign.soundOff!, sign.musicOff! }
            .Where(g => g.ActiveInHierarchy)
            .Select(g => g.GetComponent<UiImage>()!.CanvasRect())
            .ToList();
    }

    /// <summary>
    /// Strict comparisons let rectangles touch: spans 0 to 10 and 10 to 20 do not overlap.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Theory]
    [MemberData(nameof(Screens))]
    public void WithSoundAndMusicOffTheSignsShowInTheirOwnPlaceOverNoControl(string screen)
    {
        using var game = new TestGame(screen, openFrames: 30);
        // A window the screen opens by itself (the day's gift) is closed first, as the player would.
        for (int i = 0; i < 3 && game.Runtime.Input.KeyHolder is not null; i++)
        {
            // Escape is pressed at most three times, and only while something holds the keys; the
            // frames give the window time to close.
            game.Press(Engine.Input.Key.Escape);
            game.Frames(40);
        }
        SoundMaster.Instance!.SetSound(false);
        SoundMaster.Instance.SetMusic(false);
        game.Frames(3);

        var signs = Signs(game);
        Assert.Equal(2, signs.Count);
        foreach (var rect in signs)
        {
            var middle = (rect.Min + rect.Max) / 2;
            // Only the horizontal middle is compared, with one unit of tolerance, so the two signs
            // may differ in height on the screen.
            Assert.InRange(middle.X, CasinoSoundPlace.X - 1, CasinoSoundPlace.X + 1);
        }

        // Joins the focusable areas with the visible buttons, as either list may hold controls the
        // other lacks. Areas of 460800 square units or more, half of the 1280 by 720 canvas, are
        // left out, since something that large would cover the signs wherever they stood.
        var controls = game.Runtime.Focus.Order().Select(f => (f.GameObject.Name, f.FocusArea))
            .Concat(Component.FindAll<UiButton>().Where(b => b.IsActiveAndEnabled && b.GroupAlpha > 0.01f).Select(b => (b.Name, b.CanvasRect())))
            .Where(c => (c.Item2.Max.X - c.Item2.Min.X) * (c.Item2.Max.Y - c.Item2.Min.Y) < 1280 * 720 / 2);
        foreach (var (name, area) in controls)
            foreach (var sign in signs)
                Assert.False(Overlap(area, sign), $"A sign covers {name} on {screen}.");
    }

    private static Vector2 CasinoSoundPlace => global::Screens.Common.CasinoSound.SignPlace;

    [Fact]
    public void AWindowOverTheSignsPutsThemAway()
    {
        using var game = new TestGame("BlackjackTable", openFrames: 10);
        SoundMaster.Instance!.SetSound(false);
        game.Frames(2);
        // Only the sound was turned off, so one sign is expected and not two.
        Assert.Single(Signs(game));

        game.Button("Canvas/Rules Button").PerformClick();
        game.Frames(2);
        Assert.Empty(Signs(game));
    }
}
