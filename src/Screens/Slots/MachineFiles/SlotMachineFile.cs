namespace Screens.Slots;

/// <summary>The shape of a slot machine's content file, as an author writes it (symbols named, not numbered).</summary>
internal sealed class SlotMachineFile
{
    public string? title { get; set; }
    public List<SymbolEntry?>? symbols { get; set; }
    public string? wild { get; set; }
    public string? scatter { get; set; }
    public bool useWild { get; set; }
    public bool useScatter { get; set; }
    public bool useWildInFirstPosition { get; set; }
    public List<ReelEntry?>? reels { get; set; }
    public List<PayRowEntry?>? payTable { get; set; }
    public List<ScatterRowEntry?>? scatterPayTable { get; set; }
    public SpinEntry? spin { get; set; }
    public bool allLines { get; set; }
    public List<LineEntry?>? lines { get; set; }
    public JackpotEntry? jackpots { get; set; }
    public float lineWinShowTime { get; set; } = 5f;
    public BetsEntry? bets { get; set; }
    /// <summary>Whether free spins won are multiplied by the line bet (they are then played at that line bet too).</summary>
    public bool useLineBetFreeSpinMultiplier { get; set; }
    /// <summary>The return to the player the machine is published with, in percent; 0 when it has none (and then offers no hold).</summary>
    public float publishedReturn { get; set; }
    /// <summary>How many total bets a win must reach to open the big-win window; 0 leaves it to the player's fixed amount.</summary>
    public float bigWin { get; set; }
    /// <summary>The machine's pictures: files of its folder ("frame.svg") or painted sprites by name.</summary>
    public ArtEntry? art { get; set; }

    internal sealed class ArtEntry
    {
        public string? background { get; set; }
        public string? frame { get; set; }
        public string? card { get; set; }
        public string? reelPaper { get; set; }
        public string? reelShade { get; set; }
        public string? marquee { get; set; }
        public string? lineLamp { get; set; }
        public string? lineLampOn { get; set; }
    }

    internal sealed class BetsEntry
    {
        public int defLineBet { get; set; } = 1;
        public int maxLineBet { get; set; } = 10;
        public int defAutoSpins { get; set; } = 50;
        /// <summary>
        /// On a machine that plays every way at once: the coins a spin stakes at a line bet of 1, so
        /// the bet per spin steps by it; 0 (lines machines) stakes a coin per line in play.
        /// </summary>
        public int waysStake { get; set; }
    }

    internal sealed class SymbolEntry
    {
        public string? name { get; set; }
        public string? sprite { get; set; }
        public string? blur { get; set; }
        public bool useWildSubstitute { get; set; } = true;
    }

    internal sealed class ReelEntry
    {
        public List<string>? strip { get; set; }
        public float spinStartDelay { get; set; }
        public int spinStartRandomize { get; set; }
        public float addRotateTime { get; set; }
        public int spinSpeedMultiplier { get; set; } = 1;
        public bool randomStartPosition { get; set; } = true;
    }

    internal sealed class PayRowEntry
    {
        public List<string>? line { get; set; }
        public int pay { get; set; }
        public int freeSpins { get; set; }
        public int payMult { get; set; } = 1;
        public int freeSpinsMult { get; set; } = 1;
    }

    internal sealed class ScatterRowEntry
    {
        public int scattersCount { get; set; } = 3;
        public int pay { get; set; }
        public int freeSpins { get; set; }
        public int payMult { get; set; } = 1;
        public int freeSpinsMult { get; set; } = 1;
    }

    internal sealed class LineEntry
    {
        /// <summary>The row the line crosses on each reel, 0 for the top row.</summary>
        public List<int>? rows { get; set; }
        public string? color { get; set; }
    }

    internal sealed class JackpotEntry
    {
        /// <summary>The jackpot symbol; none means whichever symbol fills the window most.</summary>
        public string? symbol { get; set; }
        /// <summary>Symbols needed for each jackpot; 0 leaves the jackpot out.</summary>
        public int mini { get; set; }
        public int maxi { get; set; }
        public int mega { get; set; }
        /// <summary>What each pot holds when it starts and after it is won.</summary>
        public int miniStart { get; set; } = 500;
        public int maxiStart { get; set; } = 2500;
        public int megaStart { get; set; } = 10000;
    }

    internal sealed class SpinEntry
    {
        public float mainRotateTime { get; set; } = 4f;
        public int mainRotateTimeRandomize { get; set; } = 10;
        public float inRotTime { get; set; } = 0.3f;
        public float inRotAngle { get; set; } = 7f;
        public float outRotTime { get; set; } = 0.3f;
        public float outRotAngle { get; set; } = 7f;
        public string? mainRotateType { get; set; }
        public string? inRotType { get; set; }
        public string? outRotType { get; set; }
        public string? randomGenerator { get; set; }
    }
}
