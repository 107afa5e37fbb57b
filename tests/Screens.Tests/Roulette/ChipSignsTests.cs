using Engine.Audio;
using Engine.Core;
using Screens.Common;

namespace Screens.Tests.Roulette;

/// <summary>What a chip on the cloth tells the player: a refusal is seen and heard, a big stake keeps its amount readable.</summary>
public sealed class ChipSignsTests
{
    [Fact]
    public void AChipTheBalanceCannotCoverShakesSoundsAndSaysSoUntilTheNextChipIsPlaced()
    {
        using var room = new RouletteRoom();
        var backend = (HeadlessAudioBackend)room.Runtime.Audio.Backend;
        BalanceManager.SetBalance(3f);
        room.SelectChip(5f);
        var chip = Component.FindAll<Chip>().Single(c => c.value == 5f);
        var home = chip.Transform.LocalPosition;
        room.Frames(2);

        room.Straight(7).PointerRelease();
        Assert.Equal(0f, room.Straight(7).GetValue());
        Assert.Equal(3f, BalanceManager.Balance);
        Assert.Contains(CommonSounds.Error, backend.Played);
        Assert.Equal("Not enough for a chip of 5: your balance is 3. Pick a smaller chip.", room.Scene.noticeText!.Text);
        // The shake swings through its resting place, so some frame of it, not one chosen frame, stands aside.
        bool moved = false;
        for (int i = 0; i < 12; i++)
        {
            room.Frames(1);
            moved |= MathF.Abs(chip.Transform.LocalPosition.X - home.X) > 1f;
        }
        Assert.True(moved);
        room.Seconds(0.5);
        Assert.Equal(home, chip.Transform.LocalPosition);

        room.SelectChip(1f);
        room.Straight(7).PointerRelease();
        Assert.Equal(1f, room.Straight(7).GetValue());
        Assert.False(room.Scene.noticeBar!.ActiveSelf);
    }

    [Theory]
    [InlineData(1f, 1, null)]
    [InlineData(30f, 2, "30")]
    [InlineData(950f, ChipPileStack.MaxShownChips, "950")]
    public void APileShowsAFewChipsAndItsAmountOnTop(float stake, int shownChips, string? label)
    {
        using var room = new RouletteRoom();
        var field = room.Straight(17);
        field.ApplyBet(stake);
        var pile = field.stack!;
        Assert.Equal(stake, pile.GetValue());
        Assert.Equal(shownChips, pile.chips.Count(c => c.ActiveSelf));
        Assert.Equal(label, pile.amount?.Text);
    }
}
