/*
 * Registers the hub's painters in an ArtBook, from the backdrop and buttons to the shop pictures
 * and game tiles. Register ties each sprite key to a pixel size and a callback, and the painters
 * work in coordinates fixed to that size, so a size and its painter have to change together. Tile
 * draws the shared frame and then calls the icon painter it was given, while Garment and TableTop
 * draw the shop's goods from a colour passed in. The painters keep no state between calls; what
 * they draw later covers what came before.
 */
using Screens.Hub;
using SkiaSharp;

namespace Desktop.Art;

/// <summary>Painters of the hub sprites: the night sky, the lucky coin, the total, the game tiles, the buttons and the shop's shelf.</summary>
public static class HubArt
{
    /// <summary>
    /// Tile derives its panel from these same constants that size the three tile sprites, so the
    /// frame follows a change here. The icon's height of 80 and BandTop do not.
    /// </summary>
    public const float TileWidth = 320;
    public const float TileHeight = 250;
    /// <summary>
    /// Top of the dark name band on a tile. Icons are centred at y 80 and must end above this line:
    /// the roulette wheel, with radius 56, reaches y 136.
    /// </summary>
    private const float BandTop = 150;

    public static void Register(ArtBook book)
    {
        book.Add(HubSprites.Background, 1280, 720, Background);
        book.Add(HubSprites.Coin, 256, 256, c => Paint.Coin(c, 128, 128, 120));
        book.Add(HubSprites.CoinGlow, 256, 256, c => Paint.Glow(c, 128, 128, 128, Paint.Gold.WithAlpha(170)));
        book.Add(HubSprites.CoinSmall, 64, 64, c => Paint.Coin(c, 32, 32, 29));
        book.Add(HubSprites.Button, 290, 84, c => Paint.GlossyButton(c, new SKRect(3, 3, 287, 81), 36, Paint.Magenta));
        book.Add(HubSprites.ButtonViolet, 290, 84, c => Paint.GlossyButton(c, new SKRect(3, 3, 287, 81), 36, new SKColor(0x7A, 0x4A, 0xD8)));
        book.Add(HubSprites.ButtonTeal, 290, 84, c => Paint.GlossyButton(c, new SKRect(3, 3, 287, 81), 36, new SKColor(0x1E, 0x9C, 0xB0)));
        book.Add(HubSprites.ButtonBack, 184, 64, BackButton);
        book.Add(HubSprites.TotalBig, 520, 112, TotalBig);
        book.Add(HubSprites.ShopCard, 360, 224, ShopCard);
        // The cloth colours come from CharacterArt, which paints the worn outfits with the same
        // fields, so a change there recolours both the shelf picture and the figure.
        book.Add(HubSprites.Shop.Tee, 150, 120, c => Garment(c, CharacterArt.CasualTeeColour, jacket: false, shirt: null));
        book.Add(HubSprites.Shop.Jacket, 150, 120, c => Garment(c, CharacterArt.VelvetColour, jacket: true, shirt: CharacterArt.VelvetShirtColour));
        book.Add(HubSprites.Shop.Tuxedo, 150, 120, c => Garment(c, CharacterArt.TuxedoColour, jacket: true, shirt: SKColors.White, bowTie: true));
        // The shop's felts in the colours the tables wear them in.
        book.Add(HubSprites.Shop.FeltEmerald, 150, 120, c => TableTop(c, ClothLook.Of(TableThemes.Emerald, false).Light));
        book.Add(HubSprites.Shop.FeltRuby, 150, 120, c => TableTop(c, ClothLook.Of(TableThemes.Ruby, false).Light));
        book.Add(HubSprites.Shop.FeltGold, 150, 120, c => TableTop(c, ClothLook.Of(TableThemes.Golden, false).Light));
        book.Add(HubSprites.ButtonBlue, 240, 80, c => Paint.GlossyButton(c, new SKRect(3, 3, 237, 77), 34, new SKColor(0x3B, 0x5B, 0xC8)));
        book.Add(HubSprites.ButtonRed, 240, 80, c => Paint.GlossyButton(c, new SKRect(3, 3, 237, 77), 34, new SKColor(0xC8, 0x32, 0x3C)));
        book.Add(HubSprites.Plate, 560, 120, c =>
            Paint.Panel(c, new SKRect(3, 3, 557, 117), 26, new SKColor(0x24, 0x1A, 0x52, 235), new SKColor(0x10, 0x0C, 0x2A, 235), Paint.Gold.WithAlpha(210), 3));
        book.Add(HubSprites.Total, 240, 72, c =>
        {
            Paint.Panel(c, new SKRect(3, 3, 237, 69), 34, new SKColor(0x1C, 0x16, 0x44, 235), new SKColor(0x0C, 0x0A, 0x22, 235), Paint.Gold, 3);
            // The coin takes x 14 to 62 at the left end, centred on the sprite's height, and
            // leaves the rest of the capsule free.
            Paint.Coin(c, 38, 36, 24);
        });
        book.Add(HubSprites.Dialog, 560, 260, c =>
            Paint.Panel(c, new SKRect(4, 4, 556, 256), 30, new SKColor(0x2C, 0x1E, 0x62), new SKColor(0x12, 0x0C, 0x2E), Paint.Gold, 4));
        book.Add(HubSprites.TileSlots, TileWidth, TileHeight, c => Tile(c, Paint.Magenta, SlotsIcon));
        book.Add(HubSprites.TileRoulette, TileWidth, TileHeight, c => Tile(c, new SKColor(0x1E, 0x9A, 0x52), RouletteIcon));
        book.Add(HubSprites.TileBlackjack, TileWidth, TileHeight, c => Tile(c, new SKColor(0x16, 0x6A, 0x48), BlackjackIcon));
    }

