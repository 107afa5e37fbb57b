namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        _ = Art.ArtCatalog.Build();
        _ = Sound.SoundCatalog.Build();
        _ = Screens.ScreenCatalog.Build();
        return 0;
    }
}
