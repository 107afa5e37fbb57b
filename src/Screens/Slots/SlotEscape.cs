using Engine.Core;
using Engine.Input;
using Vexo;
using VexoFW;

namespace Screens.Slots;

/// <summary>
/// Escape on the slot screens, before the screen's own way back: the topmost thing over the screen
/// goes first (a window, the daily wheel, the machine's menu list), one per press.
/// </summary>
public static class SlotEscape
{
    /// <summary>
    /// When Escape was pressed this frame and something stands over the screen, takes the topmost
    /// away (or leaves it, when it cannot go yet) and keeps the key from everyone else this frame;
    /// true when the press was used so.
    /// </summary>
    public static bool TakeTopmost(Runtime runtime)
    {
        var input = runtime.Input;
        if (!input.GetKeyDown(Key.Escape)) return false;
        var gui = SlotGuiController.Instance;
        var wheel = runtime.Components.OfType<FortuneWheelInstantiator>().Select(w => w.MiniGame).FirstOrDefault(w => w is { IsDestroyed: false });
        var menu = runtime.Components.OfType<SlotMenuController>().FirstOrDefault(m => !m.IsDestroyed && m.IsListOpen);
        var top = gui?.TopWindow;
        bool busy = gui is { HasNoPopUp: false };
        if (wheel is not null)
        {
            // A tap beside the wheel takes it away with its window; nothing while it turns.
            wheel.BackGroundButton?.OnClickEvent();
        }
        else if (top is not null) top.EscapeClose();
        else if (menu is not null) menu.CloseList();
        else if (!busy) return false;
        Consume(input);
        return true;
    }

    /// <summary>What was pressed this frame has been answered: nobody else hears it.</summary>
    private static void Consume(InputState input)
    {
        var token = new object();
        input.HoldKeys(token);
        input.ReleaseKeys(token);
    }
}
