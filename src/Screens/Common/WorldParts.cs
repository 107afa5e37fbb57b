using System.Numerics;
using Engine.Core;
using Engine.Drawing;

namespace Screens.Common;

/// <summary>The world pieces the screens share: the camera and plain sprites.</summary>
internal static class WorldParts
{
    /// <summary>The orthographic main camera, <paramref name="distance"/> units in front of the scene.</summary>
    public static Camera MainCamera(float distance, float orthographicSize, Color background)
    {
        var go = GameObject.Create("Main Camera", null, new Vector3(0, 0, -distance));
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        camera.Background = background;
        return camera;
    }

    public static SpriteRenderer Sprite(string name, Transform? parent, string sprite, Vector2 size, Vector3 localPosition, int order)
    {
        var go = GameObject.Create(name, parent, localPosition);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Size = size;
        sr.SortingOrder = order;
        return sr;
    }
}