    /// <summary>The way home: a violet pill with a gold chevron pointing back, the word is the screen's own label.</summary>
    private static void BackButton(SKCanvas c)
    {
        Paint.GlossyButton(c, new SKRect(3, 3, 181, 61), 28, new SKColor(0x4A, 0x3A, 0x9C));
        // The chevron keeps to x 32 to 44, near the left end, so the label has the rest of the
        // pill.
        Paint.Chevron(c, 5, new SKPoint(44, 17), new SKPoint(32, 29), new SKPoint(44, 41));
    }

    /// <summary>The plate of the casino total: a deep velvet capsule with a double gold rim and a soft sheen.</summary>
    private static void TotalBig(SKCanvas c)
    {
        var r = new SKRect(4, 4, 516, 108);
        // The shadow is narrower than the plate and reaches lower, so it shows mainly below. It
        // has to be drawn first or it would darken the plate.
        Paint.DropShadow(c, new SKRect(r.Left + 4, r.Top + 6, r.Right - 4, r.Bottom + 2), 50, 110, 4);
        Paint.Panel(c, r, 50, new SKColor(0x2A, 0x1A, 0x5E, 245), new SKColor(0x0C, 0x08, 0x24, 245), Paint.Gold, 4);
        // The inner rim is inset by 9 and its corner radius drops from 50 to 42, which keeps the
        // two curves nearly parallel.
        using (var inner = Paint.Stroke(Paint.GoldLight.WithAlpha(90), 1.5f))
            c.DrawRoundRect(new SKRect(r.Left + 9, r.Top + 9, r.Right - 9, r.Bottom - 9), 42, 42, inner);
        Paint.Glow(c, 260, 70, 200, Paint.Gold.WithAlpha(40));
    }

