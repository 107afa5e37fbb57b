using Screens.Slots;
namespace Desktop.Sound;

/// <summary>Every synthesizer of the program, one file per side.</summary>
public static class SoundCatalog
{
    public static SoundBook Build()
    {
        var book = new SoundBook();
        CommonSounds.Register(book);
        HubSounds.Register(book);
        SlotSounds.Register(book);
        SlotGuiSounds.Register(book);
        SlotPanelSounds.Register(book);
        SlotSpinSounds.Register(book);
        RouletteSounds.Register(book);
        BlackjackSounds.Register(book);
        MusicSounds.Register(book);
        return book;
    }
}
