using Engine.Core;

/// <summary>
/// Fills in the covered numbers of a run of split and corner fields from one base number:
/// five splits, and two corners unless it is the last group along the cloth.
/// </summary>
public sealed class SplitBetGroup : Component
{
    public BetSpace[] spaces = [];
    public int number = 1;

    protected override void Start() => Fill();

    public void Fill()
    {
        int n = number;
        int[][] covered =
        [
            [n + 2, n + 5],
            [n + 1, n + 4],
            [n, n + 3],
            [n + 5, n + 4],
            [n + 4, n + 3],
            [n + 4, n + 5, n + 7, n + 8],
            [n + 3, n + 4, n + 6, n + 7],
        ];
        int count = spaces.Length > 5 ? 7 : 5;
        if (spaces.Length < 5)
        {
            Log.Warning($"{Name}: a split group needs 5 or 7 fields, it has {spaces.Length}.");
            count = spaces.Length;
        }
        for (int i = 0; i < count && i < spaces.Length; i++)
            if (spaces[i] is not null) spaces[i].winningNumbers = covered[i];
    }
}
