/*
 * Draws the character screen's figure, clothes, stage, panel and arrows as vector painters and
 * hands them to an art book. Register pairs a key and a frame size with a painter that takes just
 * a canvas; lambdas bind the colours and lengths that tell variants apart. Arm and Torso shape
 * both the body and the clothes, so a change to either moves the pieces that must line up. Within
 * a painter later shapes cover earlier ones, so the order of calls is part of the picture. Nothing
 * but constant sizes and colours is kept between paintings.
 */
using Character = Screens.Hub.HubSprites.Character;
using SkiaSharp;

namespace Desktop.Art;

/// <summary>
/// Painters of the character screen: a friendly cartoon figure in layers that all share one
/// 300 × 520 frame, so they stack without offsets. The body and the hair are painted in light
/// greys because the screen tints them with the chosen skin and hair colour; clothes keep their own colours.
/// </summary>
public static partial class CharacterArt
{
    /// <summary>
    /// The painters write their coordinates as plain numbers, with x = 150, half of W, as the
    /// figure's mirror axis. Changing W or H alone would resize the frame and leave the drawing
    /// where it is.
    /// </summary>
    private const float W = 300;
    private const float H = 520;
    /// <summary>
    /// Head takes this colour through WithAlpha, which replaces the alpha of 150 with 70 for the
    /// face outline and 120 for the nose.
    /// </summary>
    private static readonly SKColor Line = new(0x40, 0x34, 0x3C, 150);

    public static void Register(ArtBook book)
    {
        book.Add(Character.Body, W, H, Body);
        // The number in a layer key picks the style within its group; numbering starts at 0 in
        // each group and has no gaps.
        book.Add(Character.Layer(Character.Hair, 0), W, H, c => Hair(c, ShortCrop));
        book.Add(Character.Layer(Character.Hair, 1), W, H, c => Hair(c, LongWaves));
        book.Add(Character.Layer(Character.Hair, 2), W, H, c => Hair(c, CurlyPuff));
        book.Add(Character.Layer(Character.Hair, 3), W, H, c => Hair(c, TopBun));
        book.Add(Character.Layer(Character.Top, 0), W, H, c => Tee(c, new SKColor(0x1E, 0xB0, 0xA8)));
        book.Add(Character.Layer(Character.Top, 1), W, H, c => Hoodie(c, new SKColor(0x7A, 0x4A, 0xD8)));
        book.Add(Character.Layer(Character.Top, 2), W, H, DealerVest);
        book.Add(Character.Layer(Character.Top, 3), W, H, GoldBlazer);
        // Bottoms 0 and 1 end at y = 474, 2 units below the top of the shoes at 472, so no gap
        // opens at the ankle. Bottom 2 ends at 400 and leaves the lower leg bare.
        book.Add(Character.Layer(Character.Bottom, 0), W, H, c => Trousers(c, new SKColor(0x3A, 0x62, 0xB0), 474, seams: true));
        book.Add(Character.Layer(Character.Bottom, 1), W, H, c => Trousers(c, new SKColor(0x22, 0x22, 0x2C), 474, seams: false));
        book.Add(Character.Layer(Character.Bottom, 2), W, H, c => Trousers(c, new SKColor(0x8A, 0x7A, 0x4E), 400, seams: true));
        book.Add(Character.Layer(Character.Shoes, 0), W, H, c => Shoes(c, SKColors.White, new SKColor(0xE0, 0x2A, 0x9A), 0));
        book.Add(Character.Layer(Character.Shoes, 1), W, H, c => Shoes(c, new SKColor(0x5A, 0x30, 0x16), Paint.Gold, 0));
        book.Add(Character.Layer(Character.Shoes, 2), W, H, c => Shoes(c, new SKColor(0x7A, 0x4A, 0x22), new SKColor(0x3A, 0x22, 0x10), 36));
        RegisterOutfits(book);
        // These have frames of their own, and their painters' coordinates fit those sizes: the
        // stage is centred on x = 240 and the arrows on (28, 28).
        book.Add(Character.Stage, 480, 600, Stage);
        book.Add(Character.Panel, 580, 560, Panel);
        book.Add(Character.ArrowLeft, 56, 56, c => Arrow(c, -1));
        book.Add(Character.ArrowRight, 56, 56, c => Arrow(c, 1));
    }

