/*
 * Tests spinning a SlotController's reels together with HoldFeature, which lets chosen reels stand
 * still at a higher bet. Each test builds a ReelRig and adds a hold in its configure callback,
 * then runs a frame before tapping buttons. Taps change the held reels and the multiplier, and
 * RotateSlots then turns only the reels not held. It calls back once the turning reels rest, or
 * immediately if none turns. The last tests cover the prediction log and the symbol queries of a
 * single reel.
 */
using Engine.Core;
using Engine.UI;
using Vexo;

namespace GameTests.Slot;

public class HoldAndSpinTests
{
    /// <summary>
    /// Five strips of 20, 27, 34, 41 and 48 places with symbols 0 to 7, so the reels differ in both
    /// length and order.
    /// </summary>
    private static readonly int[][] FiveStrips = Enumerable.Range(0, 5)
        .Select(r => Enumerable.Range(0, 20 + r * 7).Select(i => (i * (r + 3)) % 8).ToArray()).ToArray();

    /// <summary>
    /// Builds a hold with the given number of buttons and attaches it to the slot. The configure
    /// action runs last, so it can override values set here.
    /// </summary>
    private static HoldFeature AddHold(SlotController slot, int buttons, Action<HoldFeature>? configure = null)
    {
        var go = new GameObject("Hold", slot.Transform);
        var hold = go.AddComponent<HoldFeature>();
        hold.holdButtons = Enumerable.Range(0, buttons).Select(i =>
        {
            var b = new GameObject("Hold " + i, go.Transform).AddComponent<SceneButton>();
            // Makes the button keep its pressed state after release; one tap holds the reel and
            // the next lets it go.
            b.canFixed = true;
            return b;
        }).ToArray();
        hold.multiplierText = new[] { new GameObject("Mult", go.Transform).AddComponent<UiText>() };
        configure?.Invoke(hold);
        slot.holdFeature = hold;
        return hold;
    }

    private static void Tap(SceneButton b)
    {
        var args = new TouchPadEventArgs();
        b.PointerDown(args);
        b.PointerUp(args);
    }

    [Fact]
    public void RotateSlotsTurnsEveryReelToTheDrawnStopsAndCallsBackOnceAllRest()
    {
        using var rig = new ReelRig(FiveStrips);
        int done = 0;
        rig.Controller.RotateSlots(() => done++);
        // The stops are already drawn when RotateSlots returns, so they can be read now and
        // compared with the windows after the spin.
        var stops = rig.Controller.slotGroupsBeh.Select(r => r.NextOrderPosition).ToArray();
        Assert.True(rig.AnyRotating);

        Assert.True(rig.Driver.RunUntil(() => done > 0, 30));
        Assert.False(rig.AnyRotating);
        // One more second would reveal a second callback.
        rig.Driver.Run(1);
        Assert.Equal(1, done);
        for (int r = 0; r < 5; r++)
            Assert.Equal(ReelRig.Expected(FiveStrips[r], stops[r], 3), rig.Window(r));
    }

    [Fact]
    public void EveryReelHeldCompletesAtOnceAndNothingMoves()
    {
        // The default limit would release the oldest holds, so it is raised to 5 to let every reel
        // be held.
        using var rig = new ReelRig(FiveStrips, configure: c => AddHold(c, 5, h => h.maxHold = 5));
        var hold = rig.Controller.holdFeature!;
        rig.Driver.Frame();
        foreach (var b in hold.holdButtons) Tap(b);
        Assert.All(hold.GetHoldReels(), Assert.True);
        var before = Enumerable.Range(0, 5).Select(rig.Window).ToArray();

        bool done = false;
        rig.Controller.RotateSlots(() => done = true);

        // No frame has run since the call, so the callback came from within RotateSlots.
        Assert.True(done);
        Assert.False(rig.AnyRotating);
        rig.Driver.Run(2);
        Assert.Equal(before, Enumerable.Range(0, 5).Select(rig.Window).ToArray());
    }

    [Fact]
    public void AHeldReelKeepsItsWindowWhileTheOthersTurn()
    {
        using var rig = new ReelRig(FiveStrips, configure: c => AddHold(c, 5));
        var hold = rig.Controller.holdFeature!;
        rig.Driver.Frame();
        Tap(hold.holdButtons[1]);
        var held = rig.Window(1);
        // The angle is compared exactly later, which also catches a full turn that would end on
        // the same symbols.
        double angle = rig.Reel(1).CylinderAngle;

        bool done = false;
        rig.Controller.RotateSlots(() => done = true);
        Assert.True(rig.Driver.RunUntil(() => done, 30));

        Assert.Equal(held, rig.Window(1));
        Assert.Equal(angle, rig.Reel(1).CylinderAngle);
        Assert.NotEqual(0, rig.Reel(0).CylinderAngle);
    }

