/*
 * Opens windows from templates and follows each one through two lists: opening, from the moment
 * Show or CreateMessage starts it, and PopupsList, from the moment its open callback fires. The
 * ShowPopUp overloads copy the template with CreateWindow, which also places the panel and locks
 * the controls, then hand the copy to Show; the message operations go through CreateMessage
 * instead. Both paths register the open and close handlers with PopUpInit before they call
 * ShowWindow. The close handler destroys the window, and only then does the caller's callback run.
 * Timed messages and delayed sounds run as routines on the controller itself.
 */
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Timing;

namespace Vexo;

/// <summary>
/// Makes, places, tracks and removes a screen's windows. A window is tracked from the end of
/// its opening to the end of its closing, and destroyed then.
/// </summary>
public class GuiController : Component
{
    /// <summary>The message window the message operations copy (authored with the screen).</summary>
    public Template? messageTemplate;
    /// <summary>
    /// Windows whose open callback has fired, the latest last. It is null until Start or the first
    /// open handler makes it, so readers must allow for that.
    /// </summary>
    public List<PopUpsController>? PopupsList;

    /// <summary>
    /// Windows already started whose open callback has not fired yet; PopUpOpenEventHandler moves
    /// them to PopupsList.
    /// </summary>
    private readonly List<PopUpsController> opening = new();
    private AudioSource? windowSound;

    /// <summary>
    /// True when no window is open. A window this controller has begun to show counts as open
    /// already, so a wait for the windows to close cannot slip through while one is coming in.
    /// </summary>
    public bool HasNoPopUp
    {
        get
        {
            // Reading the property also prunes both lists: a window destroyed without its close
            // handler would otherwise keep the answer false for good.
            opening.RemoveAll(w => w.IsDestroyed);
            PopupsList?.RemoveAll(w => w.IsDestroyed);
            return opening.Count == 0 && (PopupsList is null || PopupsList.Count == 0);
        }
    }

    /// <summary>The window over all others: the last to come in that is not on its way out; none when no window is open.</summary>
    public PopUpsController? TopWindow
    {
        get
        {
            // Read only for its pruning. A window coming in ranks over the open ones: with A and B
            // in PopupsList and C in opening the answer is C, or B once C has its close flag set.
            _ = HasNoPopUp;
            var top = opening.LastOrDefault(w => !w.close);
            return top ?? PopupsList?.LastOrDefault(w => !w.close);
        }
    }

    protected override void Awake()
    {
        var host = new GameObject("WindowSound", Transform);
        windowSound = host.AddComponent<AudioSource>();
    }

    /// <summary>
    /// Keeps a list that PopUpOpenEventHandler made already, should a window finish opening before
    /// Start runs.
    /// </summary>
    protected override void Start() => PopupsList ??= new List<PopUpsController>();

    public GameObject? ShowPopUp(Template? popup_prefab) => ShowPopUp(popup_prefab, Transform, null, null);

    public GameObject? ShowPopUp(Template? popup_prefab, Action<PopUpsController>? openCallBack, Action<PopUpsController>? closeCallBack) =>
        ShowPopUp(popup_prefab, Transform, openCallBack, closeCallBack);

    public GameObject? ShowPopUp(Template? popup_prefab, Transform? parent, Action<PopUpsController>? openCallBack, Action<PopUpsController>? closeCallBack)
    {
        if (popup_prefab is null) return null;
        return Show(CreateWindow(popup_prefab, parent ?? Transform), openCallBack, closeCallBack);
    }

    public GameObject? ShowPopUp(Template? popup_prefab, Transform? parent, Vector3 position, Action<PopUpsController>? openCallBack, Action<PopUpsController>? closeCallBack)
    {
        if (popup_prefab is null) return null;
        return Show(CreateWindow(popup_prefab, parent ?? Transform, position), openCallBack, closeCallBack);
    }

    /// <summary>Copies the template under <paramref name="parent"/>, places its panel and locks its controls, without showing it.</summary>
    public GameObject? CreateWindow(Template? popup_prefab, Transform? parent)
    {
        if (popup_prefab is null) return null;
        var window = popup_prefab.Instantiate(parent);
        var transition = window.GetComponent<PopUpTransition>();
        if (transition is not null) PlacePanel(window, transition, transition.Options.position);
        return LockControls(window);
    }

    public GameObject? CreateWindow(Template? popup_prefab, Transform? parent, Vector3 position)
    {
        if (popup_prefab is null) return null;
        var window = popup_prefab.Instantiate(parent);
        var transition = window.GetComponent<PopUpTransition>();
        if (transition is not null)
        {
            // Z is dropped here, and the point takes effect only when instantiatePosition is
            // CustomPosition; PopUpPlacement ignores it for the other places.
            transition.Options.position = new Vector2(position.X, position.Y);
            PlacePanel(window, transition, transition.Options.position);
        }
        return LockControls(window);
    }

