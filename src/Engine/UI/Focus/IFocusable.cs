using System.Numerics;
using Engine.Core;

namespace Engine.UI.Focus;

/// <summary>
/// A control the keyboard and the gamepad can reach: the focus ring is drawn around its area, and
/// Enter (or the gamepad's A) presses it as a tap would.
/// </summary>
public interface IFocusable
{
    /// <summary>The object the control sits on.</summary>
    GameObject GameObject { get; }

    /// <summary>Whether it is shown, would take a press now and is not covered (by a window's dimming, say).</summary>
    bool CanFocus { get; }

    /// <summary>Its area on the canvas, in reference pixels.</summary>
    (Vector2 Min, Vector2 Max) FocusArea { get; }

    /// <summary>Presses it, as a tap on it would.</summary>
    void FocusPress();

    /// <summary>The focus came to it (a field shows its stake as under the pointer).</summary>
    void FocusEnter()
    {
    }

    /// <summary>The focus left it.</summary>
    void FocusLeave()
    {
    }

    /// <summary>Left and right on a focused control that has a value of its own (a slider); false when it has none.</summary>
    bool FocusStep(int direction) => false;
}
