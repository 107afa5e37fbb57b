/*
 * Runs a light show over a row of lamps whose drawing is left to the subclass. Start sizes the lit
 * array and launches the Flashing routine, which reads lampFlash on each pass and so picks up a
 * new mode without being restarted. The routine mostly calls EnableLamp, whose tween holds the
 * lamp's lit flag and its share of enabledCount until the fade ends. DisableAll clears both
 * between modes, and CancelTween ends the loop.
 */
using System.Collections;
using Engine.Core;
using Engine.Timing;
using Vexo;

namespace VexoFW;

/// <summary>
/// The lamps around the wheel: a lit overlay over every lamp, faded in and out one by one or
/// all together by the current <see cref="LampsFlash"/> mode, until cancelled.
/// </summary>
public abstract class LampsBase : Component
{
    public string? lampOn;
    public int enabledCount;
    public bool cancel;
    public LampsFlash lampFlash = LampsFlash.Random;
    /// <summary>
    /// Null until the first pass, so that pass counts as a mode change and starts from dark lamps.
    /// </summary>
    private LampsFlash? lampFlashOld;
    private bool[] lit = Array.Empty<bool>();

    /// <summary>How many lamps there are.</summary>
    public abstract int Count { get; }

    public bool IsLit(int i) => IndexOk(i) && lit[i];

    protected override void Start()
    {
        // Overlays must exist before lit is sized from Count on the next line.
        if (Count == 0 && lampOn is not null) MakeOverlays();
        lit = new bool[Count];
        DisableAll();
        StartRoutine(Flashing());
    }

    protected override void OnDestroy() => CancelTween();

    public bool IndexOk(int i) => i >= 0 && i < lit.Length;

    /// <summary>Lights lamp <paramref name="i"/> for about <paramref name="lightDuration"/> seconds, fading in and out over a tenth each.</summary>
    public void EnableLamp(int i, float lightDuration, Action? completeCallBack)
    {
        // A bad index or a lamp already glowing is skipped, but the callback still runs at once so
        // a caller waiting on it can go on.
        if (!IndexOk(i) || lit[i])
        {
            completeCallBack?.Invoke();
            return;
        }
        lit[i] = true;
        enabledCount++;
        SetLamp(i, 0);
        // The tween's t runs 0 to 1 and the opacity is capped at 1: for a duration of 1 it lasts
        // 1.2 s, rising for 0.12 s, full for 0.96 s, then falling for 0.12 s.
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

    /// <summary>
    /// Leaves lit and enabledCount alone, so IsLit doesn't report lamps shown this way.
    /// </summary>
    public void EnableAll()
    {
        for (int i = 0; i < lit.Length; i++) SetLamp(i, 1);
    }

    public void DisableAll()
    {
        SimpleTween.Cancel(GameObject, false);
        for (int i = 0; i < lit.Length; i++)
        {
            lit[i] = false;
            SetLamp(i, -1);
        }
        enabledCount = 0;
    }

    public void CancelTween()
    {
        cancel = true;
        SimpleTween.Cancel(GameObject, false);
    }

    /// <summary>Makes the lit overlays over the lamps.</summary>
    protected abstract void MakeOverlays();

    /// <summary>Shows lamp <paramref name="i"/>'s overlay at this opacity; below 0 hides it.</summary>
    protected abstract void SetLamp(int i, float alpha);

    private IEnumerator Flashing()
    {
        while (!cancel)
        {
            if (lampFlashOld != lampFlash)
            {
                lampFlashOld = lampFlash;
                DisableAll();
                yield return Wait.Seconds(0.02f);
            }
            int n = lit.Length;
            switch (lampFlash)
            {
                case LampsFlash.Random:
                    if (n > 1 && enabledCount < 5)
                        EnableLamp(Runtime.Random.Range(0, n - 1), Runtime.Random.Range(1f, 3f), null);
                    yield return Wait.Seconds(0.05f);
                    break;
                case LampsFlash.All:
                    for (int i = 0; i < n; i++) EnableLamp(i, 1f, null);
                    // Outlasts the 1.2 s glow, so the lamps are free to light again on the next
                    // pass.
                    yield return Wait.Seconds(1.5f);
                    break;
                case LampsFlash.Sequence:
                    // Mode and cancel are checked at each lamp, so a change cuts the lap short.
                    for (int i = 0; i < n && lampFlash == LampsFlash.Sequence && !cancel; i++)
                    {
                        EnableLamp(i, 0.3f, null);
                        yield return Wait.Seconds(0.05f);
                    }
                    yield return Wait.Seconds(0.05f);
                    break;
                case LampsFlash.NoneEnabled:
                    EnableAll();
                    yield return Wait.Seconds(0.05f);
                    break;
                default:
                    yield return Wait.Seconds(0.05f);
                    break;
            }
        }
    }
}
