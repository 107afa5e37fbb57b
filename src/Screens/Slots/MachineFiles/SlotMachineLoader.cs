/*
 * Turns the JSON of one slot machine into a checked SlotMachine, or into a message that says why
 * it was refused. Load, LoadFrom and Parse all end in Build, which numbers the symbols first,
 * since reels, pay rows, wild, scatter and jackpot name them. The reel count has to be known next,
 * because pay rows, authored lines and jackpot counts are measured against it. One Pictures object
 * goes through the whole build and gathers the picture files that symbols and art name. A step
 * throws at the first bad field, so no half-built machine reaches a caller.
 */
using Screens.Common;
using Vexo;
using static Screens.Common.ContentLoader;

namespace Screens.Slots;

/// <summary>
/// Reads a slot machine's content file through <see cref="ContentLoader"/> and checks it. A file
/// with an error is refused as a whole, with one line that names the file, the field and the problem.
/// Each part of the file (symbols, reels, pay tables, spin, lines, jackpots, bets) is built by its own step.
/// </summary>
public static class SlotMachineLoader
{
    /// <summary>
    /// SlotLinesBuilder moves its lamps inward by PayLine.maxLength minus the reel count, so this
    /// cap also keeps that difference from going below zero.
    /// </summary>
    private const int MaxReels = PayLine.maxLength;

    /// <summary>Rows every machine shows on each reel.</summary>
    public const int Rows = 3;

    /// <summary>The folder the machines' files are copied to, next to the screens.</summary>
    public static string ContentFolder => ContentLoader.PathOf("slots");

    /// <summary>A machine by its file name in <see cref="ContentFolder"/>, or null with <paramref name="error"/> set.</summary>
    public static SlotMachine? Load(string fileName, out string? error, string? theme = null) =>
        LoadFrom(Path.Combine(ContentFolder, fileName), out error, theme);

    /// <summary>
    /// The machine in <paramref name="path"/>, or null with <paramref name="error"/> set. Its pictures
    /// are named under <paramref name="theme"/> ("slots/pharaoh"), by default the folder of a
    /// machine folder's file or "slots/" and the file's name.
    /// </summary>
    public static SlotMachine? LoadFrom(string path, out string? error, string? theme = null)
    {
        // Settled before the lambda captures it, so Build gets a theme that is never null.
        theme ??= ThemeOf(path);
        var machine = ContentLoader.Load(path, (SlotMachineFile data) => Build(data, theme, path), out var refusal);
        error = refusal?.Message;
        return machine;
    }

    /// <summary>Where a machine file's pictures are named: its folder's under content/slots, or its own name's.</summary>
    public static string ThemeOf(string path) =>
        "slots/" + (Path.GetFileName(path) == SlotMachineFolder.MachineFile
            ? Path.GetFileName(Path.GetDirectoryName(Path.GetFullPath(path))) : Path.GetFileNameWithoutExtension(path));

    /// <summary>
    /// Builds a machine from text already in memory. With no path to derive a theme from, the
    /// classic one is the default, and the machine's Path stays null. Only a ContentRefusal becomes
    /// an error text; another exception goes on to the caller.
    /// </summary>
    public static SlotMachine? Parse(string file, string json, out string? error, string theme = SlotSprites.ClassicTheme)
    {
        try
        {
            error = null;
            return ContentLoader.Parse(file, json, (SlotMachineFile data) => Build(data, theme, null));
        }
        catch (ContentRefusal refusal)
        {
            error = refusal.Message;
            return null;
        }
    }

