namespace Screens.Slots;

/// <summary>The names of the slot side's sprites; the program paints them by these names (src/Desktop/Art).</summary>
public static partial class SlotSprites
{
    /// <summary>The looks of the two machines: each paints the same <see cref="Machine"/> parts, and its symbols, under its own folder.</summary>
    public const string ClassicTheme = "slots/classic";
    public const string GemsTheme = "slots/gems";

    /// <summary>Whether a sprite's name is a picture file of a machine's folder ("slots/pharaoh/wild.svg"), found by that name under content/.</summary>
    public static bool IsPictureFile(string name) => name.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);

    /// <summary>Ends the name of a sprite the program smears from another, for a symbol whose machine gives no blurred picture.</summary>
    public const string BlurSuffix = "#blur";

    /// <summary>The symbol <paramref name="sprite"/> smeared for a turning reel, made by the program.</summary>
    public static string Blurred(string sprite) => sprite + BlurSuffix;

    /// <summary>The strokes and dots the pay lines are drawn with, by the names the line renderer loads them with.</summary>
    public const string LineGradient = Vexo.GradientLineRenderer.DefaultLineTexture;
    public const string LineDot = Vexo.GradientLineRenderer.DefaultDotTexture;

    /// <summary>The parts of a machine's look, under the folder of its theme (<see cref="ClassicTheme"/>, <see cref="GemsTheme"/>).</summary>
    public static class Machine
    {
        public static string Background(string theme) => theme + "/background";
        public static string ReelPaper(string theme) => theme + "/reel_paper";
        public static string ReelShade(string theme) => theme + "/reel_shade";
        public static string Frame(string theme) => theme + "/frame";
        public static string Marquee(string theme) => theme + "/marquee";
        public static string Panel(string theme) => theme + "/panel";
        public static string SpinButton(string theme) => theme + "/spin_button";
        public static string Card(string theme) => theme + "/card";
        public static string LineLamp(string theme) => theme + "/line_lamp";
        public static string LineLampOn(string theme) => theme + "/line_lamp_on";

        /// <summary>A symbol's picture; the machine files name these for each symbol.</summary>
        public static string Symbol(string theme, string symbol) => theme + "/" + symbol;

        /// <summary>A symbol's picture smeared for a turning reel.</summary>
        public static string BlurredSymbol(string theme, string symbol) => Symbol(theme, symbol) + "_blur";
    }

    public static class Lobby
    {
        public const string Background = "slots/lobby/background";
        public const string Button = "slots/lobby/button";
        public const string Panel = "slots/lobby/panel";
    }

    /// <summary>The control panel under the reels.</summary>
    public static class Panel
    {
        public const string Plate = "slots/panel/plate";
        public const string Box = "slots/panel/box";
        public const string WideBox = "slots/panel/box_wide";
        public const string Minus = "slots/panel/minus";
        public const string MinusPressed = "slots/panel/minus_pressed";
        public const string Plus = "slots/panel/plus";
        public const string PlusPressed = "slots/panel/plus_pressed";
        public const string Button = "slots/panel/button";
        public const string ButtonPressed = "slots/panel/button_pressed";
        public const string AutoButton = "slots/panel/auto";
        public const string AutoButtonOn = "slots/panel/auto_on";
        public const string Spin = "slots/panel/spin";
        public const string SpinPressed = "slots/panel/spin_pressed";
        public const string Badge = "slots/panel/badge";
    }

    /// <summary>The slot windows (messages, pop-ups, the big win) and the hold buttons.</summary>
    public static class Gui
    {
        public const string Dim = "slotgui/dim";
        public const string MessagePanel = "slotgui/message_panel";
        public const string PopUpFrame = "slotgui/popup_frame";
        public const string BigWinPanel = "slotgui/bigwin_panel";
        public const string BigWinRays = "slotgui/bigwin_rays";
        public const string Ribbon = "slotgui/ribbon";
        public const string ButtonYes = "slotgui/button_yes";
        public const string ButtonNo = "slotgui/button_no";
        public const string ButtonCancel = "slotgui/button_cancel";
        public const string ButtonMenu = "slotgui/button_menu";
        public const string ButtonClose = "slotgui/button_close";
        public const string Floor = "slotgui/floor";
        public const string SpinUp = "slotgui/spin_up";
        public const string SpinDown = "slotgui/spin_down";
        public const string HoldUp = "slotgui/hold_up";
        public const string HoldDown = "slotgui/hold_down";
    }
}
