/*
 * Paints the coin shop: windows, cards, packs, badges and the buttons that lead to it. Register
 * gives the ArtBook a key, a size and a painter for each sprite, and each painter draws from back
 * to front in that sprite's pixels. Window, Pouch, Badge and CoinStack take parameters and serve
 * several sprites, while Shadow grounds the packs. Where a painter clips or rotates the canvas, it
 * does so between Save and Restore, so later drawing isn't affected. Random details use fixed
 * seeds.
 */
using Screens.Slots;
using SkiaSharp;

namespace Desktop.Art;

/// <summary>Painters of the coin shop: its two windows, the pack cards, the packs themselves, their badges and the lobby's shop and deal buttons.</summary>
public static class SlotShopArt
{
    private static readonly SKColor Green = new(0x2E, 0xB8, 0x4A);
    private static readonly SKColor Red = new(0xE0, 0x28, 0x3A);
    /// <summary>
    /// Leather and Steel are middle tones; Paint.Shade derives the light and dark sides of the sack
    /// and the safe from them.
    /// </summary>
    private static readonly SKColor Leather = new(0x8A, 0x4A, 0x20);
    private static readonly SKColor Steel = new(0x6A, 0x74, 0x8C);

    public static void Register(ArtBook book)
    {
        // The width and height given to Window must match the sprite's. The last number is the
        // seed passed to Paint.Bokeh for the window's lights.
        book.Add(SlotSprites.Shop.Window, 1120, 640, c => Window(c, 1120, 640, new SKColor(0x3A, 0x16, 0x6A), new SKColor(0x12, 0x08, 0x2C), 11));
        book.Add(SlotSprites.Shop.DealWindow, 840, 540, c => Window(c, 840, 540, new SKColor(0x6A, 0x12, 0x5A), new SKColor(0x1E, 0x06, 0x2A), 29));
        book.Add(SlotSprites.Shop.Card, 310, 238, Card);
        book.Add(SlotSprites.Shop.BuyButton, 190, 54, c => Paint.GlossyButton(c, new SKRect(2, 2, 188, 52), 24, Green));
        book.Add(SlotSprites.Shop.DealBurst, 360, 360, Burst);
        book.Add(SlotSprites.Shop.DealTag, 126, 126, Tag);
        book.Add(SlotSprites.Shop.TimerPlate, 460, 64, c =>
            Paint.Panel(c, new SKRect(2, 2, 458, 62), 30, new SKColor(0x16, 0x08, 0x2A), new SKColor(0x08, 0x03, 0x14), Paint.Gold, 2.5f));
        book.Add(SlotSprites.Shop.Strike, 96, 14, c =>
        {
            using var p = Paint.Stroke(Red.WithAlpha(230), 3.2f);
            // Round caps add half the stroke, 1.6 pixels, beyond each end; the line's inset of 4
            // leaves room for them.
            p.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(4, 10, 92, 4, p);
        });
        book.Add(SlotSprites.Shop.LobbyButton, 240, 88, LobbyButton);
        book.Add(SlotSprites.Shop.DealButton, 260, 96, DealButton);
        // Pouch and bag are one drawing: 0.78 scale with three coins against full size with seven.
        // The six packs share one sprite size, so they can stand in the same place on a card.
        book.Add(SlotSprites.Shop.Pack("pouch"), 220, 172, c => Pouch(c, 0.78f, 3));
        book.Add(SlotSprites.Shop.Pack("stack"), 220, 172, Stacks);
        book.Add(SlotSprites.Shop.Pack("bag"), 220, 172, c => Pouch(c, 1f, 7));
        book.Add(SlotSprites.Shop.Pack("chest"), 220, 172, Chest);
        book.Add(SlotSprites.Shop.Pack("vault"), 220, 172, Vault);
        book.Add(SlotSprites.Shop.Pack("mountain"), 220, 172, Mountain);
        book.Add(SlotSprites.Shop.Badge("popular"), 104, 52, c => Badge(c, "POPULAR", Paint.Magenta));
        book.Add(SlotSprites.Shop.Badge("best"), 104, 52, c => Badge(c, "BEST VALUE", new SKColor(0x1E, 0x9E, 0xD8)));
    }

