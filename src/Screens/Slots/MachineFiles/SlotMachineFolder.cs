using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml;

namespace Screens.Slots;

/// <summary>
/// A machine authored as a folder of content/slots: its file (machine.json), the return sheet
/// beside it (machine.sheet.json) and its pictures. The folder's name gives the machine its
/// screen ("pharaoh" plays on PharaohSlot). Before a player sees it the folder is certified:
/// the file loads, every picture it names is there and is an SVG picture, the sheet was written
/// from this very file, and the return the machine publishes lies within 95–97 % and no higher
/// than the highest the sheet finds over every bet choice, rounded up to a hundredth.
/// </summary>
public static partial class SlotMachineFolder
{
    public const string MachineFile = "machine.json";
    public const double LowestReturn = 95, HighestReturn = 97;

    [GeneratedRegex("^[a-z0-9][a-z0-9_-]*$")]
    private static partial Regex IdPattern();

    /// <summary>Whether a folder's name can name a machine: lower-case letters, digits, '-' and '_'.</summary>
    public static bool IsId(string id) => IdPattern().IsMatch(id);

    /// <summary>The screen a folder's machine plays on: "lucky-sevens" → "LuckySevensSlot".</summary>
    public static string ScreenOf(string id) =>
        string.Concat(id.Split('-', '_').Where(p => p.Length > 0).Select(p => char.ToUpperInvariant(p[0]) + p[1..])) + "Slot";

    /// <summary>The machine folders under <paramref name="slotsFolder"/>, by name.</summary>
    public static IReadOnlyList<string> Find(string slotsFolder)
    {
        if (!Directory.Exists(slotsFolder)) return Array.Empty<string>();
        return Directory.GetDirectories(slotsFolder).Select(Path.GetFileName).OfType<string>()
            .Where(IsId).Order(StringComparer.Ordinal).ToArray();
    }

    /// <summary>The command that writes a machine file's sheet, for the messages that ask for it.</summary>
    public static string SheetCommand(string machinePath) =>
        "dotnet run -c Release --project tools/Paytable -- " + Shown(machinePath);

    /// <summary>
    /// The certified machine of <paramref name="machinePath"/>, or null with <paramref name="problem"/>
    /// saying what keeps it from the players.
    /// </summary>
    public static SlotMachine? Certify(string machinePath, string theme, out string? problem)
    {
        if (!File.Exists(machinePath))
        {
            problem = "no " + MachineFile;
            return null;
        }
        var machine = SlotMachineLoader.LoadFrom(machinePath, out problem, theme);
        if (machine is null) return null;
        string folder = Path.GetDirectoryName(Path.GetFullPath(machinePath))!;
        foreach (var (field, file) in machine.Pictures)
        {
            if (PictureProblem(Path.Combine(folder, file)) is { } bad)
            {
                problem = $"{field}: {file} {bad}";
                return null;
            }
        }
        problem = SheetProblem(machinePath, machine);
        return problem is null ? machine : null;
    }

    /// <summary>What is wrong with an SVG picture file, or null when it is a picture with a size.</summary>
    public static string? PictureProblem(string path)
    {
        ReadPicture(path, out string? problem);
        return problem;
    }

    /// <summary>
    /// The size an SVG picture is drawn at, in the reference pixels of a 1280×720 window: its width
    /// and height, else its viewBox's; null with <paramref name="problem"/> set when it is no picture.
    /// </summary>
    public static (float Width, float Height)? ReadPicture(string path, out string? problem) => ReadPicture(path, out problem, wholeFile: true);

    /// <summary>The size of an SVG picture from its root element alone, without reading the rest (null when it has none).</summary>
    public static (float Width, float Height)? PictureSize(string path) => ReadPicture(path, out _, wholeFile: false);

