using Outfits = Screens.Hub.HubSprites.Outfits;
using SkiaSharp;

namespace Desktop.Art;

/// <summary>The hub shop's outfits as the figure wears them, in the colours of their shop cards.</summary>
public static partial class CharacterArt
{
    public static readonly SKColor CasualTeeColour = new(0xF0, 0x6A, 0x4A);
    public static readonly SKColor VelvetColour = new(0x9C, 0x1C, 0x4A);
    public static readonly SKColor VelvetShirtColour = new(0x22, 0x16, 0x28);
    public static readonly SKColor TuxedoColour = new(0x1A, 0x1A, 0x26);

    private static void RegisterOutfits(ArtBook book)
    {
        book.Add(Outfits.CasualTee, W, H, c => Tee(c, CasualTeeColour));
        book.Add(Outfits.VelvetJacket, W, H, c => Jacket(c, VelvetColour, VelvetShirtColour, Paint.Shade(VelvetColour, -0.45f), bowTie: null));
        book.Add(Outfits.MidnightTuxedo, W, H, c => Jacket(c, TuxedoColour, new SKColor(0xF6, 0xF4, 0xF0), new SKColor(0x05, 0x05, 0x0A),
            bowTie: new SKColor(0xC8, 0x1E, 0x3A)));
    }

    /// <summary>A long-sleeved jacket over a shirt: lapels, two buttons and, for evening wear, a bow tie.</summary>
    private static void Jacket(SKCanvas c, SKColor cloth, SKColor shirt, SKColor lapel, SKColor? bowTie)
    {
        Sleeves(c, cloth, 304, 34);
        TorsoPiece(c, cloth, 356, 4);
        ShirtFront(c, shirt);
        Lapels(c, lapel);
        Buttons(c, 150, 304, 20, 2);
        if (bowTie is { } tie) BowTie(c, 182, tie);
    }
}
