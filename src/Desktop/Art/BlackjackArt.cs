/*
 * Fills an ArtBook with the blackjack sprites' painters and holds the drawing code they run.
 * Register only stores closures: nothing is drawn, and no font is looked up, until a stored
 * painter is called. Larger pictures are built from smaller ones, so CardFace rests on CardBase,
 * CornerIndex, Suit and Court, and the shoe and the title fan reuse CardBack, CardFace and Chip.
 * Each painter works from back to front, which makes the order of its statements the order of the
 * layers. Painters share only read-only colours, label tables and two typefaces loaded on first
 * use.
 */
using Screens.Blackjack;
using SkiaSharp;

namespace Desktop.Art;

/// <summary>
/// Painters of the blackjack sprites: the felt table with its brass rail, the 52 card faces and
/// the patterned back, the chips, the buttons, badges and panels, and the title screen.
/// </summary>
public static partial class BlackjackArt
{
    /// <summary>
    /// The default felt's three tones. MenuBackground reads these fields directly, while Felt has
    /// parameters of the same names that hide them, so a theme's colours never come from here.
    /// </summary>
    private static readonly SKColor FeltLight = new(0x1C, 0x8F, 0x52);
    private static readonly SKColor FeltMid = new(0x0D, 0x5C, 0x33);
    private static readonly SKColor FeltDark = new(0x04, 0x26, 0x15);
    private static readonly SKColor CardRed = new(0xC8, 0x1D, 0x2A);
    private static readonly SKColor CardBlack = new(0x17, 0x17, 0x22);
    // The four-colour deck: clubs green and diamonds blue, so no two suits share a colour.
    private static readonly SKColor CardGreen = new(0x12, 0x6E, 0x2A);
    private static readonly SKColor CardBlue = new(0x1A, 0x4C, 0xC0);
    private static readonly SKColor Burgundy = new(0x7A, 0x10, 0x22);
    private static readonly SKColor Leather = new(0x2A, 0x14, 0x0C);

    /// <summary>
    /// Indexed by rank - 1, so rank 1 is the ace and rank 13 the king. "10" is the one label of two
    /// characters, which CornerIndex treats apart.
    /// </summary>
    private static readonly string[] Ranks = { "A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K" };

    /// <summary>
    /// Found on first use and then kept for all later painting, so fonts made from it are disposed
    /// but the typeface itself must not be.
    /// </summary>
    private static readonly Lazy<SKTypeface> SerifBold = new(() => FindTypeface("DejaVuSerif-Bold.ttf", SKFontStyle.Bold));
    private static readonly Lazy<SKTypeface> SansBold = new(() => FindTypeface("DejaVuSans-Bold.ttf", SKFontStyle.Bold));

    /// <summary>
    /// Called while the catalog is built. Adding a name twice replaces the earlier painter, so each
    /// sprite needs a name of its own.
    /// </summary>
    public static void Register(ArtBook book)
    {
        float cw = BlackjackResources.CardSize.X, ch = BlackjackResources.CardSize.Y;
        for (int id = 1; id <= 52; id++)
        {
            // Ids run suit by suit, thirteen to a suit. Id 27 gives suit 26 / 13 = 2 and rank 26 %
            // 13 + 1 = 1, the ace of clubs; id 52 gives suit 3 and rank 13, the king of diamonds.
            // Both are declared inside the loop, so each closure keeps its own pair.
            int suit = (id - 1) / 13, rank = (id - 1) % 13 + 1;
            book.Add(BlackjackSprites.CardFace(id), cw, ch, c => CardFace(c, cw, ch, suit, rank));
            // Only clubs and diamonds look different here: SuitInk and Court single out suits 2
            // and 3, so spades and hearts are painted as in the plain deck.
            book.Add(BlackjackSprites.CardFace(id, fourColour: true), cw, ch, c => CardFace(c, cw, ch, suit, rank, fourColour: true));
        }
        book.Add(BlackjackSprites.Back, cw, ch, c => CardBack(c, cw, ch));
        book.Add(BlackjackSprites.Felt, 1280, 720, c => Felt(c, FeltLight, FeltMid, FeltDark));
        RegisterThemes(book);
        book.Add(BlackjackSprites.MenuBackground, 1280, 720, MenuBackground);
        book.Add(BlackjackSprites.MenuFan, 460, 300, MenuFan);
        book.Add(BlackjackSprites.Shoe, 180, 130, Shoe);
        float bw = BlackjackResources.ButtonSize.X, bh = BlackjackResources.ButtonSize.Y;
        book.Add(BlackjackSprites.ButtonGold, bw, bh, c => Button(c, bw, bh, new SKColor(0xE0, 0xA8, 0x2E)));
        book.Add(BlackjackSprites.ButtonRed, bw, bh, c => Button(c, bw, bh, new SKColor(0xB8, 0x24, 0x30)));
        book.Add(BlackjackSprites.ButtonGreen, bw, bh, c => Button(c, bw, bh, new SKColor(0x22, 0x9A, 0x4C)));
        book.Add(BlackjackSprites.ButtonBlue, bw, bh, c => Button(c, bw, bh, new SKColor(0x2A, 0x5C, 0xC8)));
        book.Add(BlackjackSprites.ButtonBack, 64, 64, BackButton);
        book.Add(BlackjackSprites.ButtonMusic, 64, 64, MusicButton);
        book.Add(BlackjackSprites.MuteSlash, 64, 64, MuteSlash);
        book.Add(BlackjackSprites.Badge, 84, 52, c => Paint.Panel(c, new SKRect(2, 2, 82, 50), 24,
            new SKColor(0x1B, 0x22, 0x4F), new SKColor(0x0A, 0x0D, 0x24), Paint.Brass, 3f));
        book.Add(BlackjackSprites.Panel, 480, 280, WinPanel);
        book.Add(BlackjackSprites.Ribbon, 300, 70, Ribbon);
        book.Add(BlackjackSprites.Plate, 300, 60, c => Paint.Panel(c, new SKRect(2, 2, 298, 58), 28,
            new SKColor(0x10, 0x16, 0x30, 0xE6), new SKColor(0x05, 0x08, 0x16, 0xE6), Paint.Brass, 2.5f));
        book.Add(BlackjackSprites.Coin, 44, 44, c => Paint.Coin(c, 22, 22, 20));
        book.Add(BlackjackSprites.Glow, 300, 300, c => Paint.Glow(c, 150, 150, 150, Paint.GoldLight.WithAlpha(120)));
        float cs = BlackjackResources.ChipSize.X;
        for (int i = 0; i < BlackjackResources.ChipCount; i++)
        {
            // A for loop has one variable for all its rounds, and the painters run after it has
            // ended. Without this copy each would read the final value of i and paint the same
            // chip.
            int chip = i;
            book.Add(BlackjackSprites.Chip(i), cs, cs, c => Chip(c, cs, chip));
        }
    }