    /// <summary>
    /// Returns null when there is no template, or when the copy has no WarningMessController, in
    /// which case the copy is destroyed again. The parameter hides the field of the same name, so a
    /// null argument does not fall back to the authored template.
    /// </summary>
    public WarningMessController? CreateMessage(Template? messageTemplate, string caption, string message, Action? yesCallBack, Action? cancelCallBack, Action? noCallBack)
    {
        var window = CreateWindow(messageTemplate, Transform);
        if (window is null) return null;
        var mess = window.GetComponent<WarningMessController>();
        if (mess is null)
        {
            Log.Warning($"{window.Name} has no message controller");
            window.Destroy();
            return null;
        }
        mess.SetControlActivity(false);
        mess.PopUpInit(PopUpOpenEventHandler, w =>
        {
            // The window leaves the lists before the answer is acted on, so a callback may test
            // HasNoPopUp or open another message without finding this one. An answer of None calls
            // nothing.
            PopUpCloseEventHandler(w);
            var answer = mess.Answer switch
            {
                MessageAnswer.No => noCallBack,
                MessageAnswer.Cancel => cancelCallBack,
                MessageAnswer.Yes => yesCallBack,
                _ => null,
            };
            answer?.Invoke();
        });
        // The flags follow from which callbacks were given: ShowMessageWithYesNoButton with both
        // callbacks passes true, false, true.
        mess.SetMessage(caption, message, yesCallBack is not null, cancelCallBack is not null, noCallBack is not null);
        // Added before ShowWindow: if the opening ended within that call, the open handler would
        // have nothing to remove and a later Add would leave the window in opening.
        opening.Add(mess);
        mess.ShowWindow();
        return mess;
    }

    public WarningMessController? ShowMessageWithCloseButton(string caption, string message, Action? cancelCallBack) =>
        CreateMessage(messageTemplate, caption, message, null, cancelCallBack, null);

    public WarningMessController? ShowMessageWithYesCloseButton(string caption, string message, Action? yesCallBack, Action? cancelCallBack) =>
        CreateMessage(messageTemplate, caption, message, yesCallBack, cancelCallBack, null);

    public WarningMessController? ShowMessageWithYesNoButton(string caption, string message, Action? yesCallBack, Action? noCallBack) =>
        CreateMessage(messageTemplate, caption, message, yesCallBack, null, noCallBack);

    public WarningMessController? ShowMessageWithYesNoCloseButton(string caption, string message, Action? yesCallBack, Action? cancelCallBack, Action? noCallBack) =>
        CreateMessage(messageTemplate, caption, message, yesCallBack, cancelCallBack, noCallBack);

    public WarningMessController? ShowMessageWithYesNoCloseButton(Template? messageTemplate, string caption, string message, Action? yesCallBack, Action? cancelCallBack, Action? noCallBack) =>
        CreateMessage(messageTemplate, caption, message, yesCallBack, cancelCallBack, noCallBack);

    /// <summary>A message without buttons that stays <paramref name="showTime"/> seconds, then calls back and closes.</summary>
    public void ShowMessage(string caption, string message, float showTime, Action? completeCallBack) =>
        ShowMessage(messageTemplate, caption, message, showTime, completeCallBack);

    public void ShowMessage(Template? messageTemplate, string caption, string message, float showTime, Action? completeCallBack) =>
        StartRoutine(TimedMessage(messageTemplate, caption, message, showTime, completeCallBack));

    public void SetControlActivity(bool activity) => GuiControls.SetActivity(GameObject, activity);

    /// <summary>
    /// Moves a window from opening to PopupsList. The Contains check keeps a repeated call from
    /// listing it twice, since a close removes one entry only.
    /// </summary>
    public void PopUpOpenEventHandler(PopUpsController w)
    {
        opening.Remove(w);
        PopupsList ??= new List<PopUpsController>();
        if (!PopupsList.Contains(w)) PopupsList.Add(w);
    }

    /// <summary>
    /// Destroys only a window it finds in PopupsList, so a second call for the same window ends at
    /// the return.
    /// </summary>
    public void PopUpCloseEventHandler(PopUpsController w)
    {
        opening.Remove(w);
        if (PopupsList is null || !PopupsList.Remove(w)) return;
        w.GameObject.Destroy();
    }

    /// <summary>Plays a window's sound from the controller, which outlives the window.</summary>
    public void PlayWindowSound(AudioClip clip, float delay) => StartRoutine(PlayLater(clip, delay));

    private IEnumerator PlayLater(AudioClip clip, float delay)
    {
        yield return Wait.Seconds(delay);
        windowSound?.PlayOneShot(clip);
    }

    /// <summary>
    /// The wait and the callback happen even when no window could be made. The callback runs before
    /// CloseWindow, so during it the message still counts as open unless it was closed earlier.
    /// </summary>
    private IEnumerator TimedMessage(Template? template, string caption, string message, float showTime, Action? completeCallBack)
    {
        var mess = CreateMessage(template, caption, message, null, null, null);
        yield return Wait.Seconds(showTime);
        completeCallBack?.Invoke();
        if (mess is { IsDestroyed: false }) mess.CloseWindow();
    }

    private GameObject? Show(GameObject? window, Action<PopUpsController>? openCallBack, Action<PopUpsController>? closeCallBack)
    {
        if (window is null) return null;
        var popUp = window.GetComponent<PopUpsController>();
        // A window without a PopUpsController is returned as it is: it is not tracked, and neither
        // callback is called.
        if (popUp is null) return window;
        popUp.PopUpInit(
            w =>
            {
                PopUpOpenEventHandler(w);
                openCallBack?.Invoke(w);
            },
            w =>
            {
                PopUpCloseEventHandler(w);
                closeCallBack?.Invoke(w);
            });
        opening.Add(popUp);
        popUp.ShowWindow();
        return window;
    }

    private static GameObject LockControls(GameObject window)
    {
        window.GetComponent<PopUpsController>()?.SetControlActivity(false);
        return window;
    }

    private static void PlacePanel(GameObject window, PopUpTransition transition, Vector2 point)
    {
        var panel = transition.panel;
        if (panel is null) return;
        // A null place, as for Position.AsIs, leaves the panel where the template put it.
        var place = PopUpPlacement.PanelPosition(transition.Options.instantiatePosition, window, panel, point);
        if (place is { } p) panel.Transform.Position = p;
    }
}
