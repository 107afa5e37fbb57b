using System.Numerics;

namespace Screens.Roulette;

/// <summary>
/// The wheel's geometry in world units. The result markers sit at 0.215 from the axis; the ball
/// runs on the track outside the numbers and drops to the pocket ring.
/// </summary>
public static class WheelLayout
{
    public static readonly Vector3 Centre = new(-1.0f, 0f, 0.1f);
    public const float MarkerRadius = 0.215f;
    public const float PocketInner = 0.185f;
    public const float PocketOuter = 0.245f;
    public const float NumberOuter = 0.28f;
    public const float TrackOuter = 0.325f;
    public const float RimOuter = 0.365f;
    public const float ConeRadius = 0.12f;
    public const float BallTrackRadius = 0.3f;
    public const float BallHeight = 0.012f;
    public const float BallSize = 0.024f;
    public const float DiscSize = 2 * NumberOuter;

    /// <summary>The turn in degrees of the marker of pocket i about the wheel's axis (unrounded).</summary>
    public static float PocketAngle(int i, bool european) =>
        european ? 180f + i * 360f / 37f : i * 360f / 38f;

    /// <summary>Where pocket i is painted on the disc image: degrees clockwise from the image's top.</summary>
    public static float ImageAngle(int i, bool european) => PocketAngle(i, european) - 180f;

    public static int PocketCount(bool european) => european ? 37 : 38;
}