    // ---- cards ----

    private static bool IsRed(int suit) => suit is 1 or 3;

    /// <summary>The ink of a suit: red and black, or in the four-colour deck black spades, red hearts, green clubs and blue diamonds.</summary>
    internal static SKColor SuitInk(int suit, bool fourColour) => (suit, fourColour) switch
    {
        (2, true) => CardGreen,
        (3, true) => CardBlue,
        _ => IsRed(suit) ? CardRed : CardBlack,
    };

    /// <summary>
    /// Suit is 0 to 3 and rank 1 to 13; a rank outside that range fails at the label lookup. The
    /// pip box and corner positions are fixed numbers that suit a card of about 100 by 140, so
    /// another card size needs them changed too.
    /// </summary>
    private static void CardFace(SKCanvas c, float w, float h, int suit, int rank, bool fourColour = false)
    {
        CardBase(c, w, h);
        var ink = SuitInk(suit, fourColour);
        string label = Ranks[rank - 1];

        // Corner indices, large enough to read in a tight fan.
        CornerIndex(c, label, suit, ink);
        // Turning half a circle about the card's centre puts the second index upside down in the
        // opposite corner: on a 100 by 140 card the point (16, 24) lands on (84, 116). Restoring
        // afterwards keeps the pips and the court panel upright.
        c.Save();
        c.RotateDegrees(180, w / 2, h / 2);
        CornerIndex(c, label, suit, ink);
        c.Restore();

        if (rank == 1)
        {
            Suit(c, suit, w / 2, h / 2, 50, ink);
        }
        else if (rank >= 11)
        {
            Court(c, w, h, suit, label, ink, fourColour);
        }
        else
        {
            // Every pip stands upright: an inverted spade reads as a heart at a glance. The columns
            // keep clear of the corner indices; the nines and tens, with the wider "10", a little more.
            var box = rank >= 9 ? new SKRect(36, 25, 66, 115) : new SKRect(35, 25, 67, 115);
            // Pip positions are fractions of the box. The seventh pip of a seven, at (0.5, 0.25),
            // falls at x = 35 + 0.5 * 32 = 51 and y = 25 + 0.25 * 90 = 47.5.
            foreach (var (px, py) in Pips(rank))
                Suit(c, suit, box.Left + px * box.Width, box.Top + py * box.Height, rank >= 9 ? 17 : 20, ink);
        }
    }

    /// <summary>
    /// The blank card shared by faces and backs. The panel stops 1.5 pixels short of the right edge
    /// and 2 short of the bottom, which lets the shadow, reaching one pixel further on both sides,
    /// show there.
    /// </summary>
    private static void CardBase(SKCanvas c, float w, float h)
    {
        var r = new SKRect(1, 1, w - 1, h - 1);
        Paint.DropShadow(c, new SKRect(r.Left + 0.5f, r.Top + 1, r.Right + 0.5f, r.Bottom), 8, 90, 1.2f);
        Paint.Panel(c, new SKRect(1, 1, w - 1.5f, h - 2), 8, new SKColor(0xFF, 0xFF, 0xFC), new SKColor(0xF1, 0xEC, 0xE0),
            new SKColor(0xB9, 0xB2, 0xA2), 1.2f, highlight: false);
    }

    private static void CornerIndex(SKCanvas c, string label, int suit, SKColor ink)
    {
        // The two-character "10" gets a smaller font, squeezed to 76 percent of its width and
        // centred a pixel further left, so that it takes little more room than a single letter and
        // stays clear of the pips.
        float size = label.Length > 1 ? 19 : 22;
        using var font = new SKFont(SerifBold.Value, size);
        if (label.Length > 1) font.ScaleX = 0.76f;
        using var paint = Paint.Fill(ink);
        c.DrawText(label, label.Length > 1 ? 15 : 16, 24, SKTextAlign.Center, font, paint);
        Suit(c, suit, 16, 37, 13, ink);
    }

