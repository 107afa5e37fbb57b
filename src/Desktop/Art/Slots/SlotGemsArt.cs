/*
 * Gives an ArtBook the pictures of one slot machine, each as a name, a size in drawing units and a
 * delegate that paints it on a canvas. Register is the entry point: it takes the symbols and their
 * painters from SlotGemsSymbols and pairs the remaining names with the private painters here.
 * Those painters work from the back forwards, so the order of their calls decides what covers
 * what. They share only constant colours and keep nothing between calls, but their coordinates are
 * written for the sizes given in Register, so the two must change together.
 */
using Screens.Slots;
using SkiaSharp;
using Machine = Screens.Slots.SlotSprites.Machine;

namespace Desktop.Art;

/// <summary>
/// Painters of the gems machine: its stones and card letters, sharp and motion-blurred, and its
/// jewel box — violet velvet, teal lining and gold — with the reel window, frame, marquee, panel,
/// spin button and the machine's card in the lobby.
/// </summary>
public static class SlotGemsArt
{
    /// <summary>
    /// Side of the square a symbol is painted in. Symbol painters receive only the canvas, not a
    /// size, so they have to draw to this square by themselves; SpinButton and Card rely on it too
    /// when they scale a stone.
    /// </summary>
    public const float SymbolSize = 128;
    private const string Theme = SlotSprites.GemsTheme;

    private static readonly SKColor Velvet = new(0x3A, 0x0E, 0x62);
    private static readonly SKColor VelvetDark = new(0x12, 0x04, 0x26);
    private static readonly SKColor Teal = new(0x10, 0x8C, 0x96);
    private static readonly SKColor TealDark = new(0x03, 0x2A, 0x36);

    /// <summary>
    /// Binds each name to its size and painter. The names are built from Theme by the Machine
    /// helpers, so whoever looks a picture up has to build its name the same way.
    /// </summary>
    public static void Register(ArtBook book)
    {
        foreach (var (name, paint) in SlotGemsSymbols.All)
        {
            book.Add(Machine.Symbol(Theme, name), SymbolSize, SymbolSize, paint);
            // The lambda captures this turn's own paint variable, so each blurred symbol is
            // smeared from the painter of its sharp twin.
            book.Add(Machine.BlurredSymbol(Theme, name), SymbolSize, SymbolSize, c => SlotGemsSymbols.MotionBlurred(c, paint));
        }
        book.Add(Machine.Background(Theme), 1280, 720, Background);
        // The lining has the size of the frame's opening: 808 - 2 × 32 = 744 wide and 477 - 2 × 32
        // = 413 high. Changing the frame's size or border means changing these figures as well.
        book.Add(Machine.ReelPaper(Theme), 744, 413, c => ReelLining(c, 744, 413));
        // One shade covers a single reel: 744 / 5 = 148.8, rounded up to 149.
        book.Add(Machine.ReelShade(Theme), 149, 413, c => Paint.ReelShade(c, 149, 413, 210, 50, 0.15f, 0.85f, 80));
        book.Add(Machine.Frame(Theme), 808, 477, c => Frame(c, 808, 477, 32, 5));
        book.Add(Machine.Marquee(Theme), 620, 92, Marquee);
        book.Add(Machine.Panel(Theme), 1240, 92, c =>
            Paint.Panel(c, new SKRect(2, 2, 1238, 90), 22, new SKColor(0x26, 0x0C, 0x46, 240), new SKColor(0x08, 0x04, 0x18, 240), Teal.WithAlpha(220), 2.5f));
        book.Add(Machine.SpinButton(Theme), 150, 150, SpinButton);
        book.Add(Machine.Card(Theme), 300, 300, Card);
    }

