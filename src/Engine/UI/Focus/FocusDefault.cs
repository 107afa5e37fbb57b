using Engine.Core;

namespace Engine.UI.Focus;

/// <summary>
/// Marks the control Enter presses in its window while nothing has the focus (the window's
/// confirm button), and where the focus lands when the window comes up over a focused control.
/// </summary>
public sealed class FocusDefault : Component
{
}
