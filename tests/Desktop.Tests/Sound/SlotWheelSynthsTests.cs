/*
 * Builds each slot wheel sound from the catalog by name, at a chosen length, and checks that its
 * peak is loud enough to hear and that no sample leaves the range -1 to 1.
 */
using Desktop.Sound;
using Screens.Slots;

namespace Desktop.Tests.Sound;

public class SlotWheelSynthsTests
{
    [Theory]
    [InlineData(SlotSounds.Wheel.Spin, 1.2f)]
    [InlineData(SlotSounds.Wheel.Tick, 0.06f)]
    [InlineData(SlotSounds.Wheel.Stop, 0.7f)]
    [InlineData(SlotSounds.Wheel.Win, 1.3f)]
    [InlineData(SlotSounds.Wheel.BigWin, 1.4f)]
    [InlineData(SlotSounds.Wheel.Bonus, 1.5f)]
    [InlineData(SlotSounds.Wheel.Gift, 1.2f)]
    public void EveryWheelSoundIsHeardAndStaysInRange(string name, float length)
    {
        var samples = SoundCatalog.Build().Entries[name](length);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        // An empty result fails here, because Max throws on an empty sequence, while Assert.All
        // above accepts one.
        Assert.InRange(samples.Max(MathF.Abs), 0.3f, 1f);
        // The pointer ticks many times a second: its click must be over long before the next peg.
        if (name == SlotSounds.Wheel.Tick) Assert.True(samples.Skip(SoundBook.SampleRate / 25).All(s => MathF.Abs(s) < 0.05f));
    }
}
