/*
 * Checks pay lines from their generation to their drawing: which rows they join, which are in
 * play, how they burn and flash, and how buttons and the win text follow them. Each test builds a
 * LineRig, with generated lines or a few given by row, and acts on the lines directly or through
 * the lines controller. Drawing is spread over frames, so tests step the driver and look at
 * visibility, points or alpha between steps.
 */
using Engine.Core;
using Vexo;

namespace GameTests.Slot;

public class LinesTests
{
    /// <summary>
    /// Each reel shows 0, 1, 2 from the top, so a symbol's number is also its row.
    /// </summary>
    private static readonly int[][] Plain = { new[] { 0, 1, 2 }, new[] { 0, 1, 2 }, new[] { 0, 1, 2 } };

    [Fact]
    public void AllLinesOfThreeReelsOfThreeRowsAreGeneratedInOdometerOrder()
    {
        using var rig = new LineRig(Plain, allLines: true);
        var lines = rig.Lines.Lines;
        // Three rows on three reels give 3 * 3 * 3 = 27 lines. The last reel turns fastest: index
        // 1 is rows 0, 0, 1 and index 3 is rows 0, 1, 0.
        Assert.Equal(27, lines.Count);
        Assert.Equal(Enumerable.Range(1, 27), lines.Select(l => l.number));
        Assert.Equal("Line 4", lines[3].Name);
        var reels = rig.Slot.slotGroupsBeh;
        Assert.Equal(new[] { reels[0].rayCasters[0], reels[1].rayCasters[1], reels[2].rayCasters[0] }, lines[3].rayCasters);
        Assert.Equal(new[] { reels[0].rayCasters[0], reels[1].rayCasters[0], reels[2].rayCasters[1] }, lines[1].rayCasters);
    }

    [Fact]
    public void TheOdometerCountsEveryRowOfEveryReelAndLeavesReelsWithoutPointsEmpty()
    {
        using var rig = new LineRig(Plain);
        Assert.Equal(243, rig.Lines.CreateRCCombos(new[] { 3, 3, 3, 3, 3 }).Count);
        // Rows count from 1 here, and 0 stands for a reel without points. That reel adds no
        // choices, so 2 and 2 rows give 4 combinations and not none.
        var combos = rig.Lines.CreateRCCombos(new[] { 2, 0, 2 });
        Assert.Equal(new[] { "1,0,1", "1,0,2", "2,0,1", "2,0,2" }, combos.Select(c => string.Join(",", c)));
    }

    [Fact]
    public void TheLinesInPlayAreAlwaysTheFirstOnesOfTheList()
    {
        using var rig = new LineRig(Plain, allLines: true);
        var changes = new List<bool>();
        // The third line is watched because it is in play at 10, out at 2 and in again at 100,
        // which gives the three changes checked at the end. The request for 100 is cut to the 27
        // lines there are.
        rig.Lines.Lines[2].ChangeSelectionEvent += changes.Add;

        rig.Lines.ChangeSelectedLinesHandler(10, false);
        Assert.Equal(10, rig.Lines.Lines.Count(l => l.IsSelected));
        Assert.True(rig.Lines.Lines.Take(10).All(l => l.IsSelected));
        rig.Lines.ChangeSelectedLinesHandler(2, false);
        Assert.Equal(new[] { true, true }, rig.Lines.Lines.Take(2).Select(l => l.IsSelected));
        Assert.False(rig.Lines.Lines[2].IsSelected);
        rig.Lines.ChangeSelectedLinesHandler(100, false);
        Assert.All(rig.Lines.Lines, l => Assert.True(l.IsSelected));
        Assert.Equal(new[] { true, false, true }, changes);
    }

    [Fact]
    public void ASelectedLineBurnsForFifteenFramesAfterAFrameAndThenHides()
    {
        using var rig = new LineRig(Plain, lines: new[] { new[] { 1, 1, 1 } });
        var line = rig.Lines.Lines[0];
        bool done = false;
        line.IsSelected = true;
        line.LineBurn(true, 0, () => done = true);
        // The line is not drawn by the call itself but by the next frame.
        Assert.False(line.sLR!.IsVisible);
        rig.Reels.Driver.Frame();
        Assert.True(line.sLR.IsVisible);
        rig.Reels.Driver.Frames(15);
        Assert.False(line.sLR.IsVisible);
        Assert.True(done);
        Assert.Equal(3, line.sLR.Pieces[0].Points.Count);
    }

    [Fact]
    public void ACancelledBurnStopsAndAnUnselectedLineDoesNotBurn()
    {
        using var rig = new LineRig(Plain, lines: new[] { new[] { 1, 1, 1 } });
        var line = rig.Lines.Lines[0];
        int done = 0;
        line.IsSelected = true;
        line.LineBurn(true, 0, () => done++);
        rig.Reels.Driver.Frames(3);
        line.LineBurn(false, 0, () => done += 10);
        Assert.False(line.sLR!.IsVisible);
        rig.Reels.Driver.Frames(20);
        Assert.False(line.sLR.IsVisible);
        // The first burn's callback ran once. The callback of the cancelling call did not run, or
        // 10 would have been added.
        Assert.Equal(1, done);

        line.IsSelected = false;
        line.LineBurn(true, 0, () => done++);
        rig.Reels.Driver.Frames(2);
        // An unselected line still reports that it is done, so a caller waiting on the callback is
        // not left hanging.
        Assert.Equal(2, done);
        Assert.False(line.sLR.IsVisible);
    }

