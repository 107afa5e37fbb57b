namespace Vexo;

/// <summary>A window with no behaviour of its own: its buttons are wired by the screen.</summary>
public sealed class ScreenPU : PopUpsController
{
}
