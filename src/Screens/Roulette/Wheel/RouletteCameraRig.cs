using System.Numerics;
using Engine.Core;
using Engine.Drawing;

namespace Screens.Roulette;

/// <summary>
/// The table camera: a perspective view over cloth and wheel. The view fills the screen with the
/// wheel and the whole cloth, so it stays put through the roll (a close-up would cut off the cloth
/// with the stakes the player is waiting on); its controller has no close-up to go to.
/// </summary>
internal static class RouletteCameraRig
{
    public static readonly Vector3 Overview = Pose(new Vector3(-0.23f, 0f, 0.09f), 2.95f, 58f);
    public const float OverviewPitch = 58f;

    public static Camera Build()
    {
        var go = new GameObject("Main Camera");
        go.Transform.Position = Overview;
        go.Transform.LocalEulerAngles = new Vector3(OverviewPitch, 0, 0);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = false;
        camera.FieldOfView = 26f;
        camera.NearClip = 0.1f;
        camera.Background = Color.Hex("#070B18");

        var controller = go.AddComponent<CameraController>();
        controller.animationTime = 1f;
        return camera;
    }

    private static Vector3 Pose(Vector3 lookAt, float distance, float pitch)
    {
        float a = pitch * MathF.PI / 180f;
        return lookAt + new Vector3(0, distance * MathF.Sin(a), -distance * MathF.Cos(a));
    }
}
