using Engine.Core;
using Engine.Input;
using Engine.UI.Focus;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// The machine's own keys beside Space (which spins): - and + step the line bet (the bet per spin
/// on a ways machine), [ and ] step the lines, B is MAX BET and A is AUTO SPIN. Each presses its
/// button as a tap would, so a locked button stays locked; none answers while a window is open.
/// </summary>
public sealed class SlotPanelKeys : Component
{
    private static readonly (Key Key, string Button)[] Keys =
    [
        (Key.Minus, "LineBetMinus"),
        (Key.Plus, "LineBetPlus"),
        (Key.LeftBracket, "LinesMinus"),
        (Key.RightBracket, "LinesPlus"),
        (Key.B, "MaxBet"),
        (Key.A, "AutoSpin"),
    ];

    public SlotControls? Controls { get; set; }

    protected override void Update()
    {
        if (Controls is null || SlotGuiController.Instance is { HasNoPopUp: false }) return;
        var input = Runtime.Input;
        foreach (var (key, name) in Keys)
        {
            if (!input.GetKeyDown(key)) continue;
            var button = Controls.Transform.Find(name)?.GameObject.GetComponent<SceneButton>();
            if (button is IFocusable { CanFocus: true } target) target.FocusPress();
            return;
        }
    }
}
