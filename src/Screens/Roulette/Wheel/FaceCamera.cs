using Engine.Core;

namespace Screens.Roulette;

/// <summary>Keeps a sprite turned to the main camera, so the ball looks round from any pose.</summary>
public sealed class FaceCamera : Component
{
    protected override void LateUpdate()
    {
        var camera = Runtime.MainCamera;
        if (camera is not null) Transform.Rotation = camera.Transform.Rotation;
    }
}
