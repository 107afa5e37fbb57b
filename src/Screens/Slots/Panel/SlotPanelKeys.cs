/*
 * Holds the names under which the slot panel's pictures and sounds are looked up, and the length
 * of each sound. The length table is keyed by the sound constants themselves, so changing a name's
 * text carries over to it, while a newly added sound has no length until it gets an entry of its
 * own.
 */
namespace Screens.Slots;

/// <summary>The sprites and sounds of the slot control panel, by name; the program paints and synthesizes them.</summary>
public static class SlotPanelKeys
{
    public const string Plate = "slots/panel/plate";
    public const string Box = "slots/panel/box";
    public const string WideBox = "slots/panel/box_wide";
    public const string Minus = "slots/panel/minus";
    /// <summary>
    /// Pressed pictures are separate sprites, so a button needs both its names.
    /// </summary>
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

    /// <summary>
    /// Sound names share the sprites' path prefix, and two texts occur in both groups:
    /// "slots/panel/spin" and "slots/panel/auto_on". A name alone therefore does not tell a picture
    /// from a sound; the lookup must know which kind it wants.
    /// </summary>
    public const string ClickSound = "slots/panel/click";
    public const string StepUpSound = "slots/panel/step_up";
    public const string StepDownSound = "slots/panel/step_down";
    public const string LimitSound = "slots/panel/limit";
    public const string MaxBetSound = "slots/panel/max_bet";
    public const string AutoOnSound = "slots/panel/auto_on";
    public const string AutoOffSound = "slots/panel/auto_off";
    public const string SpinSound = "slots/panel/spin";

    /// <summary>Every sound with the length its clip is made with.</summary>
    public static readonly IReadOnlyDictionary<string, float> SoundLengths = new Dictionary<string, float>
    {
        [ClickSound] = 0.09f,
        [StepUpSound] = 0.14f,
        [StepDownSound] = 0.14f,
        [LimitSound] = 0.16f,
        [MaxBetSound] = 0.5f,
        [AutoOnSound] = 0.36f,
        [AutoOffSound] = 0.3f,
        [SpinSound] = 0.32f,
    };
}
