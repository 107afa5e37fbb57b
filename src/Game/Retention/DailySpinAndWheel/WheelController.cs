using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Vexo;

namespace VexoFW;

/// <summary>
/// The fortune wheel: sectors of coins under a fixed pointer. The target is drawn uniformly
/// every frame, so the moment of the tap decides it; a spin swings back, turns with its ease
/// to the target's centre plus whole turns, overshoots and settles, then lights the sector
/// and reports its coins once.
/// </summary>
public sealed class WheelController : Component
{
    public Transform? Reel;
    public PointerAnimator? pointerAnimator;
    public LampsBase? lampsController;
    public SpinButton? spinButton;
    public ArrowBeviour? arrowBeviour;
    public UiImage? sectorLight;

    public float inRotTime = 0.2f;
    public float inRotAngle = 5f;
    public float mainRotTime = 1f;
    public EaseAnim mainRotEase = EaseAnim.EaseLinear;
    public float outRotTime = 0.2f;
    public float outRotAngle = 5f;
    public float spinStartDelay;
    public int spinSpeedMultiplier = 1;
    public RotDir rotDir = RotDir.Counter;
    public LampsFlash lampsFlashAtStart = LampsFlash.Random;
    public LampsFlash lampsFlashDuringSpin = LampsFlash.Sequence;
    public LampsFlash lampsFlashEnd = LampsFlash.All;
    public int lightBlinkCount = 4;
    public int arrowBlinkCount = 2;
    public AudioClip? spinSound;
    public bool simulate;
    public int simPos;
    public bool debug;
    public SpinButton? backGroundButton;
    /// <summary>A sector drawn beforehand (its prize is on record): the next spin stops there instead of a fresh draw; -1 for none.</summary>
    public int ForcedSector { get; set; } = -1;

    private bool blocked;
    private readonly List<Sector> sectors = new();
    private int sectorsCount;
    private int rand;
    private float angleSpeed;
    private float sectorAngleRad, sectorAngleDeg;
    private int currSector, nextSector;
    private float rotDirF = 1f;
    private TweenSeq? spinSeq;
    private TweenSeq? lightSeq;
    private AudioSource? audioSource;
    // The disc's turn in degrees, kept here so that a spin ends on the exact angle it aimed at.
    private float reelAngle;

    /// <summary>Once per finished spin: the landed sector's coins and big-win flag.</summary>
    public event Action<int, bool>? SpinResultEvent;
    /// <summary>Once per spin, as it starts: the coins and flag of the sector it will stop on, so an owner can keep them safe until the result.</summary>
    public event Action<int, bool>? SpinDrawnEvent;

    /// <summary>The player's sound switch and volume from the screen's sound manager; without one, sound on at full volume.</summary>
    public static bool SoundOn => SoundMaster.Instance?.SoundOn ?? true;
    public static float SoundVolume => SoundMaster.Instance?.Volume ?? 1f;

    public SpinButton? BackGroundButton => backGroundButton;
    public IReadOnlyList<Sector> Sectors => sectors;
    public int SectorsCount => sectorsCount;
    public int Rand => rand;
    public int CurrSector => currSector;
    public int NextSector => nextSector;
    public float SectorAngleDeg => sectorAngleDeg;
    public float SectorAngleRad => sectorAngleRad;
    public float AngleSpeed => angleSpeed;
    public float ReelAngle => reelAngle;
    public bool Blocked => blocked;
    public bool IsSpinning => spinSeq is not null;

    protected override void Start()
    {
        CollectSectors();
        if (debug) Log.Info("sectorsCount: " + sectorsCount);
        if (sectorsCount > 0)
        {
            sectorAngleDeg = 360f / sectorsCount;
            sectorAngleRad = sectorAngleDeg * 0.017453292f;
        }
        StopPointer();
        if (lampsController is not null) lampsController.lampFlash = lampsFlashAtStart;
        UpdateRand();
        audioSource = GetComponent<AudioSource>();
        // Its sounds are played at the player's volume already.
        if (audioSource is not null) audioSource.KeepsOwnVolume = true;
        SetReelAngle(reelAngle);
    }

    protected override void Update() => UpdateRand();

    protected override void OnDestroy() => CancelSpin();

    /// <summary>Draws the target the next tap will take, uniformly over the sectors.</summary>
    public void UpdateRand() => rand = sectorsCount > 0 ? Runtime.Random.Range(0, sectorsCount) : 0;

    public void StartSpin() => StartSpin(null);

