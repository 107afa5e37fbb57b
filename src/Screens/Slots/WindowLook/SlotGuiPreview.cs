/*
 * Turns button clicks and the Escape key into calls on a SlotGuiController and reports in a status
 * text. Start wires the buttons, and the handlers that open windows pass the controller callbacks
 * ending in Say, so the status changes again when a window reports back. Update refreshes the
 * open-window text and deals with Escape. SlotGuiPreviewScreen.Build fills in the properties, and
 * must do so before Start, which reads Menu, Spin and Hold once.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// Drives the window preview: each menu button opens one kind of window, the sprite buttons
/// on the floor go through the touch pad, and the status line tells what came back.
/// </summary>
public sealed class SlotGuiPreview : Component
{
    public const string HubScreen = "Hub";

    public SlotGuiController? Gui { get; set; }
    public UiText? Status { get; set; }
    public UiText? Open { get; set; }
    public AudioSource? Sound { get; set; }
    public Template? PopUp { get; set; }
    public Template? BigWin { get; set; }
    public SceneButton? Spin { get; set; }
    public SceneButton? Hold { get; set; }
    public Dictionary<string, UiButton> Menu { get; } = new();

    protected override void Start()
    {
        Bind("Message", Message_Click);
        Bind("YesNo", YesNo_Click);
        Bind("Timed", Timed_Click);
        Bind("PopUp", PopUp_Click);
        Bind("BigWin", BigWin_Click);
        Bind("Back", Back_Click);
        // Spin does not go through Bind, so it opens the big win without the click sound.
        if (Spin is not null) Spin.clickEventAction += _ => BigWin_Click();
        if (Hold is not null) Hold.clickEventAction += b => Say(b.Pressed ? "Hold is on: the button stays lit." : "Hold is off.");
        Say("Pick a window on the left, or tap the spin button.");
        Message_Click();
    }

    protected override void Update()
    {
        if (Open is not null && Gui is not null)
            Open.Text = Gui.HasNoPopUp ? "No window open" : $"Windows open: {Gui.GetAllPopUps().Count}";
        // A press taken here must go no further, or one Escape could close the last window and
        // leave the screen as well.
        if (SlotEscape.TakeTopmost(Runtime)) return;
        if (Runtime.Input.GetKeyDown(Key.Escape) && Gui is { HasNoPopUp: true }) Back_Click();
    }

    /// <summary>
    /// The callbacks go in the order yes, close, no, while the window's buttons stand as No, Close,
    /// Yes.
    /// </summary>
    public void Message_Click() => Gui?.ShowMessageWithYesNoCloseButton("Welcome",
        "This is the message window. Answer it, and the answer comes back once it has gone.",
        () => Say("You answered Yes."), () => Say("You closed the message."), () => Say("You answered No."));

    public void YesNo_Click() => Gui?.ShowMessageWithYesNoButton("Double up?",
        "Risk the last win on a coin toss?", () => Say("Yes: feeling lucky!"), () => Say("No: the coins stay safe."));

    public void Timed_Click()
    {
        Say("A timed message: it goes by itself in two seconds.");
        Gui?.ShowMessage("Free spins", "10 free spins are waiting for you!", 2f, () => Say("The timed message is done."));
    }

    public void PopUp_Click()
    {
        if (Gui?.ShowPopUp(PopUp, null, _ => Say("The pop-up slid away.")) is null) Say("No pop-up template.");
    }

    public void BigWin_Click()
    {
        // A draw of 25 gives 25000, shown as "25 000": the format's unused groups leave leading
        // spaces, which Trim removes.
        int amount = Runtime.Random.Range(5, 60) * 1000;
        Gui?.ShowMessage(BigWin, amount.ToString("# ### ### ### ###").Trim(), "coins", 3f, () => Say($"Big win of {amount} coins shown."));
    }

    public void Back_Click() => Runtime.Screens.Load(HubScreen);

    /// <summary>
    /// A name missing from Menu is skipped without an error, so it must match a key set in Build.
    /// </summary>
    private void Bind(string name, Action click)
    {
        if (!Menu.TryGetValue(name, out var button)) return;
        button.Click += () =>
        {
            Sound?.PlayOneShot(SlotGuiLook.ButtonClick);
            click();
        };
    }

    private void Say(string text)
    {
        if (Status is not null) Status.Text = text;
    }
}
