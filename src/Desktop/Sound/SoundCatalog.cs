/*
 * Gathers the synthesizers into one new book per Build call by passing it through each Register
 * method in turn. Adding a name twice replaces the earlier function, so on a clash the later call
 * wins.
 */
using Screens.Slots;
namespace Desktop.Sound;

/// <summary>Every synthesizer of the program, one file per side.</summary>
public static class SoundCatalog
{
    public static SoundBook Build()
    {
        var book = new SoundBook();
        CommonSynths.Register(book);
        HubSynths.Register(book);
        SlotSynths.Register(book);
        SlotGuiSynths.Register(book);
        SlotPanelSynths.Register(book);
        SlotSpinSynths.Register(book);
        SlotWheelSynths.Register(book);
        RouletteSynths.Register(book);
        BlackjackSynths.Register(book);
        MusicSynths.Register(book);
        SlotJackpotSynths.Register(book);
        SlotShopSynths.Register(book);
        return book;
    }
}
