using System.Numerics;

namespace Desktop.App;

/// <summary>Where the 1280 × 720 picture sits in a window of any size: as large as fits, proportions kept, bars around.</summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height)
{
    public static Letterbox Fit(float windowWidth, float windowHeight, float referenceWidth, float referenceHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(0, 0, 0, 0);
        float scale = MathF.Min(windowWidth / referenceWidth, windowHeight / referenceHeight);
        float w = referenceWidth * scale;
        float h = referenceHeight * scale;
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    public float Scale(float referenceWidth) => referenceWidth > 0 ? Width / referenceWidth : 0;

    /// <summary>A window point in reference pixels, and whether it lies on the picture rather than a bar.</summary>
    public (Vector2 Point, bool Inside) ToReference(Vector2 window, float referenceWidth, float referenceHeight)
    {
        if (Width <= 0 || Height <= 0) return (new Vector2(-1, -1), false);
        var p = new Vector2((window.X - X) / Width * referenceWidth, (window.Y - Y) / Height * referenceHeight);
        bool inside = p.X >= 0 && p.Y >= 0 && p.X <= referenceWidth && p.Y <= referenceHeight;
        return (p, inside);
    }
}