    private static void Background(SKCanvas c)
    {
        using (var sky = Paint.Fill(SKColors.White))
        {
            // The shader supplies the colours; of the paint's own colour only the alpha still
            // counts, so opaque white leaves the gradient at full strength. The other gradients
            // here work the same way.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 720),
                new[] { new SKColor(0x06, 0x06, 0x1C), new SKColor(0x1E, 0x0A, 0x42), new SKColor(0x04, 0x20, 0x2C) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1280, 720, sky);
        }
        Paint.Bokeh(c, 1280, 720, 70, 41, new[] { Teal, SlotGemsSymbols.Amethyst, Paint.Gold, SKColors.White, SlotGemsSymbols.Rose });
        Paint.Glow(c, 640, 330, 580, new SKColor(0x7A, 0x2A, 0xC8, 80));

        // The jewel box: violet velvet outside, a gold rim and a teal lining round the reels.
        var box = new SKRect(170, 70, 1110, 610);
        Paint.DropShadow(c, new SKRect(box.Left, box.Top + 18, box.Right, box.Bottom + 18), 40, 150, 20);
        Paint.Panel(c, box, 40, Paint.Shade(Velvet, 0.12f), VelvetDark, Paint.Gold, 5);
        Velour(c, box, 40);
        // The 22 units between box and lining form the rim; the stones below are centred 11 units
        // in, halfway across it.
        var lining = new SKRect(box.Left + 22, box.Top + 22, box.Right - 22, box.Bottom - 22);
        using (var inner = Paint.Stroke(Paint.GoldDark, 3))
            c.DrawRoundRect(lining, 28, 28, inner);
        using (var filigree = Paint.Stroke(Paint.Gold.WithAlpha(150), 1.5f))
            c.DrawRoundRect(new SKRect(lining.Left + 6, lining.Top + 6, lining.Right - 6, lining.Bottom - 6), 24, 24, filigree);

        // Stones set along the rim, alternating colours like a jeweller's tray.
        var colours = new[] { SlotGemsSymbols.Ruby, SlotGemsSymbols.Emerald, SlotGemsSymbols.Sapphire, SlotGemsSymbols.Amethyst, SlotGemsSymbols.Topaz };
        // One counter runs through both loops, so neighbouring colours keep changing. The first
        // loop stops at 15 columns (x = 230 to 1000, as 1055 passes 1050) and uses 30 stones; 30 %
        // 5 = 0, so the sides begin with ruby again.
        int n = 0;
        for (float x = box.Left + 60; x <= box.Right - 60; x += 55)
        {
            SlotGemsSymbols.SmallStone(c, x, box.Top + 11, 5.5f, colours[n++ % colours.Length]);
            SlotGemsSymbols.SmallStone(c, x, box.Bottom - 11, 5.5f, colours[n++ % colours.Length]);
        }
        for (float y = box.Top + 60; y <= box.Bottom - 60; y += 55)
        {
            SlotGemsSymbols.SmallStone(c, box.Left + 11, y, 5.5f, colours[n++ % colours.Length]);
            SlotGemsSymbols.SmallStone(c, box.Right - 11, y, 5.5f, colours[n++ % colours.Length]);
        }
        foreach (var (x, y) in new[] { (box.Left + 24, box.Top + 24), (box.Right - 24, box.Top + 24), (box.Left + 24, box.Bottom - 24), (box.Right - 24, box.Bottom - 24) })
            Corner(c, x, y);
        // Comes last so that it lies over the box and its stones as well as the sky.
        Paint.Vignette(c, 1280, 720, 0.7f);
    }

    /// <summary>The soft nap of velvet: faint diagonal threads over the panel.</summary>
    private static void Velour(SKCanvas c, SKRect r, float radius)
    {
        // Save and Restore bracket the clip; without them the rounded outline would go on cutting
        // off whatever the caller draws next.
        c.Save();
        using (var clip = new SKPath())
        {
            clip.AddRoundRect(r, radius, radius);
            c.ClipPath(clip, antialias: true);
        }
        using var thread = Paint.Stroke(SKColors.White.WithAlpha(10), 1);
        // Each thread climbs to the right by the full height of the panel, so the first must start
        // that far left of it for the upper left part to be covered. For the jewel box that is 170
        // - 540 = -370.
        for (float x = r.Left - r.Height; x < r.Right; x += 6)
            c.DrawLine(x, r.Bottom, x + r.Height, r.Top, thread);
        c.Restore();
    }

    /// <summary>A gold corner clasp with a round stone.</summary>
    private static void Corner(SKCanvas c, float x, float y)
    {
        using (var plate = Paint.Fill(SKColors.White))
        {
            // The light centre sits 5 units up and left of the clasp. The tip at (x + 22, y) is
            // about 27.5 units from it, beyond the radius of 26, so Clamp gives it plain dark
            // gold.
            plate.Shader = SKShader.CreateRadialGradient(new SKPoint(x - 5, y - 5), 26, new[] { Paint.GoldLight, Paint.Gold, Paint.GoldDark }, null, SKShaderTileMode.Clamp);
            using var path = new SKPath();
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4;
                // Even steps fall on the axes at radius 22 and odd ones on the diagonals at 13,
                // which gives a star with four points.
                float r = i % 2 == 0 ? 22 : 13;
                var p = new SKPoint(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
                if (i == 0) path.MoveTo(p); else path.LineTo(p);
            }
            path.Close();
            c.DrawPath(path, plate);
            using var rim = Paint.Stroke(Paint.Shade(Paint.GoldDark, -0.4f), 1.5f);
            c.DrawPath(path, rim);
        }
        SlotGemsSymbols.SmallStone(c, x, y, 8, SlotGemsSymbols.Rose);
    }