    /// <summary>A shelf card: a dark velvet panel with a gold rim and a lit frame for the item's picture.</summary>
    private static void ShopCard(SKCanvas c)
    {
        var r = new SKRect(5, 5, 355, 219);
        Paint.DropShadow(c, new SKRect(r.Left + 2, r.Top + 6, r.Right - 2, r.Bottom + 3), 22, 120, 5);
        Paint.Panel(c, r, 22, new SKColor(0x30, 0x22, 0x6A), new SKColor(0x12, 0x0C, 0x30), Paint.Gold.WithAlpha(220), 3);
        // The frame measures 164 by 134, which leaves a margin of 7 on each side around a centred
        // 150 by 120 shop picture.
        var frame = new SKRect(20, 26, 184, 160);
        Paint.Panel(c, frame, 14, new SKColor(0x1A, 0x12, 0x40), new SKColor(0x0A, 0x07, 0x1C), Paint.GoldDark, 2, highlight: false);
        Paint.Glow(c, frame.MidX, frame.MidY, 80, SKColors.White.WithAlpha(40));
        using var line = Paint.Stroke(Paint.Gold.WithAlpha(110), 1.5f);
        c.DrawLine(20, 174, 340, 174, line);
    }

    /// <summary>A garment on its own: a tee, or a jacket with lapels over a shirt, and a bow tie for the evening.</summary>
    private static void Garment(SKCanvas c, SKColor color, bool jacket, SKColor? shirt, bool bowTie = false)
    {
        // The outline runs from the left shoulder down the sleeve, along the hem and up the right
        // side, mirrored about x 75 (20 pairs with 130, 8 with 142). The closing curve dips to y
        // 23 and forms the neckline. A jacket's hem hangs 6 lower than a tee's.
        using var body = new SKPath();
        body.MoveTo(52, 16);
        body.LineTo(20, 32);
        body.LineTo(8, 62);
        body.LineTo(28, 70);
        body.LineTo(38, 52);
        body.LineTo(38, jacket ? 112 : 106);
        body.LineTo(112, jacket ? 112 : 106);
        body.LineTo(112, 52);
        body.LineTo(122, 70);
        body.LineTo(142, 62);
        body.LineTo(130, 32);
        body.LineTo(98, 16);
        body.QuadTo(75, 30, 52, 16);
        body.Close();
        using (var fill = Paint.Fill(SKColors.White))
        {
            // The shader supplies the colour and the paint contributes only its opacity, so the
            // white fill does not show. The other gradient fills here work the same way.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 112),
                new[] { Paint.Shade(color, 0.25f), Paint.Shade(color, -0.3f) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(body, fill);
        }
        // The shirt, not the jacket flag, decides between lapels with buttons and a collar with a
        // star; the flag only moves the hem. Callers must keep the two in step: a jacket without a
        // shirt would come out as a longer tee.
        if (shirt is { } s)
        {
            using var front = new SKPath();
            front.MoveTo(58, 18);
            front.QuadTo(75, 28, 92, 18);
            front.LineTo(75, 78);
            front.Close();
            using (var p = Paint.Fill(s)) c.DrawPath(front, p);
            using var lapels = Paint.Polygon(new SKPoint(52, 16), new SKPoint(75, 80), new SKPoint(64, 48));
            // The second lapel joins the same path as its own contour, mirrored about x 75 (52
            // becomes 98, 64 becomes 86), so one draw fills both.
            lapels.MoveTo(98, 16);
            lapels.LineTo(75, 80);
            lapels.LineTo(86, 48);
            lapels.Close();
            using (var p = Paint.Fill(Paint.Shade(color, -0.45f))) c.DrawPath(lapels, p);
            // The buttons sit at y 90 and 101, between the lapels' lower point at 80 and the
            // jacket hem at 112.
            using (var button = Paint.Fill(Paint.Gold))
            {
                c.DrawCircle(75, 90, 3, button);
                c.DrawCircle(75, 101, 3, button);
            }
        }
        else
        {
            // The collar follows the neckline one pixel lower, and its width of 4 covers the cut
            // edge of the cloth there.
            using var collar = Paint.Stroke(Paint.Shade(color, -0.35f), 4);
            using var neck = new SKPath();
            neck.MoveTo(52, 17);
            neck.QuadTo(75, 32, 98, 17);
            c.DrawPath(neck, collar);
            using var star = Paint.Fill(Paint.GoldLight);
            Paint.Star(c, 75, 62, 14, 6, 5, star);
        }
        // The tie comes after the shirt and lapels so that it lies on top of them. Its two wings
        // meet in a point at (75, 27), which the circle then covers as the knot.
        if (bowTie)
        {
            using var tie = Paint.Polygon(new SKPoint(75, 27), new SKPoint(62, 20), new SKPoint(62, 34));
            tie.MoveTo(75, 27);
            tie.LineTo(88, 20);
            tie.LineTo(88, 34);
            tie.Close();
            using var p = Paint.Fill(new SKColor(0xC8, 0x1E, 0x3A));
            c.DrawPath(tie, p);
            c.DrawCircle(75, 27, 4, p);
        }
        // The outline reuses the body path and comes last, so the fills and trimmings cannot paint
        // over it.
        using var edge = Paint.Stroke(SKColors.Black.WithAlpha(90), 1.5f);
        c.DrawPath(body, edge);
    }

    /// <summary>A table top seen from above at a slant: felt in the theme's colour inside a padded rail, with a few chips.</summary>
    private static void TableTop(SKCanvas c, SKColor felt)
    {
        // Ovals wider than they are high give the slanted view. The cloth lies 10 inside the rail
        // at the sides and 8 at top and bottom, and that ring is what remains visible as padding.
        var rail = new SKRect(6, 22, 144, 106);
        using (var p = Paint.Fill(SKColors.White))
        {
            p.Shader = Paint.Vertical(rail, new SKColor(0x7A, 0x42, 0x1C), new SKColor(0x3A, 0x1C, 0x08));
            c.DrawOval(rail, p);
        }
        var cloth = new SKRect(16, 30, 134, 98);
        using (var p = Paint.Fill(SKColors.White))
        {
            // The light centre sits 8 above the middle. With a radius of 70 the cloth's side
            // edges, about 59.5 away, reach only some 85 per cent of the way to the dark colour.
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(cloth.MidX, cloth.MidY - 8), 70,
                new[] { Paint.Shade(felt, 0.3f), Paint.Shade(felt, -0.35f) }, null, SKShaderTileMode.Clamp);
            c.DrawOval(cloth, p);
        }
        using (var line = Paint.Stroke(Paint.GoldLight.WithAlpha(150), 1.5f))
            c.DrawOval(new SKRect(30, 40, 120, 88), line);
        // Each entry is a chip's centre and colour. The chips are 22 by 12 ovals, flattened to
        // match the slant of the table.
        foreach (var (x, y, chip) in new[] { (58f, 66f, new SKColor(0xD8, 0x3A, 0x3A)), (76f, 58f, new SKColor(0x3B, 0x7B, 0xE8)), (92f, 70f, new SKColor(0x18, 0x18, 0x20)) })
        {
            using var p = Paint.Fill(chip);
            c.DrawOval(new SKRect(x - 11, y - 6, x + 11, y + 6), p);
            using var rim = Paint.Stroke(SKColors.White.WithAlpha(220), 2);
            // Dashes of 4 on and 4 off break the white ring into the striped edge of a casino
            // chip.
            rim.PathEffect = SKPathEffect.CreateDash(new[] { 4f, 4f }, 0);
            c.DrawOval(new SKRect(x - 8, y - 4, x + 8, y + 4), rim);
        }
        using var sheen = Paint.Stroke(SKColors.White.WithAlpha(60), 2);
        // Angles run clockwise from the right, so 200 to 340 degrees passes over the top. The
        // arc's oval lies between the rail's edge and the cloth, which puts the sheen on the far
        // side of the padding.
        c.DrawArc(new SKRect(10, 25, 140, 103), 200, 140, false, sheen);
    }

