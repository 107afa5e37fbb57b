/*
 * Settles a round once the ball has landed. Fields register themselves in betSpaces, and
 * BallManager calls SetResult with the pocket. That adds up stakes and wins, passes them to
 * RoundInPlay, frees the wheels for the next draw and lets WinSequence show the outcome. The
 * shared totalBet is cleared only after the display has read it.
 */
using Engine.Core;
using Engine.Drawing;

/// <summary>The table's settlement: every field resolves the winning number and the wins go to the balance.</summary>
public sealed class ResultManager : Component
{
    public List<BetSpace> betSpaces = new();
    public WinSequence? winSequience;

    public static ResultManager? Instance => Runtime.Current?.Singletons.Get<ResultManager>();

    /// <summary>Sum of the stakes now on the cloth.</summary>
    public static float totalBet
    {
        get => RouletteShared.OfRunningGame.totalBet;
        set => RouletteShared.OfRunningGame.totalBet = value;
    }

    protected override void Awake()
    {
        // Only the component that claims the singleton slot stays; a later one destroys its own
        // object.
        if (!Runtime.Singletons.TryClaim(this))
        {
            GameObject.Destroy();
            return;
        }
        betSpaces = new List<BetSpace>();
    }

    public void RegisterBetSpace(BetSpace betSpace) => betSpaces.Add(betSpace);

    public void SetResult(int result)
    {
        // Read before settling, because the record supplies the round number and wheel type used
        // below; without one, round 0 and the scene's wheel are used.
        var inPlay = RoundInPlay.Read(Runtime);
        float totalWin = 0f, staked = 0f;
        int bets = 0, won = 0;
        // Looping over a copy lets the list change while fields resolve.
        foreach (var space in betSpaces.ToArray())
        {
            if (space.IsDestroyed) continue;
            // Taken before ResolveBet, so it is the stake as it stood when the ball landed.
            float stake = space.GetValue();
            if (stake > 0f)
            {
                bets++;
                staked = BalanceManager.SaturatingAdd(staked, stake);
            }
            float win = space.ResolveBet(result);
            if (win > 0f) won++;
            totalWin = BalanceManager.SaturatingAdd(totalWin, win);
        }
        // Cleared first: settling may top an emptied balance up, and that says so.
        SceneRoulette.SetNotice("");
        RoundInPlay.Settle(Runtime, inPlay?.Round ?? 0, staked, RoundInPlay.Describe(result, bets, won, inPlay?.European ?? SceneRoulette.Instance?._EuroWheel is not null), totalWin, inPlay);
        var scene = SceneRoulette.Instance;
        if (scene?._EuroWheel is { } euro)
        {
            // A negative pocket makes the next Spin draw a new number; otherwise it would reuse
            // this one.
            euro.drawnPocket = -1;
            euro.EndHurry();
        }
        if (scene?._AmeWheel is { } ame)
        {
            ame.drawnPocket = -1;
            ame.EndHurry();
        }
        // ShowResult picks the win or loss panel by totalBet and starts the routine that reopens
        // betting, so the total is zeroed only afterwards.
        if (winSequience is not null) winSequience.ShowResult(result, totalWin);
        else Log.Warning("ResultManager: no result display is set.");
        totalBet = 0f;
        SceneRoulette.UpdateLocalPlayerText();
        ChipManager.Instance?.EnableChips(true);
    }

    /// <summary>Turns off the lit number "high" + result on the cloth, if the table has one.</summary>
    public void ClearResult(int result)
    {
        foreach (var root in Runtime.Screens.AllRoots())
        {
            if (root.Name != "_BACKGROUND_") continue;
            // Uses the plain number, so 17 looks for "high17" and the double zero for "high37",
            // not "high00".
            var high = root.Find("ClothOb/Cloth/numberbets/high" + result.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var r = high?.GetComponent<SpriteRenderer>();
            if (r is not null) r.Enabled = false;
            return;
        }
    }
}