    /// <summary>The lining behind the stones: deep teal velvet with a diamond quilting, lit in the middle row.</summary>
    private static void ReelLining(SKCanvas c, float w, float h)
    {
        using (var p = Paint.Fill(SKColors.White))
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                new[] { TealDark, new SKColor(0x0A, 0x4E, 0x5C), new SKColor(0x18, 0x6E, 0x7C), new SKColor(0x0A, 0x4E, 0x5C), TealDark },
                new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, p);
        }
        using (var quilt = Paint.Stroke(SKColors.Black.WithAlpha(40), 1.5f))
        {
            // The lines run at 45 degrees, h across for h down, so they start at -h to reach the
            // lower and upper left corners too.
            for (float x = -h; x < w + h; x += 34)
            {
                c.DrawLine(x, 0, x + h, h, quilt);
                c.DrawLine(x, h, x + h, 0, quilt);
            }
        }
        using (var stud = Paint.Fill(Paint.Gold.WithAlpha(70)))
        {
            for (float y = 0; y <= h; y += 34)
                for (float x = (y / 34) % 2 == 0 ? 0 : 17; x <= w; x += 34)
                    c.DrawCircle(x, y, 1.6f, stud);
        }
        Paint.Glow(c, w / 2, h / 2, w * 0.55f, new SKColor(0x60, 0xE8, 0xF0, 40));
    }

    /// <summary>The gold frame round the reel window, an enamel groove in it, gold dividers and a glass sheen.</summary>
    private static void Frame(SKCanvas c, float w, float h, float border, int reels)
    {
        // The opening the reels show through; dividers, stones and glass are all placed from it.
        var inner = new SKRect(border, border, w - border, h - border);
        Paint.GoldFrame(c, new SKRect(0, 0, w, h), 24, inner, 8);
        var groove = new SKRect(border * 0.3f, border * 0.3f, w - border * 0.3f, h - border * 0.3f);
        // With a border of 32 this stroke is 10.24 wide and centred 16 in, so it covers about 10.9
        // to 21.1. The groove line at 9.6 then runs along its outer side.
        using (var enamel = Paint.Stroke(SKColors.White, border * 0.32f))
        {
            enamel.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), new[] { Teal, TealDark, Teal }, null, SKShaderTileMode.Clamp);
            var mid = new SKRect(border * 0.5f, border * 0.5f, w - border * 0.5f, h - border * 0.5f);
            c.DrawRoundRect(mid, 18, 18, enamel);
        }
        using (var edge = Paint.Stroke(Paint.Shade(Paint.GoldDark, -0.5f), 2.5f))
        {
            // Half of the 2.5 stroke falls outside its path, so the inset of 1.5 keeps the line
            // within the picture.
            c.DrawRoundRect(new SKRect(1.5f, 1.5f, w - 1.5f, h - 1.5f), 23, 23, edge);
            c.DrawRoundRect(inner, 8, 8, edge);
            c.DrawRoundRect(groove, 20, 20, edge);
        }
        for (int i = 1; i < reels; i++)
        {
            // Dividers stand only between reels: five reels give four, at x = 180.8, 329.6, 478.4
            // and 627.2.
            float x = inner.Left + inner.Width * i / reels;
            Paint.ReelDivider(c, x, inner.Top, inner.Height, 5);
            SlotGemsSymbols.SmallStone(c, x, inner.Top - border * 0.5f, 6, SlotGemsSymbols.Amethyst);
            SlotGemsSymbols.SmallStone(c, x, inner.Bottom + border * 0.5f, 6, SlotGemsSymbols.Amethyst);
        }
        foreach (var (x, y) in new[] { (border * 0.5f, border * 0.5f), (w - border * 0.5f, border * 0.5f), (border * 0.5f, h - border * 0.5f), (w - border * 0.5f, h - border * 0.5f) })
            SlotGemsSymbols.SmallStone(c, x, y, 9, SlotGemsSymbols.Emerald);
        foreach (float x in new[] { border * 0.5f, w - border * 0.5f })
            SlotGemsSymbols.SmallStone(c, x, h / 2, 9, SlotGemsSymbols.Ruby);

        using var glass = Paint.Fill(SKColors.White);
        // The sheen fades to nothing exactly where its rectangle ends at half height, so no edge
        // shows. It is drawn last to lie over the dividers.
        glass.Shader = SKShader.CreateLinearGradient(new SKPoint(0, inner.Top), new SKPoint(0, inner.Top + inner.Height * 0.5f),
            new[] { SKColors.White.WithAlpha(30), SKColors.White.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
        c.DrawRect(inner.Left, inner.Top, inner.Width, inner.Height * 0.5f, glass);
    }

    /// <summary>The name plate: violet enamel in gold, with a stone at each end.</summary>
    private static void Marquee(SKCanvas c)
    {
        var r = new SKRect(4, 4, 616, 88);
        Paint.DropShadow(c, new SKRect(r.Left + 4, r.Top + 6, r.Right - 4, r.Bottom + 2), 40, 120, 5);
        Paint.Panel(c, r, 40, new SKColor(0x6A, 0x1A, 0xA8), new SKColor(0x22, 0x06, 0x44), Paint.Gold, 4);
        using (var inner = Paint.Stroke(Teal, 2))
            c.DrawRoundRect(new SKRect(14, 13, 606, 79), 32, 32, inner);
        // The end stones mirror each other about the middle of the 620 wide plate: 620 - 42 = 578.
        SlotGemsSymbols.SmallStone(c, 42, 46, 13, SlotGemsSymbols.Ruby);
        SlotGemsSymbols.SmallStone(c, 578, 46, 13, SlotGemsSymbols.Emerald);
        SlotGemsSymbols.Sparkle(c, 120, 22, 8);
        SlotGemsSymbols.Sparkle(c, 520, 70, 6);
    }

    /// <summary>A cut emerald set in a gold ring; the button's label is written over it.</summary>
    private static void SpinButton(SKCanvas c)
    {
        Paint.CircleShadow(c, 75, 80, 68, 130, 6);
        using (var ring = Paint.Fill(SKColors.White))
        {
            ring.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, 144), new[] { Paint.GoldLight, Paint.Gold, Paint.GoldDark }, null, SKShaderTileMode.Clamp);
            c.DrawCircle(75, 75, 70, ring);
        }
        using (var edge = Paint.Stroke(Paint.Shade(Paint.GoldDark, -0.45f), 2))
            c.DrawCircle(75, 75, 69, edge);
        var p = new SKPoint[12];
        for (int i = 0; i < p.Length; i++)
        {
            // The twelve corners are 30 degrees apart; the extra 15 degrees put flat sides, not
            // corners, at top, bottom, left and right.
            float a = i * MathF.Tau / p.Length + MathF.PI / 12;
            p[i] = new SKPoint(64 + MathF.Cos(a) * 60, 64 + MathF.Sin(a) * 60);
        }
        c.Save();
        // The stone is laid out round (64, 64), the middle of a symbol square. Scaling takes that
        // to 60.8 and the shift of 14.2 brings it to 75, the centre of the ring. Translate must
        // come before Scale, or the shift would shrink too.
        c.Translate(75 - 64 * 0.95f, 75 - 64 * 0.95f);
        c.Scale(0.95f);
        SlotGemsSymbols.Stone(c, p, new SKColor(0x10, 0xA8, 0x80), 0.62f);
        c.Restore();
        // Darkens the middle of the stone, where the label goes.
        using var dim = Paint.Fill(SKColors.Black.WithAlpha(40));
        c.DrawCircle(75, 75, 36, dim);
    }

    private static void Card(SKCanvas c)
    {
        var r = new SKRect(4, 4, 296, 296);
        Paint.Panel(c, r, 30, new SKColor(0x52, 0x16, 0x8A), VelvetDark, Paint.Gold, 4);
        Velour(c, r, 30);
        var tray = new SKRect(22, 74, 278, 226);
        using (var lining = Paint.Fill(SKColors.White))
        {
            lining.Shader = Paint.Vertical(tray, new SKColor(0x14, 0x6E, 0x7C), TealDark);
            c.DrawRoundRect(tray, 14, 14, lining);
        }
        using (var rim = Paint.Stroke(Paint.Gold, 3))
            c.DrawRoundRect(tray, 14, 14, rim);
        // Looked up by name, so the order of SlotGemsSymbols.All does not matter. The names here
        // and in the loop below must agree with that list: a missing one makes painting the card
        // throw, as does a duplicate.
        var stones = SlotGemsSymbols.All.Where(s => s.Name is "ruby" or "diamond" or "emerald").ToDictionary(s => s.Name, s => s.Paint);
        // x and y are the top left corner of each scaled symbol square. The diamond comes last and
        // overlaps both others: it spans 92 to about 210, while the ruby ends near 130 and the
        // emerald starts at 176.
        foreach (var (name, x, y, scale) in new[] { ("ruby", 30f, 100f, 0.78f), ("emerald", 176f, 100f, 0.78f), ("diamond", 92f, 80f, 0.92f) })
        {
            c.Save();
            c.Translate(x, y);
            c.Scale(scale);
            stones[name](c);
            c.Restore();
        }
        Paint.Word(c, "ROYAL GEMS", 150, 54, 32, Paint.GoldLight, Paint.Gold, new SKColor(0x2A, 0x06, 0x40), 4);
        Paint.Word(c, "243 WAYS", 150, 268, 30, SKColors.White, new SKColor(0x9A, 0xF0, 0xF0), TealDark, 4);
        SlotGemsSymbols.Sparkle(c, 248, 86, 10);
        SlotGemsSymbols.Sparkle(c, 46, 210, 7);
    }
}
