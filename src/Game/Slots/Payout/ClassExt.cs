using System.Globalization;
using System.Text;

namespace Vexo;

/// <summary>Text-table helpers for the measuring tools: numbers and texts in fixed-width fields.</summary>
public static class ClassExt
{
    public enum FieldAllign
    {
        Left = 0,
        Right = 1,
        Center = 2,
    }

    /// <summary>The number in <paramref name="format"/>, right-aligned in a field of <paramref name="field"/> characters.</summary>
    public static string ToString(float fNumber, string format, int field) =>
        string.Format(CultureInfo.InvariantCulture, "{0," + field.ToString(CultureInfo.InvariantCulture) + ":" + format + "}", fNumber);

    /// <summary>The text right-aligned in a field of <paramref name="field"/> characters.</summary>
    public static string ToString(string s, int field) =>
        string.Format(CultureInfo.InvariantCulture, "{0," + field.ToString(CultureInfo.InvariantCulture) + "}", s);

    /// <summary>A short text padded with '*': after it (Left), around it (Center, the smaller half before), or right-aligned.</summary>
    public static string ToString(string s, int field, FieldAllign fAllign)
    {
        s ??= "";
        int missing = field - s.Length;
        if (missing > 0 && fAllign == FieldAllign.Left) return s + new string('*', missing);
        if (missing > 0 && fAllign == FieldAllign.Center)
        {
            int before = missing / 2;
            return new string('*', before) + s + new string('*', missing - before);
        }
        return ToString(s, field);
    }

    public static string ToStrings(float[] a, string format, int field)
    {
        var sb = new StringBuilder();
        foreach (float f in a ?? Array.Empty<float>()) sb.Append(ToString(f, format, field)).Append(' ');
        return sb.ToString();
    }

    public static string ToStrings(string[] a, int field, FieldAllign allign)
    {
        var sb = new StringBuilder();
        foreach (string s in a ?? Array.Empty<string>()) sb.Append(ToString(s, field, allign)).Append(' ');
        return sb.ToString();
    }

    /// <summary>The element-wise product; none when either is missing or their lengths differ.</summary>
    public static float[]? Mul(float[]? a, float[]? b)
    {
        if (a is null || b is null || a.Length != b.Length) return null;
        var r = new float[a.Length];
        for (int i = 0; i < a.Length; i++) r[i] = a[i] * b[i];
        return r;
    }
}
