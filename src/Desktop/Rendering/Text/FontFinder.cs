/*
 * Asks the fc-match program for a font file and, when that gives nothing usable, takes the first
 * listed path that exists. Both routes end in the same check, so a returned path named an existing
 * .ttf or .otf file when it was tested; null means neither route found one. Nothing mutable is
 * shared, which lets Fonts look up the bold face on a task while the regular one is being found.
 */
using System.Diagnostics;

namespace Desktop.Rendering;

/// <summary>Finds a TrueType font on the machine: through fontconfig first, then the usual places.</summary>
public static class FontFinder
{
    /// <summary>
    /// Order is preference: the first file present wins, so DejaVu Sans comes before Liberation
    /// Sans and Arial.
    /// </summary>
    private static readonly string[] RegularPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    };

    private static readonly string[] BoldPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
    };

    public static string? Regular() => FromFontconfig("DejaVu Sans") ?? FirstExisting(RegularPaths);

    public static string? Bold() => FromFontconfig("DejaVu Sans:bold") ?? FirstExisting(BoldPaths);

    /// <summary>
    /// fc-match answers with the closest font it knows, so the file may belong to another family
    /// than the pattern names.
    /// </summary>
    private static string? FromFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            // Limits the output to the file path, which can then be tested as it stands.
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null) return null;
            string path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000)) return null;
            // A match in another format, such as a .ttc collection, counts as no answer and leads
            // to the listed paths.
            return IsTrueType(path) ? path : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Starting a program that is not installed throws Win32Exception, so machines without
            // fontconfig arrive here.
            return null;
        }
    }

    private static string? FirstExisting(IEnumerable<string> paths) => paths.FirstOrDefault(IsTrueType);

    /// <summary>
    /// Judges by extension alone, without opening the file; Fonts also uses it to recheck cached
    /// paths.
    /// </summary>
    public static bool IsTrueType(string path) =>
        path.Length > 0 && File.Exists(path) &&
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
}