    public void StartSpin(Action? completeCallBack)
    {
        arrowBeviour?.CancelTween();
        if (spinSeq is not null) return;
        if (debug) Log.Info("rand: " + rand);
        nextSector = ForcedSector >= 0 && ForcedSector < sectorsCount ? ForcedSector : rand;
        ForcedSector = -1;
        SetBlocked(true, true);
        CancelLight();
        audioSource?.Stop();
        if (audioSource is not null && spinSound is not null && SoundOn)
        {
            audioSource.Clip = spinSound;
            audioSource.Loop = true;
            audioSource.Volume = SoundVolume;
            audioSource.Play();
        }
        RotateWheel(() =>
        {
            if (sectorLight is not null) SectorLightShow(null);
            if (audioSource is not null)
            {
                audioSource.Stop();
                audioSource.Loop = false;
            }
            if (SoundOn && IndexOk(currSector) && sectors[currSector].hitSound is { } hit)
                audioSource?.PlayOneShot(hit, SoundVolume);
            int coins = GetWin(out bool isBigWin);
            SpinResultEvent?.Invoke(coins, isBigWin);
            completeCallBack?.Invoke();
        });
    }

    /// <summary>Locks the spin button (and the background's tap); unlocking makes the arrow blink.</summary>
    public void SetBlocked(bool blockSpin, bool blockBkgButton)
    {
        if (blocked == blockSpin) return;
        blocked = blockSpin;
        if (!blockSpin) arrowBeviour?.Show(arrowBlinkCount, 0.1f);
        SetTouchActivity(!blockSpin, !blockBkgButton);
    }

    public void SetTouchActivity(bool spinButtonActive, bool active)
    {
        if (spinButton is not null) spinButton.interactable = spinButtonActive;
        if (backGroundButton is not null) backGroundButton.interactable = active;
    }

    public void CancelSpin()
    {
        CancelLight();
        spinSeq?.Break();
        spinSeq = null;
        SimpleTween.Cancel(GameObject, false);
        StopPointer();
    }

    public void CancelLight()
    {
        if (sectorLight is not null)
        {
            SimpleTween.Cancel(sectorLight.GameObject, false);
            sectorLight.Color = Engine.Drawing.Color.White.WithAlpha(0);
        }
        lightSeq?.Break();
        lightSeq = null;
    }

    /// <summary>The degrees from the current sector to <paramref name="nextOrderPosition"/> the way the wheel turns; the same sector costs a full turn.</summary>
    public float GetAngleToNextSector(int nextOrderPosition)
    {
        rotDirF = rotDir == RotDir.ClockWise ? -1f : 1f;
        int c = currSector, n = nextOrderPosition, count = sectors.Count;
        return c < n
            ? rotDirF * (n - c) * sectorAngleDeg
            : sectorAngleDeg * (count - rotDirF * (c - n));
    }

    public int GetWin(out bool isBigWin)
    {
        isBigWin = false;
        if (!IndexOk(currSector)) return 0;
        isBigWin = sectors[currSector].BigWin;
        return sectors[currSector].Coins;
    }

    public void CheckResult()
    {
        if (!IndexOk(currSector)) return;
        var sector = sectors[currSector];
        sector.PlayHit(Reel?.Position ?? Transform.Position);
        if (debug) Log.Info("Coins: " + sector.Coins + " ;IsBigWin: " + sector.BigWin);
    }

    /// <summary>Blinks the highlight over the landed sector, then calls back; without a highlight, or while it blinks, it calls back at once.</summary>
    public void SectorLightShow(Action? completeCallBack)
    {
        if (sectorLight is null || lightSeq is not null)
        {
            completeCallBack?.Invoke();
            return;
        }
        var light = sectorLight;
        var owner = light.GameObject;
        void Alpha(float a) => light.Color = Engine.Drawing.Color.White.WithAlpha(a);
        var seq = new TweenSeq();
        for (int i = 0; i < lightBlinkCount; i++)
        {
            seq.Add(next => SimpleTween.Value(owner, 0, 1, 0.2f).AddCompleteCallBack(next));
            seq.Add(next => SimpleTween.Value(owner, 0, 1, 0.2f).SetEase(EaseAnim.EaseInOutSine).SetOnUpdate(Alpha).AddCompleteCallBack(next));
            seq.Add(next => SimpleTween.Value(owner, 0, 1, 0.2f).AddCompleteCallBack(next));
            seq.Add(next => SimpleTween.Value(owner, 1, 0, 0.2f).SetEase(EaseAnim.EaseInOutSine).SetOnUpdate(Alpha).AddCompleteCallBack(next));
        }
        seq.Add(next =>
        {
            lightSeq = null;
            completeCallBack?.Invoke();
            next();
        });
        lightSeq = seq;
        seq.Start();
    }