    /// <summary>A deep panel in a gold frame with soft lights on it.</summary>
    private static void Window(SKCanvas c, float w, float h, SKColor top, SKColor bottom, int seed)
    {
        Paint.DropShadow(c, new SKRect(10, 16, w - 10, h - 2), 40, 150, 14);
        var outer = new SKRect(4, 4, w - 4, h - 8);
        // Both rectangles differ by 14 pixels on each side, which is the frame's even width.
        var inner = new SKRect(18, 18, w - 18, h - 22);
        using (var fill = Paint.Fill(SKColors.White))
        {
            fill.Shader = Paint.Vertical(inner, top, bottom);
            c.DrawRoundRect(inner, 30, 30, fill);
        }
        // Keeps the lights within the rounded panel. Restore has to come before the gold frame,
        // which lies outside this clip and would otherwise be cut away. The path can be disposed
        // at once, because the canvas keeps its own copy of the clip.
        c.Save();
        using (var clip = new SKPath())
        {
            clip.AddRoundRect(inner, 30, 30);
            c.ClipPath(clip, antialias: true);
        }
        Paint.Bokeh(c, w, h, 26, seed, new[] { Paint.Gold, Paint.Magenta, new SKColor(0x5F, 0xD3, 0xE8) });
        // Centred on the sprite's top edge, so only its lower half falls into the window.
        Paint.Glow(c, w / 2, 0, w * 0.45f, Paint.GoldLight.WithAlpha(60));
        c.Restore();
        Paint.GoldFrame(c, outer, 38, inner, 30);
        using var rim = Paint.Stroke(SKColors.White.WithAlpha(60), 1.5f);
        // Three pixels inside the frame's edge with a radius of 38 - 3 = 35, which keeps the
        // corners concentric.
        c.DrawRoundRect(new SKRect(outer.Left + 3, outer.Top + 3, outer.Right - 3, outer.Bottom - 3), 35, 35, rim);
    }

    /// <summary>A pack's card: a dark plate with a gold rim and a lit top where the picture stands.</summary>
    private static void Card(SKCanvas c)
    {
        var r = new SKRect(4, 4, 306, 232);
        Paint.DropShadow(c, new SKRect(8, 10, 302, 236), 22, 120, 6);
        Paint.Panel(c, r, 22, new SKColor(0x2A, 0x14, 0x52), new SKColor(0x0E, 0x06, 0x22), Paint.Gold.WithAlpha(220), 2.5f);
        // The glow's radius of 120 around y 68 would reach above the card; the clip cuts it to the
        // card's rounded shape.
        c.Save();
        using (var clip = new SKPath())
        {
            clip.AddRoundRect(r, 22, 22);
            c.ClipPath(clip, antialias: true);
        }
        Paint.Glow(c, 155, 68, 120, new SKColor(0xFF, 0xD2, 0x6A, 90));
        c.Restore();
    }

    private static void Burst(SKCanvas c)
    {
        const float cx = 180, cy = 180;
        using var ray = Paint.Fill(SKColors.White);
        // Fades to nothing at 178, inside the sprite's half-width of 180, which hides the ends of
        // the 200-long rays.
        ray.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 178,
            new[] { new SKColor(0xFF, 0xF0, 0xB0, 220), new SKColor(0xF6, 0xC4, 0x4A, 110), new SKColor(0xE0, 0x2A, 0x9A, 0) },
            new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        for (int i = 0; i < 18; i++)
        {
            // Eighteen rays, 20 degrees apart and 10 wide, so light and gap alternate evenly.
            float a0 = i * MathF.Tau / 18, a1 = a0 + MathF.Tau / 36;
            using var path = Paint.Polygon(new SKPoint(cx, cy), new SKPoint(cx + MathF.Cos(a0) * 200, cy + MathF.Sin(a0) * 200),
                new SKPoint(cx + MathF.Cos(a1) * 200, cy + MathF.Sin(a1) * 200));
            c.DrawPath(path, ray);
        }
        // Laid over the rays, it softens the point where they meet.
        Paint.Glow(c, cx, cy, 120, new SKColor(0xFF, 0xE8, 0x9A, 170));
    }