    /// <summary>
    /// Paints back to front: sky, lights, beams, floor, glow, vignette. The layers are translucent
    /// after the sky, so changing their order changes the tones.
    /// </summary>
    private static void Background(SKCanvas c)
    {
        var full = new SKRect(0, 0, 1280, 720);
        using (var sky = Paint.Fill(SKColors.White))
        {
            // The violet stop at 0.62 falls at about y 446, above where the floor shading begins
            // at 500.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 720),
                new[] { new SKColor(0x07, 0x08, 0x1C), Paint.Violet, new SKColor(0x12, 0x0A, 0x2A) }, new[] { 0f, 0.62f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(full, sky);
        }
        Paint.Bokeh(c, 1280, 460, 70, 7, new[] { Paint.Gold, Paint.Magenta, new SKColor(0x6A, 0x7C, 0xFF), SKColors.White });

        // Two spotlights sweeping down onto the floor.
        foreach (float x in new[] { 260f, 1020f })
        {
            using var beam = Paint.Fill(SKColors.White);
            // The beam fades to nothing at y 620, exactly where its shape ends, so it has no
            // visible lower edge.
            beam.Shader = SKShader.CreateLinearGradient(new SKPoint(x, 0), new SKPoint(x, 620),
                new[] { SKColors.White.WithAlpha(38), SKColors.White.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
            // The lower end is drawn towards the middle by keeping 0.3 of the lamp's distance from
            // x 640. The lamp at 260 lands around 526 and the one at 1020 around 754; each pool is
            // 440 wide, so the two overlap in the centre.
            using var path = Paint.Polygon(
                new SKPoint(x - 30, 0), new SKPoint(x + 30, 0), new SKPoint(640 + (x - 640) * 0.3f + 220, 620),
                new SKPoint(640 + (x - 640) * 0.3f - 220, 620));
            c.DrawPath(path, beam);
        }

        // The floor: the room darkens softly towards the bottom, with no edge, so nothing on a
        // screen (a shop card, the figure) is crossed by a line.
        var floor = new SKRect(0, 500, 1280, 720);
        using (var f = Paint.Fill(SKColors.White))
        {
            // The first colour has alpha 0, which is what hides the start of the floor at y 500;
            // any opacity there would bring back a line across the screen.
            f.Shader = Paint.Vertical(floor, new SKColor(0x1A, 0x10, 0x38, 0), new SKColor(0x05, 0x04, 0x10));
            c.DrawRect(floor, f);
        }
        Paint.Glow(c, 640, 580, 420, Paint.Magenta.WithAlpha(50));
        // The vignette goes last so that it darkens the corners over the finished picture, the
        // floor and glow included.
        Paint.Vignette(c, 1280, 720, 0.7f);
    }

    /// <summary>A game tile: a glossy panel in the game's colour with its emblem in the upper part, room for the name below.</summary>
    private static void Tile(SKCanvas c, SKColor accent, Action<SKCanvas, float, float> icon)
    {
        var r = new SKRect(6, 6, TileWidth - 6, TileHeight - 6);
        Paint.DropShadow(c, new SKRect(r.Left + 2, r.Top + 6, r.Right - 2, r.Bottom + 4), 26, 120, 5);
        Paint.Panel(c, r, 26, Paint.Shade(accent, 0.1f), Paint.Shade(accent, -0.6f), Paint.Gold, 4);
        Paint.Glow(c, TileWidth / 2, 80, 95, SKColors.White.WithAlpha(60));
        c.Save();
        // The name band is a plain rectangle, so this clip rounds its lower corners to the panel.
        // Inset 4 and radius 22 follow from the panel's radius of 26. Restore lifts the clip
        // before the line and the icon are drawn.
        c.ClipRoundRect(new SKRoundRect(new SKRect(r.Left + 4, r.Top + 4, r.Right - 4, r.Bottom - 4), 22), antialias: true);
        using (var band = Paint.Fill(SKColors.Black.WithAlpha(90)))
            c.DrawRect(new SKRect(r.Left, BandTop, r.Right, r.Bottom), band);
        c.Restore();
        using (var line = Paint.Stroke(Paint.Gold.WithAlpha(160), 2))
            c.DrawLine(r.Left + 4, BandTop, r.Right - 4, BandTop, line);
        // The icon is drawn over the finished frame, centred on the same point as the white glow
        // behind it.
        icon(c, TileWidth / 2, 80);
    }

    private static void SlotsIcon(SKCanvas c, float cx, float cy)
    {
        var window = new SKRect(cx - 78, cy - 44, cx + 78, cy + 44);
        Paint.Panel(c, window, 10, SKColors.White, new SKColor(0xE4, 0xE0, 0xEC), Paint.GoldDark, 3, highlight: false);
        // The window is 156 wide, so each of the three reels gets 52. For a centre of 160 the
        // cherries stand at 108, 160 and 212, and the separators at 134 and 186; the first reel
        // needs none, as the window's edge bounds it.
        for (int i = 0; i < 3; i++)
        {
            float x = cx - 52 + i * 52;
            if (i > 0)
                using (var sep = Paint.Stroke(Paint.Gold, 2))
                    c.DrawLine(x - 26, window.Top + 3, x - 26, window.Bottom - 3, sep);
            Cherries(c, x, cy + 6, 13);
        }
    }

    private static void Cherries(SKCanvas c, float cx, float cy, float r)
    {
        // Both stems meet at one point 2.1 r above the centre. They are drawn before the fruit,
        // which then hides their lower ends.
        using (var stem = Paint.Stroke(new SKColor(0x2E, 0x7D, 0x32), 2.5f))
        {
            using var path = new SKPath();
            path.MoveTo(cx - r * 0.7f, cy);
            path.QuadTo(cx - r * 0.2f, cy - r * 1.6f, cx + r * 0.5f, cy - r * 2.1f);
            path.MoveTo(cx + r * 0.8f, cy + r * 0.2f);
            path.QuadTo(cx + r * 0.6f, cy - r * 1.2f, cx + r * 0.5f, cy - r * 2.1f);
            c.DrawPath(path, stem);
        }
        foreach (var (x, y) in new[] { (cx - r * 0.7f, cy + r * 0.3f), (cx + r * 0.8f, cy + r * 0.5f) })
        {
            using var fruit = Paint.Fill(SKColors.White);
            // The highlight is moved up and to the left by 0.3 r. The far edge of the fruit is
            // then about 1.17 r away, just inside the gradient's 1.2 r, so the shading runs nearly
            // to its darkest tone.
            fruit.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.2f,
                new[] { new SKColor(0xFF, 0x6B, 0x6B), new SKColor(0xC0, 0x10, 0x20), new SKColor(0x60, 0x05, 0x10) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(x, y, r * 0.75f, fruit);
        }
    }

    private static void RouletteIcon(SKCanvas c, float cx, float cy)
    {
        const float r = 56;
        using (var rim = Paint.Fill(SKColors.White))
        {
            rim.Shader = SKShader.CreateLinearGradient(new SKPoint(cx, cy - r), new SKPoint(cx, cy + r),
                new[] { new SKColor(0xB0, 0x72, 0x3A), new SKColor(0x5A, 0x30, 0x12) }, null, SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy, r, rim);
        }
        const int pockets = 18;
        for (int i = 0; i < pockets; i++)
        {
            // Each pocket spans 20 degrees. Zero degrees points right, so subtracting 90 makes the
            // first pocket start at the top.
            float a0 = i * 360f / pockets - 90, sweep = 360f / pockets;
            // Pocket 0 is green, odd ones are red and even ones black. The count must stay even:
            // with 18, the last pocket is 17 and red, while an odd count would end on black and
            // put black and red on either side of the green.
            var color = i == 0 ? new SKColor(0x1E, 0xA0, 0x50) : i % 2 == 0 ? new SKColor(0x18, 0x18, 0x1C) : new SKColor(0xC8, 0x1E, 0x2A);
            using var p = Paint.Fill(color);
            using var path = new SKPath();
            path.MoveTo(cx, cy);
            // Without a forced move, ArcTo first draws a line from the centre to the start of the
            // arc, and Close draws the other side, giving a wedge. The radius of 0.86 r leaves a
            // ring of wood visible outside.
            path.ArcTo(new SKRect(cx - r * 0.86f, cy - r * 0.86f, cx + r * 0.86f, cy + r * 0.86f), a0, sweep, false);
            path.Close();
            c.DrawPath(path, p);
        }
        using (var hub = Paint.Fill(SKColors.White))
        {
            hub.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 6, cy - 6), r * 0.5f,
                new[] { Paint.GoldLight, Paint.GoldDark }, null, SKShaderTileMode.Clamp);
            // The hub is drawn over the wedges and covers the centre where their tips meet.
            c.DrawCircle(cx, cy, r * 0.42f, hub);
        }
        // The ball's centre is about 0.73 r from the middle, so it rests on the pockets, between
        // the hub at 0.42 r and their outer edge at 0.86 r.
        using (var ball = Paint.Fill(SKColors.White))
            c.DrawCircle(cx + r * 0.62f, cy - r * 0.38f, 5, ball);
    }

    private static void BlackjackIcon(SKCanvas c, float cx, float cy)
    {
        // The cards are 68 wide but their centres only 44 apart, so the heart, drawn second,
        // partly covers the spade.
        Card(c, cx - 22, cy + 2, -12, Suit.Spade);
        Card(c, cx + 22, cy, 10, Suit.Heart);
    }

    /// <summary>
    /// DrawSuit tests only for Heart and draws anything else as a spade, so a further suit would
    /// need its own branch there.
    /// </summary>
    private enum Suit { Heart, Spade }

    private static void Card(SKCanvas c, float cx, float cy, float degrees, Suit suit)
    {
        // The card is laid out upright and the canvas is turned about its centre. Save and Restore
        // keep the tilt from carrying over to the next card.
        c.Save();
        c.RotateDegrees(degrees, cx, cy);
        var r = new SKRect(cx - 34, cy - 48, cx + 34, cy + 48);
        Paint.DropShadow(c, new SKRect(r.Left + 2, r.Top + 3, r.Right + 2, r.Bottom + 3), 7, 90, 3);
        Paint.Panel(c, r, 7, SKColors.White, new SKColor(0xEE, 0xEA, 0xE2), new SKColor(0xB0, 0xA8, 0x98), 1.5f, highlight: false);
        var color = suit == Suit.Heart ? new SKColor(0xCC, 0x1E, 0x2E) : new SKColor(0x16, 0x16, 0x1E);
        using var p = Paint.Fill(color);
        DrawSuit(c, suit, cx, cy + 4, 22, p);
        DrawSuit(c, suit, r.Left + 11, r.Top + 13, 7, p);
        c.Restore();
    }

    private static void DrawSuit(SKCanvas c, Suit suit, float cx, float cy, float s, SKPaint paint)
    {
        // One heart outline serves both suits. Its point lies 0.9 s below the centre and its notch
        // 0.45 s above; for s 22 that is 19.8 and 9.9.
        using var heart = new SKPath();
        heart.MoveTo(cx, cy + s * 0.9f);
        heart.CubicTo(cx - s * 1.3f, cy - s * 0.1f, cx - s * 0.6f, cy - s * 1.1f, cx, cy - s * 0.45f);
        heart.CubicTo(cx + s * 0.6f, cy - s * 1.1f, cx + s * 1.3f, cy - s * 0.1f, cx, cy + s * 0.9f);
        heart.Close();
        if (suit == Suit.Heart)
        {
            c.DrawPath(heart, paint);
            return;
        }
        // A spade is the heart turned upside down about its centre, with a stem added. The stem is
        // drawn after Restore so that it stays upright, and its tip at 0.3 s reaches past the
        // turned notch at 0.45 s, leaving no gap.
        c.Save();
        c.RotateDegrees(180, cx, cy);
        c.DrawPath(heart, paint);
        c.Restore();
        using var stem = Paint.Polygon(
            new SKPoint(cx, cy + s * 0.3f), new SKPoint(cx - s * 0.35f, cy + s * 1.0f),
            new SKPoint(cx + s * 0.35f, cy + s * 1.0f));
        c.DrawPath(stem, paint);
    }
}
