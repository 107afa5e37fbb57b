using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Screens.Common;

/// <summary>
/// Reads the authored files in content/ and checks them field by field. A file with an error is
/// refused as a whole with one <see cref="ContentRefusal"/> whose message reads
/// "file: field: problem", e.g. <c>classic.json: reels[0].strip[1]: unknown symbol "kiwi"</c>.
/// <para>
/// Use: describe the file as a class or record of nullable properties (camelCase in the file,
/// unknown fields are refused), then turn it into what the screen needs in a build function that
/// checks each field with the helpers below (<see cref="Required{T}"/>, <see cref="Within"/>,
/// <see cref="NonEmpty{T}"/>, <see cref="UniqueNames{T}"/>, <see cref="UniqueTexts"/>, <see cref="Colour"/>, <see cref="Fail"/> ...). Each helper
/// takes the field's JSON path ("shelf[2].price") and throws the refusal; the loader adds the file.
/// </para>
/// <code>
/// var shelf = ContentLoader.Load("hub/shop.json", (ShopFile f) => Build(f), out var refusal);
/// if (shelf is null) { log refusal.Message; show the refused screen; return; }
/// </code>
/// Files are copied beside the program (see Screens.csproj) and found from <see cref="Folder"/>.
/// </summary>
public static class ContentLoader
{
    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(ContentJson.Default, new DefaultJsonTypeInfoResolver()),
    };

    /// <summary>The content folder copied next to the program.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The full path of a content file given relative to <see cref="Folder"/> ("slots/classic.json"); a full path stays as it is.</summary>
    public static string PathOf(string file) => Path.Combine(Folder, file);

    /// <summary>Reads and builds <paramref name="file"/> (relative to <see cref="Folder"/>, or a full path); throws <see cref="ContentRefusal"/>.</summary>
    public static T Read<TFile, T>(string file, Func<TFile, T> build) where TFile : class
    {
        string path = PathOf(file);
        string name = Path.GetFileName(path);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ContentRefusal(name, "file", $"cannot be read ({ex.Message})");
        }
        return Parse(name, text, build);
    }

    /// <summary>Builds the text of a file named <paramref name="name"/>; throws <see cref="ContentRefusal"/>.</summary>
    public static T Parse<TFile, T>(string name, string json, Func<TFile, T> build) where TFile : class
    {
        TFile? data;
        try
        {
            data = JsonSerializer.Deserialize<TFile>(json, Options);
        }
        catch (JsonException ex)
        {
            string field = (ex.Path ?? "").TrimStart('$', '.');
            throw new ContentRefusal(name, field.Length == 0 ? "file" : field, FirstSentence(ex.Message));
        }
        if (data is null) throw new ContentRefusal(name, "file", "is empty");
        try
        {
            return build(data);
        }
        catch (ContentRefusal r) when (r.File.Length == 0)
        {
            throw new ContentRefusal(name, r.Field, r.Problem);
        }
    }

    /// <summary><see cref="Read{TFile,T}"/>, or null with <paramref name="refusal"/> set.</summary>
    public static T? Load<TFile, T>(string file, Func<TFile, T> build, out ContentRefusal? refusal) where TFile : class where T : class
    {
        try
        {
            refusal = null;
            return Read(file, build);
        }
        catch (ContentRefusal r)
        {
            refusal = r;
            return null;
        }
    }

    /// <summary>Reads a file whose shape is what the screen uses, after <paramref name="check"/> has looked at it; null with <paramref name="refusal"/> set.</summary>
    public static T? Load<T>(string file, Action<T> check, out ContentRefusal? refusal) where T : class =>
        Load(file, (T data) => { check(data); return data; }, out refusal);

    // ---- field checks: each throws a refusal naming the field ----

    /// <summary>Refuses <paramref name="field"/> with <paramref name="problem"/>.</summary>
    public static Exception Fail(string field, string problem) => throw new ContentRefusal("", field, problem);

    /// <summary>The value, or a refusal "is missing".</summary>
    public static T Required<T>(T? value, string field) where T : class =>
        value ?? throw new ContentRefusal("", field, "is missing");

    /// <summary>The text, or a refusal "is missing" when it is absent or blank.</summary>
    public static string Required(string? value, string field) =>
        string.IsNullOrWhiteSpace(value) ? throw new ContentRefusal("", field, "is missing") : value;

    /// <summary>The list when it has at least one entry, or a refusal with <paramref name="problem"/>.</summary>
    public static List<T> NonEmpty<T>(List<T>? list, string field, string problem = "needs at least one entry") =>
        list is { Count: > 0 } ? list : throw new ContentRefusal("", field, problem);

    /// <summary>
    /// Checks that every entry of <paramref name="list"/> (at <paramref name="field"/>) is there and has a
    /// name ("field[i].name"), each name once; gives the names in order.
    /// </summary>
    public static string[] UniqueNames<T>(List<T?> list, string field, Func<T, string?> name, string nameField = "name") where T : class =>
        Unique(list.Select((entry, i) => (name(Required(entry, $"{field}[{i}]")), $"{field}[{i}].{nameField}")));

    /// <summary>Checks that every text of <paramref name="list"/> (at <paramref name="field"/>) is there and appears once; gives them in order.</summary>
    public static string[] UniqueTexts(List<string?> list, string field) =>
        Unique(list.Select((text, i) => (text, $"{field}[{i}]")));

    private static string[] Unique(IEnumerable<(string? Text, string Field)> texts)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var result = new List<string>();
        foreach (var (text, field) in texts)
        {
            string t = Required(text, field);
            if (!seen.Add(t)) throw new ContentRefusal("", field, $"\"{t}\" is listed twice");
            result.Add(t);
        }
        return result.ToArray();
    }

    /// <summary>A whole number from <paramref name="lo"/> to <paramref name="hi"/> (int.MaxValue: no upper end).</summary>
    public static int Within(int value, int lo, int hi, string field)
    {
        if (value < lo || value > hi)
            throw new ContentRefusal("", field, hi == int.MaxValue ? $"must be at least {lo}, found {value}" : $"must be from {lo} to {hi}, found {value}");
        return value;
    }

    /// <summary>A whole number from <paramref name="lo"/> to <paramref name="hi"/> (long.MaxValue: no upper end).</summary>
    public static long Within(long value, long lo, long hi, string field)
    {
        if (value < lo || value > hi)
            throw new ContentRefusal("", field, hi == long.MaxValue ? $"must be at least {lo}, found {value}" : $"must be from {lo} to {hi}, found {value}");
        return value;
    }

    /// <summary>A number from <paramref name="lo"/> to <paramref name="hi"/>; not-a-number is refused.</summary>
    public static float Within(float value, float lo, float hi, string field)
    {
        if (!(value >= lo && value <= hi)) throw new ContentRefusal("", field, $"must be from {lo} to {hi}, found {value}");
        return value;
    }

    /// <summary>A finite number of at least 0.</summary>
    public static float NotNegative(float value, string field)
    {
        if (!(value >= 0) || float.IsInfinity(value)) throw new ContentRefusal("", field, $"must be a number of at least 0, found {value}");
        return value;
    }

    /// <summary>A colour written "#RRGGBB" or "#RRGGBBAA"; absent gives <paramref name="fallback"/>.</summary>
    public static Engine.Drawing.Color Colour(string? hex, string field, Engine.Drawing.Color fallback)
    {
        if (hex is null) return fallback;
        bool ok = hex.Length is 7 or 9 && hex[0] == '#' && hex[1..].All(Uri.IsHexDigit);
        return ok ? Engine.Drawing.Color.Hex(hex) : throw new ContentRefusal("", field, $"\"{hex}\" is not a colour like \"#FF8800\"");
    }

    /// <summary>A member of <typeparamref name="TEnum"/> by its exact name; absent gives <paramref name="fallback"/>; <paramref name="what"/> names the kind in the refusal ("unknown easing ...").</summary>
    public static TEnum Named<TEnum>(string? name, TEnum fallback, string field, string what) where TEnum : struct, Enum
    {
        if (name is null) return fallback;
        return Enum.TryParse<TEnum>(name, false, out var e) && Enum.IsDefined(e) && !int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
            ? e
            : throw new ContentRefusal("", field, $"unknown {what} \"{name}\"");
    }

    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(". Path:", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).TrimEnd('.');
    }
}

/// <summary>A content file refused: which file, which field (its JSON path, or "file"), and what is wrong with it.</summary>
public sealed class ContentRefusal : Exception
{
    public ContentRefusal(string file, string field, string problem)
        : base(file.Length == 0 ? $"{field}: {problem}" : $"{file}: {field}: {problem}")
    {
        File = file;
        Field = field;
        Problem = problem;
    }

    public string File { get; }

    public string Field { get; }

    public string Problem { get; }
}
