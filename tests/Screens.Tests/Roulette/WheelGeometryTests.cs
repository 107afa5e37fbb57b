using System.Numerics;
using Screens.Roulette;

namespace Screens.Tests.Roulette;

public sealed class WheelGeometryTests
{
    /// <summary>The number painted in each pocket is the number of the marker the ball is steered to.</summary>
    [Theory]
    [InlineData(RouletteScreens.European, true)]
    [InlineData(RouletteScreens.American, false)]
    public void EveryMarkerLiesInThePocketPaintedWithItsNumber(string screen, bool european)
    {
        using var room = new RouletteRoom(screen);
        room.Driver.Run(3);
        var disc = room.Wheel.Transform.Find("Disc")!;
        var numbers = room.Wheel.Numbers;
        for (int i = 0; i < numbers.Length; i++)
        {
            float a = WheelLayout.ImageAngle(i, european) * MathF.PI / 180f;
            var local = new Vector3(MathF.Sin(a), MathF.Cos(a), 0) * WheelLayout.MarkerRadius;
            var painted = Vector3.Transform(local, disc.LocalToWorld);
            var marker = room.Wheel.resultCheckerObject[numbers[i]]!.Transform.Position;
            // A pocket is 2 * pi * 0.215 / 38 = 0.035 wide; the marker must sit well inside its own.
            Assert.True(Vector3.Distance(painted, marker) < 0.006f, $"pocket {numbers[i]} is {Vector3.Distance(painted, marker)} away");
            Assert.Equal(numbers[i].ToString(), room.Wheel.resultCheckerObject[numbers[i]]!.Name);
        }
    }

    [Fact]
    public void TheWheelTurnsAgainstTheBall()
    {
        using var room = new RouletteRoom();
        var marker = room.Wheel.resultCheckerObject[0]!.Transform;
        var before = marker.Position - room.Wheel.Transform.Position;
        room.Driver.Run(1);
        var after = marker.Position - room.Wheel.Transform.Position;
        // The ball's carrier turns positively about +y; the wheel must turn the other way.
        float turn = Vector3.Cross(before, after).Y;
        Assert.True(turn < 0, $"wheel turned {turn}");
    }
}