    [Fact]
    public void WithControlsOnTheScreenTheirHoldFeatureDecides()
    {
        using var rig = new ReelRig(FiveStrips, configure: c =>
        {
            var hold = AddHold(c, 5);
            // AddHold attached the feature to the slot itself; clearing that leaves the controls
            // as the only way to reach it.
            c.holdFeature = null;
            c.controls = new GameObject("Controls", c.Transform).AddComponent<SlotControls>();
            c.controls.hold = hold;
        });
        var hold = rig.Controller.controls!.hold!;
        rig.Driver.Frame();
        Tap(hold.holdButtons[3]);
        rig.Controller.RotateSlots(null);
        Assert.False(rig.Reel(3).IsRotating);
        Assert.True(rig.Reel(2).IsRotating);

        Assert.True(rig.Driver.RunUntil(() => !rig.AnyRotating, 30));
        // Reel 3's button is still pressed, but an inactive hold feature no longer stops the reel.
        hold.GameObject.SetActive(false);
        rig.Controller.RotateSlots(null);
        Assert.True(rig.Reel(3).IsRotating);
    }

    /// <summary>
    /// Three buttons cannot be matched to five reels, so reel 0 turns although its button is
    /// pressed.
    /// </summary>
    [Fact]
    public void AHoldWithTheWrongNumberOfButtonsIsIgnored()
    {
        using var rig = new ReelRig(FiveStrips, configure: c => AddHold(c, 3));
        var hold = rig.Controller.holdFeature!;
        rig.Driver.Frame();
        Tap(hold.holdButtons[0]);
        rig.Controller.RotateSlots(null);
        Assert.True(rig.Reel(0).IsRotating);
    }

    [Fact]
    public void HoldingOneMoreThanAllowedReleasesTheOldest()
    {
        using var rig = new ReelRig(FiveStrips, configure: c => AddHold(c, 5));
        var hold = rig.Controller.holdFeature!;
        var raised = new List<int>();
        hold.ChangeBetMultiplierEvent += raised.Add;
        rig.Driver.Frame();
        var b = hold.holdButtons;

        Tap(b[0]);
        Tap(b[1]);
        Tap(b[2]);

        Assert.False(b[0].Pressed);
        // Pressed lists the buttons from oldest to newest, which decides the one to be released
        // next.
        Assert.Equal(new[] { b[1], b[2] }, hold.Pressed);
        Assert.Equal(new[] { false, true, true, false, false }, hold.GetHoldReels());
        // One held reel gives 2 and two give 4. The third tap also releases the first button, so
        // two remain and 4 is announced just once more.
        Assert.Equal(new[] { 2, 4, 4 }, raised);
        Assert.Equal("4", hold.multiplierText[0].Text);

        Tap(b[1]);
        Assert.Equal(new[] { b[2] }, hold.Pressed);
        Assert.Equal(2, hold.GetMultiplier());
    }

    /// <summary>
    /// Five held reels use betMultiplier_4 as four do, and a setting of 0 still yields 1, so the
    /// bet can never be multiplied away.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 8)]
    [InlineData(3, 6, 8)]
    [InlineData(4, 8, 8)]
    [InlineData(5, 8, 8)]
    [InlineData(4, 1, 1)]
    [InlineData(4, 1, 0)]
    public void TheMultiplierFollowsTheNumberOfHeldReels(int held, int expected, int fourOrMore)
    {
        using var rig = new ReelRig(FiveStrips, configure: c => AddHold(c, 5, h =>
        {
            h.maxHold = 5;
            h.betMultiplier_4 = fourOrMore;
        }));
        var hold = rig.Controller.holdFeature!;
        rig.Driver.Frame();
        for (int i = 0; i < held; i++) Tap(hold.holdButtons[i]);
        Assert.Equal(expected, hold.GetMultiplier());
    }

    [Fact]
    public void WithNoHoldAllowedATappedButtonIsReleasedAgain()
    {
        using var rig = new ReelRig(FiveStrips, configure: c => AddHold(c, 5, h => h.maxHold = 0));
        var hold = rig.Controller.holdFeature!;
        rig.Driver.Frame();
        Tap(hold.holdButtons[2]);
        Assert.False(hold.holdButtons[2].Pressed);
        Assert.All(hold.GetHoldReels(), Assert.False);
        Assert.Equal(1, hold.GetMultiplier());
    }

