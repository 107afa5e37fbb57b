using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Timing;

namespace Vexo;

/// <summary>
/// The slot screen's central object: the reels, the symbol list, the pay tables and the settings
/// of the machine. It builds the reels and the full pay table before the first frame, redraws the
/// stops every frame and runs the spin cycle.
/// </summary>
public sealed partial class SlotController : Component
{
    public SlotIcon[] slotIcons = Array.Empty<SlotIcon>();
    public WinSymbolPrefab[] winSymbolBehaviors = Array.Empty<WinSymbolPrefab>();
    public List<PayLine> payTable = new();
    public List<PayLine> payTableFull = new();
    public int scatter_id;
    public int wild_id;
    public bool useWild;
    public bool useScatter;
    public List<ScatterPay> scatterPayTable = new();
    public Template? tilePrefab;
    public SlotGroupBehavior[] slotGroupsBeh = Array.Empty<SlotGroupBehavior>();
    public HoldFeature? holdFeature;
    public SlotControls? controls;

    public EaseAnim inRotType = EaseAnim.EaseOutSine;
    private float inRotTime = 0.3f;
    private float inRotAngle = 7f;
    public EaseAnim outRotType = EaseAnim.EaseOutBack;
    private float outRotTime = 0.3f;
    private float outRotAngle = 7f;
    public EaseAnim mainRotateType = EaseAnim.EaseInOutSine;
    public float mainRotateTime = 4f;
    private int mainRotateTimeRandomize = 10;

    /// <summary>Which generator draws the stops; read when the screen starts.</summary>
    public RNGType RandomGenerator = RNGType.Tamsel;
    public bool debugPredictSymbols;
    public bool useWildInFirstPosition;
    private int slotTilesCount = 30;

    public WinController? winController;
    /// <summary>The machine's menu: locked with the controls around a spin.</summary>
    public SlotMenuController? menuController;
    public Template? particlesStars;
    public WinLineFlashing winLineFlashing = WinLineFlashing.Sequenced;
    public bool winSymbolParticles = true;
    public int jp_symbol_id = -1;
    public bool useMiniJacPot;
    private int miniJackPotCount = 7;
    public bool useMaxiJacPot;
    private int maxiJackPotCount = 9;
    public bool useMegaJacPot;
    private int megaJackPotCount = 10;
    public JackPotController? jpController;
    /// <summary>Where a jumping win effect leaps to, and where it falls.</summary>
    public GameObject? topJumpTarget;
    public GameObject? bottomJumpTarget;

    internal RNG? rng;

    /// <summary>The slot screen's controller, set before its first frame.</summary>
    public static SlotController? CurrentSlot
    {
        get => Runtime.Current?.Shared<SlotScreen>().Controller is { IsDestroyed: false } s ? s : null;
        set => Runtime.Require.Shared<SlotScreen>().Controller = value;
    }

    /// <summary>The running game's slot screen: which controller it is driven by.</summary>
    private sealed class SlotScreen
    {
        public SlotController? Controller;
    }

    public float InRotTime { get => inRotTime; set => inRotTime = Math.Clamp(value, 0f, 1f); }
    public float InRotAngle { get => inRotAngle; set => inRotAngle = Math.Clamp(value, 0f, 10f); }
    public float OutRotTime { get => outRotTime; set => outRotTime = Math.Clamp(value, 0f, 1f); }
    public float OutRotAngle { get => outRotAngle; set => outRotAngle = Math.Clamp(value, 0f, 10f); }
    public int MainRotateTimeRandomize { get => mainRotateTimeRandomize; set => mainRotateTimeRandomize = Math.Clamp(value, 0, 20); }
    public int SlotTilesCount { get => slotTilesCount; set => slotTilesCount = Math.Max(1, value); }

