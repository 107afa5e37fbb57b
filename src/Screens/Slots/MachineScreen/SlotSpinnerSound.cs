using Engine.Audio;
using Engine.Core;
using Screens.Common;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// The sounds of a machine's spin that the cycle itself does not play (the turning loop and the
/// outcome are the slot sound controller's): a clack as each reel lands and a chime for held
/// reels, both through the sound controller so the player's sound settings apply.
/// </summary>
public sealed class SlotSpinnerSound : Component
{
    private bool[] wasTurning = Array.Empty<bool>();

    public SlotController? Slot { get; set; }
    public SlotControls? Controls { get; set; }

    /// <summary>The clips of a spin's outcome with their lengths.</summary>
    public static readonly IReadOnlyDictionary<string, float> OutcomeLengths = new Dictionary<string, float>
    {
        [SlotSounds.Spin.Win] = 1.1f,
        [SlotSounds.Spin.Lose] = 0.45f,
        [SlotSounds.Spin.FreeSpins] = 1.2f,
        [SlotSounds.Spin.Hold] = 0.18f,
    };

    /// <summary>Makes the outcome clips findable by name.</summary>
    public static void Register(Runtime runtime) => SoundParts.Clips(runtime, OutcomeLengths);

    protected override void Start()
    {
        var slot = Slot;
        if (slot is null) return;
        if (Controls?.Hold is { } hold) hold.ChangeBetMultiplierEvent += _ => Play(SlotSounds.Spin.Hold, 0.7f);
    }

    protected override void Update() => ListenForStops();

    private void Play(string sound, float volume)
    {
        var clip = Runtime.Resources.Load<AudioClip>(sound);
        if (clip is not null) SlotSoundController.Instance?.SoundPlayClipAtPos(0f, clip, Transform.Position, volume, null);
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
