using Engine.Audio;
using Engine.Core;
using Screens.Common;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// The sound of a machine's spin cycle: the running loop while the reels turn, a clack as each
/// one lands, a chime for coins, free spins and held reels, and a soft note for a losing spin.
/// </summary>
public sealed class SlotSpinnerSound : Component
{
    private bool[] wasTurning = Array.Empty<bool>();

    public SlotController? Slot { get; set; }
    public SlotControls? Controls { get; set; }
    public AudioSource? Loop { get; set; }
    public AudioSource? Effects { get; set; }

    /// <summary>The clips of a spin's outcome with their lengths.</summary>
    public static readonly IReadOnlyDictionary<string, float> OutcomeLengths = new Dictionary<string, float>
    {
        [SlotSounds.Spin.Win] = 1.1f,
        [SlotSounds.Spin.Lose] = 0.45f,
        [SlotSounds.Spin.FreeSpins] = 1.2f,
        [SlotSounds.Spin.Hold] = 0.18f,
    };

    /// <summary>Makes the outcome clips findable by name.</summary>
    public static void Register(Runtime runtime)
    {
        foreach (var (name, length) in OutcomeLengths)
            SoundParts.Clip(runtime, name, length);
    }

    protected override void Start()
    {
        var slot = Slot;
        if (slot is null) return;
        slot.StartSpinEvent += () => Loop?.Play();
        slot.BeginWinCalcEvent += () => Loop?.Stop();
        slot.SpinLooseEvent += () => Play(SlotSounds.Spin.Lose, 0.5f);
        slot.SpinWinCoinsEvent += _ => Play(SlotSounds.Spin.Win, 0.9f);
        slot.SpinWinFreeSpinsEvent += (spins, delay) => StartRoutine(PlayLater(SlotSounds.Spin.FreeSpins, delay));
        if (Controls?.Hold is { } hold) hold.ChangeBetMultiplierEvent += _ => Play(SlotSounds.Spin.Hold, 0.7f);
    }

    protected override void Update() => ListenForStops();

    private void Play(string sound, float volume)
    {
        var clip = Runtime.Resources.Load<AudioClip>(sound);
        if (clip is not null) Effects?.PlayOneShot(clip, volume);
    }

    private System.Collections.IEnumerator PlayLater(string sound, float delay)
    {
        if (delay > 0) yield return Engine.Timing.Wait.Seconds(delay);
        Play(sound, 0.9f);
    }

    private void ListenForStops()
    {
        var reels = Slot?.slotGroupsBeh;
        if (reels is null) return;
        if (wasTurning.Length != reels.Length) wasTurning = new bool[reels.Length];
        for (int i = 0; i < reels.Length; i++)
        {
            bool turning = reels[i].IsRotating;
            if (wasTurning[i] && !turning) Play(SlotSounds.Reel.Stop, 0.8f);
            wasTurning[i] = turning;
        }
    }
}