    /// <summary>Jackpot sizes: each needs at least one symbol more than the smaller jackpot in use.</summary>
    public int MiniJackPotCount { get => miniJackPotCount; set { miniJackPotCount = Math.Max(1, value); ValidateJackPotCounts(); } }
    public int MaxiJackPotCount { get => maxiJackPotCount; set { maxiJackPotCount = value; ValidateJackPotCounts(); } }
    public int MegaJackPotCount { get => megaJackPotCount; set { megaJackPotCount = value; ValidateJackPotCounts(); } }

    public int ReelsCount => slotGroupsBeh?.Length ?? 0;

    public RNG? Rng => rng;

    /// <summary>Whether the hold feature takes part in spins: it exists and is active.</summary>
    public bool UseHold => controls?.UseHold ?? holdFeature is { IsActiveAndEnabled: true };

    /// <summary>The hold feature of the screen: the controls' one, or the slot's own when there are no controls.</summary>
    public HoldFeature? Hold => controls is not null ? controls.hold : holdFeature;

    protected override void Start()
    {
        var reelsData = new ReelData[ReelsCount];
        for (int i = 0; i < ReelsCount; i++)
        {
            var reel = slotGroupsBeh[i];
            reelsData[i] = new ReelData(reel.symbOrder);
            reel.CreateSlotCylinder(slotIcons, slotTilesCount, tilePrefab);
        }
        CreateFullPaytable();
        winController?.InitCalc();
        rng = new RNG(RandomGenerator, reelsData);
        SetInputActivity(true);
        Runtime.Shared<SlotScreen>().Controller = this;
        BeginResume();
    }

    protected override void Update() => rng?.Update();

    /// <summary>Starts every reel that is not held towards the latest stops; <paramref name="rotCallBack"/> runs once all of them rest.</summary>
    public void RotateSlots(Action? rotCallBack)
    {
        var stops = DrawStops(out var held);
        RotateSlots(stops, held, rotCallBack);
    }

    /// <summary>The next spin's stops, one per reel, held reels staying where they are; empty before the reels are built.</summary>
    public int[] DrawStops(out bool[]? held)
    {
        held = null;
        if (rng is null) return Array.Empty<int>();
        int[] stops = Runtime.Shared<SlotDebugHooks>().TakeStops(this, BestSymbol()) ?? (int[])rng.GetRandSymbols().Clone();
        if (UseHold && Hold is { } hold && hold.Length == stops.Length)
        {
            held = hold.GetHoldReels();
            for (int i = 0; i < stops.Length; i++)
                if (held[i]) stops[i] = slotGroupsBeh[i].CurrOrderPosition;
        }
        return stops;
    }

    /// <summary>Turns every reel not held to its stop in <paramref name="stops"/>; then <paramref name="rotCallBack"/>.</summary>
    public void RotateSlots(int[] stops, bool[]? held, Action? rotCallBack)
    {
        var group = new ParallelTween();
        if (rng is null || stops.Length == 0)
        {
            Log.Warning("SlotController: the reels are not built yet");
            group.Start(rotCallBack);
            return;
        }

        if (debugPredictSymbols) LogPrediction(stops);

        float pace = SlotPace.Reels(Runtime);
        for (int i = 0; i < ReelsCount && i < stops.Length; i++)
        {
            if (held is not null && held[i]) continue;
            var reel = slotGroupsBeh[i];
            int stop = stops[i];
            group.Add(next => reel.NextRotateCylinderEase(mainRotateType, inRotType, outRotType,
                mainRotateTime, mainRotateTimeRandomize / 100f, inRotTime, outRotTime, inRotAngle, outRotAngle, stop, next, pace));
        }
        group.Start(rotCallBack);
    }

    /// <summary>Every authored row, clamped to the reels, each followed by its wild variants.</summary>
    public void CreateFullPaytable()
    {
        payTableFull = new List<PayLine>();
        foreach (var row in payTable)
        {
            if (row is null) continue;
            row.ClampLine(ReelsCount);
            payTableFull.Add(row);
            if (useWild) payTableFull.AddRange(row.GetWildLines(this));
        }
    }

