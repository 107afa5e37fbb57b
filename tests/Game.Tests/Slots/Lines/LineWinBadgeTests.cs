using Engine.Core;
using Engine.Drawing;
using Vexo;

namespace GameTests.Slot;

public class LineWinBadgeTests
{
    public static TheoryData<int> EveryLineBet()
    {
        var data = new TheoryData<int>();
        for (int bet = 1; bet <= 20; bet++) data.Add(bet);
        // Badges past a thousand read in groups of three.
        data.Add(150);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryLineBet))]
    public void EachWinningLinesBadgeReadsWhatThatLinePaidAtTheSpinsLineBet(int lineBet)
    {
        // Three lines across the middle row each match the row paying 10 per unit of line bet.
        using var rig = new SpinRig(new[] { 0, 0, 0, 0, 0 }, new List<PayLine> { SpinRig.Row(0, 10) }, coins: 100_000, lines: 3,
            configure: s =>
            {
                var lines = s.winController!.linesController!;
                lines.showWinText = true;
                lines.winTextPrefab = new Template("badge", parent =>
                {
                    var go = new GameObject("badge", parent);
                    go.AddComponent<TextMesh>();
                    return go;
                });
            },
            configureControls: c => c.maxLineBet = 200);
        rig.Controls.SetSelectedLinesCount(3, false);
        rig.Controls.SetLineBet(lineBet);
        var result = rig.SpinOnce();

        var winning = rig.Win.linesController!.Lines.Where(l => l.IsWinningLine).ToList();
        Assert.Equal(3, winning.Count);
        foreach (var line in winning)
        {
            line.LineFlashing(true);
            Assert.Equal(SlotControlsFormat.Amount(10 * lineBet, SlotControlsFormat.DefaultCoinsFormat).Trim(), Badge(line));
        }
        Assert.Equal(result!.WinCoins, winning.Sum(l => int.Parse(Badge(l).Replace(" ", ""))));
        Assert.Contains(rig.Messages, m => m.StartsWith("lineWin : line 1, paid " + 10 * lineBet + " "));

        // A bet changed while the wins are still shown is the next spin's: the badges keep this one's.
        rig.Controls.SetLineBet(lineBet == 1 ? 2 : 1);
        winning[0].LineFlashing(true);
        Assert.Equal(SlotControlsFormat.Amount(10 * lineBet, SlotControlsFormat.DefaultCoinsFormat).Trim(), Badge(winning[0]));
    }

    private static string Badge(LineBehavior line) => line.winText!.GetComponent<TextMesh>()!.Text;
}
