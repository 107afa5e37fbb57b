/*
 * Turns a machine's JSON into a SlotMachine, or into a null result with a one-line error. Load and
 * LoadFrom end in Parse, which deserializes the text and passes the data to Build. Build checks
 * the fields in order and throws a ContentError at the first bad one; Parse catches it and puts
 * the file's name in front. Symbol names become indexes early on, and reels, pay lines, wild,
 * scatter and jackpot all refer to symbols by that index.
 */
using System.Text.Json;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// Reads a slot machine's content file and checks it. A file with an error is refused as a whole,
/// with one line that names the file, the field and the problem.
/// </summary>
public static class SlotMachineLoader
{
    /// <summary>
    /// Tied to the pay line's own limit: a pay row may have as many entries as there are reels, so
    /// more reels would allow rows longer than a PayLine's maximum.
    /// </summary>
    private const int MaxReels = PayLine.maxLength;

    /// <summary>Rows every machine shows on each reel.</summary>
    public const int Rows = 3;

    /// <summary>
    /// Comments and trailing commas are accepted in hand-written files, but an unknown field is an
    /// error, so a misspelt name is reported instead of silently leaving a default in place.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>The folder the machines' files are copied to, next to the screens.</summary>
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content", "slots");

    /// <summary>A machine by its file name in <see cref="ContentFolder"/>, or null with <paramref name="error"/> set.</summary>
    public static SlotMachine? Load(string fileName, out string? error) => LoadFrom(Path.Combine(ContentFolder, fileName), out error);

