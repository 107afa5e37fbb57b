using Engine.UI;

namespace Vexo;

/// <summary>A message window with a caption, a text and up to three answers; the answer's callback runs once the window has gone.</summary>
public class WarningMessController : PopUpsController
{
    public UiText? caption;
    public UiText? message;
    public UiButton? yesButton;
    public UiButton? noButton;
    public UiButton? cancelButton;

    private readonly HashSet<UiButton> bound = new();

    public MessageAnswer Answer { get; set; } = MessageAnswer.None;

    public string Caption
    {
        get => caption?.Text ?? "";
        set
        {
            if (caption is not null) caption.Text = value;
        }
    }

    public string Message
    {
        get => message?.Text ?? "";
        set
        {
            if (message is not null) message.Text = value;
        }
    }

    protected override void Awake() => Bind();

    protected override void Start() => Bind();

    /// <summary>Binds the three buttons, once each, whether they were set before or after the window was made.</summary>
    public void Bind()
    {
        Bind(yesButton, Yes_Click);
        Bind(cancelButton, Cancel_Click);
        Bind(noButton, No_Click);
    }

    public void SetMessage(string caption, string message, bool yesButtonActive, bool cancelButtonActive, bool noButtonActive)
    {
        Caption = caption;
        Message = message;
        yesButton?.GameObject.SetActive(yesButtonActive);
        cancelButton?.GameObject.SetActive(cancelButtonActive);
        noButton?.GameObject.SetActive(noButtonActive);
    }

    /// <summary>
    /// Escape is the message's way out: its cancel answer, else its no; a message with one answer
    /// only (a reward to collect, a notice to acknowledge) takes that answer; one without answers goes.
    /// </summary>
    public override void EscapeClose()
    {
        if (close || !closeOnEscape) return;
        if (Shown(cancelButton)) Cancel_Click();
        else if (Shown(noButton)) No_Click();
        else if (Shown(yesButton)) Yes_Click();
        else CloseWindow();
    }

    private static bool Shown(UiButton? button) => button is { IsDestroyed: false, GameObject.ActiveInHierarchy: true };

    public void Yes_Click() => Answered(MessageAnswer.Yes);

    public void Cancel_Click() => Answered(MessageAnswer.Cancel);

    public void No_Click() => Answered(MessageAnswer.No);

    private void Answered(MessageAnswer answer)
    {
        if (close) return;
        Answer = answer;
        CloseWindow(playClose);
    }

    private void Bind(UiButton? button, Action click)
    {
        if (button is null || !bound.Add(button)) return;
        button.Click += click;
    }
}