    /// <summary>
    /// The order matters: symbols before whatever names one, reels before the pay table and the
    /// lines. The path is only stored on the machine; nothing is read from it here.
    /// </summary>
    private static SlotMachine Build(SlotMachineFile data, string theme, string? path)
    {
        var pictures = new Pictures(theme);
        var symbols = new Symbols(data.symbols, pictures);
        // A name given while useWild is off is still looked up and kept, so a misspelt one is
        // refused either way. -1 stands for no wild and cannot clash with a symbol, whose
        // identifiers start at 0. The scatter follows the same rule.
        int wild = data.useWild || data.wild is not null ? symbols.Id(data.wild, "wild") : -1;
        int scatter = data.useScatter || data.scatter is not null ? symbols.Id(data.scatter, "scatter") : -1;
        var reels = Reels(data.reels, symbols);
        var payTable = PayTable(data.payTable, symbols, reels.Length);
        var scatterTable = ScatterPayTable(data.scatterPayTable);
        var spin = Spin(data.spin ?? new SlotMachineFile.SpinEntry());
        var lines = Lines(data.lines, reels.Length);
        var jp = data.jackpots ?? new SlotMachineFile.JackpotEntry();
        // Several checks run inside this initializer, so a refusal can still come from here. The
        // published return is written as a percentage and stored as a fraction: 96.5 becomes
        // 0.965. Jackpot counts are limited by the symbols in view, 5 reels of 3 rows giving 15.
        // Pictures hands over the gathering list itself, so the files named by the art are in it
        // too.
        return new SlotMachine
        {
            Title = string.IsNullOrWhiteSpace(data.title) ? "Slot" : data.title,
            Icons = symbols.Icons,
            SymbolNames = symbols.Names,
            WildId = wild,
            ScatterId = scatter,
            UseWild = data.useWild,
            UseScatter = data.useScatter,
            UseWildInFirstPosition = data.useWildInFirstPosition,
            Reels = reels,
            PayTable = payTable,
            ScatterPayTable = scatterTable,
            Spin = spin,
            // A machine without authored lines plays every line there is.
            AllLines = data.allLines || lines.Length == 0,
            Lines = lines,
            JackpotSymbol = jp.symbol is null ? -1 : symbols.Id(jp.symbol, "jackpots.symbol"),
            JackpotCounts = JackpotCounts(jp, reels.Length * Rows),
            LineWinShowTime = Within(data.lineWinShowTime, 3f, 60f, "lineWinShowTime"),
            JackpotStarts = (Within(jp.miniStart, 1, int.MaxValue, "jackpots.miniStart"),
                Within(jp.maxiStart, 1, int.MaxValue, "jackpots.maxiStart"),
                Within(jp.megaStart, 1, int.MaxValue, "jackpots.megaStart")),
            Bets = Bets(data.bets ?? new SlotMachineFile.BetsEntry(), data.allLines || lines.Length == 0),
            UseLineBetFreeSpinMultiplier = data.useLineBetFreeSpinMultiplier,
            PublishedReturn = Within(data.publishedReturn, 0f, 100f, "publishedReturn") / 100.0,
            BigWinTotalBets = Within(data.bigWin, 0f, 10000f, "bigWin"),
            Art = Art(data.art, pictures, theme),
            Pictures = pictures.Files,
            Path = path,
        };
    }

    /// <summary>
    /// The parts of the screen's look: a file of the folder or a painted sprite for each part the
    /// file names, the painted look of its theme when it names none, and the classic machine's
    /// painted part for a part it leaves out.
    /// </summary>
    private static SlotMachineArt Art(SlotMachineFile.ArtEntry? art, Pictures pictures, string theme)
    {
        if (art is null) return SlotMachineArt.Painted(theme);
        var d = SlotMachineArt.Painted(SlotSprites.ClassicTheme);
        // Only a part left out falls back; an empty text is not null, so it reaches Sprite and is
        // refused there.
        string Part(string? value, string fallback, string field) => value is null ? fallback : pictures.Sprite(value, field);
        return new SlotMachineArt(
            Part(art.background, d.Background, "art.background"), Part(art.reelPaper, d.ReelPaper, "art.reelPaper"),
            Part(art.reelShade, d.ReelShade, "art.reelShade"), Part(art.frame, d.Frame, "art.frame"),
            Part(art.marquee, d.Marquee, "art.marquee"), Part(art.lineLamp, d.LineLamp, "art.lineLamp"),
            Part(art.lineLampOn, d.LineLampOn, "art.lineLampOn"), Part(art.card, d.Card, "art.card"));
    }

