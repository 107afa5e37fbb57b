using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Vexo;

namespace Screens;

/// <summary>
/// Starts the reels with the generator's stops on Space (or the spin button) while they rest, and
/// gives them their sound: the running loop while any reel turns and a clack as each one lands.
/// </summary>
public sealed class SlotSpinner : Component
{
    private bool[] wasTurning = Array.Empty<bool>();
    private bool spinning;

    public SlotController? Slot { get; set; }
    public LinesController? Lines { get; set; }
    public WinController? Win { get; set; }
    public AudioSource? Loop { get; set; }
    public AudioSource? Effects { get; set; }
    public AudioClip? StopClip { get; set; }

    public event Action? SpinStarted;

    /// <summary>Raised when every reel of a spin is at rest again, with the coins the window pays per unit of line bet.</summary>
    public event Action<int>? SpinEnded;

    public bool IsSpinning => spinning;

    /// <summary>Starts a spin; does nothing while the reels still turn.</summary>
    public void Spin()
    {
        if (spinning || Slot is null || Slot.Rng is null) return;
        spinning = true;
        if (Win is not null)
        {
            Win.WinEffectsShow(false, false);
            Win.WinShowCancel();
            Win.ResetLineWinning();
            Win.HideAllLines();
        }
        Loop?.Play();
        SpinStarted?.Invoke();
        Slot.RotateSlots(EndSpin);
    }

    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.Space)) Spin();
        if (Runtime.Input.GetKeyDown(Key.Escape)) Runtime.Screens.Load(SlotScreens.Lobby);
        ListenForStops();
    }

    private void ListenForStops()
    {
        var reels = Slot?.slotGroupsBeh;
        if (reels is null) return;
        if (wasTurning.Length != reels.Length) wasTurning = new bool[reels.Length];
        for (int i = 0; i < reels.Length; i++)
        {
            bool turning = reels[i].IsRotating;
            if (wasTurning[i] && !turning && StopClip is not null)
                Effects?.PlayOneShot(StopClip, 0.8f);
            wasTurning[i] = turning;
        }
    }

    protected override void Start()
    {
        // Until the slot's controls are on the screen, every line is in play.
        if (Lines is { controls: null }) Lines.ChangeSelectedLinesHandler(Lines.LinesCount, true);
    }

    private void EndSpin()
    {
        spinning = false;
        Loop?.Stop();
        int coins = 0;
        if (Win is not null && Slot is not null)
        {
            Win.SearchWinSymbols();
            if (Win.HasAnyWinn(out _, out _, out _))
            {
                coins = (int)Math.Min(int.MaxValue, (long)Win.GetWinCoins() * Win.GetPayMultiplier());
                Win.WinEffectsShow(Slot.winLineFlashing == WinLineFlashing.All, Slot.winSymbolParticles);
                Win.WinSymbolShow(Slot.winLineFlashing == WinLineFlashing.Sequenced, null, null, null, null);
            }
        }
        SpinEnded?.Invoke(coins);
    }
}