    [Fact]
    public void APriceRuleSetsTheMultiplierAndAHoldItRefusesIsReleasedAgain()
    {
        using var rig = new ReelRig(FiveStrips, configure: c => AddHold(c, 5));
        var hold = rig.Controller.holdFeature!;
        int price = 7;
        var seen = new List<bool[]>();
        hold.priceRule = () =>
        {
            // Takes a snapshot of the holds at the moment the rule is asked, independent of later
            // taps.
            seen.Add((bool[])hold.GetHoldReels().Clone());
            return hold.GetHoldReels()[3] ? HoldPricer.Refused : price;
        };
        var announced = new List<int>();
        hold.ChangeBetMultiplierEvent += announced.Add;
        rig.Driver.Frame();

        Tap(hold.holdButtons[1]);
        Assert.Equal(7, hold.GetMultiplier());
        Assert.Equal("7", hold.multiplierText[0].Text);
        // The rule is asked with the reel already marked as held.
        Assert.True(seen[^1][1]);

        var refused = new List<SceneButton>();
        hold.HoldRefusedEvent += refused.Add;
        Tap(hold.holdButtons[3]);
        Assert.False(hold.holdButtons[3].Pressed);
        Assert.Equal(new[] { hold.holdButtons[3] }, refused);
        // A refusal undoes only the new hold; reel 1 stays held at its price of 7.
        Assert.Equal(new[] { false, true, false, false, false }, hold.GetHoldReels());
        Assert.Equal(7, hold.GetMultiplier());

        // The rule's answer changes without a tap, so Refresh is needed to ask it again and update
        // the text.
        price = 3;
        hold.Refresh();
        Assert.Equal("3", hold.multiplierText[0].Text);
        // The second 7 comes from the refused tap, which announces the multiplier again after the
        // release.
        Assert.Equal(new[] { 7, 7, 3 }, announced);

        Tap(hold.holdButtons[1]);
        // With no reel held the multiplier is 1, although the rule would still answer 3.
        Assert.Equal(1, hold.GetMultiplier());
    }

    [Fact]
    public void ThePredictionLogListsEachReelFromTheBottomUp()
    {
        using var rig = new ReelRig(new[] { new[] { 0, 1, 2, 3 } }, configure: c => c.debugPredictSymbols = true);
        // Writes into the returned array to fix the stop at 2. On the strip 0, 1, 2, 3 the window
        // then covers 2, 3 and, wrapping round, 0.
        rig.Controller.Rng!.GetRandSymbols()[0] = 2;
        // The redraw runs every frame; call the spin outside a frame so the stop stays as set.
        rig.Controller.RotateSlots(null);
        var lines = rig.Log.Texts.SkipWhile(t => !t.StartsWith("-------")).Take(4).ToArray();
        Assert.Equal(new[] { "------- Reel: 0 ------- (down up)", "NextSymb ID: 2 ;name : s2", "NextSymb ID: 3 ;name : s3", "NextSymb ID: 0 ;name : s0" }, lines);
        Assert.True(rig.Driver.RunUntil(() => !rig.AnyRotating, 30));
        // The window reads from top to bottom, the reverse of the log's order.
        Assert.Equal(new[] { 0, 3, 2 }, rig.Window(0));
    }

    [Fact]
    public void ReelsReportTheirHitProbabilitiesAndTheTilesThatShowASymbol()
    {
        using var rig = new ReelRig(new[] { new[] { 0, 1, 1, 3 } }, symbols: 5);
        var reel = rig.Reel(0);
        // Each entry is the symbol's share of the four strip places: symbol 1 fills two, giving
        // 0.5, and symbols 2 and 4 are absent, giving 0.
        Assert.Equal(new[] { 0.25f, 0.5f, 0f, 0.25f, 0f }, reel.SymbProbabilities);
        Assert.Null(reel.GetReelSymbHitPropabilities(Array.Empty<SlotIcon>()));

        Assert.True(reel.HasSymbolInAnyRayCaster(1, out var ones));
        // Before any spin the window shows the first three places with the first at the bottom, so
        // tile 2 comes before tile 1. Symbol 3 is on the fourth place, outside the window.
        Assert.Equal(new[] { reel.SlotSymbols[2], reel.SlotSymbols[1] }, ones);
        Assert.False(reel.HasSymbolInAnyRayCaster(3, out var none));
        Assert.Empty(none);
    }
}