    /// <summary>
    /// Gives pip centres as fractions of the pip box, (0, 0) being its top left and (1, 1) its
    /// bottom right. CardFace asks only for ranks 2 to 10; the last case takes any other rank as a
    /// ten.
    /// </summary>
    private static IEnumerable<(float X, float Y)> Pips(int rank)
    {
        // Eight side pips stand in rows a third apart. A ten's two middle pips lie halfway between
        // the outer rows, at 1/6 and 5/6, which in a box from 25 to 115 is y = 40 and y = 100.
        const float t = 1f / 3f, s = 1f / 6f;
        (float, float)[] sides4 = { (0, 0), (1, 0), (0, 1), (1, 1) };
        (float, float)[] sides6 = { (0, 0), (1, 0), (0, 0.5f), (1, 0.5f), (0, 1), (1, 1) };
        (float, float)[] sides8 = { (0, 0), (1, 0), (0, t), (1, t), (0, 2 * t), (1, 2 * t), (0, 1), (1, 1) };
        return rank switch
        {
            2 => new (float, float)[] { (0.5f, 0), (0.5f, 1) },
            3 => new (float, float)[] { (0.5f, 0), (0.5f, 0.5f), (0.5f, 1) },
            4 => sides4,
            5 => sides4.Append((0.5f, 0.5f)),
            6 => sides6,
            7 => sides6.Append((0.5f, 0.25f)),
            8 => sides6.Append((0.5f, 0.25f)).Append((0.5f, 0.75f)),
            9 => sides8.Append((0.5f, 0.5f)),
            _ => sides8.Append((0.5f, s)).Append((0.5f, 1 - s)),
        };
    }

    /// <summary>A jack, queen or king: a framed portrait panel with the crowned letter and its suit.</summary>
    private static void Court(SKCanvas c, float w, float h, int suit, string label, SKColor ink, bool fourColour)
    {
        // The left margin is wider than the right to leave the corner index free. On a 100 pixel
        // card the frame runs from 29 to 87, so its contents centre on x = 58 rather than 50.
        var frame = new SKRect(29, 16, w - 13, h - 16);
        // The background follows the ink: warm for red suits, cool for black ones, and in the
        // four-colour deck greenish for clubs and bluish for diamonds. Keep these cases in step
        // with SuitInk.
        var tint = (suit, fourColour) switch
        {
            (2, true) => new SKColor(0xDC, 0xEF, 0xDC),
            (3, true) => new SKColor(0xDD, 0xE4, 0xF4),
            _ => IsRed(suit) ? new SKColor(0xFB, 0xE3, 0xD6) : new SKColor(0xDD, 0xE4, 0xF4),
        };
        Paint.Panel(c, frame, 5, tint, Paint.Shade(tint, -0.12f), Paint.Brass, 1.6f, highlight: false);
        using (var inner = Paint.Stroke(ink.WithAlpha(120), 0.8f))
            c.DrawRoundRect(new SKRect(frame.Left + 3, frame.Top + 3, frame.Right - 3, frame.Bottom - 3), 3, 3, inner);

        float cx = frame.MidX;
        Crown(c, cx, frame.Top + 26, label == "J" ? 0.75f : label == "Q" ? 0.9f : 1.05f);
        using (var font = new SKFont(SerifBold.Value, 44))
        using (var paint = Paint.Fill(ink))
            c.DrawText(label, cx, frame.MidY + 18, SKTextAlign.Center, font, paint);
        Suit(c, suit, cx, frame.Bottom - 17, 17, ink);
    }

    /// <summary>
    /// Draws a three-pointed crown standing on baseY. Since y grows downwards, heights are
    /// subtracted: the middle point rises the full height, the outer ones 55 percent and the dips
    /// between them 25 percent. At the king's scale of 1.05 it is 31.5 wide and 18.9 high.
    /// </summary>
    private static void Crown(SKCanvas c, float cx, float baseY, float scale)
    {
        float w = 30 * scale, hgt = 18 * scale;
        using var path = Paint.Polygon(
            new SKPoint(cx - w / 2, baseY), new SKPoint(cx - w / 2, baseY - hgt * 0.55f),
            new SKPoint(cx - w / 4, baseY - hgt * 0.25f), new SKPoint(cx, baseY - hgt),
            new SKPoint(cx + w / 4, baseY - hgt * 0.25f), new SKPoint(cx + w / 2, baseY - hgt * 0.55f),
            new SKPoint(cx + w / 2, baseY));
        using (var fill = Paint.Fill(SKColors.White))
        {
            fill.Shader = Paint.Vertical(new SKRect(cx - w / 2, baseY - hgt, cx + w / 2, baseY), Paint.GoldLight, Paint.GoldDark);
            c.DrawPath(path, fill);
        }
        using (var edge = Paint.Stroke(Paint.Shade(Paint.GoldDark, -0.3f), 0.9f))
            c.DrawPath(path, edge);
        using var gem = Paint.Fill(CardRed);
        c.DrawCircle(cx, baseY - hgt * 0.35f, 2.2f * scale, gem);
    }

