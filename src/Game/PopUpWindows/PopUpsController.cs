using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace Vexo;

/// <summary>
/// The base of every window: runs its opening and its closing once each (sound, transition and
/// input lock) and reports when each has ended.
/// </summary>
public class PopUpsController : Component
{
    /// <summary>Seconds between the start of a transition and its sound.</summary>
    public const float SoundDelay = 0.2f;

    public string description = "";
    public AudioClip? openClip;
    public bool playOpen = true;
    public AudioClip? closeClip;
    public bool playClose = true;
    public bool open;
    public bool close;
    /// <summary>Whether Escape may take the window away (a window that must be answered or played through says no).</summary>
    public bool closeOnEscape = true;

    private bool openEnded;
    private bool closeWaitsForOpen;
    private bool escapeWaitsForOpen;

    public event Action<PopUpsController>? OpenEvent;
    public event Action<PopUpsController>? CloseEvent;

    /// <summary>True between the end of the opening and the start of the closing.</summary>
    public bool IsVisible { get; set; }

    /// <summary>The screen's shared sound manager, or none when the screen has no sound.</summary>
    public SoundMaster? Sound => SoundMaster.Instance;

    public virtual void RefreshWindow()
    {
    }

    public void PlayOpenSound()
    {
    }

    public void PlayCloseSound()
    {
    }

    public void PopUpInit(Action<PopUpsController>? openDel, Action<PopUpsController>? closeDel)
    {
        if (openDel is not null) OpenEvent += openDel;
        if (closeDel is not null) CloseEvent += closeDel;
    }

    public void ShowWindow() => ShowWindow(playOpen);

    public void ShowWindow(bool playSound)
    {
        if (open) return;
        open = true;
        RefreshWindow();
        playOpen = playSound;
        if (playSound) PlaySound(openClip ?? Sound?.openWindow);
        var transition = GetComponent<PopUpTransition>();
        if (transition is null) OpenEnded();
        else transition.PlayOpen(OpenEnded);
    }

    public void CloseWindow() => CloseWindow(playClose);

    /// <summary>
    /// Closes the window once. A close asked for while the window is still coming in waits for
    /// the opening to end, so the window is always tracked before it goes and never lingers.
    /// </summary>
    public void CloseWindow(bool playSound)
    {
        if (close) return;
        close = true;
        SetControlActivity(false);
        playClose = playSound;
        if (open && !openEnded)
        {
            closeWaitsForOpen = true;
            return;
        }
        StartClosing();
    }

    /// <summary>
    /// Escape on the window: its close button is pressed when it has one (so the window goes as a tap
    /// would make it go), else the window closes. A close button that is locked for now, or a window
    /// that must not be taken away, keeps the window; the key is the window's either way.
    /// </summary>
    public virtual void EscapeClose()
    {
        if (close || !closeOnEscape) return;
        // Pressed while the window still comes in (its buttons wake as it lands): answered then.
        if (open && !openEnded)
        {
            escapeWaitsForOpen = true;
            return;
        }
        var closer = GameObject.GetComponentsInChildren<UiButton>(true)
            .FirstOrDefault(b => b.GameObject.ActiveInHierarchy && b.Name is "CloseCross" or "Close");
        if (closer is not null)
        {
            if (closer.IsInteractable) closer.PerformClick();
            return;
        }
        CloseWindow();
    }

    /// <summary>Every button, toggle and slider below the window gets this interactable flag.</summary>
    public void SetControlActivity(bool activity) => GuiControls.SetActivity(GameObject, activity);

    private void OpenEnded()
    {
        if (IsDestroyed) return;
        openEnded = true;
        if (closeWaitsForOpen)
        {
            closeWaitsForOpen = false;
            OpenEvent?.Invoke(this);
            StartClosing();
            return;
        }
        SetControlActivity(true);
        IsVisible = true;
        OpenEvent?.Invoke(this);
        if (escapeWaitsForOpen)
        {
            escapeWaitsForOpen = false;
            EscapeClose();
        }
    }

    private void StartClosing()
    {
        IsVisible = false;
        if (playClose) PlaySound(closeClip ?? Sound?.closeWindow);
        var transition = GetComponent<PopUpTransition>();
        if (transition is null) CloseEnded();
        else transition.PlayClose(CloseEnded);
    }

    private void CloseEnded()
    {
        if (IsDestroyed) return;
        IsVisible = false;
        CloseEvent?.Invoke(this);
    }

    /// <summary>
    /// Window sounds are played by the controller the window stands under, so that a closing
    /// sound outlives the window it belongs to.
    /// </summary>
    private void PlaySound(AudioClip? clip)
    {
        if (clip is null) return;
        // The screen's sound manager outlives the window and keeps to the player's sound settings.
        if (Sound is { } manager)
        {
            manager.PlayClip(SoundDelay, clip);
            return;
        }
        var host = GetComponentInParent<GuiController>() ?? (GuiController?)SlotGuiController.Instance;
        if (host is not null) host.PlayWindowSound(clip, SoundDelay);
        else StartRoutine(PlayLater(clip));
    }

    private IEnumerator PlayLater(AudioClip clip)
    {
        yield return Wait.Seconds(SoundDelay);
        var source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        source.PlayOneShot(clip);
    }
}
