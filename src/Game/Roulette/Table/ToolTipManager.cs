using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The bubble over the field under the pointer: what the field is, what it pays and the stake on
/// it. It sits above the field, clear of it, and turns below it near the top of the screen.
/// </summary>
public sealed class ToolTipManager : Component
{
    public GameObject? toolTip;
    public UiText? toolTipText;
    public UiText? toolTipStake;

    /// <summary>Screen pixels between the field's centre and the bubble's centre.</summary>
    public float offset = 62f;

    /// <summary>
    /// When set, the bubble runs along this screen height (a free band beside the cloth) under the
    /// field, so it covers neither the field nor its neighbours; x is kept within the given range.
    /// </summary>
    public float? laneY;
    public float laneMinX = 0f, laneMaxX = float.MaxValue;

    public static ToolTipManager? Instance => Runtime.Current?.Singletons.Get<ToolTipManager>();

    public static ChipStack? Target
    {
        get => RouletteShared.OfRunningGame.toolTipTarget;
        set => RouletteShared.OfRunningGame.toolTipTarget = value;
    }

    protected override void Awake() => Runtime.Singletons.TryClaim(this);

    public static void SelectTarget(ChipStack? stack)
    {
        Target = stack;
        var manager = Instance;
        if (stack is null || manager is null) return;
        manager.toolTip?.SetActive(true);
        var camera = manager.Runtime.MainCamera;
        if (manager.toolTip is not null && camera is not null)
        {
            var screen = camera.WorldToScreenPoint(stack.Transform.Position);
            float y = screen.Y - manager.offset < 40f ? screen.Y + manager.offset : screen.Y - manager.offset;
            float x = screen.X;
            if (manager.laneY is { } lane)
            {
                y = lane;
                x = Math.Clamp(x, manager.laneMinX, manager.laneMaxX);
            }
            manager.toolTip.Transform.Position = new Vector3(x, y, 0);
        }
        var field = stack.Transform.Parent?.GameObject.GetComponent<BetSpace>();
        if (manager.toolTipText is not null)
            manager.toolTipText.Text = field is null ? "" : FieldNames.Of(field.betType, field.winningNumbers) + " · " + FieldNames.Pays(field.winningNumbers.Length);
        if (manager.toolTipStake is not null)
            manager.toolTipStake.Text = FieldNames.Stake(stack.GetValue());
    }

    public static void Deselect()
    {
        Target = null;
        Instance?.toolTip?.SetActive(false);
    }
}
