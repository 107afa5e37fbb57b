namespace Screens.Tests.Slots;

/// <summary>A thousand kills at random frames of random rounds on both machines, the money checked after each.</summary>
public sealed class SlotRecoverySoakTests
{
    [Fact]
    public void RandomKillsAtRandomFramesKeepEveryCoinAndSettleEveryRoundOnce()
    {
        var soak = new SlotRecoverySoak(seed: 16);
        soak.Run(1000);
        // Most kills fall while a drawn spin waits, and the rounds go on being played and settled.
        Assert.True(soak.KilledInPlay > 500, soak.KilledInPlay + " kills with a spin in play");
        Assert.True(soak.Settled > 800, soak.Settled + " rounds settled");
        // Kills also fall while a machine finishes such a spin, before it is settled.
        Assert.True(soak.StillInPlayAfterFinishingKill > 20, soak.StillInPlayAfterFinishingKill + " kills while a spin was being finished");
        // Bonuses came up and were followed coin for coin.
        Assert.True(soak.Bonuses > 50, soak.Bonuses + " stretches with a bonus");
        Assert.True(soak.LevelsReached > 10, "level " + soak.LevelsReached + " reached");
    }
}