    /// <summary>
    /// The analytic return of the full pay table, one grid row per full row, per unit of line bet on
    /// one line; a design tool for the author, not run in play.
    /// </summary>
    public string[,] CreatePayTable(out float sumPayOut, out float sumPayoutFreeSpins)
    {
        sumPayOut = 0;
        CreateFullPaytable();
        int r = ReelsCount;
        int rows = payTableFull.Count;
        var table = new string[rows + 1, r + 3];

        var header = new List<string> { "PayLine / reel" };
        for (int i = 0; i < r; i++) header.Add("reel #" + (i + 1));
        header.Add("Payout");
        header.Add("Payout, %");
        SetRow(table, header, 0, 0);

        var freeRows = new List<PayLine>();
        for (int j = 0; j < rows; j++)
        {
            var row = payTableFull[j];
            table[j + 1, 0] = "Payline #" + (j + 1);
            SetRow(table, new List<string>(row.Names(slotIcons, r)), 1, j + 1);
            table[j + 1, r + 1] = row.pay.ToString(CultureInfo.InvariantCulture);
            float p = row.GetProbability(this) * 100f * row.pay;
            table[j + 1, r + 2] = p.ToString("F6", CultureInfo.InvariantCulture);
            sumPayOut += p;
            Log.Info(j.ToString(CultureInfo.InvariantCulture));
            if (row.freeSpins > 0) freeRows.Add(row);
        }

        Log.Info("sum (without free spins) % = " + sumPayOut.ToString(CultureInfo.InvariantCulture));
        sumPayoutFreeSpins = sumPayOut;
        foreach (var row in freeRows)
            sumPayoutFreeSpins += sumPayOut * row.GetProbability(this) * row.freeSpins;
        Log.Info("sum (with free spins) % = " + sumPayoutFreeSpins.ToString(CultureInfo.InvariantCulture));
        return table;
    }

    /// <summary>Writes <paramref name="row"/> into a grid row from a column on; what does not fit is dropped.</summary>
    public void SetRow<T>(string[,] table, List<T> row, int beginColumn, int rowNumber)
    {
        if (table is null || row is null || rowNumber < 0 || rowNumber >= table.GetLength(0)) return;
        for (int i = 0; i < row.Count; i++)
        {
            Log.Info("sr" + i);
            int column = beginColumn + i;
            if (column >= 0 && column < table.GetLength(1))
                table[rowNumber, column] = Convert.ToString(row[i], CultureInfo.InvariantCulture) ?? "";
        }
    }

    /// <summary>The first of the slot's shared win effects whose tag contains <paramref name="tag"/>.</summary>
    public WinSymbolPrefab? GetWinPrefab(string tag) => WinSymbolPrefab.FindByTag(winSymbolBehaviors, tag);

    /// <summary>The symbol of the row that pays most for a full line.</summary>
    private int BestSymbol()
    {
        var best = payTable.Where(r => r is not null && r.line.Length > 0 && r.line[0] >= 0).OrderByDescending(r => r.pay).FirstOrDefault();
        return best?.line[0] ?? 0;
    }

    private void ValidateJackPotCounts()
    {
        maxiJackPotCount = Math.Max(useMiniJacPot ? miniJackPotCount + 1 : 1, maxiJackPotCount);
        megaJackPotCount = Math.Max(useMaxiJacPot ? maxiJackPotCount + 1 : 1, megaJackPotCount);
    }

    private void LogPrediction(int[] stops)
    {
        for (int i = 0; i < ReelsCount && i < stops.Length; i++)
        {
            var reel = slotGroupsBeh[i];
            var strip = reel.symbOrder;
            if (strip.Count == 0) continue;
            Log.Info("------- Reel: " + i + " ------- (down up)");
            for (int j = 0; j < reel.rayCasters.Length; j++)
            {
                int id = strip[(j + stops[i]) % strip.Count];
                string name = id >= 0 && id < slotIcons.Length ? slotIcons[id].iconSprite ?? "null" : "null";
                Log.Info("NextSymb ID: " + id + " ;name : " + name);
            }
        }
    }
}