    /// <summary>The machine in <paramref name="path"/>, or null with <paramref name="error"/> set.</summary>
    public static SlotMachine? LoadFrom(string path, out string? error)
    {
        string file = Path.GetFileName(path);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A missing file also arrives here, as its exceptions derive from IOException. Other
            // exception types pass through to the caller.
            error = $"{file}: file: cannot be read ({ex.Message})";
            return null;
        }
        return Parse(file, text, out error);
    }

    /// <summary>
    /// Works on text alone, with the file argument used only to label errors. Exactly one of the
    /// result and the error is null on return.
    /// </summary>
    public static SlotMachine? Parse(string file, string json, out string? error)
    {
        SlotMachineFile? data;
        try
        {
            data = JsonSerializer.Deserialize<SlotMachineFile>(json, Options);
        }
        catch (JsonException ex)
        {
            // The serializer's path starts at the root sign: "$.reels[0].strip" becomes
            // "reels[0].strip", while a bare "$" trims to nothing and is reported as "file".
            string field = string.IsNullOrEmpty(ex.Path) ? "file" : ex.Path.TrimStart('$', '.');
            error = $"{file}: {(field.Length == 0 ? "file" : field)}: {FirstSentence(ex.Message)}";
            return null;
        }
        // Reached when the text is the JSON literal null; a text with no JSON at all throws above
        // instead.
        if (data is null)
        {
            error = $"{file}: file: is empty";
            return null;
        }

        try
        {
            var machine = Build(data);
            error = null;
            return machine;
        }
        catch (ContentError ce)
        {
            error = $"{file}: {ce.Field}: {ce.Message}";
            return null;
        }
    }

    /// <summary>
    /// The order matters: symbols come first because later names are looked up among them, and
    /// reels come before pay rows, lines and jackpots, whose limits depend on the reel count.
    /// </summary>
    private static SlotMachine Build(SlotMachineFile data)
    {
        if (data.symbols is null || data.symbols.Count == 0) throw new ContentError("symbols", "at least one symbol is needed");
        // Maps each name to its position in the symbols list, which is also its index in icons.
        // Ordinal comparison makes "Seven" and "seven" two different symbols.
        var ids = new Dictionary<string, int>(StringComparer.Ordinal);
        var icons = new SlotIcon[data.symbols.Count];
        for (int i = 0; i < data.symbols.Count; i++)
        {
            var s = data.symbols[i] ?? throw new ContentError($"symbols[{i}]", "is missing");
            if (string.IsNullOrWhiteSpace(s.name)) throw new ContentError($"symbols[{i}].name", "is missing");
            if (!ids.TryAdd(s.name, i)) throw new ContentError($"symbols[{i}].name", $"\"{s.name}\" is listed twice");
            if (string.IsNullOrWhiteSpace(s.sprite)) throw new ContentError($"symbols[{i}].sprite", "is missing");
            if (string.IsNullOrWhiteSpace(s.blur)) throw new ContentError($"symbols[{i}].blur", "is missing");
            icons[i] = new SlotIcon(s.sprite, null, s.useWildSubstitute) { iconBlur = s.blur };
        }

        // Resolves a name to its index, or refuses the file under the given field. It needs the
        // ids filled in completely by the loop above.
        int Symbol(string? name, string field)
        {
            if (string.IsNullOrWhiteSpace(name)) throw new ContentError(field, "is missing");
            return ids.TryGetValue(name, out int id) ? id : throw new ContentError(field, $"unknown symbol \"{name}\"");
        }

        // A wild is required when useWild is on, and a name given while it is off must still be a
        // known symbol. -1 means none; the scatter follows the same rule.
        int wild = data.useWild || data.wild is not null ? Symbol(data.wild, "wild") : -1;
        int scatter = data.useScatter || data.scatter is not null ? Symbol(data.scatter, "scatter") : -1;

        if (data.reels is null || data.reels.Count == 0) throw new ContentError("reels", "at least one reel is needed");
        if (data.reels.Count > MaxReels) throw new ContentError("reels", $"at most {MaxReels} reels, found {data.reels.Count}");
        var reels = new SlotMachineReel[data.reels.Count];
        for (int r = 0; r < reels.Length; r++)
        {
            var e = data.reels[r] ?? throw new ContentError($"reels[{r}]", "is missing");
            if (e.strip is null || e.strip.Count == 0) throw new ContentError($"reels[{r}].strip", "the strip is empty");
            // Strip order is kept and a symbol may repeat; each stop is checked under its own
            // index, such as reels[1].strip[4].
            var strip = e.strip.Select((n, k) => Symbol(n, $"reels[{r}].strip[{k}]")).ToList();
            NotNegative(e.spinStartDelay, $"reels[{r}].spinStartDelay");
            NotNegative(e.addRotateTime, $"reels[{r}].addRotateTime");
            Within(e.spinStartRandomize, 0, 20, $"reels[{r}].spinStartRandomize");
            Within(e.spinSpeedMultiplier, 0, 10, $"reels[{r}].spinSpeedMultiplier");
            reels[r] = new SlotMachineReel(strip, e.spinStartDelay, e.spinStartRandomize, e.addRotateTime, e.spinSpeedMultiplier, e.randomStartPosition);
        }

        var payTable = new List<PayLine>();
        var rows = data.payTable ?? new List<SlotMachineFile.PayRowEntry>();
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i] ?? throw new ContentError($"payTable[{i}]", "is missing");
            if (row.line is null || row.line.Count == 0) throw new ContentError($"payTable[{i}].line", "the line is empty");
            if (row.line.Count > reels.Length) throw new ContentError($"payTable[{i}].line", $"has {row.line.Count} entries for {reels.Length} reels");
            // "any" is tested before the lookup and becomes -1, so a symbol with that exact name
            // could not be meant in a pay row. With ids cherry = 0 and bell = 1, the row bell,
            // bell, any becomes 1, 1, -1.
            var line = row.line.Select((n, k) => n == "any" ? -1 : Symbol(n, $"payTable[{i}].line[{k}]")).ToArray();
            Within(row.pay, 0, int.MaxValue, $"payTable[{i}].pay");
            Within(row.freeSpins, 0, int.MaxValue, $"payTable[{i}].freeSpins");
            Within(row.payMult, 1, int.MaxValue, $"payTable[{i}].payMult");
            Within(row.freeSpinsMult, 1, int.MaxValue, $"payTable[{i}].freeSpinsMult");
            payTable.Add(new PayLine(line, row.pay, row.freeSpins) { payMult = row.payMult, freeSpinsMult = row.freeSpinsMult });
        }

        var scatterTable = new List<ScatterPay>();
        var scatterRows = data.scatterPayTable ?? new List<SlotMachineFile.ScatterRowEntry>();
        for (int i = 0; i < scatterRows.Count; i++)
        {
            var row = scatterRows[i] ?? throw new ContentError($"scatterPayTable[{i}]", "is missing");
            Within(row.scattersCount, 1, int.MaxValue, $"scatterPayTable[{i}].scattersCount");
            Within(row.pay, 0, int.MaxValue, $"scatterPayTable[{i}].pay");
            Within(row.freeSpins, 0, int.MaxValue, $"scatterPayTable[{i}].freeSpins");
            // Multipliers below 1 are raised to 1 here, so a 0 counts as 1, whereas a pay row with
            // such a multiplier is refused.
            scatterTable.Add(new ScatterPay
            {
                scattersCount = row.scattersCount, pay = row.pay, freeSpins = row.freeSpins,
                payMult = Math.Max(1, row.payMult), freeSpinsMult = Math.Max(1, row.freeSpinsMult),
            });
        }

        // An absent spin block falls back to the entry's defaults, which then go through the same
        // checks as authored values.
        var s2 = data.spin ?? new SlotMachineFile.SpinEntry();
        NotNegative(s2.mainRotateTime, "spin.mainRotateTime");
        Within(s2.mainRotateTimeRandomize, 0, 20, "spin.mainRotateTimeRandomize");
        WithinF(s2.inRotTime, 0, 1, "spin.inRotTime");
        WithinF(s2.outRotTime, 0, 1, "spin.outRotTime");
        WithinF(s2.inRotAngle, 0, 10, "spin.inRotAngle");
        WithinF(s2.outRotAngle, 0, 10, "spin.outRotAngle");
        var spin = new SlotMachineSpin(s2.mainRotateTime, s2.mainRotateTimeRandomize, s2.inRotTime, s2.inRotAngle, s2.outRotTime, s2.outRotAngle,
            Ease(s2.mainRotateType, EaseAnim.EaseInOutSine, "spin.mainRotateType"),
            Ease(s2.inRotType, EaseAnim.EaseOutSine, "spin.inRotType"),
            Ease(s2.outRotType, EaseAnim.EaseOutBack, "spin.outRotType"),
            Generator(s2.randomGenerator));

        var lines = new List<SlotMachineLine>();
        var lineRows = data.lines ?? new List<SlotMachineFile.LineEntry>();
        for (int i = 0; i < lineRows.Count; i++)
        {
            var l = lineRows[i] ?? throw new ContentError($"lines[{i}]", "is missing");
            // A line must cross every reel, unlike a pay row, which may be shorter. Each entry is
            // a row index from 0 to Rows - 1.
            if (l.rows is null || l.rows.Count != reels.Length) throw new ContentError($"lines[{i}].rows", $"needs one row for each of the {reels.Length} reels");
            for (int k = 0; k < l.rows.Count; k++)
                Within(l.rows[k], 0, Rows - 1, $"lines[{i}].rows[{k}]");
            lines.Add(new SlotMachineLine(l.rows.ToArray(), Colour(l.color, $"lines[{i}].color")));
        }

        var jp = data.jackpots ?? new SlotMachineFile.JackpotEntry();
        int jackpotSymbol = jp.symbol is null ? -1 : Symbol(jp.symbol, "jackpots.symbol");
        // The number of visible symbols, and so the largest count a jackpot can ask for: five
        // reels of three rows give 15.
        int window = reels.Length * Rows;
        Within(jp.mini, 0, window, "jackpots.mini");
        Within(jp.maxi, 0, window, "jackpots.maxi");
        Within(jp.mega, 0, window, "jackpots.mega");
        // A count of 0 leaves a jackpot out of the comparison. Otherwise the larger prize must
        // need strictly more symbols: mini 7 with maxi 7 is refused, with maxi 8 it passes.
        if (jp.mini > 0 && jp.maxi > 0 && jp.maxi <= jp.mini) throw new ContentError("jackpots.maxi", "must need more symbols than the mini jackpot");
        if (jp.maxi > 0 && jp.mega > 0 && jp.mega <= jp.maxi) throw new ContentError("jackpots.mega", "must need more symbols than the maxi jackpot");
        WithinF(data.lineWinShowTime, 3, 60, "lineWinShowTime");
        Within(jp.miniStart, 1, int.MaxValue, "jackpots.miniStart");
        Within(jp.maxiStart, 1, int.MaxValue, "jackpots.maxiStart");
        Within(jp.megaStart, 1, int.MaxValue, "jackpots.megaStart");
        var b = data.bets ?? new SlotMachineFile.BetsEntry();
        Within(b.maxLineBet, 1, 1000, "bets.maxLineBet");
        // Checked after maxLineBet because that value is the upper bound here; a default bet of 20
        // with a maximum of 10 is refused.
        Within(b.defLineBet, 1, b.maxLineBet, "bets.defLineBet");
        Within(b.defAutoSpins, 1, 10000, "bets.defAutoSpins");

        return new SlotMachine
        {
            Title = string.IsNullOrWhiteSpace(data.title) ? "Slot" : data.title,
            Icons = icons,
            SymbolNames = data.symbols.Select(s => s.name!).ToArray(),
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
            AllLines = data.allLines || lines.Count == 0,
            Lines = lines.ToArray(),
            JackpotSymbol = jackpotSymbol,
            JackpotCounts = (jp.mini, jp.maxi, jp.mega),
            LineWinShowTime = data.lineWinShowTime,
            JackpotStarts = (jp.miniStart, jp.maxiStart, jp.megaStart),
            Bets = new SlotMachineBets(b.defLineBet, b.maxLineBet, b.defAutoSpins),
        };
    }

    /// <summary>
    /// No colour gives white. Otherwise it takes "#" followed by six or eight hex digits, so the
    /// short form "#FFF" is refused before Color.Hex sees it.
    /// </summary>
    private static Engine.Drawing.Color Colour(string? hex, string field)
    {
        if (hex is null) return Engine.Drawing.Color.White;
        bool ok = hex.Length is 7 or 9 && hex[0] == '#' && hex[1..].All(Uri.IsHexDigit);
        return ok ? Engine.Drawing.Color.Hex(hex) : throw new ContentError(field, $"\"{hex}\" is not a colour like \"#FF8800\"");
    }

    /// <summary>
    /// A missing name takes the fallback; a given one must match a member's name in exact case.
    /// Enum.TryParse also accepts numbers, so the int.TryParse test is what turns away a text like
    /// "3".
    /// </summary>
    private static EaseAnim Ease(string? name, EaseAnim fallback, string field)
    {
        if (name is null) return fallback;
        return Enum.TryParse<EaseAnim>(name, false, out var e) && Enum.IsDefined(e) && !int.TryParse(name, out _)
            ? e
            : throw new ContentError(field, $"unknown easing \"{name}\"");
    }

    private static RNGType Generator(string? name)
    {
        if (name is null) return RNGType.Tamsel;
        return Enum.TryParse<RNGType>(name, false, out var g) && Enum.IsDefined(g) && !int.TryParse(name, out _)
            ? g
            : throw new ContentError("spin.randomGenerator", $"unknown generator \"{name}\"");
    }

    /// <summary>
    /// The comparison is negated because every comparison with NaN is false: NaN fails v &gt;= 0
    /// and is refused, which a plain v &lt; 0 would let through. Infinity needs its own test.
    /// </summary>
    private static void NotNegative(float v, string field)
    {
        if (!(v >= 0) || float.IsInfinity(v)) throw new ContentError(field, $"must be a number of at least 0, found {v}");
    }

    /// <summary>
    /// Both bounds are allowed. The negated form refuses NaN too, and infinity falls outside the
    /// finite limits.
    /// </summary>
    private static void WithinF(float v, float lo, float hi, string field)
    {
        if (!(v >= lo && v <= hi)) throw new ContentError(field, $"must be from {lo} to {hi}, found {v}");
    }

    /// <summary>
    /// Both bounds are allowed. An upper bound of int.MaxValue means no practical limit, so the
    /// message then names only the lower one.
    /// </summary>
    private static void Within(int v, int lo, int hi, string field)
    {
        if (v < lo || v > hi)
            throw new ContentError(field, hi == int.MaxValue ? $"must be at least {lo}, found {v}" : $"must be from {lo} to {hi}, found {v}");
    }

    /// <summary>
    /// Cuts the position details the serializer appends: "Bad value. Path: $.x | LineNumber: 2"
    /// becomes "Bad value". The closing full stop goes too, as the error is a single unpunctuated
    /// line.
    /// </summary>
    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(". Path:", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).TrimEnd('.');
    }

    /// <summary>
    /// Carries the field's path beside the problem from any depth of Build to the catch in Parse,
    /// which joins the two; it does not leave this class.
    /// </summary>
    private sealed class ContentError : Exception
    {
        public ContentError(string field, string message) : base(message) => Field = field;

        public string Field { get; }
    }
}
