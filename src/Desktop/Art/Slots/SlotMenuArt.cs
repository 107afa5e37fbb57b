/*
 * Paints the sprites of the slot menus in code. Register pairs each key, which comes in through
 * the static import of SlotSprites.Menu, with a pixel size and a painter that draws in coordinates
 * fixed to that size. Painters work from back to front, so the order of draw calls decides what
 * covers what. They share only the read-only colours and IconPaint, which gives the icons their
 * common cream. Two-state or mirrored sprites come from one painter with a flag.
 */
using SkiaSharp;
using static Screens.Slots.SlotSprites.Menu;

namespace Desktop.Art;

/// <summary>
/// Painters of the slot menus and their windows: the large window, the round icon buttons and
/// their icons, the volume bar, the menu's list, the chests and the level-up burst.
/// </summary>
public static class SlotMenuArt
{
    private static readonly SKColor Ink = new(0x2A, 0x12, 0x46);
    private static readonly SKColor Wood = new(0x8A, 0x4A, 0x1E);
    private static readonly SKColor WoodDark = new(0x4E, 0x24, 0x0C);
    /// <summary>
    /// Used only with alpha 0, as the inner stop of the level burst, where it tints the rays'
    /// fade-in without being seen at full strength.
    /// </summary>
    private static readonly SKColor Mint = new(0x3C, 0xE0, 0x8A);

    public static void Register(ArtBook book)
    {
        // The size is given twice, once for the sprite and once for the painter; the two must
        // agree or the window won't fill its sprite.
        book.Add(Window, 960, 600, c => SlotGuiArt.PaintWindow(c, 960, 600, 44));
        book.Add(RoundButton, 96, 96, PaintRound);
        book.Add(Settings, 64, 64, PaintGear);
        book.Add(Rules, 64, 64, PaintInfo);
        book.Add(Lobby, 64, 64, PaintHouse);
        book.Add(Shop, 64, 64, PaintBag);
        book.Add(Burger, 48, 48, PaintBurger);
        book.Add(Previous, 64, 64, c => PaintArrow(c, left: true));
        book.Add(Next, 64, 64, c => PaintArrow(c, left: false));
        book.Add(Dropdown, 232, 392, PaintDropdown);
        book.Add(Chest, 200, 170, c => PaintChest(c, open: false));
        book.Add(ChestOpen, 200, 170, c => PaintChest(c, open: true));
        book.Add(ChestLight, 256, 256, c => Paint.Glow(c, 128, 128, 128, new SKColor(0xFF, 0xE0, 0x70, 230)));
        book.Add(LevelBurst, 256, 256, PaintBurst);
        book.Add(Offer, 300, 80, c => Paint.GlossyButton(c, new SKRect(2, 2, 298, 78), 30, new SKColor(0xE8, 0x5A, 0x1A)));
    }