    private static (float Width, float Height)? ReadPicture(string path, out string? problem, bool wholeFile)
    {
        problem = null;
        if (!File.Exists(path))
        {
            problem = "is missing";
            return null;
        }
        try
        {
            // No document type definitions: a picture never fetches or expands anything.
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
            using var reader = XmlReader.Create(path, settings);
            reader.MoveToContent();
            if (reader.LocalName != "svg")
            {
                problem = $"is not an SVG picture (its root is <{reader.LocalName}>)";
                return null;
            }
            double width = Length(reader.GetAttribute("width")), height = Length(reader.GetAttribute("height"));
            if (!(width > 0 && height > 0) && ViewBox(reader.GetAttribute("viewBox")) is { } box) (width, height) = box;
            if (!(width > 0 && height > 0))
            {
                problem = "has no size (give it a width and a height, or a viewBox)";
                return null;
            }
            while (wholeFile && reader.Read())
            {
                if (reader.NodeType == XmlNodeType.Element && reader.LocalName == "script")
                {
                    problem = "holds a script (a picture runs nothing)";
                    return null;
                }
                if (reader.NodeType == XmlNodeType.Element && OutsideLink(reader) is { } link)
                {
                    problem = $"links to {link} outside itself (a picture is one self-contained file)";
                    return null;
                }
            }
            return ((float)width, (float)height);
        }
        catch (Exception ex) when (ex is XmlException or IOException or UnauthorizedAccessException)
        {
            problem = "is broken (" + ex.Message + ")";
            return null;
        }
    }

    /// <summary>A link of the element to anything but a part of the same picture or inline data.</summary>
    private static string? OutsideLink(XmlReader reader)
    {
        if (!reader.MoveToFirstAttribute()) return null;
        string? link = null;
        do
        {
            string value = reader.Value.Trim();
            bool linking = reader.LocalName == "href" || value.Contains("url(", StringComparison.OrdinalIgnoreCase);
            if (!linking) continue;
            string target = reader.LocalName == "href" ? value : value[(value.IndexOf("url(", StringComparison.OrdinalIgnoreCase) + 4)..].Trim(' ', '\'', '"', ')');
            if (!target.StartsWith('#') && !target.StartsWith("data:", StringComparison.OrdinalIgnoreCase)) link ??= "\"" + target + "\"";
        } while (reader.MoveToNextAttribute());
        reader.MoveToElement();
        return link;
    }

    private static double Length(string? text)
    {
        if (text is null) return 0;
        text = text.Trim();
        if (text.EndsWith("px", StringComparison.Ordinal)) text = text[..^2];
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && double.IsFinite(v) ? v : 0;
    }

    private static (double Width, double Height)? ViewBox(string? text)
    {
        var parts = (text ?? "").Split(new[] { ' ', ',' }, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4 || !parts.All(p => double.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out _))) return null;
        double w = Length(parts[2]), h = Length(parts[3]);
        return w > 0 && h > 0 ? (w, h) : null;
    }

    /// <summary>What is wrong with the sheet beside the machine file, or null when it certifies the machine.</summary>
    private static string? SheetProblem(string machinePath, SlotMachine machine)
    {
        string sheet = SlotReturnSheet.SheetPathOf(machinePath);
        string again = "make it again with: " + SheetCommand(machinePath);
        if (!File.Exists(sheet)) return "no return sheet; make it with: " + SheetCommand(machinePath);
        double low, high;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(sheet));
            var root = doc.RootElement;
            if (root.GetProperty("machineHash").GetString() != SlotReturnSheet.HashOf(machinePath))
                return "the return sheet is stale (the machine file changed since); " + again;
            low = root.GetProperty("returnMin").GetDouble();
            high = root.GetProperty("returnMax").GetDouble();
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return "the return sheet cannot be read (" + ex.Message + "); " + again;
        }
        double published = Math.Round(machine.PublishedReturn * 100, 6);
        if (!(published >= LowestReturn && published <= HighestReturn))
            return $"publishedReturn {Percent(published)} is outside {LowestReturn:0}–{HighestReturn:0} %";
        if (!(low >= LowestReturn && high <= HighestReturn))
            return $"the return sheet finds {Percent(low)} to {Percent(high)} over the bet choices, outside {LowestReturn:0}–{HighestReturn:0} %";
        // The published figure is the exact one rounded up to a hundredth: never more than the machine pays.
        double exact = Math.Ceiling(high * 100 - 1e-6) / 100;
        if (published > exact + 1e-4)
            return $"publishedReturn {Percent(published)} is above the exact return {Percent(exact)}";
        return null;
    }

    private static string Percent(double value) => value.ToString("0.###", CultureInfo.InvariantCulture) + " %";

    /// <summary>A machine file's path as an author types it, from the repository ("content/slots/pharaoh/machine.json").</summary>
    private static string Shown(string machinePath)
    {
        string full = Path.GetFullPath(machinePath).Replace('\\', '/');
        int at = full.LastIndexOf("/content/slots/", StringComparison.Ordinal);
        return at >= 0 ? full[(at + 1)..] : full;
    }
}
