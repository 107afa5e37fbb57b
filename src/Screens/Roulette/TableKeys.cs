using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Screens.Roulette;

/// <summary>
/// The table's keys, each shown on the control it presses: Space rolls (and, while the ball runs,
/// hurries it to the result, as a click does), C clears, U undoes, R places the last stakes again,
/// - and + pick the next smaller or larger chip. Nothing answers while a menu or the quit
/// question covers the table.
/// </summary>
public sealed class TableKeys : Component
{
    public SceneRoulette? Scene { get; set; }
    public GameObject? QuitPanel { get; set; }

    protected override void Update()
    {
        if (Scene is null || SceneRoulette.MenuOn) return;
        if (QuitPanel is not null && QuitPanel.ActiveSelf) return;
        var input = Runtime.Input;
        if (SceneRoulette.GameStarted)
        {
            if (input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter) || input.PointerPressed) Scene.HurryRoll();
            return;
        }
        if (input.GetKeyDown(Key.Space)) Press(Scene.rollButton);
        else if (input.GetKeyDown(Key.C)) Press(Scene.clearButton);
        else if (input.GetKeyDown(Key.U) || input.GetKeyDown(Key.Backspace)) Press(Scene.undoButton);
        else if (input.GetKeyDown(Key.R)) Press(Scene.rebetButton);
        else if (input.GetKeyDown(Key.Minus)) StepChip(-1);
        else if (input.GetKeyDown(Key.Plus)) StepChip(1);
    }

    private static void Press(UiButton? button)
    {
        if (button is { IsInteractable: true } b && b.GameObject.ActiveInHierarchy) b.PerformClick();
    }

    /// <summary>Selects the chip beside the selected one on the bar, as a tap on it would.</summary>
    private static void StepChip(int by)
    {
        var chips = FindAll<Chip>().Where(c => c.IsActiveAndEnabled).OrderBy(c => c.value).ToList();
        if (chips.Count == 0) return;
        int at = chips.FindIndex(c => ReferenceEquals(c, ChipManager.selected));
        int next = Math.Clamp(at < 0 ? 0 : at + by, 0, chips.Count - 1);
        if (next != at) chips[next].OnClick();
    }
}
