/*
 * Uses the active flag of its own object as the only open state, so showing and hiding the object
 * is all that opens and closes the question; HubHomeKeys and the dialog's buttons drive it.
 */
using Engine.Audio;
using Engine.Core;

namespace Screens.Hub;

/// <summary>Asks before the player leaves the casino: Stay closes the question, Leave quits.</summary>
public sealed class HubQuitDialog : Component
{
    public AudioSource? Sound { get; set; }
    public AudioClip? OpenClip { get; set; }
    public AudioClip? CloseClip { get; set; }

    public bool IsOpen => GameObject.ActiveSelf;

    public void Open()
    {
        if (IsOpen) return;
        GameObject.SetActive(true);
        Play(OpenClip);
    }

    public void Stay_Click()
    {
        // Stops a repeated answer from playing the close sound again.
        if (!IsOpen) return;
        Play(CloseClip);
        GameObject.SetActive(false);
    }

    public void Leave_Click() => Runtime.Application.Quit();

    private void Play(AudioClip? clip)
    {
        if (Sound is not null && clip is not null) Sound.PlayOneShot(clip);
    }
}
