/*
 * Runs one tween from 0 to 1 when the component starts, and each update sets the scale, angle and
 * fade from that single value.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Vexo;

namespace Screens.Slots;

/// <summary>A flare that grows, turns and fades out once.</summary>
public sealed class WheelBurst : Component
{
    /// <summary>
    /// Shorter than the 1.2 that the wheel's template sets as destroyTime on its sectors.
    /// </summary>
    public const float BurstTime = 1.1f;

    protected override void Start()
    {
        var image = GetComponent<UiImage>();
        SimpleTween.Value(GameObject, 0, 1, BurstTime).SetEase(EaseAnim.EaseOutCubic).SetOnUpdate(t =>
        {
            // The scale runs from 0.4 to 1.3, so the 640-pixel burst grows from 256 to 832.
            float s = 0.4f + 0.9f * t;
            Transform.LocalScale = new Vector3(s, s, 1);
            Transform.LocalEulerAngles = new Vector3(0, 0, 40 * t);
            if (image is not null) image.Color = Engine.Drawing.Color.White.WithAlpha(1 - t);
        });
    }
}
