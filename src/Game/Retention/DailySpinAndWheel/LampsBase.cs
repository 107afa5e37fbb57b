using System.Collections;
using Engine.Core;
using Engine.Timing;
using Vexo;

namespace VexoFW;

/// <summary>
/// The lamps around the wheel: a lit overlay over every lamp, faded in and out one by one or
/// all together by the current <see cref="LampsFlash"/> mode, until cancelled. In calm mode the
/// modes that run lights along or at random glow instead: every lamp lit, all swelling and fading
/// softly together.
/// </summary>
public abstract class LampsBase : Component
{
    public string? lampOn;
    public int enabledCount;
    public bool cancel;
    public LampsFlash lampFlash = LampsFlash.Random;
    /// <summary>The mode being played; a different <see cref="lampFlash"/> is taken up on the next pass.</summary>
    public LampsFlash lampFlashOld = LampsFlash.Random;
    // Which overlays are shown, by a lamp's own light or by EnableAll.
    private bool[] lit = Array.Empty<bool>();
    private Routine? flashing;
    private bool calmGlow;

    /// <summary>How many lamps there are.</summary>
    public abstract int Count { get; }

    public bool IsLit(int i) => IndexOk(i) && lit[i];

    protected override void Start()
    {
        if (Count == 0 && lampOn is not null) MakeOverlays();
        lit = new bool[Count];
        enabledCount = 0;
        DisableAll();
        flashing = StartRoutine(Flashing());
    }

    protected override void OnDestroy() => CancelTween();

    public bool IndexOk(int i) => i >= 0 && i < lit.Length;

    /// <summary>Lights lamp <paramref name="i"/> for about <paramref name="lightDuration"/> seconds, fading in and out over a tenth each.</summary>
    public void EnableLamp(int i, float lightDuration, Action? completeCallBack)
    {
        if (!IndexOk(i) || lit[i])
        {
            completeCallBack?.Invoke();
            return;
        }
        lit[i] = true;
        enabledCount++;
        SetLamp(i, 0);
        SimpleTween.Value(GameObject, 0, 1, 1.2f * lightDuration)
            .SetOnUpdate(t => SetLamp(i, Math.Min(1f, t <= 0.1f ? 10 * t : 10 * (1 - t))))
            .AddCompleteCallBack(() =>
            {
                SetLamp(i, -1);
                lit[i] = false;
                enabledCount--;
                completeCallBack?.Invoke();
            });
    }

    /// <summary>Ends the lamps' own lights and shows every overlay fully lit.</summary>
    public void EnableAll()
    {
        SimpleTween.Cancel(GameObject, false);
        enabledCount = 0;
        for (int i = 0; i < lit.Length; i++)
        {
            lit[i] = true;
            SetLamp(i, 1, white: true);
        }
    }

    public void DisableAll()
    {
        SimpleTween.Cancel(GameObject, false);
        for (int i = 0; i < lit.Length; i++)
        {
            lit[i] = false;
            SetLamp(i, -1, white: true);
        }
        enabledCount = 0;
    }

    public void CancelTween()
    {
        cancel = true;
        SimpleTween.Cancel(GameObject, false);
        if (flashing is not null) StopRoutine(flashing);
        flashing = null;
    }

    /// <summary>Every lamp lit at the light of the calm glow for this moment.</summary>
    private void Glow()
    {
        float light = Calm.Glow((float)(Time.Time % Calm.GlowPeriod / Calm.GlowPeriod));
        for (int i = 0; i < lit.Length; i++)
        {
            lit[i] = true;
            SetLamp(i, light);
        }
    }

    /// <summary>Makes the lit overlays over the lamps.</summary>
    protected abstract void MakeOverlays();

    /// <summary>Shows lamp <paramref name="i"/>'s overlay at this opacity, in white when asked; below 0 hides it at opacity 0.</summary>
    protected abstract void SetLamp(int i, float alpha, bool white = false);

    private IEnumerator Flashing()
    {
        while (!cancel)
        {
            bool calm = lampFlash is LampsFlash.Random or LampsFlash.All or LampsFlash.Sequence && Calm.On(this);
            bool entered = lampFlashOld != lampFlash || calm != calmGlow;
            if (entered)
            {
                DisableAll();
                yield return Wait.Seconds(0.02f);
            }
            var mode = lampFlashOld = lampFlash;
            calmGlow = calm;
            int n = lit.Length;
            if (calm)
            {
                Glow();
                yield return Wait.Seconds(0.05f);
                continue;
            }
            switch (mode)
            {
                case LampsFlash.Random:
                    // The last lamp never takes part; each light lasts 1, 2 or 3 seconds.
                    if (n > 1 && enabledCount < 5)
                        EnableLamp(Runtime.Random.Range(0, n - 1), Runtime.Random.Range(1, 4), null);
                    yield return Wait.Seconds(0.05f);
                    break;
                case LampsFlash.All:
                    for (int i = 0; i < n; i++) EnableLamp(i, 1f, null);
                    yield return Wait.Seconds(1.5f);
                    break;
                case LampsFlash.Sequence:
                    for (int i = 0; i < n && lampFlash == LampsFlash.Sequence && !cancel; i++)
                    {
                        EnableLamp(i, 0.3f, null);
                        yield return Wait.Seconds(0.05f);
                    }
                    yield return Wait.Seconds(0.05f);
                    break;
                case LampsFlash.NoneEnabled:
                    if (entered) EnableAll();
                    yield return Wait.Seconds(0.05f);
                    break;
                default:
                    yield return Wait.Seconds(0.05f);
                    break;
            }
        }
    }
}