    /// <summary>Keeps the authored settings in their ranges.</summary>
    public void Validate()
    {
        inRotTime = Math.Clamp(inRotTime, 0f, 1f);
        inRotAngle = Math.Clamp(inRotAngle, 0f, 10f);
        mainRotTime = Math.Max(0.1f, mainRotTime);
        outRotTime = Math.Clamp(outRotTime, 0f, 1f);
        outRotAngle = Math.Clamp(outRotAngle, 0f, 10f);
        spinStartDelay = Math.Max(0f, spinStartDelay);
        spinSpeedMultiplier = Math.Max(1, spinSpeedMultiplier);
        lightBlinkCount = Math.Max(0, lightBlinkCount);
        if (simulate)
        {
            CollectSectors();
            simPos = Math.Clamp(simPos, 0, Math.Max(0, sectorsCount - 1));
        }
    }

    /// <summary>The four steps of a spin: back swing, main turn, overshoot return, finish.</summary>
    public void RotateWheel(Action? rotCallBack)
    {
        rotDirF = rotDir == RotDir.ClockWise ? -1f : 1f;
        Validate();
        if (lampsController is not null) lampsController.lampFlash = lampsFlashDuringSpin;
        if (simulate) nextSector = simPos;
        spinSpeedMultiplier = Math.Max(spinSpeedMultiplier, 0);
        float angle = GetAngleToNextSector(nextSector) + spinSpeedMultiplier * 360f;
        if (debug) Log.Info("next: " + nextSector + " ;angle: " + angle);
        if (IndexOk(nextSector)) SpinDrawnEvent?.Invoke(sectors[nextSector].Coins, sectors[nextSector].BigWin);
        else SpinDrawnEvent?.Invoke(0, false);
        float target = Normalize(reelAngle + rotDirF * angle);

        var seq = new TweenSeq();
        seq.Add(next => Turn(0, inRotAngle, inRotTime, EaseAnim.EaseLinear, spinStartDelay, backwards: true, next));
        seq.Add(next =>
        {
            if (pointerAnimator is not null)
            {
                pointerAnimator.pegAngle = sectorAngleDeg;
                pointerAnimator.Enabled = true;
            }
            float previous = 0;
            SimpleTween.Value(GameObject, 0, -(angle + outRotAngle + inRotAngle), mainRotTime)
                .SetEase(mainRotEase)
                .SetOnUpdate(v =>
                {
                    angleSpeed = (previous - v) * rotDirF;
                    previous = v;
                    SetReelAngle(reelAngle + angleSpeed);
                    if (pointerAnimator is not null) pointerAnimator.speed = MathF.Abs(angleSpeed);
                })
                .AddCompleteCallBack(() =>
                {
                    StopPointer();
                    if (lampsController is not null) lampsController.lampFlash = lampsFlashEnd;
                    next();
                });
        });
        seq.Add(next => Turn(0, outRotAngle, outRotTime, EaseAnim.EaseLinear, 0, backwards: true, () =>
        {
            pointerAnimator?.ResetAngles();
            // The steps add up to the aimed turn; the last frame's rounding is taken out here.
            SetReelAngle(target);
            currSector = nextSector;
            CheckResult();
            next();
        }));
        seq.Add(next =>
        {
            spinSeq = null;
            rotCallBack?.Invoke();
            next();
        });
        spinSeq = seq;
        seq.Start();
    }

    private void Turn(float from, float to, float time, EaseAnim ease, float delay, bool backwards, Action next)
    {
        float previous = from;
        SimpleTween.Value(GameObject, from, to, time)
            .SetEase(ease)
            .SetDelay(delay)
            .SetOnUpdate(v =>
            {
                float step = rotDirF * (previous - v);
                previous = v;
                SetReelAngle(reelAngle + (backwards ? step : -step));
            })
            .AddCompleteCallBack(next);
    }

    private void SetReelAngle(float degrees)
    {
        reelAngle = degrees;
        if (Reel is not null) Reel.LocalEulerAngles = new Vector3(0, 0, reelAngle);
    }

    private static float Normalize(float degrees)
    {
        float a = degrees % 360f;
        return a < 0 ? a + 360f : a;
    }

    private void StopPointer()
    {
        if (pointerAnimator is null) return;
        pointerAnimator.Enabled = false;
        pointerAnimator.ResetAngles();
    }

    private void CollectSectors()
    {
        sectors.Clear();
        sectors.AddRange(GameObject.GetComponentsInChildren<Sector>(true));
        sectorsCount = sectors.Count;
    }

    private bool IndexOk(int i) => i >= 0 && i < sectors.Count;
}
