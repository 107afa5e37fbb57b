using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.Input;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// Keeps the bottom panel in step with its controls: dims the buttons that are locked, lets a
/// held spin button start automatic spinning, shows the spin button's mode while the controls
/// spin by themselves, spins on Space, and plays a sound for every press.
/// </summary>
public sealed class SlotPanel : Component
{
    private static readonly Color Dimmed = new(0.45f, 0.45f, 0.55f, 1f);

    private readonly List<SceneButton> lockable = new();
    private bool syncing;
    private bool swallowClick;
    private long heldReleaseFrame = -1;

    public SlotControls? Controls { get; set; }
    public SceneButton? SpinButton { get; set; }
    public StartButtonBehavior? StartButton { get; set; }
    public AudioSource? Audio { get; set; }
    /// <summary>Shown only while free spins are left.</summary>
    public SpriteRenderer? FreeSpinsBadge { get; set; }
    public bool SpaceSpins { get; set; } = true;

    public void AddLockable(SceneButton button) => lockable.Add(button);

    public void Play(string sound)
    {
        if (Audio is null) return;
        var clip = Runtime.Resources.Load<AudioClip>(sound);
        if (clip is not null) Audio.PlayOneShot(clip);
    }

    /// <summary>A press that changed a value rises or falls; one that met its limit only ticks dully.</summary>
    public void Step(Func<int> read, Action press, bool up)
    {
        int before = read();
        press();
        Play(read() == before ? SlotSounds.Panel.Limit : up ? SlotSounds.Panel.StepUp : SlotSounds.Panel.StepDown);
    }

    public void Wire()
    {
        if (StartButton is null) return;
        StartButton.ChangeStateDelegate = HeldModeChanged;
        StartButton.ClickDelegate = () =>
        {
            if (!swallowClick) return;
            swallowClick = false;
            heldReleaseFrame = Time.FrameCount;
        };
    }

    /// <summary>The spin button's own click, unless it ends a press that switched the mode.</summary>
    public void SpinPressed()
    {
        if (heldReleaseFrame == Time.FrameCount || swallowClick)
        {
            heldReleaseFrame = -1;
            return;
        }
        if (Controls is null) return;
        Play(Controls.Auto ? SlotSounds.Panel.AutoOff : SlotSounds.Panel.Spin);
        Controls.Spin_Click();
    }

    /// <summary>AUTO SPIN: ends a run at once; otherwise asks how long the run shall go on, and starts it with the answer.</summary>
    public void AutoSpinPressed()
    {
        if (Controls is null) return;
        if (Controls.Auto || SlotGuiController.Instance is not { } gui)
        {
            StartOrStopAuto();
            return;
        }
        // The button stays up until a choice starts the run.
        Controls.autoSpinButton?.Release();
        var setting = AutoSpinSetting.Of(Runtime);
        gui.ShowPopUp(SlotAutoSpinPicker.Window(setting.Choice, choice =>
        {
            if (Controls is not { Auto: false } c || IsDestroyed) return;
            setting.Choice = choice;
            c.SetAutoChoice(choice);
            if (c.autoSpinButton is { } b) { b.Pressed = true; b.ShowPressed(); }
            StartOrStopAuto();
        }));
    }

    private void StartOrStopAuto()
    {
        if (Controls is null) return;
        Play(Controls.Auto ? SlotSounds.Panel.AutoOff : SlotSounds.Panel.AutoOn);
        Controls.AutoSpin_Click();
    }

    protected override void Update()
    {
        if (Controls is null) return;
        // A key press belongs to the window in front, never to the reels behind it.
        if (SpaceSpins && Runtime.Input.GetKeyDown(Key.Space) && SpinButton is { interactable: true }
            && SlotGuiController.Instance is not { HasNoPopUp: false })
            SpinPressed();
        ShowMode();
        ShowLocks();
        if (FreeSpinsBadge is not null) FreeSpinsBadge.Enabled = Controls.FreeSpins > 0;
    }

    /// <summary>
    /// Holding turns automatic spinning on; a press on the automatic button turns it off at once.
    /// Either way the release that follows is not a spin of its own. A spin button locked by a
    /// turning spin is held in vain: it stays a single-spin button.
    /// </summary>
    private void HeldModeChanged(bool auto)
    {
        if (syncing || Controls is null) return;
        swallowClick = true;
        if (auto && SpinButton is { interactable: false })
        {
            syncing = true;
            if (StartButton is not null) StartButton.SpinType = SpinTypes.Single;
            syncing = false;
            return;
        }
        if (auto && !Controls.Auto)
        {
            StartOrStopAuto();
        }
        else if (!auto && Controls.Auto)
        {
            Play(SlotSounds.Panel.AutoOff);
            Controls.ResetAutoSpinsMode();
        }
    }

    private void ShowMode()
    {
        if (Controls is null) return;
        // The automatic button is lit while a run is on, also one started by holding SPIN.
        if (Controls.autoSpinButton is { } autoButton && Controls.Auto && !autoButton.Pressed)
        {
            autoButton.Pressed = true;
            autoButton.ShowPressed();
        }
        if (StartButton is null) return;
        bool shownAuto = StartButton.SpinType == SpinTypes.Auto;
        if (shownAuto == Controls.Auto) return;
        syncing = true;
        StartButton.SpinType = Controls.Auto ? SpinTypes.Auto : SpinTypes.Single;
        syncing = false;
    }

    private void ShowLocks()
    {
        foreach (var b in lockable)
        {
            var sr = b.spriteRenderer ?? b.GetComponent<SpriteRenderer>();
            if (sr is not null) sr.Color = b.interactable ? Color.White : Dimmed;
        }
    }
}
