using System.Globalization;

namespace Vexo;

/// <summary>The format provider the stored instants are read with: it answers with its culture's date-time formats and nothing else.</summary>
public sealed class CustomProvider : IFormatProvider
{
    public readonly string cultureName;

    public CustomProvider(string cultureName) => this.cultureName = cultureName;

    public CustomProvider(CultureInfo culture) => cultureName = culture.Name;

    public object? GetFormat(Type? formatType) =>
        formatType == typeof(DateTimeFormatInfo) ? CultureInfo.GetCultureInfo(cultureName).DateTimeFormat : null;
}