    [Fact]
    public void AFlashingLineFadesOutAndInOnceASecondAndStopsWhole()
    {
        using var rig = new LineRig(Plain, lines: new[] { new[] { 1, 1, 1 } });
        var line = rig.Lines.Lines[0];
        var piece = line.sLR!.Pieces[0];
        line.LineFlashing(true);
        rig.Reels.Driver.Run(0.5);
        Assert.InRange(piece.StartColor.A, 0f, 0.05f);
        rig.Reels.Driver.Run(0.5);
        Assert.InRange(piece.StartColor.A, 0.95f, 1f);
        // At 1.5 seconds the line is faded out again, so the full alpha checked next comes from
        // the stop and not from the cycle.
        rig.Reels.Driver.Run(0.5);
        line.LineFlashing(false);
        Assert.Equal(1f, piece.StartColor.A);
    }

    [Fact]
    public void LineButtonsFollowTheSelectionAndAreLockedDuringASpin()
    {
        using var rig = new LineRig(Plain, lines: new[] { new[] { 1, 1, 1 } }, configure: _ => { });
        var line = rig.Lines.Lines[0];
        var button = new Engine.Core.GameObject("Button", line.Transform).AddComponent<LineButtonBehavior>();
        button.spriteRenderer = button.GameObject.AddComponent<Engine.Drawing.SpriteRenderer>();
        button.normalSprite = "off";
        button.pressedSprite = "on";
        // InitStart is called after the button has been added, so that the line can find it and
        // drive its sprite.
        line.InitStart(rig.Slot, rig.Lines, null);

        line.Select(false, 0);
        Assert.Equal("on", button.spriteRenderer.Sprite);
        line.DeSelect();
        Assert.Equal("off", button.spriteRenderer.Sprite);

        rig.Lines.SetControlActivity(false);
        Assert.False(button.interactable);
        rig.Lines.SetControlActivity(true);
        Assert.True(button.interactable);
    }

    [Fact]
    public void AtStartTheControlsPutEveryLineInPlayAndEachBurnsOnce()
    {
        using var rig = new LineRig(Plain, allLines: true, withControls: true);
        Assert.Equal(27, rig.Controls!.SelectedLinesCount);
        Assert.All(rig.Lines.Lines, l => Assert.True(l.IsSelected));
        Assert.All(rig.Lines.Lines, l => Assert.True(l.sLR!.IsVisible));
        // The burn takes fifteen frames, so sixteen are enough to see it end on each line.
        rig.Reels.Driver.Frames(16);
        Assert.All(rig.Lines.Lines, l => Assert.False(l.sLR!.IsVisible));

        // Generated lines already in play: asking for all of them again changes nothing.
        rig.Controls.SetSelectedLinesCount(5, false);
        rig.Lines.SelectAllLines(true);
        Assert.Equal(5, rig.Controls.SelectedLinesCount);
    }

    [Fact]
    public void PressingALineButtonSetsTheLinesInPlayUpToItOrJustBelowIt()
    {
        using var rig = new LineRig(Plain, allLines: true, withControls: true);
        rig.Controls!.SetSelectedLinesCount(10, false);
        var third = rig.Lines.Lines[2];
        var button = new GameObject("Button", third.Transform).AddComponent<LineButtonBehavior>();
        third.InitStart(rig.Slot, rig.Lines, null);
        var tap = new TouchPadEventArgs();

        // The third line is in play, so pressing its button takes it out and leaves the 2 below
        // it. Pressed again while out of play, it brings the count up to 3.
        button.PointerDown(tap);
        Assert.Equal(2, rig.Controls.SelectedLinesCount);
        Assert.Equal(new[] { true, true, false }, rig.Lines.Lines.Take(3).Select(l => l.IsSelected));
        button.PointerDown(tap);
        Assert.Equal(3, rig.Controls.SelectedLinesCount);

        rig.Lines.SetControlActivity(false);
        button.PointerDown(tap);
        // An active button would have gone back to 2 here, so 3 shows that the press was ignored.
        Assert.Equal(3, rig.Controls.SelectedLinesCount);
    }

