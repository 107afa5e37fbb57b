/*
 * Opens roulette rooms headless and checks which sprites the cloth and wheel wear as the felt and
 * the colour aid change. Unlocks and choices live in a MemoryStore filled before the room is
 * built; a second room on the same store plays the part of a restart. ThemeButton steps the felt
 * as a player would, through the settings panel, and WearsTheme then compares the sprite names of
 * the cloth's tiles with the expected felt, wheel type and marking.
 */
using Screens.Common;
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Screens.Roulette;

namespace Screens.Tests.Roulette;

/// <summary>The felt a player picks in the room's settings among the themes unlocked in the hub shop.</summary>
public sealed class ClothThemeTests
{
    /// <summary>
    /// Looked up afresh at each call, so after a move to another room the tests read the cloth now
    /// present. Single also fails if two cloths are alive at once.
    /// </summary>
    private static ClothTheme Theme() => Component.FindAll<ClothTheme>().Single();

    /// <summary>The felt row's forward arrow in the settings, the settings opened from the table.</summary>
    private static UiButton ThemeButton(RouletteRoom room)
    {
        // The menu button is clicked only while the panel is closed, so repeated calls just step
        // the felt.
        var panel = SettingsPanel.Window(room.Runtime);
        if (!panel.IsOpen) room.Runtime.Screens.Active!.RootObjects.Single(r => r.Name == "Canvas").Find("MenuButton")!.GetComponent<UiButton>()!.PerformClick();
        return panel.Row("Table felt")!.forward!;
    }

    /// <summary>
    /// The "@" ends the compared name, so a longer sprite name that merely begins the same way does
    /// not match.
    /// </summary>
    private static bool WearsTheme(ClothTheme theme, bool european, string name, bool marked = false) =>
        theme.tiles.All(t => t.Sprite!.StartsWith(RouletteSprites.Cloth(european, name, marked) + "@", StringComparison.Ordinal));

    [Fact]
    public void TheColourAidMarksTheClothAtOnceAndFromTheStartInEveryTheme()
    {
        var store = new MemoryStore();
        HubUnlocks.Unlock(store, TableThemes.Ruby);
        using (var room = new RouletteRoom(store: store))
        {
            var settings = CasinoSettings.Of(room.Runtime);
            settings.ColourAid = true;
            // No frame runs between the switch and this check: the cloth must repaint within the
            // setter.
            Assert.True(WearsTheme(Theme(), true, TableThemes.Classic, marked: true));
            ThemeButton(room).PerformClick();
            Assert.True(WearsTheme(Theme(), true, TableThemes.Ruby, marked: true));
            var wheel = Component.FindAll<WheelMarks>().Single();
            room.Driver.Frame();
            Assert.All(wheel.tiles, t => Assert.StartsWith(RouletteSprites.Wheel(true, marked: true) + "@", t.Sprite));
            settings.ColourAid = false;
            Assert.True(WearsTheme(Theme(), true, TableThemes.Ruby));
            Assert.All(wheel.tiles, t => Assert.StartsWith(RouletteSprites.Wheel(true, marked: false) + "@", t.Sprite));
            // Left on when the room closes, so the next room has to find the aid in the store and
            // be marked from its first picture.
            settings.ColourAid = true;
        }
        using var next = new RouletteRoom(RouletteScreens.American, store: store);
        Assert.True(WearsTheme(Theme(), false, TableThemes.Ruby, marked: true));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheColourAidMarksARedResultAndItsHistoryEntryOnly(bool aid)
    {
        using var room = new RouletteRoom();
        CasinoSettings.Of(room.Runtime).ColourAid = aid;
        var sequence = ResultManager.Instance!.winSequience!;
        // Index 0 is the latest result; the third child of a history entry is its mark.
        bool Marked(int newest) => sequence.historyContent!.GetChild(newest).GetChild(2).GameObject.ActiveSelf;

        sequence.ShowResult(7, 0);
        room.Driver.Frame();
        Assert.Equal(aid, sequence.redMark!.ActiveSelf);
        Assert.Equal(aid, Marked(0));
        // 7 is red and 8 is black. The new entry pushes the 7 down to index 1, where it must keep
        // its mark while the 8 gets none.
        sequence.ShowResult(8, 0);
        room.Driver.Frame();
        Assert.False(sequence.redMark.ActiveSelf);
        Assert.False(Marked(0));
        Assert.Equal(aid, Marked(1));
        sequence.ShowResult(0, 0);
        Assert.False(sequence.redMark.ActiveSelf);
    }

    [Fact]
    public void TheMenuStepsThroughTheUnlockedFeltsPaintsTheClothAndTheChoiceLastsAcrossRestartsAndRooms()
    {
        var store = new MemoryStore();
        HubUnlocks.Unlock(store, TableThemes.Ruby);
        HubUnlocks.Unlock(store, TableThemes.Golden);
        using (var room = new RouletteRoom(store: store))
        {
            Assert.True(WearsTheme(Theme(), true, TableThemes.Classic));
            ThemeButton(room).PerformClick();
            Assert.Equal(TableThemes.Ruby, Theme().Theme);
            Assert.True(WearsTheme(Theme(), true, TableThemes.Ruby));
            Assert.Equal(TableThemes.Ruby, store.GetString(TableThemes.ChoiceKey(ClothTheme.Table)));

            room.Open(RouletteScreens.American);
            Assert.True(WearsTheme(Theme(), false, TableThemes.Ruby));
            // The felts go round in a ring: Classic, Ruby, Golden. From Ruby two clicks pass
            // Golden and wrap to Classic; two more pass Ruby and end on Golden, the choice the
            // next room must start with.
            ThemeButton(room).PerformClick();
            ThemeButton(room).PerformClick();
            Assert.Equal(TableThemes.Classic, Theme().Theme);
            ThemeButton(room).PerformClick();
            ThemeButton(room).PerformClick();
            Assert.Equal(TableThemes.Golden, Theme().Theme);
        }
        using var next = new RouletteRoom(store: store);
        Assert.True(WearsTheme(Theme(), true, TableThemes.Golden));
    }

    [Fact]
    public void AStoredFeltThatIsNotUnlockedPaintsTheClassicClothAndTheButtonOffersOnlyIt()
    {
        var store = new MemoryStore();
        // Emerald is stored as the choice but never unlocked, so the room must fall back to
        // Classic, and with nothing else unlocked the arrow has nowhere to step.
        store.SetString(TableThemes.ChoiceKey(ClothTheme.Table), TableThemes.Emerald);
        using var room = new RouletteRoom(store: store);
        Assert.Equal(TableThemes.Classic, Theme().Theme);
        ThemeButton(room).PerformClick();
        Assert.Equal(TableThemes.Classic, Theme().Theme);
        Assert.True(WearsTheme(Theme(), true, TableThemes.Classic));
        Assert.Equal("More felts are unlocked in the hub shop.", room.Runtime.Components.OfType<UiText>().Single(t => !t.IsDestroyed && t.Name == "Screen Note").Text);
    }
}
