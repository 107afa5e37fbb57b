/*
 * Shows one shared tool-tip with the value of a chip stack. SelectTarget records the stack, then
 * places and fills the tool-tip; Deselect forgets the stack and hides it. The target is kept with
 * the running game, not in this component.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>The stake tool-tip shown next to the field under the pointer.</summary>
public sealed class ToolTipManager : Component
{
    public GameObject? toolTip;
    public UiText? toolTipText;

    public static ToolTipManager? Instance => Runtime.Current?.Singletons.Get<ToolTipManager>();

    public static ChipStack? Target
    {
        get => RouletteShared.OfRunningGame.toolTipTarget;
        set => RouletteShared.OfRunningGame.toolTipTarget = value;
    }

    protected override void Awake() => Runtime.Singletons.TryClaim(this);

    public static void SelectTarget(ChipStack? stack)
    {
        // Recorded before the checks, so Target changes even with no manager; a null stack clears
        // it but leaves the tool-tip's visibility alone.
        Target = stack;
        var manager = Instance;
        if (stack is null || manager is null) return;
        manager.toolTip?.SetActive(true);
        var camera = manager.Runtime.MainCamera;
        if (manager.toolTip is not null && camera is not null)
        {
            var screen = camera.WorldToScreenPoint(stack.Transform.Position);
            manager.toolTip.Transform.Position = new Vector3(screen.X, screen.Y, 0);
        }
        // The text is taken once per call, so a later change of stake needs another SelectTarget
        // to show.
        if (manager.toolTipText is not null)
            manager.toolTipText.Text = stack.GetValue().ToString(CultureInfo.InvariantCulture);
    }

    public static void Deselect()
    {
        Target = null;
        Instance?.toolTip?.SetActive(false);
    }
}
