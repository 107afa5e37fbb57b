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
}
