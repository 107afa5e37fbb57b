using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// Gives a machine's spin cycle its words and the sounds the cycle itself does not play: a clack
/// as each reel lands and a chime for held reels, and the info line that says what happened.
/// Escape leads back to the lobby.
/// </summary>
public sealed class SlotSpinner : Component
{
    private bool[] wasTurning = Array.Empty<bool>();

    public SlotController? Slot { get; set; }
    public SlotControls? Controls { get; set; }
    public UiText? Info { get; set; }

    /// <summary>Raised when a spin's wins are credited, with the coins its lines and scatters paid.</summary>
    public event Action<int>? SpinEnded;

    public bool IsSpinning => Slot is { SlotsRunned: true };

    /// <summary>What the spin button does: a spin, or the end of an automatic run.</summary>
    public void Spin()
    {
        if (Controls is not null) Controls.Spin_Click();
        else Slot?.RunSlots();
    }

    protected override void Start()
    {
        var slot = Slot;
        if (slot is null) return;
        slot.StartSpinEvent += () =>
        {
            Say(Controls is { FreeSpins: > 0 } ? "Free spin! Good luck..." : "The reels are turning...");
        };
        slot.SpinLooseEvent += () =>
        {
            Say(Controls is { Auto: true } ? "No luck this time. Auto spin goes on..." : "No luck this time. Press SPACE or SPIN again");
        };
        slot.SpinResultEvent += Tell;
        if (Controls?.Hold is { } hold) hold.ChangeBetMultiplierEvent += _ => Play(SlotSpinSounds.Hold, 0.7f);
    }

    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.Escape) && SlotGuiController.Instance is not { HasNoPopUp: false })
            Runtime.Screens.Load(SlotScreens.Lobby);
        ListenForStops();
    }

    private void Tell(SpinResult result)
    {
        string coins = SlotControlsFormat.Amount(result.TotalWin, SlotControlsFormat.DefaultCoinsFormat).Trim();
        if (result.JackPotCoins > 0) Say("JACKPOT! " + coins + " coins!");
        else if (result.WinCoins > 0 && result.FreeSpinsWon > 0) Say("WIN " + coins + " and " + result.FreeSpinsWon + " free spins!");
        else if (result.WinCoins > 0) Say("WIN " + coins + "!");
        else if (result.FreeSpinsWon > 0) Say(result.FreeSpinsWon + " free spins won!");
        SpinEnded?.Invoke(result.WinCoins);
    }

    private void Say(string text)
    {
        if (Info is not null) Info.Text = text;
    }

    /// <summary>Through the slot's sound manager, so the sound switch and the volume apply.</summary>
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
            if (wasTurning[i] && !turning) Play(SlotReelSounds.Stop, 0.8f);
            wasTurning[i] = turning;
        }
    }
}
