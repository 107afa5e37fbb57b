using System.Collections;
using Engine.Core;
using Engine.Drawing;
using Engine.Timing;
using Engine.UI;

namespace Vexo;

/// <summary>
/// A row of lamps on the jackpot board. Each lamp gets a lit overlay that fades in, stays and
/// fades out; the row plays its mode over and over: lamps at random, all together, one after
/// another, all lit or all dark.
/// </summary>
public sealed class LampsController : Component
{
    public const float ModeChangeWait = 0.02f;
    public const float PassWait = 0.05f;
    public const int RandomMaxLit = 5;

    public string? lampOn;
    public List<UiImage> lampsOn = new();
    public int enabledCount;
    public bool cancel;
    public LampsFlash lampFlash = LampsFlash.Random;
    public LampsFlash lampFlashOld = LampsFlash.Random;

    private Routine? flashing;

    public int LampsCount => lampsOn.Count;

    protected override void Start()
    {
        enabledCount = 0;
        if (lampsOn.Count == 0 && lampOn is not null)
        {
            foreach (var lamp in GameObject.GetComponentsInChildren<UiImage>(true))
            {
                if (lamp.GameObject == GameObject) continue;
                // The overlay is a child of its lamp, so it draws just above it and covers it exactly.
                var go = new GameObject(GameObject.Name + "On", lamp.Transform);
                var overlay = go.AddComponent<UiImage>();
                overlay.Sprite = lampOn;
                overlay.Size = lamp.Size;
                overlay.Pivot = lamp.Pivot;
                overlay.RaycastTarget = false;
                lampsOn.Add(overlay);
            }
        }
        DisableAll();
        flashing = StartRoutine(Flashing());
    }

    protected override void OnDestroy() => CancelTween();

    public bool IndexOk(int i) => i >= 0 && i < lampsOn.Count;

    public void DisableAll()
    {
        SimpleTween.Cancel(GameObject, true);
        foreach (var o in lampsOn) Set(o, 0f, false);
    }

    public void EnableAll()
    {
        SimpleTween.Cancel(GameObject, true);
        foreach (var o in lampsOn) Set(o, 1f, true);
    }

    /// <summary>Lights lamp <paramref name="i"/> for about <paramref name="lightDuration"/> seconds; a lamp out of range or already lit calls back at once.</summary>
    public void EnableLamp(int i, float lightDuration, Action? completeCallBack = null)
    {
        if (!IndexOk(i) || lampsOn[i].GameObject.ActiveSelf)
        {
            completeCallBack?.Invoke();
            return;
        }
        var overlay = lampsOn[i];
        Set(overlay, 0f, true);
        enabledCount++;
        SimpleTween.Value(GameObject, 0f, 1f, 1.2f * lightDuration)
            .SetOnUpdate(v => Alpha(overlay, v <= 0.1f ? 10f * v : 10f * (1f - v)))
            .AddCompleteCallBack(() =>
            {
                Set(overlay, 0f, false);
                enabledCount = Math.Max(0, enabledCount - 1);
                completeCallBack?.Invoke();
            });
    }

    public void CancelTween()
    {
        cancel = true;
        SimpleTween.Cancel(GameObject, true);
        if (flashing is not null) StopRoutine(flashing);
        flashing = null;
    }

    private IEnumerator Flashing()
    {
        while (!cancel)
        {
            bool changed = lampFlash != lampFlashOld;
            if (changed)
            {
                DisableAll();
                yield return Wait.Seconds(ModeChangeWait);
            }
            var mode = lampFlash;
            lampFlashOld = mode;
            switch (mode)
            {
                case LampsFlash.Random:
                {
                    // The last lamp is never picked; a row of one lamp therefore never lights.
                    int count = lampsOn.Count;
                    if (count > 1)
                    {
                        int index = Runtime.Random.Range(0, count - 1);
                        float duration = Runtime.Random.Range(1, 4);
                        if (enabledCount < RandomMaxLit) EnableLamp(index, duration);
                    }
                    yield return Wait.Seconds(PassWait);
                    break;
                }
                case LampsFlash.All:
                    for (int i = 0; i < lampsOn.Count; i++) EnableLamp(i, 1f);
                    yield return Wait.Seconds(1.5f);
                    break;
                case LampsFlash.Sequence:
                    for (int i = 0; i < lampsOn.Count && lampFlash == LampsFlash.Sequence && !cancel; i++)
                    {
                        EnableLamp(i, 0.3f);
                        yield return Wait.Seconds(PassWait);
                    }
                    yield return Wait.Seconds(PassWait);
                    break;
                case LampsFlash.NoneEnabled:
                    if (changed) EnableAll();
                    yield return Wait.Seconds(PassWait);
                    break;
                default:
                    yield return Wait.Seconds(PassWait);
                    break;
            }
        }
    }

    private static void Set(UiImage overlay, float alpha, bool shown)
    {
        Alpha(overlay, alpha);
        overlay.GameObject.SetActive(shown);
    }

    private static void Alpha(UiImage overlay, float alpha) => overlay.Color = Color.White.WithAlpha(Math.Clamp(alpha, 0f, 1f));
}
