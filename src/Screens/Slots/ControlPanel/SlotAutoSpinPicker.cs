using System.Numerics;
using Engine.Core;
using Engine.UI;
using Vexo;
using static Screens.Slots.SlotGuiWidgets;

namespace Screens.Slots;

/// <summary>
/// The small window AUTO SPIN opens over its button: how long the run goes on (10, 25, 50 or 100
/// spins, until a win, until stopped). A tap on one keeps it as the player's choice and starts the
/// run; the last choice is lit. Holding SPIN starts a run with the last choice at once.
/// </summary>
internal static class SlotAutoSpinPicker
{
    public const string Name = "AutoSpinPicker";
    public const string Title = "AUTO SPIN";
    public static readonly Vector2 PanelSize = new(330, 300);
    // Above the AUTO SPIN and MAX BET buttons, clear of the window's right edge.
    public static readonly Vector2 PanelCentre = new(1040, 470);

    /// <summary>The button of a choice in the window ("Choice 25", "Choice UntilWin").</summary>
    public static string ButtonName(AutoSpinChoice c) => "Choice " + (AutoSpinSetting.Count(c)?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? c.ToString());

    public static Template Window(AutoSpinChoice current, Action<AutoSpinChoice> start) => new(Name, parent =>
    {
        var (root, panel) = SlotGuiTemplates.Frame(Name, parent, SlotSprites.Menu.Window, PanelSize);
        panel.Transform.Position = new Vector3(PanelCentre, 0);
        var window = root.AddComponent<ScreenPU>();
        window.description = "Auto spin";
        Text(panel.Transform, "Title", Title, new Vector2(0, -PanelSize.Y / 2 + 30), new Vector2(220, 30), 24, Engine.Drawing.Color.White, bold: true,
            outline: SlotGuiLook.Plum, shadow: SlotGuiLook.Shadow);
        Text(panel.Transform, "Question", "How long shall it run?", new Vector2(0, -PanelSize.Y / 2 + 60), new Vector2(280, 22), 17, SlotGuiLook.Lavender);
        var close = SlotMenuWindows.CloseCross(panel.Transform, window, new Vector2(PanelSize.X / 2 - 30, -PanelSize.Y / 2 + 30));
        var buttons = new List<UiButton?> { close };
        var choices = AutoSpinSetting.Choices;
        for (int i = 0; i < choices.Count; i++)
        {
            var choice = choices[i];
            var at = new Vector2(i % 2 == 0 ? -76 : 76, -40 + (i / 2) * 62);
            var sprite = choice == current ? SlotSprites.Gui.ButtonYes : SlotSprites.Gui.ButtonMenu;
            var b = Button(panel.Transform, ButtonName(choice), sprite, AutoSpinSetting.Label(choice), at, new Vector2(146, 52), 17);
            // Enter (A, then Enter) starts the run the player chose last time.
            if (choice == current) b.GameObject.AddComponent<Engine.UI.Focus.FocusDefault>();
            b.Click += () =>
            {
                if (window.close) return;
                window.CloseWindow();
                start(choice);
            };
            buttons.Add(b);
        }
        SlotGuiTemplates.Sounds(window, root, SlotGuiLook.WindowOpen, buttons.ToArray());
        SlotGuiTemplates.Transition(root, panel, new WindowOpions(new FadeAnim { time = 0.15f }, new FadeAnim { time = 0.15f })
        {
            instantiatePosition = Position.AsIs,
        });
        return root;
    });
}