    /// <summary>
    /// The sprite a field names: a picture file of the machine's folder ("wild.svg", named under the
    /// theme so the program finds it) or a painted sprite by its name; the files are gathered to be checked.
    /// </summary>
    private sealed class Pictures(string theme)
    {
        public List<(string Field, string File)> Files { get; } = new();

        public string Sprite(string value, string field)
        {
            if (value.Trim().Length == 0) throw Fail(field, "is empty");
            // A value that is not a picture file is taken as a painted sprite's name and returned
            // as written, with no check here that such a sprite exists.
            if (!SlotSprites.IsPictureFile(value)) return value;
            // Backslashes are turned first, so that the split below sees each folder step however
            // the path was written.
            string file = value.Replace('\\', '/');
            // An empty step is refused as well as the dotted ones: "art//wild.svg", "./wild.svg"
            // and "../wild.svg" all fail, while "art/wild.svg" passes.
            if (Path.IsPathRooted(file) || file.Split('/').Any(p => p is "" or "." or ".."))
                throw Fail(field, $"\"{value}\" must name a file inside the machine's folder");
            // The list keeps the path relative to the machine's folder, while the caller gets the
            // themed name: "wild.svg" under "slots/pharaoh" is returned as
            // "slots/pharaoh/wild.svg".
            Files.Add((field, file));
            return theme + "/" + file;
        }
    }

    /// <summary>The machine's symbols by name, each with its sharp and blurred sprite.</summary>
    private sealed class Symbols
    {
        /// <summary>
        /// Names match by exact case, so "Wild" and "wild" are two symbols.
        /// </summary>
        private readonly Dictionary<string, int> ids = new(StringComparer.Ordinal);

        public Symbols(List<SlotMachineFile.SymbolEntry?>? entries, Pictures pictures)
        {
            var list = NonEmpty(entries, "symbols", "at least one symbol is needed");
            // Uniqueness has to be settled before the loop, because writing to ids would let a
            // later symbol silently replace an earlier one of the same name.
            Names = UniqueNames(list, "symbols", s => s.name);
            Icons = new SlotIcon[list.Count];
            for (int i = 0; i < list.Count; i++)
            {
                var s = list[i]!;
                // A symbol's identifier is its position in the file, and it indexes Names and
                // Icons alike, so the three must stay in step.
                ids[Names[i]] = i;
                string sprite = pictures.Sprite(Required(s.sprite, $"symbols[{i}].sprite"), $"symbols[{i}].sprite");
                // Without a blurred picture of its own, the program smears the symbol's.
                string blur = s.blur is null ? SlotSprites.Blurred(sprite) : pictures.Sprite(s.blur, $"symbols[{i}].blur");
                Icons[i] = new SlotIcon(sprite, null, s.useWildSubstitute) { iconBlur = blur };
            }
        }

        public string[] Names { get; }

        public SlotIcon[] Icons { get; }

        public int Id(string? name, string field) =>
            ids.TryGetValue(Required(name, field), out int id) ? id : throw Fail(field, $"unknown symbol \"{name}\"");
    }

