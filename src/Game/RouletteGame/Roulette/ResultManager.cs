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
        float totalWin = 0f;
        foreach (var space in betSpaces.ToArray())
        {
            if (space.IsDestroyed) continue;
            totalWin = BalanceManager.SaturatingAdd(totalWin, space.ResolveBet(result));
        }
        BalanceManager.Settle(totalWin);
        if (winSequience is not null) winSequience.ShowResult(result, totalWin);
        else Log.Warning("ResultManager: no result display is set.");
        totalBet = 0f;
        SceneRoulette.UpdateLocalPlayerText();
        ChipManager.Instance?.EnableChips(true);
    }

    /// <summary>Turns off the lit number "high" + result on the cloth, if the table has one.</summary>
    public void ClearResult(int result)
    {
        // Only the first root with this name is searched; result 5 looks for "high5" and disables
        // its renderer, leaving the object active.
        foreach (var root in Runtime.Screens.AllRoots())
        {
            if (root.Name != "_BACKGROUND_") continue;
            var high = root.Find("ClothOb/Cloth/numberbets/high" + result.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var r = high?.GetComponent<SpriteRenderer>();
            if (r is not null) r.Enabled = false;
            return;
        }
    }
}
