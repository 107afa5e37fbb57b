namespace Desktop.Art;

/// <summary>Every painter of the program, one file per side.</summary>
public static class ArtCatalog
{
    public static ArtBook Build()
    {
        var book = new ArtBook();
        CommonArt.Register(book);
        HubArt.Register(book);
        CharacterArt.Register(book);
        SlotArt.Register(book);
        SlotGemsArt.Register(book);
        SlotGuiArt.Register(book);
        SlotPanelArt.Register(book);
        SlotWheelArt.Register(book);
        RouletteArt.Register(book);
        BlackjackArt.Register(book);
        SoundSignArt.Register(book);
        HistoryArt.Register(book);
        SettingsArt.Register(book);
        RecordArt.Register(book);
        SlotJackpotArt.Register(book);
        SlotShopArt.Register(book);
        SlotWinEffectsArt.Register(book);
        SlotHoldArt.Register(book);
        SlotMenuArt.Register(book);
        // Last: it adds the blurred forms of the painted symbols above.
        SlotFolderArt.Register(book);
        return book;
    }
}