    private static SlotMachineReel[] Reels(List<SlotMachineFile.ReelEntry?>? entries, Symbols symbols)
    {
        var list = NonEmpty(entries, "reels", "at least one reel is needed");
        if (list.Count > MaxReels) throw Fail("reels", $"at most {MaxReels} reels, found {list.Count}");
        var reels = new SlotMachineReel[list.Count];
        for (int r = 0; r < reels.Length; r++)
        {
            var e = Required(list[r], $"reels[{r}]");
            // Names become identifiers: with A as 0 and B as 1, the strip A, B, A is stored as 0,
            // 1, 0. ToList runs the lookup at once, so an unknown name is refused here with its
            // position on the strip.
            var strip = NonEmpty(e.strip, $"reels[{r}].strip", "the strip is empty")
                .Select((n, k) => symbols.Id(n, $"reels[{r}].strip[{k}]")).ToList();
            NotNegative(e.spinStartDelay, $"reels[{r}].spinStartDelay");
            NotNegative(e.addRotateTime, $"reels[{r}].addRotateTime");
            Within(e.spinStartRandomize, 0, 20, $"reels[{r}].spinStartRandomize");
            Within(e.spinSpeedMultiplier, 0, 10, $"reels[{r}].spinSpeedMultiplier");
            reels[r] = new SlotMachineReel(strip, e.spinStartDelay, e.spinStartRandomize, e.addRotateTime, e.spinSpeedMultiplier, e.randomStartPosition);
        }
        return reels;
    }

    private static List<PayLine> PayTable(List<SlotMachineFile.PayRowEntry?>? rows, Symbols symbols, int reelCount)
    {
        var payTable = new List<PayLine>();
        // A machine may leave the table out; it then has no pay rows, which is not an error.
        rows ??= new();
        for (int i = 0; i < rows.Count; i++)
        {
            var row = Required(rows[i], $"payTable[{i}]");
            var names = NonEmpty(row.line, $"payTable[{i}].line", "the line is empty");
            // A row may be shorter than the reels and keeps its own length; only a longer one is
            // refused.
            if (names.Count > reelCount) throw Fail($"payTable[{i}].line", $"has {names.Count} entries for {reelCount} reels");
            // "any" is tested before the lookup and becomes -1, so a symbol with that very name
            // could not be meant in a pay row.
            var line = names.Select((n, k) => n == "any" ? -1 : symbols.Id(n, $"payTable[{i}].line[{k}]")).ToArray();
            Within(row.pay, 0, int.MaxValue, $"payTable[{i}].pay");
            Within(row.freeSpins, 0, int.MaxValue, $"payTable[{i}].freeSpins");
            Within(row.payMult, 1, int.MaxValue, $"payTable[{i}].payMult");
            Within(row.freeSpinsMult, 1, int.MaxValue, $"payTable[{i}].freeSpinsMult");
            payTable.Add(new PayLine(line, row.pay, row.freeSpins) { payMult = row.payMult, freeSpinsMult = row.freeSpinsMult });
        }
        return payTable;
    }

    private static List<ScatterPay> ScatterPayTable(List<SlotMachineFile.ScatterRowEntry?>? rows)
    {
        var table = new List<ScatterPay>();
        rows ??= new();
        for (int i = 0; i < rows.Count; i++)
        {
            var row = Required(rows[i], $"scatterPayTable[{i}]");
            Within(row.scattersCount, 1, int.MaxValue, $"scatterPayTable[{i}].scattersCount");
            Within(row.pay, 0, int.MaxValue, $"scatterPayTable[{i}].pay");
            Within(row.freeSpins, 0, int.MaxValue, $"scatterPayTable[{i}].freeSpins");
            // Multipliers below 1 are raised to 1 here, where a pay row with the same value is
            // refused. SlotMachineSettings.Events later attaches its bonus handlers to these same
            // objects, for the rows of four and five scatters.
            table.Add(new ScatterPay
            {
                scattersCount = row.scattersCount, pay = row.pay, freeSpins = row.freeSpins,
                payMult = Math.Max(1, row.payMult), freeSpinsMult = Math.Max(1, row.freeSpinsMult),
            });
        }
        return table;
    }

