using System.Numerics;
using Engine.Core;
using Engine.Drawing;

namespace Screens.Roulette;

/// <summary>The table camera: a perspective view over cloth and wheel, and the close-up over the wheel for the spin.</summary>
internal static class RouletteCameraRig
{
    public static readonly Vector3 Overview = Pose(new Vector3(-0.23f, 0f, 0.09f), 2.95f, 58f);
    public static readonly Vector3 CloseUp = Pose(WheelLayout.Centre + new Vector3(0.05f, 0, -0.01f), 2.05f, 62f);
    public const float OverviewPitch = 58f;
    public const float CloseUpPitch = 62f;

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

        var close = new GameObject("WheelView");
        close.Transform.Position = CloseUp;
        close.Transform.LocalEulerAngles = new Vector3(CloseUpPitch, 0, 0);

        var controller = go.AddComponent<CameraController>();
        controller.target = close.Transform;
        controller.animationTime = 1f;
        return camera;
    }

    private static Vector3 Pose(Vector3 lookAt, float distance, float pitch)
    {
        float a = pitch * MathF.PI / 180f;
        return lookAt + new Vector3(0, distance * MathF.Sin(a), -distance * MathF.Cos(a));
    }
}