    /// <summary>
    /// Works at any size large enough for its margins and medallion, and the shoe uses it with a
    /// card lying on its side, 140 by 90.
    /// </summary>
    private static void CardBack(SKCanvas c, float w, float h)
    {
        CardBase(c, w, h);
        var field = new SKRect(6, 6, w - 6.5f, h - 7);
        Paint.Panel(c, field, 5, Paint.Shade(Burgundy, 0.15f), Paint.Shade(Burgundy, -0.35f), null, 0, highlight: false);
        // The lattice runs far past the field, so it is clipped to the rounded shape. Restore is
        // what lifts the clip again, before the border and medallion are drawn.
        c.Save();
        using (var clip = new SKPath())
        {
            clip.AddRoundRect(field, 5, 5);
            c.ClipPath(clip, antialias: true);
        }
        using (var lattice = Paint.Stroke(Paint.GoldLight.WithAlpha(70), 1f))
        {
            // Starting at -h covers the lower left corner: the first line falls from (-h, 0) to
            // (0, h), so the following ones enter through the left side. Each step draws one
            // diagonal in either direction, which makes the diamonds.
            for (float d = -h; d < w + h; d += 9)
            {
                c.DrawLine(d, 0, d + h, h, lattice);
                c.DrawLine(d + h, 0, d, h, lattice);
            }
        }
        c.Restore();
        using (var border = Paint.Stroke(Paint.GoldLight.WithAlpha(200), 1.4f))
            c.DrawRoundRect(new SKRect(field.Left + 3, field.Top + 3, field.Right - 3, field.Bottom - 3), 4, 4, border);
        Paint.Glow(c, w / 2, h / 2, 30, Paint.GoldLight.WithAlpha(90));
        using (var medal = Paint.Fill(SKColors.White))
        {
            medal.Shader = SKShader.CreateLinearGradient(new SKPoint(w / 2, h / 2 - 18), new SKPoint(w / 2, h / 2 + 18),
                new[] { Paint.GoldLight, Paint.GoldDark }, null, SKShaderTileMode.Clamp);
            c.DrawCircle(w / 2, h / 2, 17, medal);
        }
        using (var ring = Paint.Stroke(Paint.Shade(Burgundy, -0.2f), 1.5f))
            c.DrawCircle(w / 2, h / 2, 13.5f, ring);
        Suit(c, 0, w / 2, h / 2, 16, Paint.Shade(Burgundy, -0.25f));
    }