    [Theory]
    [InlineData(10, new[] { 1, 1, 1 }, true)]
    [InlineData(10, new[] { 1, -1, 1 }, true)]
    [InlineData(0, new[] { 1, 1, 1 }, false)]
    public void AFlashingLineShowsWhatItsRowPaysAtItsMiddleOnlyForACoinWin(int pay, int[] rows, bool shown)
    {
        // The middle row reads symbol 1 on every reel; a line missing the middle reel has two points.
        using var rig = new LineRig(Plain, lines: new[] { rows });
        rig.Lines.showWinText = true;
        rig.Lines.winTextPrefab = new Template("text", parent =>
        {
            var go = new GameObject("text", parent);
            go.AddComponent<Engine.Drawing.TextMesh>();
            return go;
        });
        // The pay row asks for symbol 1 on the outer reels and leaves the middle one open, so it
        // also matches the line that has no middle point.
        rig.Slot.payTable = new List<PayLine> { new(new[] { 1, -1, 1 }, pay, 2) };
        // The order matters: the table is expanded after the row is set, and the search comes
        // last, when the line is in play.
        rig.Slot.CreateFullPaytable();
        rig.Win.InitCalc();
        rig.Lines.ChangeSelectedLinesHandler(1, false);
        rig.Win.SearchWinSymbols();
        var line = rig.Lines.Lines[0];
        // What the line paid is the settlement's to say; here it is the row's pay.
        line.PaidCoins = line.WonCoins;

        line.LineFlashing(true);
        // The pattern is false both for a text never created and for one that is hidden, so either
        // counts as not shown.
        Assert.Equal(shown, line.winText is { ActiveSelf: true });
        if (shown)
        {
            Assert.Equal(pay.ToString(), line.winText!.GetComponent<Engine.Drawing.TextMesh>()!.Text);
            // Halfway between the two middle points of an even line, which here is the middle reel.
            var middle = rig.Slot.slotGroupsBeh[1].rayCasters[1].Transform.Position;
            Assert.True(System.Numerics.Vector3.Distance(middle, line.winText.Transform.Position) < 1e-4f);
        }
        line.LineFlashing(false);
        Assert.False(line.winText is { ActiveSelf: true });
    }

    /// <summary>
    /// A segment of 4 units gets dots at 0, d, 2d and so on short of its end, and the line's end
    /// gets one more. For 1.5 that is 0, 1.5 and 3 on each segment, so 3 + 3 + 1 = 7; for 5 it is 1
    /// + 1 + 1 = 3.
    /// </summary>
    [Theory]
    [InlineData(1f, 9)]
    [InlineData(1.5f, 7)]
    [InlineData(2f, 5)]
    [InlineData(3f, 5)]
    [InlineData(5f, 3)]
    public void DotsLieEveryDotDistanceFromTheStartOfEachSegment(float distance, int count)
    {
        // Two segments of 4 units each along the middle row.
        using var rig = new LineRig(Plain, lines: new[] { new[] { 1, 1, 1 } });
        var line = rig.Lines.Lines[0];
        var dots = new GameObject("Dots", line.Transform).AddComponent<DotLineRenderer>();
        dots.dotDistance = distance;
        dots.Create(rig.Lines, line);

        Assert.Equal(count, dots.Dots.Count);
        var start = line.rayCasters[0]!.Transform.Position;
        // The small margin keeps out the dot on the middle point, which belongs to the second
        // segment.
        var firstSegment = dots.Dots.TakeWhile(d => d.X < start.X + ReelRig.ReelPitch - 1e-3f).ToList();
        Assert.Equal(firstSegment.Select((_, k) => k * distance), firstSegment.Select(d => d.X - start.X), new ToleranceComparer());
        Assert.Equal(line.rayCasters[2]!.Transform.Position, dots.Dots[^1]);
    }

    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }

    [Fact]
    public void ADotLineDrawsThreeDotsAFrameHoldsThenErasesFromItsStart()
    {
        using var rig = new LineRig(Plain, lines: new[] { new[] { 1, 1, 1 } });
        var line = rig.Lines.Lines[0];
        var dots = new GameObject("Dots", line.Transform).AddComponent<DotLineRenderer>();
        dots.dotDistance = 1f;
        dots.Create(rig.Lines, line);
        Assert.Equal(9, dots.Dots.Count);
        var piece = dots.Pieces[0];
        line.IsSelected = true;
        bool done = false;
        dots.LineBurn(true, 0, () => done = true);

        Assert.False(piece.Enabled);
        rig.Reels.Driver.Frame();
        // Three dots are added per frame, so the nine are complete after three frames.
        Assert.Equal(3, piece.Points.Count);
        rig.Reels.Driver.Frames(2);
        Assert.Equal(9, piece.Points.Count);
        rig.Reels.Driver.Run(1.4);
        Assert.Equal(9, piece.Points.Count);
        Assert.True(rig.Reels.Driver.RunUntil(() => piece.Points.Count < 9, 1));
        // The first erased frame takes the three dots nearest the start, and two more frames take
        // the other six.
        Assert.Equal(dots.Dots.Skip(3), piece.Points);
        rig.Reels.Driver.Frames(2);
        Assert.Empty(piece.Points);
        // An empty line is not yet a finished one: the callback comes within the following 1.6
        // seconds, and the piece is off by then.
        Assert.False(done);
        rig.Reels.Driver.Run(1.6);
        Assert.True(done);
        Assert.False(piece.Enabled);
    }
}
