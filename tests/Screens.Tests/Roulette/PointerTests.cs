/*
 * Taps the screen where fields appear through the camera, so picking, chip selection and betting
 * are tested as one path. World positions are projected to screen points first, and the chip has
 * to be selected before the tap.
 */
using System.Numerics;

namespace Screens.Tests.Roulette;

public sealed class PointerTests
{
    private static Vector2 ScreenOf(RouletteRoom room, Vector3 world)
    {
        var p = room.Runtime.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void TapsOnTheClothPlaceTheSelectedChipOnTheFieldUnderThePointer()
    {
        using var room = new RouletteRoom();
        room.SelectChip(5);
        var at = ScreenOf(room, room.Straight(17).Transform.Position);
        room.Driver.Tap(at);
        room.Driver.Tap(at);
        room.SelectChip(10);
        room.Driver.Tap(at);
        Assert.Equal(20f, room.Straight(17).GetValue());
        // Two taps with the 5 chip and one with the 10 take 20 from the opening 1000.
        Assert.Equal(980f, BalanceManager.Balance);
    }

    [Fact]
    public void ATapOnTheLineBetweenTwoNumbersBetsTheSplit()
    {
        using var room = new RouletteRoom();
        room.SelectChip(1);
        // 17 and 20 are neighbours, so the midpoint of their fields lies on the line they share.
        var between = (room.Straight(17).Transform.Position + room.Straight(20).Transform.Position) / 2;
        room.Driver.Tap(ScreenOf(room, between));
        var split = room.Fields.Single(f => f.GetValue() > 0);
        Assert.Equal(BetType.Split, split.betType);
        Assert.Equal([17, 20], split.winningNumbers.Order());
    }

    [Fact]
    public void TheInterfaceOverTheClothTakesTheTap()
    {
        using var room = new RouletteRoom();
        room.SelectChip(1);
        // This point lies under the interface, so the tap must not reach any field behind it.
        room.Driver.Tap(new Vector2(720, 672));
        Assert.All(room.Fields, f => Assert.Equal(0f, f.GetValue()));
    }
}
