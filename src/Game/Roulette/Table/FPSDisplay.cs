using System.Globalization;
using Engine.Core;
using Engine.Input;
using Engine.UI;

/// <summary>
/// A smoothed frame time and rate for whoever tunes the table: hidden until F3 is pressed, F3
/// again hides it. The choice lasts for the running game.
/// </summary>
public sealed class FPSDisplay : Component
{
    public const Key ToggleKey = Key.F3;

    public UiText? text;
    private float deltaTime;

    /// <summary>Whether the read-out shows; off by default.</summary>
    public static bool Shown
    {
        get => RouletteShared.OfRunningGame.fpsShown;
        set => RouletteShared.OfRunningGame.fpsShown = value;
    }

    protected override void Update()
    {
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;
        if (Runtime.Input.GetKeyDown(ToggleKey)) Shown = !Shown;
    }

    protected override void LateUpdate()
    {
        if (text is null) return;
        if (!Shown || deltaTime <= 0f)
        {
            text.Text = "";
            return;
        }
        text.Text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);
    }
}