    /// <summary>
    /// The gradient runs from y0 to y1 in canvas coordinates, not relative to the shape, so callers
    /// pass the y range of the piece they fill. Outside that range Clamp carries the end colours
    /// on. The caller owns the paint and disposes it.
    /// </summary>
    private static SKPaint Shaded(SKColor top, SKColor bottom, float y0 = 0, float y1 = H)
    {
        // With a shader set, only the alpha of the paint's own colour still counts; opaque white
        // lets the gradient show at full strength.
        var p = Paint.Fill(SKColors.White);
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), new[] { top, bottom }, null, SKShaderTileMode.Clamp);
        return p;
    }

    /// <summary>
    /// The round caps reach half the width past each end point, so a limb of width 34 ends 17 units
    /// beyond its path. The caller disposes the paint.
    /// </summary>
    private static SKPaint Limb(SKColor color, float width) =>
        new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>
    /// Centre line of an arm, mirrored about x = 150 by side, which must be -1 or 1. For side 1 it
    /// runs from (208, 188) to (234, endY). The end is held at y = 318, where the body's own arm
    /// stops, so a sleeve's line can't run past it.
    /// </summary>
    private static SKPath Arm(int side, float endY)
    {
        float s = side;
        var p = new SKPath();
        p.MoveTo(150 + s * 58, 188);
        p.QuadTo(150 + s * 80, 230, 150 + s * 84, Math.Min(endY, 318));
        return p;
    }

    /// <summary>
    /// Closed outline from a curved neckline down to the y of hem. The value of widen pushes both
    /// sides outward: at the hem, 0 gives x from 104 to 196 and 4 gives 100 to 200. Body uses 0, so
    /// a garment with 0 or more covers its sides.
    /// </summary>
    private static SKPath Torso(float hem, float widen = 0)
    {
        var p = new SKPath();
        p.MoveTo(92 - widen, 178);
        p.QuadTo(150, 160, 208 + widen, 178);
        p.QuadTo(214 + widen, 250, 196 + widen, hem);
        p.LineTo(104 - widen, hem);
        p.QuadTo(86 - widen, 250, 92 - widen, 178);
        p.Close();
        return p;
    }

    /// <summary>The figure in a plain grey vest and shorts: it is never shown without clothes over it.</summary>
    private static void Body(SKCanvas c)
    {
        var skin = new SKColor(0xFF, 0xFF, 0xFF);
        var shade = new SKColor(0xDE, 0xDA, 0xD8);
        foreach (int side in new[] { -1, 1 })
        {
            using var arm = Arm(side, 318);
            // Each limb is a wide stroke in the shade colour under a narrower one in the skin
            // colour, which leaves a rim of 3 units: (28 - 22) / 2 on the arms and (40 - 34) / 2
            // on the legs.
            using (var p = Limb(shade, 28)) c.DrawPath(arm, p);
            using (var p = Limb(skin, 22)) c.DrawPath(arm, p);
            using (var hand = Shaded(skin, shade, 316, 346)) c.DrawCircle(150 + side * 85, 330, 15, hand);
            using (var p = Limb(shade, 40)) c.DrawLine(150 + side * 25, 350, 150 + side * 27, 476, p);
            using (var p = Limb(skin, 34)) c.DrawLine(150 + side * 25, 350, 150 + side * 27, 476, p);
        }
        // The gradient is turned round here, dark at the top, to read as shadow under the chin.
        // The neck comes before the torso and the head so that they cover its two ends.
        using (var neck = Shaded(shade, skin, 136, 172)) c.DrawRect(new SKRect(134, 132, 166, 176), neck);
        using (var torso = Torso(350))
        using (var p = Shaded(skin, shade, 170, 350))
            c.DrawPath(torso, p);

        var grey = new SKColor(0x9E, 0x9C, 0xA8);
        using (var vest = new SKPath())
        {
            vest.MoveTo(112, 176);
            vest.QuadTo(150, 206, 188, 176);
            vest.QuadTo(204, 250, 194, 334);
            vest.LineTo(106, 334);
            vest.QuadTo(96, 250, 112, 176);
            vest.Close();
            using var p = Paint.Fill(grey);
            c.DrawPath(vest, p);
        }
        using (var shorts = Paint.Fill(Paint.Shade(grey, -0.2f)))
        {
            // The waist starts at 326, above the vest's lower edge at 334, so no skin shows
            // between them. The two legs below leave a gap of 4 units, from x = 148 to 152.
            c.DrawRoundRect(new SKRect(102, 326, 198, 352), 8, 8, shorts);
            c.DrawRoundRect(new SKRect(102, 340, 148, 376), 8, 8, shorts);
            c.DrawRoundRect(new SKRect(152, 340, 198, 376), 8, 8, shorts);
        }
        Head(c, skin, shade);
    }

    /// <summary>
    /// The ears come first because the face must cover their inner parts: the left ear spans x = 96
    /// to 116 and the face begins at 104.
    /// </summary>
    private static void Head(SKCanvas c, SKColor skin, SKColor shade)
    {
        using (var ears = Shaded(skin, shade, 80, 112))
        {
            c.DrawOval(new SKRect(96, 82, 116, 112), ears);
            c.DrawOval(new SKRect(184, 82, 204, 112), ears);
        }
        var face = new SKRect(104, 38, 196, 148);
        using (var p = Paint.Fill(SKColors.White))
        {
            // The light's centre (142, 80) lies up and to the left of the face's middle (150, 93),
            // so the shade gathers at the lower right.
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(142, 80), 70, new[] { skin, shade }, null, SKShaderTileMode.Clamp);
            c.DrawOval(face, p);
        }
        using (var edge = Paint.Stroke(Line.WithAlpha(70), 1.5f)) c.DrawOval(face, edge);

        var ink = new SKColor(0x2A, 0x20, 0x2A);
        using (var eyes = Paint.Fill(ink))
        {
            c.DrawOval(new SKRect(127, 92, 139, 106), eyes);
            c.DrawOval(new SKRect(161, 92, 173, 106), eyes);
        }
        using (var glint = Paint.Fill(SKColors.White))
        {
            // Each glint sits 2 units right of and 3 above the middle of its eye. They are shifted
            // alike and not mirrored, so both eyes look lit from the same side.
            c.DrawCircle(135, 96, 2.5f, glint);
            c.DrawCircle(169, 96, 2.5f, glint);
        }
        using (var brows = Limb(ink.WithAlpha(200), 3.5f))
        {
            c.DrawLine(125, 84, 139, 81, brows);
            c.DrawLine(161, 81, 175, 84, brows);
        }
        using (var blush = Paint.Fill(new SKColor(0xF0, 0x80, 0x90, 70)))
        {
            c.DrawOval(new SKRect(116, 108, 134, 120), blush);
            c.DrawOval(new SKRect(166, 108, 184, 120), blush);
        }
        using (var nose = Limb(Line.WithAlpha(120), 2.5f))
        using (var path = new SKPath())
        {
            path.MoveTo(150, 104);
            path.QuadTo(145, 114, 151, 116);
            c.DrawPath(path, nose);
        }
        using (var smile = Limb(ink, 3.5f))
        using (var path = new SKPath())
        {
            path.MoveTo(136, 124);
            path.QuadTo(150, 136, 164, 124);
            c.DrawPath(path, smile);
        }
    }

    /// <summary>Hair in light greys with darker strands, so any tint reads as that colour with its own shading.</summary>
    private static void Hair(SKCanvas c, Action<SKCanvas, SKPaint> shape)
    {
        // One paint serves the whole hairstyle and is disposed here, so a shape may only draw with
        // it. The range reaches 240 to suit the long locks; a cap ending at y = 104 uses just the
        // lighter part, (104 - 10) / 230 = 0.41 of it.
        using var fill = Shaded(SKColors.White, new SKColor(0xC8, 0xC4, 0xC4), 10, 240);
        shape(c, fill);
    }

    /// <summary>
    /// Hair over the skull, shared by ShortCrop, LongWaves and TopBun. The outline goes from the
    /// left temple over the crown to the right one and back along the fringe. The crown only leans
    /// towards its control points at y = 2: its top is (104 + 3 * 2 + 3 * 2 + 104) / 8 = 27.5,
    /// about 10 units above the face. A larger fringeY brings the fringe lower.
    /// </summary>
    private static SKPath Cap(float fringeY)
    {
        var p = new SKPath();
        p.MoveTo(100, 104);
        p.CubicTo(86, 2, 214, 2, 200, 104);
        p.QuadTo(194, 78, 184, 70);
        p.QuadTo(168, fringeY, 148, fringeY - 4);
        p.QuadTo(124, fringeY + 2, 114, 74);
        p.QuadTo(104, 84, 100, 104);
        p.Close();
        return p;
    }

    /// <summary>
    /// In each tuple (X1, Y1) is a control point that bends the line without lying on it. Call this
    /// after the hair is filled, or the opaque fill hides the strands.
    /// </summary>
    private static void Strands(SKCanvas c, params (float X0, float Y0, float X1, float Y1, float X2, float Y2)[] strands)
    {
        using var line = Limb(new SKColor(0x90, 0x8A, 0x8A, 160), 2);
        foreach (var s in strands)
        {
            using var path = new SKPath();
            path.MoveTo(s.X0, s.Y0);
            path.QuadTo(s.X1, s.Y1, s.X2, s.Y2);
            c.DrawPath(path, line);
        }
    }

    private static void ShortCrop(SKCanvas c, SKPaint fill)
    {
        using var cap = Cap(66);
        c.DrawPath(cap, fill);
        Strands(c, (130, 44, 140, 56, 138, 66), (160, 42, 168, 56, 166, 66), (112, 60, 116, 70, 112, 84), (188, 60, 186, 70, 190, 84));
    }

    private static void LongWaves(SKCanvas c, SKPaint fill)
    {
        // The locks come before the cap, which covers their upper ends at y = 60 and joins them to
        // the hair. Each runs down its outer edge to y = 236 and back up the inner one.
        foreach (int side in new[] { -1, 1 })
        {
            using var lock_ = new SKPath();
            float s = side;
            lock_.MoveTo(150 + s * 40, 60);
            lock_.CubicTo(150 + s * 64, 110, 150 + s * 42, 150, 150 + s * 62, 200);
            lock_.QuadTo(150 + s * 66, 226, 150 + s * 50, 236);
            lock_.QuadTo(150 + s * 52, 210, 150 + s * 36, 196);
            lock_.CubicTo(150 + s * 48, 160, 150 + s * 40, 120, 150 + s * 44, 100);
            lock_.Close();
            c.DrawPath(lock_, fill);
        }
        using var cap = Cap(72);
        c.DrawPath(cap, fill);
        Strands(c, (104, 110, 98, 150, 104, 190), (196, 110, 202, 150, 196, 190), (146, 40, 128, 54, 118, 76), (154, 40, 172, 54, 182, 76));
    }

    private static void CurlyPuff(SKCanvas c, SKPaint fill)
    {
        var puffs = new (float X, float Y, float R)[]
        {
            (150, 36, 30), (120, 44, 26), (180, 44, 26), (100, 66, 22), (200, 66, 22), (96, 92, 16), (204, 92, 16),
            (134, 28, 22), (166, 28, 22), (150, 56, 28),
        };
        // The circles merge into one mass without seams because they share a gradient fixed to the
        // canvas, so overlapping puffs have the same colour at the same height.
        foreach (var (x, y, r) in puffs) c.DrawCircle(x, y, r, fill);
        using var curl = Limb(new SKColor(0x90, 0x8A, 0x8A, 150), 2);
        // The curls need a loop of their own, since a later puff would cover the curl of an
        // earlier one. Angles run clockwise from the right, so a sweep of 200 from 200 degrees
        // goes from the left over the top to the lower right.
        foreach (var (x, y, r) in puffs) c.DrawArc(new SKRect(x - r * 0.55f, y - r * 0.55f, x + r * 0.55f, y + r * 0.55f), 200, 200, false, curl);
    }

    private static void TopBun(SKCanvas c, SKPaint fill)
    {
        // The bun spans y = 0 to 44, so it already touches the top of the frame and can't grow or
        // move up without leaving it. The cap then covers its lower part, and the band is laid
        // across the join.
        c.DrawCircle(150, 22, 22, fill);
        using var cap = Cap(62);
        c.DrawPath(cap, fill);
        using (var band = Paint.Fill(new SKColor(0xE0, 0x2A, 0x9A)))
            c.DrawRoundRect(new SKRect(136, 36, 164, 46), 5, 5, band);
        Strands(c, (140, 10, 150, 20, 158, 34), (110, 64, 128, 48, 150, 50), (190, 64, 172, 48, 150, 50));
    }

    /// <summary>
    /// Call this before TorsoPiece, which has to cover the inner part of the rounded shoulder ends.
    /// </summary>
    private static void Sleeves(SKCanvas c, SKColor color, float endY, float width)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var arm = Arm(side, endY);
            using var measure = new SKPathMeasure(arm);
            using var part = new SKPath();
            // The value of endY counts twice: Arm ends its curve there, and this fraction keeps
            // only part of that curve. For a tee (246 - 188) / 130 = 0.45, and for long sleeves
            // (304 - 188) / 130 = 0.89. The centre line therefore stops above endY, and the round
            // cap adds half the width. The clamp keeps the fraction within the curve for an endY
            // above 188 or below 318.
            float length = measure.Length * Math.Clamp((endY - 188) / (318 - 188), 0, 1);
            measure.GetSegment(0, length, part, true);
            // The darker stroke is 4 units wider than the cloth, so 2 units of it stay visible as
            // an outline on either side.
            using (var edge = Limb(Paint.Shade(color, -0.35f), width + 4)) c.DrawPath(part, edge);
            using (var p = Limb(color, width)) c.DrawPath(part, p);
        }
    }

    /// <summary>
    /// The gradient ends at hem, so a garment of any length reaches its darkest tone at its own
    /// lower edge. Collars, shirts and buttons must be drawn afterwards, as this fill would hide
    /// them.
    /// </summary>
    private static void TorsoPiece(SKCanvas c, SKColor color, float hem, float widen = 0)
    {
        using var torso = Torso(hem, widen);
        using (var p = Shaded(Paint.Shade(color, 0.15f), Paint.Shade(color, -0.25f), 170, hem)) c.DrawPath(torso, p);
        using (var edge = Paint.Stroke(Paint.Shade(color, -0.5f), 2)) c.DrawPath(torso, edge);
    }

    /// <summary>
    /// Paints both top 0 and the CasualTee outfit, which differ only in colour, so a change here
    /// shows in both.
    /// </summary>
    private static void Tee(SKCanvas c, SKColor color)
    {
        Sleeves(c, color, 246, 34);
        TorsoPiece(c, color, 344);
        using (var collar = Limb(Paint.Shade(color, -0.3f), 5))
        using (var path = new SKPath())
        {
            path.MoveTo(130, 172);
            path.QuadTo(150, 190, 170, 172);
            c.DrawPath(path, collar);
        }
        using var star = Paint.Fill(Paint.GoldLight);
        Paint.Star(c, 150, 248, 26, 11, 5, star);
    }

    private static void Hoodie(SKCanvas c, SKColor color)
    {
        Sleeves(c, color, 304, 34);
        TorsoPiece(c, color, 348, 4);
        using (var hood = Limb(Paint.Shade(color, -0.2f), 14))
        using (var path = new SKPath())
        {
            path.MoveTo(118, 170);
            path.QuadTo(150, 200, 182, 170);
            c.DrawPath(path, hood);
        }
        using (var strings = Limb(SKColors.White.WithAlpha(230), 3))
        {
            c.DrawLine(140, 188, 138, 226, strings);
            c.DrawLine(160, 188, 162, 226, strings);
        }
        using (var pocket = Paint.Fill(Paint.Shade(color, -0.18f)))
        using (var path = Paint.Polygon(new SKPoint(118, 300), new SKPoint(130, 272), new SKPoint(170, 272), new SKPoint(182, 300)))
        {
            c.DrawPath(path, pocket);
        }
        using var cuff = Limb(Paint.Shade(color, -0.3f), 34);
        // The cuffs are lines just 6 units long but 34 wide: with their round caps they cover y =
        // 277 to 317 and hide the sleeve's end, while most of the hand, centred at y = 330, stays
        // clear.
        foreach (int side in new[] { -1, 1 }) c.DrawLine(150 + side * 83, 294, 150 + side * 83, 300, cuff);
    }

    /// <summary>
    /// The off-white shirt that GoldBlazer wears; Jacket passes its own colour to the other
    /// overload.
    /// </summary>
    private static void ShirtFront(SKCanvas c) => ShirtFront(c, new SKColor(0xF6, 0xF4, 0xF0));

    /// <summary>
    /// The shirt is only a wedge that narrows to a point at (150, 290), drawn on top of the
    /// jacket's cloth. Lapels must follow it, since their inner edges start at the same corners,
    /// 150 ± 28, and frame it.
    /// </summary>
    private static void ShirtFront(SKCanvas c, SKColor color)
    {
        using var shirt = new SKPath();
        shirt.MoveTo(122, 172);
        shirt.QuadTo(150, 182, 178, 172);
        shirt.LineTo(150, 290);
        shirt.Close();
        using var p = Paint.Fill(color);
        c.DrawPath(shirt, p);
    }

    /// <summary>The two lapels of a jacket, from the collar down to the first button.</summary>
    private static void Lapels(SKCanvas c, SKColor color)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var l = new SKPath();
            float s = side;
            l.MoveTo(150 + s * 28, 172);
            // The inner edge stops 4 units from the middle at the height of the shirt's point, so
            // the lapels don't touch. The next two points climb back along the outer edge and make
            // its notch.
            l.LineTo(150 + s * 4, 290);
            l.LineTo(150 + s * 18, 228);
            l.LineTo(150 + s * 40, 210);
            l.Close();
            using var p = Paint.Fill(color);
            c.DrawPath(l, p);
        }
    }

    /// <summary>
    /// The two halves are triangles whose tips meet at (150, y), and the knot drawn last hides that
    /// joint.
    /// </summary>
    private static void BowTie(SKCanvas c, float y, SKColor color)
    {
        using var tie = Paint.Polygon(new SKPoint(150, y), new SKPoint(134, y - 9), new SKPoint(134, y + 9));
        // MoveTo opens a second contour in the same path, so the right half isn't tied to the left
        // one by a stray edge.
        tie.MoveTo(150, y);
        tie.LineTo(166, y - 9);
        tie.LineTo(166, y + 9);
        tie.Close();
        using var p = Paint.Fill(color);
        c.DrawPath(tie, p);
        c.DrawCircle(150, y, 5, p);
    }

    /// <summary>
    /// Button i is centred at from + i * step: 304, 20 and 2 give y = 304 and 324. A count of 0
    /// draws nothing.
    /// </summary>
    private static void Buttons(SKCanvas c, float x, float from, float step, int count)
    {
        using var b = Paint.Fill(Paint.Gold);
        for (int i = 0; i < count; i++) c.DrawCircle(x, from + i * step, 3.5f, b);
    }

    /// <summary>The dealer's dress: white shirt sleeves, a burgundy waistcoat, a bow tie and brass buttons.</summary>
    private static void DealerVest(SKCanvas c)
    {
        // The shirt is painted first as a complete top; the waistcoat then leaves it visible at
        // the sleeves and in the neck opening.
        Sleeves(c, new SKColor(0xF6, 0xF4, 0xF0), 304, 32);
        TorsoPiece(c, new SKColor(0xF6, 0xF4, 0xF0), 344);
        var wine = new SKColor(0x8A, 0x1A, 0x34);
        foreach (int side in new[] { -1, 1 })
        {
            using var half = new SKPath();
            float s = side;
            half.MoveTo(150 + s * 34, 176);
            half.QuadTo(150 + s * 62, 250, 150 + s * 46, 346);
            // The halves meet along x = 150 from y = 346 up to 270, and Close draws the slanted
            // edge back to the neck that forms the V. The hem at 346 lies 2 units below the
            // shirt's, so the shirt doesn't peep out.
            half.LineTo(150, 346);
            half.LineTo(150, 270);
            half.Close();
            using (var p = Shaded(Paint.Shade(wine, 0.15f), Paint.Shade(wine, -0.3f), 176, 346)) c.DrawPath(half, p);
            using (var edge = Paint.Stroke(Paint.Gold.WithAlpha(200), 2)) c.DrawPath(half, edge);
        }
        // The buttons wait until both halves are drawn because they sit on the seam, at y = 290,
        // 308 and 326, all below the V's point.
        Buttons(c, 150, 290, 18, 3);
        BowTie(c, 182, new SKColor(0x16, 0x16, 0x1E));
    }

    /// <summary>
    /// Takes the same steps as Jacket, with the same measures, and adds a pocket and a kerchief;
    /// keep the two in step when the cut of a jacket changes.
    /// </summary>
    private static void GoldBlazer(SKCanvas c)
    {
        var gold = new SKColor(0xD0, 0x9A, 0x30);
        Sleeves(c, gold, 304, 34);
        TorsoPiece(c, gold, 356, 4);
        ShirtFront(c);
        Lapels(c, new SKColor(0x22, 0x1A, 0x12));
        Buttons(c, 150, 304, 20, 2);
        using var pocket = Paint.Fill(Paint.Shade(gold, -0.3f));
        c.DrawRoundRect(new SKRect(172, 306, 196, 312), 2, 2, pocket);
        using var kerchief = Paint.Fill(new SKColor(0xE0, 0x2A, 0x9A));
        // The kerchief comes after the lapels because its tip at (118, 214) overlaps the outer
        // edge of the left one.
        using var k = Paint.Polygon(new SKPoint(110, 226), new SKPoint(118, 214), new SKPoint(126, 226));
        c.DrawPath(k, kerchief);
        BowTie(c, 182, new SKColor(0xC8, 0x1E, 0x3A));
    }

    /// <summary>Trousers or shorts: a waistband and two legs down to <paramref name="hem"/>.</summary>
    private static void Trousers(SKCanvas c, SKColor color, float hem, bool seams)
    {
        // One outline goes round the waist, down the right leg, up to the crotch at y = 380 and
        // round the left leg. The hem must lie below 380, or the inner points fold over and the
        // legs don't part; at 400 they are separate for just 20 units.
        using var legs = Paint.Polygon(
            new SKPoint(100, 326), new SKPoint(200, 326), new SKPoint(202, 360), new SKPoint(197, hem),
            new SKPoint(155, hem), new SKPoint(151, 380), new SKPoint(149, 380), new SKPoint(145, hem),
            new SKPoint(103, hem), new SKPoint(98, 360));
        using (var p = Shaded(Paint.Shade(color, 0.15f), Paint.Shade(color, -0.25f), 326, hem)) c.DrawPath(legs, p);
        using (var edge = Paint.Stroke(Paint.Shade(color, -0.5f), 2)) c.DrawPath(legs, edge);
        using (var belt = Paint.Fill(Paint.Shade(color, -0.4f))) c.DrawRect(new SKRect(100, 326, 200, 338), belt);
        using (var buckle = Paint.Stroke(Paint.Gold, 3)) c.DrawRect(new SKRect(142, 327, 158, 337), buckle);
        if (seams)
        {
            using var seam = Paint.Stroke(Paint.GoldLight.WithAlpha(140), 1.5f);
            // Stitches are 4 units long with gaps of 3. The seams stop 6 units above the hem, at
            // 468 for a hem of 474, where the cross stitching meets them.
            seam.PathEffect = SKPathEffect.CreateDash(new[] { 4f, 3f }, 0);
            c.DrawLine(124, 344, 124, hem - 6, seam);
            c.DrawLine(176, 344, 176, hem - 6, seam);
            c.DrawLine(103, hem - 6, 145, hem - 6, seam);
            c.DrawLine(155, hem - 6, 197, hem - 6, seam);
        }
        else
        {
            using var crease = Paint.Stroke(SKColors.White.WithAlpha(50), 1.5f);
            c.DrawLine(124, 344, 124, hem - 2, crease);
            c.DrawLine(176, 344, 176, hem - 2, crease);
        }
    }

    /// <summary>A pair of shoes; a <paramref name="shaft"/> above zero makes them boots.</summary>
    private static void Shoes(SKCanvas c, SKColor color, SKColor trim, float shaft)
    {
        foreach (int side in new[] { -1, 1 })
        {
            // The offset of 27 matches the lower end of the body's legs, which puts each shoe
            // under its leg.
            float x = 150 + side * 27;
            if (shaft > 0)
            {
                using var boot = Shaded(Paint.Shade(color, 0.1f), Paint.Shade(color, -0.3f), 470 - shaft, 490);
                // A shaft of 36 puts the boot's top at 470 - 36 = 434. The shaft runs down to 490
                // and is drawn before the toe, which covers its lower end.
                c.DrawRoundRect(new SKRect(x - 21, 470 - shaft, x + 21, 490), 8, 8, boot);
                using var cuff = Paint.Fill(trim);
                c.DrawRoundRect(new SKRect(x - 22, 470 - shaft, x + 22, 478 - shaft), 4, 4, cuff);
            }
            // The toe is pushed 6 units outward, so the feet point apart: the left one spans x =
            // 93 to 141 and the right one 159 to 207.
            var toe = new SKRect(x - 24 + side * 6, 472, x + 24 + side * 6, 502);
            using (var p = Shaded(Paint.Shade(color, 0.15f), Paint.Shade(color, -0.3f), 472, 502)) c.DrawRoundRect(toe, 14, 14, p);
            using (var sole = Paint.Fill(Paint.Shade(color, -0.55f))) c.DrawRoundRect(new SKRect(toe.Left, 496, toe.Right, 504), 4, 4, sole);
            using (var stripe = Limb(trim, 4)) c.DrawLine(toe.Left + 10, 486, toe.Right - 10, 486, stripe);
            using (var edge = Paint.Stroke(Paint.Shade(color, -0.6f).WithAlpha(160), 1.5f)) c.DrawRoundRect(toe, 14, 14, edge);
        }
    }

    /// <summary>The spotlight the figure stands in, on a round velvet pedestal with a gold rim.</summary>
    private static void Stage(SKCanvas c)
    {
        using (var beam = Paint.Fill(SKColors.White))
        {
            // The beam fades in from clear at the top to an alpha of 46 out of 255, so it stays a
            // faint veil even where it is strongest.
            beam.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 520),
                new[] { SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(46) }, null, SKShaderTileMode.Clamp);
            using var path = Paint.Polygon(new SKPoint(200, 0), new SKPoint(280, 0), new SKPoint(420, 510), new SKPoint(60, 510));
            c.DrawPath(path, beam);
        }
        Paint.Glow(c, 240, 500, 220, Paint.Magenta.WithAlpha(70));
        // The oval top and the box below share the x range 70 to 410, which makes them read as one
        // round pedestal. The box must be drawn first so that the oval covers its upper edge.
        var top = new SKRect(70, 472, 410, 540);
        using (var side = Shaded(new SKColor(0x3A, 0x1C, 0x6E), new SKColor(0x14, 0x0A, 0x2A), 500, 570))
            c.DrawRoundRect(new SKRect(70, 500, 410, 570), 30, 30, side);
        using (var p = Paint.Fill(SKColors.White))
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(240, 500), 190,
                new[] { new SKColor(0x6A, 0x3C, 0xB8), new SKColor(0x2A, 0x16, 0x58) }, null, SKShaderTileMode.Clamp);
            c.DrawOval(top, p);
        }
        using (var rim = Paint.Stroke(Paint.Gold, 3)) c.DrawOval(top, rim);
        Paint.OvalShadow(c, new SKRect(170, 494, 310, 516), 90, 6);
    }

    private static void Panel(SKCanvas c)
    {
        var r = new SKRect(5, 5, 575, 555);
        Paint.Panel(c, r, 28, new SKColor(0x2A, 0x1C, 0x5E, 235), new SKColor(0x0E, 0x0A, 0x26, 235), Paint.Gold.WithAlpha(220), 3);
        using var divider = Paint.Stroke(Paint.Gold.WithAlpha(60), 1.5f);
        // Five lines part the panel into six rows, spaced 80, 84, 84 and 80 apart. The heights are
        // fixed in the picture, so whatever is laid out on the rows has to move with them.
        foreach (float y in new[] { 102f, 182f, 266f, 350f, 430f })
            c.DrawLine(36, y, 544, y, divider);
    }

    /// <summary>
    /// The direction must be -1 or 1 and mirrors only the chevron. The bright spot stays at the
    /// upper left, so both buttons look lit from the same side.
    /// </summary>
    private static void Arrow(SKCanvas c, int direction)
    {
        using (var p = Paint.Fill(SKColors.White))
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(24, 20), 34, new[] { Paint.GoldLight, Paint.Gold, Paint.GoldDark }, new[] { 0f, 0.5f, 1f },
                SKShaderTileMode.Clamp);
            c.DrawCircle(28, 28, 25, p);
        }
        using (var rim = Paint.Stroke(new SKColor(0x6A, 0x40, 0x08), 2)) c.DrawCircle(28, 28, 25, rim);
        using var chevron = Limb(new SKColor(0x3A, 0x20, 0x06), 5);
        using var path = new SKPath();
        // For direction 1 the ends lie at x = 23 and the tip at 35; for -1 they lie at 33 and 21.
        path.MoveTo(28 - direction * 5, 16);
        path.LineTo(28 + direction * 7, 28);
        path.LineTo(28 - direction * 5, 40);
        c.DrawPath(path, chevron);
    }
}
