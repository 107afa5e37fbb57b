/// <summary>Which of the casino's settings changed.</summary>
public enum CasinoSetting
{
    Sound,
    Music,
    Volume,
    FullScreen,
    CalmMode,
    TextSize,
    ColourAid,
    FourColourDeck,
    QuickSpin,
    /// <summary>One of the choices kept by key (the automatic-spin count, the reality check's minutes).</summary>
    Choice,
}