    /// <summary>A red starburst seal with "FREE" on it: the offer's coins cost nothing.</summary>
    private static void Tag(SKCanvas c)
    {
        // A separate star, set a pixel right and 3 pixels down from the red one, casts the shadow.
        // Its last three arguments must stay the same as that star's for the outlines to match.
        using var shadow = Paint.StarPath(64, 66, 60, 50, 16);
        Paint.DropShadow(c, shadow, 120, 4, 0, 3);
        using var fill = Paint.Fill(SKColors.White);
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(52, 48), 70, new[] { Paint.Shade(Red, 0.3f), Paint.Shade(Red, -0.3f) }, null, SKShaderTileMode.Clamp);
        using var star = Paint.StarPath(63, 63, 60, 50, 16);
        c.DrawPath(star, fill);
        using var ring = Paint.Stroke(Paint.GoldLight, 3);
        c.DrawCircle(63, 63, 44, ring);
        c.Save();
        // Turns the canvas about the seal's centre. A negative angle is counter-clockwise, so the
        // word climbs to the right; star and ring are already drawn and stay level.
        c.RotateDegrees(-14, 63, 63);
        Paint.Word(c, "FREE", 63, 74, 32, SKColors.White, Paint.GoldLight, new SKColor(0x6A, 0x08, 0x14), 4);
        c.Restore();
    }

    private static void LobbyButton(SKCanvas c)
    {
        Paint.GlossyButton(c, new SKRect(2, 2, 238, 86), 34, new SKColor(0xE8, 0x9A, 0x1E));
        CoinStack(c, 50, 62, 17, 4);
        // This smaller stack stands 4 pixels lower, overlaps the first and comes second, so it
        // looks nearer.
        CoinStack(c, 74, 66, 15, 3);
        Paint.Word(c, "COINS", 152, 54, 34, SKColors.White, Paint.GoldLight, new SKColor(0x6A, 0x30, 0x04), 5);
    }

    private static void DealButton(SKCanvas c)
    {
        Paint.GlossyButton(c, new SKRect(2, 10, 258, 94), 34, Paint.Magenta);
        Paint.Word(c, "DEAL", 150, 48, 30, SKColors.White, Paint.GoldLight, new SKColor(0x5A, 0x06, 0x3A), 4);
        // The seal lies on the button and the percent sign on the seal, so they must be drawn in
        // this order.
        using var star = Paint.StarPath(40, 46, 34, 27, 14);
        using var fill = Paint.Fill(SKColors.White);
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(34, 40), 38, new[] { Paint.Shade(Red, 0.3f), Paint.Shade(Red, -0.25f) }, null, SKShaderTileMode.Clamp);
        c.DrawPath(star, fill);
        Paint.Word(c, "%", 40, 56, 28, SKColors.White, Paint.GoldLight, new SKColor(0x6A, 0x08, 0x14), 3);
    }

    /// <summary>A ribbon tag with a word on it, its tail notched.</summary>
    private static void Badge(SKCanvas c, string word, SKColor color)
    {
        // The third point, at x 92 and half height, cuts the notch 8 pixels into the right end.
        using var path = Paint.Polygon(new SKPoint(4, 8), new SKPoint(100, 8), new SKPoint(92, 26), new SKPoint(100, 44), new SKPoint(4, 44));
        Paint.DropShadow(c, path, 110, 3, 0, 2);
        using var fill = Paint.Fill(SKColors.White);
        fill.Shader = Paint.Vertical(new SKRect(0, 8, 0, 44), Paint.Shade(color, 0.25f), Paint.Shade(color, -0.3f));
        c.DrawPath(path, fill);
        using var rim = Paint.Stroke(Paint.GoldLight, 2);
        c.DrawPath(path, rim);
        // Longer words get the smaller size to fit the ribbon: "BEST VALUE" has 10 characters and
        // takes 13, "POPULAR" has 7 and takes 15.
        Paint.Word(c, word, 50, 32, word.Length > 8 ? 13 : 15, SKColors.White, SKColors.White, Paint.Shade(color, -0.6f), 2.5f);
    }

    /// <summary>Coins seen from the side, one on another, the top one face up.</summary>
    private static void CoinStack(SKCanvas c, float cx, float bottom, float r, int count)
    {
        // The step from coin to coin. A coin is 1.6 steps thick, so each one overlaps the coin
        // below by 0.6 of a step. For radius 30 the step is 10.2 and the thickness 16.32.
        float h = r * 0.34f;
        // Goes upwards from the bottom, so each coin covers the upper edge of the one beneath it.
        for (int i = 0; i < count; i++)
        {
            float y = bottom - i * h;
            var edge = new SKRect(cx - r, y - h * 1.6f, cx + r, y);
            using var side = Paint.Fill(SKColors.White);
            side.Shader = SKShader.CreateLinearGradient(new SKPoint(cx - r, 0), new SKPoint(cx + r, 0),
                new[] { Paint.GoldDark, Paint.Gold, Paint.GoldLight, Paint.GoldDark }, new[] { 0f, 0.35f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRoundRect(edge, r * 0.3f, r * 0.3f, side);
            using var notch = Paint.Stroke(Paint.Shade(Paint.GoldDark, -0.3f).WithAlpha(140), 1);
            c.DrawLine(cx - r + 2, y - h * 0.7f, cx + r - 2, y - h * 0.7f, notch);
        }
        // The upper edge of the last coin, where its face is centred. Four coins of radius 30 on y
        // 150 give 150 - 30.6 - 16.32 = 103.08. Count must be at least 1, because the face is
        // drawn even when the loop draws no side.
        float top = bottom - (count - 1) * h - h * 1.6f;
        using var face = Paint.Fill(SKColors.White);
        face.Shader = Paint.Vertical(new SKRect(0, top - r * 0.3f, 0, top + r * 0.3f), Paint.GoldLight, Paint.Gold);
        c.DrawOval(new SKRect(cx - r, top - r * 0.32f, cx + r, top + r * 0.32f), face);
        using var ring = Paint.Stroke(Paint.GoldDark, 1.2f);
        c.DrawOval(new SKRect(cx - r * 0.72f, top - r * 0.22f, cx + r * 0.72f, top + r * 0.22f), ring);
    }

    /// <summary>
    /// A flat oval 18 pixels high, centred on the ground line. Call it before drawing the object,
    /// which must cover its middle.
    /// </summary>
    private static void Shadow(SKCanvas c, float cx, float y, float rx) =>
        Paint.OvalShadow(c, new SKRect(cx - rx, y - 9, cx + rx, y + 9), 110, 6);

    /// <summary>A leather sack tied with a gold cord, coins spilling before it.</summary>
    private static void Pouch(SKCanvas c, float scale, int spilled)
    {
        float cx = 110, bottom = 156;
        // Widths and heights scale but the ground line at 156 doesn't, so a smaller sack still
        // stands on the ground. The top lies at 38 for full size and at about 64 for 0.78.
        float w = 130 * scale, h = 118 * scale;
        Shadow(c, cx, bottom, w * 0.62f);
        using var body = new SKPath();
        body.MoveTo(cx - w * 0.18f, bottom - h * 0.78f);
        // The two curves mirror each other about cx. Both have a control point level with the
        // bottom, so they meet there in a smooth, flat base.
        body.CubicTo(cx - w * 0.62f, bottom - h * 0.6f, cx - w * 0.6f, bottom, cx, bottom);
        body.CubicTo(cx + w * 0.6f, bottom, cx + w * 0.62f, bottom - h * 0.6f, cx + w * 0.18f, bottom - h * 0.78f);
        body.Close();
        using var fill = Paint.Fill(SKColors.White);
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - w * 0.2f, bottom - h * 0.5f), w * 0.8f,
            new[] { Paint.Shade(Leather, 0.35f), Leather, Paint.Shade(Leather, -0.5f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        c.DrawPath(body, fill);
        // Shares its lower corners with the top of the sack, so there is no gap, then widens from
        // 0.18 to 0.3 of the width on each side.
        using var neck = Paint.Polygon(new SKPoint(cx - w * 0.18f, bottom - h * 0.78f), new SKPoint(cx - w * 0.3f, bottom - h),
            new SKPoint(cx + w * 0.3f, bottom - h), new SKPoint(cx + w * 0.18f, bottom - h * 0.78f));
        using var neckFill = Paint.Fill(Paint.Shade(Leather, 0.1f));
        c.DrawPath(neck, neckFill);
        using var cord = Paint.Stroke(Paint.Gold, 5 * scale);
        cord.StrokeCap = SKStrokeCap.Round;
        // Drawn after both shapes and just above their common edge, it hides the seam.
        c.DrawLine(cx - w * 0.22f, bottom - h * 0.8f, cx + w * 0.22f, bottom - h * 0.8f, cord);
        Paint.Coin(c, cx, bottom - h * 0.42f, 20 * scale);
        for (int i = 0; i < spilled; i++)
        {
            // Spreads the coins around the centre, then moves even ones 24 * scale to the left and
            // odd ones as far to the right. Three coins at 0.78 land at about x 73, 129 and 110.
            // Dividing by 2f keeps the half step that an even count needs.
            float x = cx + (i - (spilled - 1) / 2f) * 24 * scale + (i % 2 == 0 ? -60 : 60) * scale * 0.4f;
            // Height cycles through three levels, 152, 147 and 142, and odd coins are 2 pixels
            // larger in radius, so the row looks tossed down.
            Paint.Coin(c, x, bottom - 4 - (i % 3) * 5, 11 * scale + (i % 2) * 2);
        }
    }

    private static void Stacks(SKCanvas c)
    {
        Shadow(c, 110, 152, 84);
        CoinStack(c, 62, 150, 30, 4);
        CoinStack(c, 158, 150, 30, 5);
        // The tallest stack comes last and stands 8 pixels lower, so it overlaps both neighbours
        // as the nearest one.
        CoinStack(c, 110, 158, 34, 7);
    }

    /// <summary>An open wooden chest brimming with gold.</summary>
    private static void Chest(SKCanvas c)
    {
        Shadow(c, 110, 158, 90);
        var box = new SKRect(30, 82, 190, 156);
        using var wood = Paint.Fill(SKColors.White);
        // Lid and box share this paint, and the gradient is measured on the box; moving the box
        // changes the lid's colouring too.
        wood.Shader = Paint.Vertical(box, new SKColor(0x9A, 0x52, 0x20), new SKColor(0x4A, 0x22, 0x0A));
        // lid, tipped back
        var lid = new SKRect(36, 22, 184, 70);
        c.DrawRoundRect(lid, 20, 20, wood);
        Paint.Glow(c, 110, 78, 96, Paint.GoldLight.WithAlpha(200));
        // Coins are drawn between lid and box: the box, drawn later, hides the lower parts of this
        // row, so the coins seem to lie inside.
        for (int i = 0; i < 9; i++) Paint.Coin(c, 46 + i * 16, 80 - (i % 3) * 6, 14);
        for (int i = 0; i < 5; i++) Paint.Coin(c, 66 + i * 22, 66 - (i % 2) * 6, 13);
        c.DrawRoundRect(box, 8, 8, wood);
        using var band = Paint.Fill(Paint.Gold);
        foreach (float x in new[] { 44f, 168f }) c.DrawRect(x, 82, 10, 74, band);
        c.DrawRect(30, 96, 160, 8, band);
        using var lockFill = Paint.Fill(Paint.GoldLight);
        c.DrawRoundRect(new SKRect(98, 100, 122, 128), 5, 5, lockFill);
        using var hole = Paint.Fill(new SKColor(0x3A, 0x1A, 0x06));
        c.DrawCircle(110, 112, 4, hole);
        using var rim = Paint.Stroke(new SKColor(0x2A, 0x10, 0x04), 2);
        // The dark outline comes last so that it also runs across the ends of the gold bands.
        c.DrawRoundRect(box, 8, 8, rim);
    }

    /// <summary>A steel safe with its door open on stacks of gold.</summary>
    private static void Vault(SKCanvas c)
    {
        Shadow(c, 104, 160, 92);
        var body = new SKRect(28, 18, 168, 158);
        Paint.Panel(c, body, 14, Paint.Shade(Steel, 0.3f), Paint.Shade(Steel, -0.45f), Paint.Shade(Steel, -0.65f), 3);
        var inside = new SKRect(42, 32, 154, 144);
        using var dark = Paint.Fill(new SKColor(0x14, 0x12, 0x1E));
        c.DrawRoundRect(inside, 8, 8, dark);
        // Lights the dark inside before the stacks go in, so the coins stay crisp in front of it.
        Paint.Glow(c, 98, 100, 70, Paint.GoldLight.WithAlpha(170));
        CoinStack(c, 72, 138, 20, 5);
        CoinStack(c, 118, 138, 20, 6);
        // Sits at y 86 to clear the taller stack below: six coins of radius 20 on 138 reach up to
        // about 86.7, the top of their face included.
        CoinStack(c, 95, 86, 18, 3);
        // the open door, seen edge-on to the right
        using var door = Paint.Polygon(new SKPoint(168, 22), new SKPoint(206, 8), new SKPoint(206, 168), new SKPoint(168, 154));
        using var doorFill = Paint.Fill(SKColors.White);
        // Dark at the hinge and light at the outer edge, which is also the taller one (8 to 168
        // against 22 to 154), so the door seems to swing towards the viewer.
        doorFill.Shader = SKShader.CreateLinearGradient(new SKPoint(168, 0), new SKPoint(206, 0),
            new[] { Paint.Shade(Steel, -0.3f), Paint.Shade(Steel, 0.35f) }, null, SKShaderTileMode.Clamp);
        c.DrawPath(door, doorFill);
        using var wheel = Paint.Stroke(Paint.Gold, 4);
        // A narrow oval, 20 by 36, shows the round wheel at the door's steep angle.
        c.DrawOval(new SKRect(178, 70, 198, 106), wheel);
    }

    /// <summary>A heap of coins with stacks rising from it.</summary>
    private static void Mountain(SKCanvas c)
    {
        Shadow(c, 110, 160, 100);
        Paint.Glow(c, 110, 96, 100, Paint.GoldLight.WithAlpha(150));
        // The fixed seed gives the same heap each time it is painted. Each coin takes two numbers,
        // x before y, so adding a coin or changing the order shifts all the coins after it.
        var rnd = new Random(5);
        for (int row = 0; row < 6; row++)
        {
            // Rows shrink from 9 coins to 4, 39 in total, and each is centred on x 110. The bottom
            // row spans x 30 to 190 and the top row 80 to 140, before a shift of up to 3 pixels
            // sideways and 2 up or down.
            int n = 9 - row;
            for (int i = 0; i < n; i++)
            {
                float x = 110 + (i - (n - 1) / 2f) * 20 + (float)(rnd.NextDouble() - 0.5) * 6;
                float y = 152 - row * 17 + (float)(rnd.NextDouble() - 0.5) * 4;
                Paint.Coin(c, x, y, 13);
            }
        }
        // Both stacks follow the heap, so they stand in front of its outer coins.
        CoinStack(c, 46, 156, 18, 5);
        CoinStack(c, 176, 156, 18, 6);
        using var star = Paint.Fill(SKColors.White.WithAlpha(230));
        // The sparkles come last so that no coin covers them.
        Paint.Star(c, 126, 40, 10, 3, 4, star);
        Paint.Star(c, 70, 70, 7, 2, 4, star);
    }
}