    /// <summary>A round gold-rimmed violet button.</summary>
    private static void PaintRound(SKCanvas c)
    {
        // The shadow's centre lies 4 pixels below the button's, so it shows mainly under the lower
        // edge, and its reach of 95 still fits the 96-pixel sprite.
        Paint.CircleShadow(c, 48, 51, 44, 120, 3);
        using (var rim = Paint.Fill(SKColors.White))
        {
            rim.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, 92), new[] { Paint.GoldLight, Paint.Gold, Paint.GoldDark }, null,
                SKShaderTileMode.Clamp);
            c.DrawCircle(48, 47, 44, rim);
        }
        // Radius 38 on the rim's 44 leaves a gold ring 6 pixels wide.
        using (var body = Paint.Fill(SKColors.White))
        {
            body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 86), new[] { new SKColor(0x8A, 0x3A, 0xD0), Ink }, null,
                SKShaderTileMode.Clamp);
            c.DrawCircle(48, 47, 38, body);
        }
        using var shine = Paint.Fill(SKColors.White);
        // The gradient reaches alpha 0 at 46, the oval's lowest point, so the shine melts into the
        // body without a lower edge.
        shine.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 46), new[] { SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0) },
            null, SKShaderTileMode.Clamp);
        c.DrawOval(new SKRect(20, 12, 76, 46), shine);
    }

    /// <summary>
    /// Makes a new paint on each call; the caller owns it and disposes it.
    /// </summary>
    private static SKPaint IconPaint() => Paint.Fill(new SKColor(0xFF, 0xF2, 0xC8));

    private static void PaintGear(SKCanvas c)
    {
        using var p = IconPaint();
        using var path = new SKPath();
        const int teeth = 8;
        // Sixteen steps of 22.5 degrees alternate tooth (radius 29) and gap (radius 22). Each step
        // draws one flat edge from a0 to a1, and the next starts at the same angle on the other
        // radius, which gives the tooth its straight flank. Step 0 runs from -11.25 to 11.25
        // degrees, so a tooth points exactly right.
        for (int i = 0; i < teeth * 2; i++)
        {
            float a0 = i * MathF.PI / teeth - MathF.PI / (teeth * 2), a1 = a0 + MathF.PI / teeth;
            float r = i % 2 == 0 ? 29 : 22;
            var p0 = new SKPoint(32 + MathF.Cos(a0) * r, 32 + MathF.Sin(a0) * r);
            if (i == 0) path.MoveTo(p0); else path.LineTo(p0);
            path.LineTo(32 + MathF.Cos(a1) * r, 32 + MathF.Sin(a1) * r);
        }
        path.Close();
        path.AddCircle(32, 32, 10, SKPathDirection.CounterClockwise);
        // Even-odd filling cuts the hub hole: a point inside the circle is enclosed twice and
        // stays empty, whatever the circle's direction.
        path.FillType = SKPathFillType.EvenOdd;
        c.DrawPath(path, p);
    }

    /// <summary>
    /// Builds a letter i from a dot, a stem and two serif bars; they overlap freely because one
    /// opaque colour shows no seams.
    /// </summary>
    private static void PaintInfo(SKCanvas c)
    {
        using var p = IconPaint();
        c.DrawCircle(32, 14, 6.5f, p);
        c.DrawRoundRect(new SKRect(25, 25, 39, 56), 4, 4, p);
        c.DrawRoundRect(new SKRect(20, 25, 34, 31), 2, 2, p);
        c.DrawRoundRect(new SKRect(20, 51, 44, 57), 2, 2, p);
    }

    private static void PaintHouse(SKCanvas c)
    {
        using var p = IconPaint();
        // The roof is a hollow chevron. At y 30, where the walls begin, its inner edge lies at
        // about x 14 and 50, which are the walls' own sides, so the two shapes join.
        using (var roof = Paint.Polygon(new SKPoint(32, 6), new SKPoint(60, 32), new SKPoint(52, 32), new SKPoint(32, 14), new SKPoint(12, 32), new SKPoint(4, 32)))
            c.DrawPath(roof, p);
        using var body = new SKPath();
        body.AddRect(new SKRect(14, 30, 50, 58));
        body.AddRect(new SKRect(27, 40, 37, 58), SKPathDirection.CounterClockwise);
        // Leaves the door as a real hole, so whatever lies under the icon shows through it.
        body.FillType = SKPathFillType.EvenOdd;
        c.DrawPath(body, p);
    }

    private static void PaintBag(SKCanvas c)
    {
        using var p = IconPaint();
        c.DrawRoundRect(new SKRect(10, 22, 54, 58), 7, 7, p);
        using var handle = Paint.Stroke(new SKColor(0xFF, 0xF2, 0xC8), 5);
        // Skia measures angles clockwise from the right, so 180 plus a sweep of 180 draws the
        // upper half of the oval as the handle. The stroke repeats IconPaint's colour and must
        // change with it.
        c.DrawArc(new SKRect(20, 8, 44, 34), 180, 180, false, handle);
        Paint.Coin(c, 32, 40, 10);
    }

    private static void PaintBurger(SKCanvas c)
    {
        using var p = Paint.Fill(SKColors.White);
        // Bars 6 pixels high start at 9, 22 and 35, which leaves gaps of 7.
        for (int i = 0; i < 3; i++) c.DrawRoundRect(new SKRect(6, 9 + i * 13, 42, 15 + i * 13), 3, 3, p);
    }

    private static void PaintArrow(SKCanvas c, bool left)
    {
        using var p = IconPaint();
        // The two outlines mirror each other about x 32: each x of one is 64 minus that of the
        // other (42 and 22, 16 and 48, 50 and 14). Edit them as a pair.
        using var path = left
            ? Paint.Polygon(new SKPoint(42, 8), new SKPoint(16, 32), new SKPoint(42, 56), new SKPoint(50, 48), new SKPoint(32, 32), new SKPoint(50, 16))
            : Paint.Polygon(new SKPoint(22, 8), new SKPoint(48, 32), new SKPoint(22, 56), new SKPoint(14, 48), new SKPoint(32, 32), new SKPoint(14, 16));
        c.DrawPath(path, p);
    }

    private static void PaintDropdown(SKCanvas c)
    {
        // The panel starts at y 14 to leave room for the pointer above it.
        var r = new SKRect(4, 14, 228, 388);
        Paint.DropShadow(c, r, 20, 140, 6);
        Paint.Panel(c, r, 20, new SKColor(0x3A, 0x1C, 0x6E), new SKColor(0x12, 0x0A, 0x30), Paint.Gold, 3);
        // The base at y 15 reaches a pixel into the panel; being drawn later, the pointer covers
        // the rim there and looks joined to it.
        using var tip = Paint.Polygon(new SKPoint(28, 15), new SKPoint(44, 1), new SKPoint(60, 15));
        using var gold = Paint.Fill(Paint.Gold);
        c.DrawPath(tip, gold);
    }

    /// <summary>A wooden chest banded in gold; open, its lid stands up and the coins inside shine.</summary>
    private static void PaintChest(SKCanvas c, bool open)
    {
        // Shadow, body and lock are common to both states and both sprites measure 200 by 170, so
        // only the lid and contents change when one replaces the other.
        Paint.DropShadow(c, new SKRect(18, 150, 182, 166), 8, 120, 5);
        var body = new SKRect(20, 80, 180, 160);
        Paint.Panel(c, body, 12, Wood, WoodDark, new SKColor(0x2A, 0x12, 0x04), 3, highlight: false);
        using (var band = Paint.Fill(Paint.Gold))
        {
            c.DrawRect(new SKRect(20, 92, 180, 102), band);
            c.DrawRect(new SKRect(44, 80, 56, 160), band);
            c.DrawRect(new SKRect(144, 80, 156, 160), band);
        }
        if (open)
        {
            var lid = new SKRect(24, 8, 176, 58);
            Paint.Panel(c, lid, 14, Paint.Shade(Wood, -0.2f), WoodDark, new SKColor(0x2A, 0x12, 0x04), 3, highlight: false);
            // The dark opening runs from the lid's lower edge at 58 to 86, six pixels over the
            // body's top, and so hides the seam. Glow and coins follow, so the lowest coins hang
            // over the front.
            using (var inside = Paint.Fill(new SKColor(0x2A, 0x10, 0x04)))
                c.DrawRoundRect(new SKRect(30, 58, 170, 86), 8, 8, inside);
            Paint.Glow(c, 100, 74, 70, new SKColor(0xFF, 0xE0, 0x70, 200));
            foreach (var (x, y) in new[] { (62f, 76f), (88f, 70f), (114f, 74f), (140f, 78f), (76f, 84f), (102f, 82f), (128f, 86f) })
                Paint.Coin(c, x, y, 13);
        }
        else
        {
            using var lidPath = new SKPath();
            lidPath.MoveTo(20, 84);
            // A cubic doesn't reach its control points: with ends at 84 and controls at 30, the
            // crown lies at 0.25 * 84 + 0.75 * 30 = 43.5.
            lidPath.CubicTo(20, 30, 180, 30, 180, 84);
            lidPath.Close();
            using (var lid = Paint.Fill(SKColors.White))
            {
                lid.Shader = Paint.Vertical(new SKRect(20, 40, 180, 84), Paint.Shade(Wood, 0.2f), WoodDark);
                c.DrawPath(lidPath, lid);
            }
            using (var edge = Paint.Stroke(new SKColor(0x2A, 0x12, 0x04), 3))
                c.DrawPath(lidPath, edge);
            using (var band = Paint.Fill(Paint.Gold))
            {
                c.DrawRect(new SKRect(44, 46, 56, 84), band);
                c.DrawRect(new SKRect(144, 46, 156, 84), band);
            }
        }
        // Comes after both branches so that the plate stays on top of the coins that spill over
        // the front.
        using (var lockPlate = Paint.Fill(Paint.GoldLight))
            c.DrawRoundRect(new SKRect(88, 88, 112, 116), 5, 5, lockPlate);
        using (var hole = Paint.Fill(new SKColor(0x3A, 0x1A, 0x00)))
            c.DrawCircle(100, 100, 4, hole);
    }

    private static void PaintBurst(SKCanvas c)
    {
        const float m = 128;
        for (int i = 0; i < 16; i++)
        {
            // Rays start 22.5 degrees apart and are 9 wide, leaving gaps of 13.5.
            float a0 = i * MathF.Tau / 16, a1 = a0 + MathF.Tau / 40;
            using var path = Paint.Polygon(new SKPoint(m, m), new SKPoint(m + MathF.Cos(a0) * m, m + MathF.Sin(a0) * m),
                new SKPoint(m + MathF.Cos(a1) * m, m + MathF.Sin(a1) * m));
            using var p = Paint.Fill(SKColors.White);
            // Invisible at the centre, brightest at 0.4 * 128, about 51 pixels out, and gone at
            // the ray's tip.
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(m, m), m, new[] { Mint.WithAlpha(0), Paint.GoldLight.WithAlpha(170), Paint.Gold.WithAlpha(0) },
                new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(path, p);
        }
    }
}