    private static SlotMachineSpin Spin(SlotMachineFile.SpinEntry s)
    {
        NotNegative(s.mainRotateTime, "spin.mainRotateTime");
        Within(s.mainRotateTimeRandomize, 0, 20, "spin.mainRotateTimeRandomize");
        Within(s.inRotTime, 0f, 1f, "spin.inRotTime");
        Within(s.outRotTime, 0f, 1f, "spin.outRotTime");
        Within(s.inRotAngle, 0f, 10f, "spin.inRotAngle");
        Within(s.outRotAngle, 0f, 10f, "spin.outRotAngle");
        // Each time is followed by its angle here, while the checks above take both times first;
        // all four are floats, so a swapped pair would still compile.
        return new SlotMachineSpin(s.mainRotateTime, s.mainRotateTimeRandomize, s.inRotTime, s.inRotAngle, s.outRotTime, s.outRotAngle,
            Named(s.mainRotateType, EaseAnim.EaseInOutSine, "spin.mainRotateType", "easing"),
            Named(s.inRotType, EaseAnim.EaseOutSine, "spin.inRotType", "easing"),
            Named(s.outRotType, EaseAnim.EaseOutBack, "spin.outRotType", "easing"),
            Named(s.randomGenerator, RNGType.Tamsel, "spin.randomGenerator", "generator"));
    }

    private static SlotMachineLine[] Lines(List<SlotMachineFile.LineEntry?>? entries, int reelCount)
    {
        // No lines gives an empty array, which Build reads as a machine that plays all lines.
        entries ??= new();
        var lines = new SlotMachineLine[entries.Count];
        for (int i = 0; i < entries.Count; i++)
        {
            var l = Required(entries[i], $"lines[{i}]");
            if (l.rows is null || l.rows.Count != reelCount) throw Fail($"lines[{i}].rows", $"needs one row for each of the {reelCount} reels");
            for (int k = 0; k < l.rows.Count; k++)
                Within(l.rows[k], 0, Rows - 1, $"lines[{i}].rows[{k}]");
            lines[i] = new SlotMachineLine(l.rows.ToArray(), Colour(l.color, $"lines[{i}].color", Engine.Drawing.Color.White));
        }
        return lines;
    }

    private static (int, int, int) JackpotCounts(SlotMachineFile.JackpotEntry jp, int window)
    {
        Within(jp.mini, 0, window, "jackpots.mini");
        Within(jp.maxi, 0, window, "jackpots.maxi");
        Within(jp.mega, 0, window, "jackpots.mega");
        // A count of 0 takes no part in the comparison. Mini 6, maxi 9 and mega 12 pass, while
        // mini 6 with maxi 6 is refused, since equal counts are not enough.
        if (jp.mini > 0 && jp.maxi > 0 && jp.maxi <= jp.mini) throw Fail("jackpots.maxi", "must need more symbols than the mini jackpot");
        if (jp.maxi > 0 && jp.mega > 0 && jp.mega <= jp.maxi) throw Fail("jackpots.mega", "must need more symbols than the maxi jackpot");
        return (jp.mini, jp.maxi, jp.mega);
    }

    private static SlotMachineBets Bets(SlotMachineFile.BetsEntry b, bool allLines)
    {
        // The largest bet is checked first because it is the upper limit for the default one: with
        // a maximum of 20, a default of 25 is refused.
        Within(b.maxLineBet, 1, 1000, "bets.maxLineBet");
        Within(b.defLineBet, 1, b.maxLineBet, "bets.defLineBet");
        Within(b.defAutoSpins, 1, 10000, "bets.defAutoSpins");
        Within(b.waysStake, 0, 10000, "bets.waysStake");
        // The flag passed in is also true for a machine without authored lines, so such a file may
        // set a ways stake without setting allLines.
        if (b.waysStake > 0 && !allLines) throw Fail("bets.waysStake", "is for a machine that plays every way at once (allLines)");
        return new SlotMachineBets(b.defLineBet, b.maxLineBet, b.defAutoSpins, b.waysStake);
    }
}
