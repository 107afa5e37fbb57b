/*
 * Turns the command line into a ProgramOptions record, or into one complaint for the terminal.
 * Parse walks the arguments from left to right, replaces the record with a changed copy for each
 * option and stops at the first error. Program.Main passes no screen names, so Parse leaves a
 * named screen unchecked there. After a successful parse, Main calls DataDirProblem, which works
 * on the disk where Parse only reads text. Either complaint ends up in ParseResult.Error, which
 * Main prints above the usage text.
 */
using System.Globalization;

namespace Desktop.Cli;

/// <summary>Reads the program's command line. Screen names are checked against the screen list so a typo is caught before a window opens.</summary>
public sealed class OptionParser
{
    public const string Usage =
        """
        Usage: VexoCasino [options]

          --screen NAME      open this screen first (default: Hub)
          --data-dir DIR     keep the saved game and the log in DIR
          --seed N           seed the random generator, for a reproducible run
          --frames N         quit after N frames
          --screenshot FILE  save the last frame as a PNG file before quitting
          --dev              developer run: the preview screens, and every log line in the terminal
          --help             show this help

        Keys: Space spins or deals, Escape goes back, F11 full screen, M mutes.
        """;

    private readonly string[]? screenNames;

    /// <summary>Without names, a named screen is taken as it is and checked by the caller (see <see cref="UnknownScreen"/>).</summary>
    public OptionParser(IEnumerable<string>? screenNames) => this.screenNames = screenNames?.ToArray();

    /// <summary>The complaint about a screen that is not in the list.</summary>
    public static string UnknownScreen(string name, IEnumerable<string> screenNames) =>
        $"Unknown screen '{name}'. Screens: {string.Join(", ", screenNames)}.";

    /// <summary>
    /// A repeated option overwrites the earlier one, so the last wins, and an empty list gives the
    /// defaults. On failure the result still carries the options read before the bad one.
    /// </summary>
    public ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new ProgramOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Splits at the first equals sign only, so "--data-dir=a=b" gives the value "a=b". An
            // index above 2 means the name has at least one character after the dashes; "--=5"
            // stays whole and is refused as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }

            // Parsing goes on after this, so a bad option later in the line still wins over the
            // help.
            if (name is "--help" or "-h")
            {
                options = options with { ShowHelp = true };
                continue;
            }

            // This flag takes no value: "--dev=1" falls through to the unknown-option complaint.
            if (name == "--dev" && inline is null)
            {
                options = options with { Developer = true };
                continue;
            }

            // Names are sifted before a value is taken, so the switch below needs no default case;
            // a new option with a value must be added in both places.
            if (name is not ("--screen" or "--data-dir" or "--seed" or "--frames" or "--screenshot"))
                return Fail(options, $"Unknown option '{arg}'.");

            string? value = inline;
            if (value is null)
            {
                // Only a double dash marks the next argument as an option: "--seed -5" reads -5,
                // while "--seed --dev" complains. A value that itself starts with two dashes has
                // to be given inline.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return Fail(options, $"Option {name} needs a value.");
                value = args[++i];
            }
            // Catches "--seed=" as well as an empty argument after the name.
            if (value.Length == 0)
                return Fail(options, $"Option {name} needs a value.");

            switch (name)
            {
                case "--screen":
                    if (screenNames is not null && !screenNames.Contains(value))
                        return Fail(options, UnknownScreen(value, screenNames));
                    options = options with { Screen = value };
                    break;
                case "--data-dir":
                    options = options with { DataDir = value };
                    break;
                case "--screenshot":
                    if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || Path.GetFileNameWithoutExtension(value).Length == 0)
                        return Fail(options, $"Option --screenshot needs a file name ending in .png (the picture is saved as PNG), not '{value}'.");
                    options = options with { Screenshot = value };
                    break;
                case "--seed":
                    // A sign is allowed but spaces and separators are not; a number outside the
                    // int range fails the parse too.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return Fail(options, $"Option --seed needs a whole number from {int.MinValue} to {int.MaxValue}, not '{value}'.");
                    options = options with { Seed = seed };
                    break;
                case "--frames":
                    // Digits only, so "+5" and "-5" fail to parse, while "0" parses and is stopped
                    // by the lower bound.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        return Fail(options, $"Option --frames needs a whole number of at least 1 and at most {int.MaxValue}, not '{value}'.");
                    options = options with { Frames = frames };
                    break;
            }
        }
        return new ParseResult(options, null);
    }

    /// <summary>The complaint about a data folder that is a file, or null when the folder can be used or made.</summary>
    public static string? DataDirProblem(string? dataDir)
    {
        if (dataDir is null) return null;
        string full = Path.GetFullPath(dataDir);
        if (File.Exists(full))
            return $"Option --data-dir needs a folder, and '{dataDir}' is a file: nothing could be saved there. Give a folder (it is made if it is missing).";
        try
        {
            // Makes missing parent folders as well, and leaves a folder that is already there as
            // it is.
            Directory.CreateDirectory(full);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"Option --data-dir names a folder that cannot be made ('{dataDir}': {Why(full, ex)}): nothing could be saved there. Give a folder that can be made, or one that is there.";
        }
    }

    /// <summary>
    /// Walks from the parent up to the root, where GetDirectoryName returns null. For /a/b/c with
    /// /a/b a file, the first step names /a/b.
    /// </summary>
    private static string Why(string full, Exception ex)
    {
        if (ex is UnauthorizedAccessException) return "permission denied";
        // The usual cause: a folder on the way there is a file.
        for (string? up = Path.GetDirectoryName(full); up is not null; up = Path.GetDirectoryName(up))
            if (File.Exists(up)) return $"'{up}' is a file";
        return ex.Message.TrimEnd('.');
    }

    private static ParseResult Fail(ProgramOptions options, string error) => new(options, error);
}
