using EngineColor = Engine.Drawing.Color;

namespace Desktop.Rendering;

/// <summary>Engine colours (straight alpha, tints may exceed 1) as the premultiplied bytes the program blends with.</summary>
public static class Premultiplied
{
    public static Raylib_cs.Color From(EngineColor c, float alpha = 1f)
    {
        float a = Math.Clamp(c.A * alpha, 0f, 1f);
        return new Raylib_cs.Color(
            ToByte(c.R * a),
            ToByte(c.G * a),
            ToByte(c.B * a),
            ToByte(a));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