    /// <summary>A suit symbol of height <paramref name="size"/> centred on (x, y): 0 spades, 1 hearts, 2 clubs, 3 diamonds.</summary>
    private static void Suit(SKCanvas c, int suit, float x, float y, float size, SKColor ink)
    {
        using var path = SuitPath(suit);
        // The path is made about the origin and roughly one unit high, so scaling by size gives
        // pixels. The scale must come before the move; the other way round would multiply x and y
        // by size as well. For size 50 at y = 70 a spade reaches from 45 to 95.
        var m = SKMatrix.CreateScale(size, size);
        m = m.PostConcat(SKMatrix.CreateTranslation(x, y));
        path.Transform(m);
        // With a shader set, the paint's own colour counts only through its opacity, so opaque
        // white shows the gradient at full strength. The same pattern is used for the other
        // gradients here.
        using var paint = Paint.Fill(SKColors.White);
        // Bounds are read after the transform, so the gradient spans the symbol where it finally
        // stands.
        paint.Shader = Paint.Vertical(path.Bounds, Paint.Shade(ink, 0.18f), Paint.Shade(ink, -0.15f));
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// Returns a new path in unit coordinates, which the caller disposes. Values other than 1, 2
    /// and 3 fall to the spade, so an unknown suit is drawn as one rather than failing.
    /// </summary>
    private static SKPath SuitPath(int suit)
    {
        switch (suit)
        {
            case 1:
            {
                var p = new SKPath();
                p.MoveTo(0, 0.5f);
                p.CubicTo(-0.2f, 0.28f, -0.52f, 0.05f, -0.5f, -0.2f);
                p.CubicTo(-0.48f, -0.45f, -0.15f, -0.55f, 0, -0.28f);
                p.CubicTo(0.15f, -0.55f, 0.48f, -0.45f, 0.5f, -0.2f);
                p.CubicTo(0.52f, 0.05f, 0.2f, 0.28f, 0, 0.5f);
                p.Close();
                return p;
            }
            case 3:
            {
                var p = new SKPath();
                p.MoveTo(0, -0.5f);
                p.QuadTo(0.16f, -0.18f, 0.38f, 0);
                p.QuadTo(0.16f, 0.18f, 0, 0.5f);
                p.QuadTo(-0.16f, 0.18f, -0.38f, 0);
                p.QuadTo(-0.16f, -0.18f, 0, -0.5f);
                p.Close();
                return p;
            }
            case 2:
            {
                var p = new SKPath();
                p.AddCircle(0, -0.24f, 0.2f);
                var left = new SKPath();
                left.AddCircle(-0.23f, 0.07f, 0.2f);
                var right = new SKPath();
                right.AddCircle(0.23f, 0.07f, 0.2f);
                var core = new SKPath();
                // The two lower lobes have centres 0.46 apart but radii of only 0.2, which leaves
                // a gap between them; this small disc closes it.
                core.AddCircle(0, 0.0f, 0.12f);
                var stem = new SKPath();
                stem.MoveTo(0, 0.02f);
                stem.QuadTo(0.03f, 0.38f, 0.18f, 0.5f);
                stem.LineTo(-0.18f, 0.5f);
                stem.QuadTo(-0.03f, 0.38f, 0, 0.02f);
                stem.Close();
                // Joining the pieces gives one outline, which Suit can scale, measure and fill
                // with a single gradient.
                return Union(p, left, right, core, stem);
            }
            default:
            {
                var p = new SKPath();
                p.MoveTo(0, -0.5f);
                p.CubicTo(0.2f, -0.25f, 0.52f, -0.08f, 0.5f, 0.14f);
                p.CubicTo(0.48f, 0.38f, 0.15f, 0.42f, 0, 0.22f);
                p.CubicTo(-0.15f, 0.42f, -0.48f, 0.38f, -0.5f, 0.14f);
                p.CubicTo(-0.52f, -0.08f, -0.2f, -0.25f, 0, -0.5f);
                p.Close();
                var stem = new SKPath();
                stem.MoveTo(0, 0.15f);
                stem.QuadTo(0.03f, 0.4f, 0.18f, 0.5f);
                stem.LineTo(-0.18f, 0.5f);
                stem.QuadTo(-0.03f, 0.4f, 0, 0.15f);
                stem.Close();
                return Union(p, stem);
            }
        }
    }

    /// <summary>
    /// Merges the shapes into one outline. It disposes every path in rest, so callers must not use
    /// those afterwards; first is left alone and can itself be the result when nothing was merged
    /// into it.
    /// </summary>
    private static SKPath Union(SKPath first, params SKPath[] rest)
    {
        var result = first;
        foreach (var part in rest)
        {
            // Op gives null when the shapes cannot be combined. The outline so far is then kept,
            // without this part.
            var joined = result.Op(part, SKPathOp.Union) ?? result;
            // An intermediate outline is released once a newer one replaces it. The first test
            // protects an outline that was kept after a failed merge and is still in use.
            if (!ReferenceEquals(joined, result) && !ReferenceEquals(result, first)) result.Dispose();
            result = joined;
            part.Dispose();
        }
        return result;
    }

    // ---- chips ----

    private static readonly (SKColor Body, SKColor Insert, string Label)[] ChipLooks =
    {
        (new SKColor(0xEE, 0xEE, 0xF2), new SKColor(0x2A, 0x5C, 0xC8), "1"),
        (new SKColor(0xC8, 0x1D, 0x2A), new SKColor(0xFF, 0xF4, 0xE0), "10"),
        (new SKColor(0x1E, 0x1E, 0x26), new SKColor(0xF6, 0xC4, 0x4A), "100"),
        (new SKColor(0x6A, 0x2A, 0xB8), new SKColor(0xFF, 0xF4, 0xE0), "1 000"),
        (new SKColor(0xE8, 0xA0, 0x1C), new SKColor(0x7A, 0x10, 0x22), "10 000"),
    };

    /// <summary>
    /// Paints a chip on a square of the given side, from shadow and body through edge inserts,
    /// dashed ring and face to label, rim and shine. All radii are shares of r, so it scales; the
    /// label's font limits do not.
    /// </summary>
    private static void Chip(SKCanvas c, float size, int index)
    {
        // An index outside the table takes the nearest end, so a sprite count above the five looks
        // repeats the last one.
        var (body, insert, label) = ChipLooks[Math.Clamp(index, 0, ChipLooks.Length - 1)];
        float cx = size / 2, cy = size / 2, r = size / 2 - 3;
        Paint.CircleShadow(c, cx, cy + 2.5f, r, 120, 2.5f);
        using (var fill = Paint.Fill(SKColors.White))
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(cx - r, cy - r), new SKPoint(cx + r, cy + r),
                new[] { Paint.Shade(body, 0.2f), body, Paint.Shade(body, -0.35f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy, r, fill);
        }
        using (var stripe = Paint.Fill(insert))
        {
            for (int i = 0; i < 8; i++)
            {
                // Eight inserts, 45 degrees apart and 18 wide; starting 9 degrees early centres
                // each on its multiple of 45, the first spanning -9 to 9.
                float a0 = i * 45f - 9f;
                using var seg = new SKPath();
                seg.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), a0, 18f);
                // Runs back along the inner circle, with a negative sweep, so the outline encloses
                // a band from 0.74 r to r instead of a slice reaching the centre. Passing false
                // joins the two arcs with a straight side, and Close adds the other.
                seg.ArcTo(new SKRect(cx - r * 0.74f, cy - r * 0.74f, cx + r * 0.74f, cy + r * 0.74f), a0 + 18f, -18f, false);
                seg.Close();
                c.DrawPath(seg, stripe);
            }
        }
        using (var ring = Paint.Stroke(Paint.Shade(insert, -0.1f).WithAlpha(200), 1.6f))
        {
            ring.PathEffect = SKPathEffect.CreateDash(new[] { 4f, 3f }, 0);
            c.DrawCircle(cx, cy, r * 0.64f, ring);
        }
        using (var face = Paint.Fill(SKColors.White))
        {
            face.Shader = SKShader.CreateLinearGradient(new SKPoint(cx, cy - r * 0.56f), new SKPoint(cx, cy + r * 0.56f),
                new[] { Paint.Shade(body, 0.3f), Paint.Shade(body, -0.1f) }, null, SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy, r * 0.56f, face);
        }
        // Dark means an average channel below 150. The gold chip sums to 232 + 160 + 28 = 420,
        // under 450, and so gets white ink; the pale first chip, at 718, gets dark ink.
        bool darkBody = body.Red + body.Green + body.Blue < 3 * 150;
        // These are starting sizes. The loop below narrows the label to 1.4 r, which is 54.6 on an
        // 84 pixel chip, and its floor of 9 guarantees an end even if the text is still too wide.
        using (var font = new SKFont(SansBold.Value, label.Length >= 3 ? 17 : 22))
        using (var ink = Paint.Fill(darkBody ? SKColors.White : new SKColor(0x20, 0x18, 0x10)))
        {
            // The amount is written in full, as money is everywhere; a long one shrinks to fit the face.
            float room = r * 1.4f;
            while (font.Size > 9 && font.MeasureText(label) > room) font.Size -= 0.5f;
            // Read after the shrinking, because ascent and descent change with the size. Ascent is
            // negative: with -16 and 4 the baseline lies 6 below the centre and the text spans 10
            // either way.
            var metrics = font.Metrics;
            float baseline = cy - (metrics.Ascent + metrics.Descent) / 2;
            c.DrawText(label, cx, baseline, SKTextAlign.Center, font, ink);
        }
        using (var rim = Paint.Stroke(Paint.Shade(body, -0.5f), 1.2f))
            c.DrawCircle(cx, cy, r, rim);
        // Painted over everything else, label included, so that the highlight lies on the whole
        // chip.
        using (var shine = Paint.Fill(SKColors.White))
        {
            shine.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.45f), r * 0.7f,
                new[] { SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy, r, shine);
        }
    }

    // ---- the table ----

    private static void Felt(SKCanvas c, SKColor FeltLight, SKColor FeltMid, SKColor FeltDark)
    {
        // Every position below is laid out for this size, and the felts are registered with the
        // same numbers, so the two have to change together.
        const float w = 1280, h = 720;
        using (var felt = Paint.Fill(SKColors.White))
        {
            // The glow centres above the middle of the table, at (640, 302). Its radius of about
            // 794 exceeds the 764 to the lower corners, so the darkening continues right into
            // them.
            felt.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h * 0.42f), w * 0.62f,
                new[] { FeltLight, FeltMid, FeltDark }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, felt);
        }
        // The nap of the cloth: a fine scatter of lighter and darker flecks.
        var rnd = new Random(21);
        // The fixed seed gives the same flecks at each painting and on each theme. The random
        // calls are taken in a set order, so adding or moving one changes the whole scatter.
        using (var fleck = Paint.Fill(SKColors.White))
        {
            for (int i = 0; i < 9000; i++)
            {
                bool light = rnd.Next(2) == 0;
                // Opacity runs from 6 to 15 out of 255, so a single fleck is barely visible and
                // only the mass of them reads as cloth.
                fleck.Color = (light ? SKColors.White : SKColors.Black).WithAlpha((byte)(6 + rnd.Next(10)));
                c.DrawCircle((float)rnd.NextDouble() * w, (float)rnd.NextDouble() * h, 0.6f + (float)rnd.NextDouble() * 0.8f, fleck);
            }
        }

        // Printed on the cloth: the banker's arc and the house rule.
        using (var line = Paint.Stroke(Paint.GoldLight.WithAlpha(70), 2.5f))
        {
            // Only the lower part of this oval is on the canvas: it is centred at y = 30 and
            // reaches down to 390. The second, thinner one lies 12 pixels outside it all round.
            c.DrawOval(new SKRect(140, -330, 1140, 390), line);
            line.StrokeWidth = 1.2f;
            c.DrawOval(new SKRect(128, -342, 1152, 402), line);
        }
        using (var font = new SKFont(SerifBold.Value, 34))
        using (var ink = Paint.Fill(Paint.GoldLight.WithAlpha(110)))
        {
            c.DrawText("BLACKJACK", 220, 292, SKTextAlign.Center, font, ink);
            font.Size = 22;
            c.DrawText("PAYS 3 TO 2", 220, 324, SKTextAlign.Center, font, ink);
        }
        Paint.Glow(c, w / 2, 306, 120, Paint.GoldLight.WithAlpha(26));

        // The padded leather rail along the front edge, trimmed in brass; the chips rest on it.
        using (var rail = new SKPath())
        {
            rail.MoveTo(0, h);
            rail.LineTo(0, 600);
            // The control point is not on the curve: the edge rises to y = 570 at the middle,
            // halfway between 600 and 540. The brass trim repeats this curve to cover the seam, so
            // both must be altered together.
            rail.QuadTo(w / 2, 540, w, 600);
            rail.LineTo(w, h);
            rail.Close();
            using var leather = Paint.Fill(SKColors.White);
            leather.Shader = Paint.Vertical(new SKRect(0, 560, w, h), Paint.Shade(Leather, 0.18f), Paint.Shade(Leather, -0.5f));
            c.DrawPath(rail, leather);
            using var sheen = Paint.Stroke(SKColors.White.WithAlpha(34), 10f);
            using var upper = new SKPath();
            // Follows the rail's edge 14 to 15 pixels further down, so the light streak stays on
            // the leather.
            upper.MoveTo(0, 614);
            upper.QuadTo(w / 2, 556, w, 614);
            c.DrawPath(upper, sheen);
        }
        using (var trim = new SKPath())
        {
            trim.MoveTo(0, 600);
            trim.QuadTo(w / 2, 540, w, 600);
            using var brass = Paint.Stroke(SKColors.White, 7f);
            brass.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
                new[] { Paint.GoldDark, Paint.GoldLight, Paint.Brass, Paint.GoldLight, Paint.GoldDark }, null, SKShaderTileMode.Clamp);
            c.DrawPath(trim, brass);
            using var edge = Paint.Stroke(Paint.Shade(Paint.GoldDark, -0.4f), 1.5f);
            c.DrawPath(trim, edge);
        }
        // Comes last so that it darkens the print, rail and trim along with the cloth.
        Paint.Vignette(c, w, h, 0.55f);
    }

    private static void Shoe(SKCanvas c)
    {
        using var body = Paint.Polygon(new SKPoint(18, 30), new SKPoint(170, 20), new SKPoint(176, 112), new SKPoint(6, 122));
        Paint.DropShadow(c, body, 120, 5, 3, 6);
        using (var wood = Paint.Fill(SKColors.White))
        {
            wood.Shader = Paint.Vertical(new SKRect(0, 20, 180, 122), new SKColor(0x6B, 0x2E, 0x1A), new SKColor(0x2A, 0x10, 0x08));
            c.DrawPath(body, wood);
        }
        // The back of the next card shows through the slanted mouth of the shoe.
        using (var mouth = Paint.Polygon(new SKPoint(24, 40), new SKPoint(150, 32), new SKPoint(154, 84), new SKPoint(20, 94)))
        {
            // The clip is set before the canvas is moved and turned, so the mouth keeps its own
            // coordinates while the card behind it tilts. Restoring drops both before the mouth's
            // edge is drawn.
            c.Save();
            c.ClipPath(mouth, antialias: true);
            c.Translate(30, 18);
            c.RotateDegrees(-4);
            CardBack(c, 140, 90);
            c.Restore();
            using var inset = Paint.Stroke(SKColors.Black.WithAlpha(150), 3f);
            c.DrawPath(mouth, inset);
        }
        // This strip shares the body's bottom edge and covers its lowest 16 pixels as the front
        // lip; the brass line drawn at the end follows its upper edge.
        using (var front = Paint.Polygon(new SKPoint(6, 122), new SKPoint(176, 112), new SKPoint(175, 96), new SKPoint(5, 106)))
        {
            using var lip = Paint.Fill(SKColors.White);
            lip.Shader = Paint.Vertical(new SKRect(0, 96, 180, 122), new SKColor(0x5A, 0x24, 0x12), new SKColor(0x22, 0x0C, 0x06));
            c.DrawPath(front, lip);
        }
        using (var trim = Paint.Stroke(Paint.Brass, 3f))
        {
            c.DrawPath(body, trim);
            c.DrawLine(5, 106, 175, 96, trim);
        }
    }

    private static void Button(SKCanvas c, float w, float h, SKColor color)
    {
        Paint.GlossyButton(c, new SKRect(3, 3, w - 3, h - 2), (h - 6) / 2, color);
        using var rim = Paint.Stroke(Paint.GoldLight.WithAlpha(150), 1.5f);
        // The rim ends above the button's lower edge by 8 percent of its height. At h = 60 the
        // body ends at 58 and the rim at 58 - 4.4 = 53.6.
        float bottom = h - 2 - (h - 5) * 0.08f;
        c.DrawRoundRect(new SKRect(4, 4, w - 4, bottom), (h - 8) / 2, (h - 8) / 2, rim);
    }

    /// <summary>
    /// The plain disc beneath the back and music symbols, and by itself the rules button. It is
    /// laid out for a 64 by 64 sprite centred on (32, 32).
    /// </summary>
    private static void RoundButton(SKCanvas c)
    {
        Paint.CircleShadow(c, 32, 34, 28, 120, 2.5f);
        using (var fill = Paint.Fill(SKColors.White))
        {
            fill.Shader = Paint.Vertical(new SKRect(4, 4, 60, 60), new SKColor(0x24, 0x2C, 0x5E), new SKColor(0x0A, 0x0D, 0x24));
            c.DrawCircle(32, 32, 28, fill);
        }
        using var ring = Paint.Stroke(SKColors.White, 3.5f);
        ring.Shader = Paint.Vertical(new SKRect(4, 4, 60, 60), Paint.GoldLight, Paint.GoldDark);
        // At radius 27 and 3.5 wide the ring reaches out to 28.75, hiding the edge of the disc,
        // whose radius is 28.
        c.DrawCircle(32, 32, 27, ring);
    }

    private static void BackButton(SKCanvas c)
    {
        RoundButton(c);
        Paint.Chevron(c, 6f, new SKPoint(36, 18), new SKPoint(22, 32), new SKPoint(36, 46));
    }

    private static void MusicButton(SKCanvas c)
    {
        RoundButton(c);
        using var ink = Paint.Fill(Paint.GoldLight);
        c.DrawOval(new SKRect(17, 38, 29, 47), ink);
        c.DrawOval(new SKRect(35, 34, 47, 43), ink);
        using var stem = Paint.Stroke(Paint.GoldLight, 3f);
        // Each stem stands 1.5 inside the right end of its note head, half its own width, so their
        // sides line up. Its top ends inside the beam, which hides it.
        c.DrawLine(27.5f, 42, 27.5f, 19, stem);
        c.DrawLine(45.5f, 38, 45.5f, 15, stem);
        using var beam = Paint.Polygon(new SKPoint(26, 17), new SKPoint(47, 12), new SKPoint(47, 19), new SKPoint(26, 24));
        c.DrawPath(beam, ink);
    }

    /// <summary>
    /// A picture of its own with nothing behind the stroke. Being 64 by 64 like the round buttons,
    /// it lines up when laid over one.
    /// </summary>
    private static void MuteSlash(SKCanvas c) =>
        Paint.Strike(c, 14, 14, 50, 50, new SKColor(0x20, 0x04, 0x08), 9f, new SKColor(0xE8, 0x30, 0x3C), 5f);

    /// <summary>
    /// Laid out for the registered 480 by 280, with 6 pixels left free around the panel for its
    /// outline and shadow.
    /// </summary>
    private static void WinPanel(SKCanvas c)
    {
        var r = new SKRect(6, 6, 474, 274);
        Paint.DropShadow(c, new SKRect(r.Left + 4, r.Top + 8, r.Right - 4, r.Bottom + 2), 26, 150, 6);
        Paint.Panel(c, r, 26, new SKColor(0x2A, 0x1C, 0x5E), new SKColor(0x0A, 0x0D, 0x24), Paint.Gold, 4f);
        using var inner = Paint.Stroke(Paint.GoldLight.WithAlpha(110), 1.5f);
        c.DrawRoundRect(new SKRect(r.Left + 10, r.Top + 10, r.Right - 10, r.Bottom - 10), 18, 18, inner);
    }

    private static void Ribbon(SKCanvas c)
    {
        // The tails are drawn first because they reach 18 pixels under the band, which hides their
        // square inner ends. The fifth point of each cuts the notch, at 18 and its mirror image
        // 300 - 18 = 282.
        using (var tails = Paint.Fill(Paint.Shade(Paint.GoldDark, -0.25f)))
        {
            using var left = Paint.Polygon(new SKPoint(4, 22), new SKPoint(44, 22), new SKPoint(44, 62), new SKPoint(4, 62), new SKPoint(18, 42));
            c.DrawPath(left, tails);
            using var right = Paint.Polygon(
                new SKPoint(296, 22), new SKPoint(256, 22), new SKPoint(256, 62), new SKPoint(296, 62), new SKPoint(282, 42));
            c.DrawPath(right, tails);
        }
        var band = new SKRect(26, 6, 274, 56);
        using (var fill = Paint.Fill(SKColors.White))
        {
            fill.Shader = Paint.Vertical(band, Paint.GoldLight, Paint.GoldDark);
            c.DrawRoundRect(band, 8, 8, fill);
        }
        using var edge = Paint.Stroke(Paint.Shade(Paint.GoldDark, -0.35f), 2f);
        c.DrawRoundRect(band, 8, 8, edge);
    }

    // ---- the title screen ----

    private static void MenuBackground(SKCanvas c)
    {
        const float w = 1280, h = 720;
        using (var bg = Paint.Fill(SKColors.White))
        {
            bg.Shader = Paint.Vertical(new SKRect(0, 0, w, h), new SKColor(0x07, 0x08, 0x1C), new SKColor(0x1E, 0x10, 0x3A));
            c.DrawRect(0, 0, w, h, bg);
        }
        Paint.Bokeh(c, w, h * 0.7f, 60, 5, new[] { Paint.Gold, Paint.Magenta, new SKColor(0x5A, 0x8C, 0xFF) });
        using (var table = Paint.Fill(SKColors.White))
        {
            // The last colour is fully transparent, so the table melts into the backdrop. The
            // oval's top at y = 420 is 420 from the gradient's centre, 0.58 of the radius, where
            // the fade has just begun.
            table.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h + 120), 720,
                new[] { FeltLight, FeltMid, FeltDark.WithAlpha(0) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            c.DrawOval(new SKRect(-120, 420, w + 120, h + 420), table);
        }
        using (var rail = Paint.Stroke(SKColors.White, 5f))
        {
            // Transparent at both ends, so the rail fades out towards the sides of the screen
            // instead of being cut off.
            rail.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
                new[] { Paint.GoldDark.WithAlpha(0), Paint.GoldLight, Paint.GoldDark.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
            c.DrawOval(new SKRect(-60, 452, w + 60, h + 452), rail);
        }
        Paint.Vignette(c, w, h, 0.6f);
    }

    /// <summary>
    /// Draws at its own card and chip sizes, 100 by 140 and 84, so changing the sizes in
    /// BlackjackResources leaves this picture as it is.
    /// </summary>
    private static void MenuFan(SKCanvas c)
    {
        const float cw = 100, ch = 140;
        float[] angles = { -30, -10, 10, 30 };
        int[] suits = { 0, 1, 2, 3 };
        for (int i = 0; i < angles.Length; i++)
        {
            c.Save();
            // All four cards turn about this one point. Canvas steps act on the drawing in
            // reverse, so a card is enlarged, moved up, turned and only then placed here.
            c.Translate(230, 292);
            c.RotateDegrees(angles[i]);
            // Half the enlarged width, 1.3 * 100 / 2 = 65, centres the card above the pivot. It
            // then spans 250 to 68 pixels above that point, which spreads the fan.
            c.Translate(-cw * 0.65f, -250);
            c.Scale(1.3f);
            // Three aces, of spades, hearts and clubs, and the king of diamonds. Later cards lie
            // over earlier ones, so the king is on top.
            CardFace(c, cw, ch, suits[i], i == 3 ? 13 : 1);
            c.Restore();
        }
        for (int i = 0; i < 3; i++)
        {
            c.Save();
            c.Translate(60 + i * 14, 210 - i * 10);
            // Stacks from the bottom up: 10 000 at (60, 210), then 1 000, then 100 at (88, 190),
            // each 14 further right and 10 higher.
            Chip(c, 84, 4 - i);
            c.Restore();
        }
        c.Save();
        c.Translate(330, 214);
        Chip(c, 84, 2);
        c.Restore();
    }

    /// <summary>
    /// Looks through the folders in order and takes the first file that loads. Text widths depend
    /// on the face found, so they can differ between machines.
    /// </summary>
    private static SKTypeface FindTypeface(string file, SKFontStyle style)
    {
        string[] folders =
        {
            "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/TTF", "/usr/share/fonts/dejavu",
            "/usr/share/fonts/truetype", "/usr/local/share/fonts", "/Library/Fonts", @"C:\Windows\Fonts",
        };
        foreach (var folder in folders)
        {
            var path = Path.Combine(folder, file);
            // A file that exists but cannot be read as a font yields null, and the search goes on
            // with the next folder.
            if (File.Exists(path) && SKTypeface.FromFile(path) is { } face) return face;
        }
        // Both typefaces fall back to the same sans family in the wanted style, so without its
        // file the serif lettering turns sans. The default face comes last, so the result is not
        // null.
        return SKTypeface.FromFamilyName("DejaVu Sans", style) ?? SKTypeface.Default;
    }
}
