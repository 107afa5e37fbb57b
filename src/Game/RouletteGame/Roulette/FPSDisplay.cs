/*
 * Smooths the unscaled frame time in Update and writes it out in LateUpdate.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>A smoothed frame time and rate.</summary>
public sealed class FPSDisplay : Component
{
    public UiText? text;
    private float deltaTime;

    /// <summary>
    /// Moves a tenth of the way each frame: 0.020 followed by a 0.030 frame gives 0.021.
    /// </summary>
    protected override void Update() => deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;

    protected override void LateUpdate()
    {
        if (text is null || deltaTime <= 0f) return;
        text.Text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);
    }
}
