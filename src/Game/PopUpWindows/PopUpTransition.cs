/*
 * Plays a window's opening and closing as one tween from 0 to 1 that drives the panel's position,
 * its scale, or the opacity of images and texts. PlayOpen and PlayClose first call TakeRest, which
 * records the resting state once, then pick a setter by animation type and pass it to Run. The
 * setters work from that recorded state, so repeated transitions do not drift. Run keeps one tween
 * at a time, and Finish reports the end, first to the authored event and then to the caller.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Vexo;

/// <summary>
/// Brings a window in and takes it out by fading, sliding or scaling its panel, on the slot's
/// value tweens. Without a background and a panel there is nothing to move, and each transition
/// ends at once.
/// </summary>
public sealed class PopUpTransition : Component
{
    public WindowOpions? windowOptions;
    public GameObject? background;
    public GameObject? panel;
    public GameObject? mask;

    /// <summary>Authored actions run when the opening or the closing has ended.</summary>
    public event Action? OpenCompleteEvent;
    public event Action? CloseCompleteEvent;

    /// <summary>
    /// One action per image or text, each taking a factor from 0 (invisible) to 1 (its resting
    /// opacity). TakeRest fills the list, so elements added later do not fade.
    /// </summary>
    private readonly List<Action<float>> faders = new();
    private Vector3 restPosition;
    private Vector3 restScale = Vector3.One;
    private Vector2 restSize;
    private bool restTaken;
    /// <summary>
    /// The running tween's ID, or -1 when there is none.
    /// </summary>
    private int tweenId = -1;

    public WindowOpions Options => windowOptions ??= new WindowOpions();

    public bool IsRunning { get; private set; }

    protected override void OnDestroy() => StopTween();

    public void PlayOpen(Action? completeCallBack)
    {
        // The mask is switched on even when there is neither background nor panel and the opening
        // ends at once.
        if (mask is not null) mask.SetActive(true);
        if (panel is not null) panel.SetActive(true);
        if (background is not null) background.SetActive(true);
        if (background is null && panel is null)
        {
            Finish(completeCallBack, OpenCompleteEvent);
            return;
        }
        // Must come before Run, whose first step already moves, shrinks or fades the window.
        TakeRest();
        var o = Options;
        switch (o.inAnim)
        {
            case WinAnimType.Move:
                var move = o.inMoveAnim ?? new MoveAnim();
                // With no place to come from, as for Position.AsIs, the slide starts and ends at
                // rest: nothing moves, yet completion still waits for the tween.
                var from = MovePlace(move) ?? restPosition;
                Run(move.time, o.inEase, t => SetPanelPosition(Vector3.Lerp(from, restPosition, t)), completeCallBack, OpenCompleteEvent);
                break;
            case WinAnimType.Scale:
                var grow = o.inScaleAnim ?? new ScaleAnim();
                Run(grow.time, o.inEase, t => SetPanelScale(grow.scaleType, t), completeCallBack, OpenCompleteEvent);
                break;
            default:
                Run((o.inFadeAnim ?? new FadeAnim()).time, o.inEase, SetFade, completeCallBack, OpenCompleteEvent);
                break;
        }
    }

    public void PlayClose(Action? completeCallBack)
    {
        if (background is null && panel is null)
        {
            Finish(completeCallBack, CloseCompleteEvent);
            return;
        }
        TakeRest();
        var o = Options;
        switch (o.outAnim)
        {
            case WinAnimType.Move:
                var move = o.outMoveAnim ?? new MoveAnim();
                // Starts from where the panel is now, not from its rest, so closing during an
                // opening slide does not make it jump.
                var start = panel?.Transform.Position ?? restPosition;
                var to = MovePlace(move) ?? start;
                Run(move.time, o.outEase, t => SetPanelPosition(Vector3.Lerp(start, to, t)), completeCallBack, CloseCompleteEvent);
                break;
            case WinAnimType.Scale:
                var shrink = o.outScaleAnim ?? new ScaleAnim();
                // Closing runs the same setter backwards: t = 0.25 gives a scale of 0.75.
                Run(shrink.time, o.outEase, t => SetPanelScale(shrink.scaleType, 1 - t), completeCallBack, CloseCompleteEvent);
                break;
            default:
                Run((o.outFadeAnim ?? new FadeAnim()).time, o.outEase, t => SetFade(1 - t), completeCallBack, CloseCompleteEvent);
                break;
        }
    }

    /// <summary>Where a slide starts or ends: a named place of the window, its point, or the mask's place.</summary>
    private Vector3? MovePlace(MoveAnim move)
    {
        if (panel is null) return null;
        // Handled before PopUpPlacement is asked, which is why the point passed to it below can be
        // zero: only CustomPosition reads it.
        if (move.toPosition == Position.CustomPosition)
            return move.useMask && mask is not null ? mask.Transform.Position : move.customPosition;
        return PopUpPlacement.PanelPosition(move.toPosition, GameObject, panel, Vector2.Zero);
    }

    /// <summary>
    /// The event arrives as a delegate value taken when the transition began, so a handler added
    /// while it plays is not called for that run.
    /// </summary>
    private void Run(float time, EaseAnim ease, Action<float> apply, Action? completeCallBack, Action? authored)
    {
        StopTween();
        // Puts the window in its first state now, so it is not seen at rest before the tween's
        // first update.
        apply(0f);
        IsRunning = true;
        var tween = SimpleTween.Value(GameObject, 0f, 1f, Math.Max(0f, time))
            .SetEase(ease)
            .SetOnUpdate(apply)
            .AddCompleteCallBack(() =>
            {
                // Cleared before Finish, because a callback may start another transition; clearing
                // afterwards would lose the new tween's ID.
                tweenId = -1;
                IsRunning = false;
                if (!IsDestroyed) Finish(completeCallBack, authored);
            });
        tweenId = tween.ID;
    }

    private void StopTween()
    {
        if (tweenId < 0) return;
        SimpleTween.Cancel(tweenId, false);
        tweenId = -1;
        IsRunning = false;
    }

    private static void Finish(Action? completeCallBack, Action? authored)
    {
        authored?.Invoke();
        completeCallBack?.Invoke();
    }

    /// <summary>The panel's resting place, scale and every opacity, read once before the first transition moves them.</summary>
    private void TakeRest()
    {
        // A second reading after a close would take the faded or shrunken state for the resting
        // one, and the window could not come back.
        if (restTaken) return;
        restTaken = true;
        if (panel is not null)
        {
            restPosition = panel.Transform.Position;
            restScale = panel.Transform.LocalScale;
            restSize = PopUpPlacement.PanelSize(panel);
        }
        // A panel nested under the background is reached from both roots; the set gives each
        // element a single fader.
        var seen = new HashSet<Component>();
        foreach (var root in new[] { background, panel })
        {
            if (root is null) continue;
            foreach (var image in root.GetComponentsInChildren<UiImage>(true))
                if (seen.Add(image)) faders.Add(ImageFader(image));
            foreach (var text in root.GetComponentsInChildren<UiText>(true))
                if (seen.Add(text)) faders.Add(TextFader(text));
        }
    }

    /// <summary>Fades an image's colour and outline from their own opacity.</summary>
    private static Action<float> ImageFader(UiImage image)
    {
        // The opacity is captured once and scaled, so 0.8 at t = 0.5 gives 0.4. The colour itself
        // is read afresh at each step, so a change of hue during the fade is kept.
        var colour = image.Color.A;
        var outline = image.Outline?.A;
        return t =>
        {
            if (image.IsDestroyed) return;
            image.Color = image.Color.WithAlpha(colour * t);
            if (outline is { } o && image.Outline is { } c) image.Outline = c.WithAlpha(o * t);
        };
    }

    /// <summary>Fades a text with its outline and shadow, so no ghost of the letters stays behind.</summary>
    private static Action<float> TextFader(UiText text)
    {
        var colour = text.Color.A;
        var outline = text.Outline?.A;
        var shadow = text.Shadow?.A;
        return t =>
        {
            if (text.IsDestroyed) return;
            text.Color = text.Color.WithAlpha(colour * t);
            if (outline is { } o && text.Outline is { } c) text.Outline = c.WithAlpha(o * t);
            if (shadow is { } sh && text.Shadow is { } d) text.Shadow = d.WithAlpha(sh * t);
        };
    }

    private void SetFade(float t)
    {
        foreach (var fade in faders) fade(t);
    }

    private void SetPanelPosition(Vector3 position)
    {
        if (panel is { IsDestroyed: false }) panel.Transform.Position = position;
    }

    /// <summary>Scales the panel by <paramref name="s"/> about the line or side that stays put.</summary>
    private void SetPanelScale(ScaleType type, float s)
    {
        if (panel is not { IsDestroyed: false }) return;
        var size = restSize;
        var pivot = panel.GetComponent<UiElement>()?.Pivot ?? new Vector2(0.5f, 0.5f);
        // The size was measured with the scale included, so s is a factor on the resting scale. Y
        // grows downwards, which makes restMin the top left corner.
        var restMin = new Vector2(restPosition.X, restPosition.Y) - size * pivot;
        var restMax = restMin + size;
        var centre = (restMin + restMax) / 2;
        bool x = type is ScaleType.CenterXY or ScaleType.CenterX or ScaleType.Left or ScaleType.Right;
        bool y = type is ScaleType.CenterXY or ScaleType.CenterY or ScaleType.Top or ScaleType.Bottom;
        var anchor = type switch
        {
            ScaleType.Top => new Vector2(centre.X, restMin.Y),
            ScaleType.Bottom => new Vector2(centre.X, restMax.Y),
            ScaleType.Left => new Vector2(restMin.X, centre.Y),
            ScaleType.Right => new Vector2(restMax.X, centre.Y),
            _ => centre,
        };
        var k = new Vector2(x ? s : 1, y ? s : 1);
        var rest = new Vector2(restPosition.X, restPosition.Y);
        // Moves the pivot towards the anchor by the same factor, which holds the anchored side
        // still. A 200 by 100 panel with a centred pivot at (400, 300), type Left and s = 0.5, has
        // its anchor at (300, 300) and goes to (350, 300); at half width its left edge stays at
        // 300.
        var pos = anchor + (rest - anchor) * k;
        panel.Transform.LocalScale = new Vector3(restScale.X * k.X, restScale.Y * k.Y, restScale.Z);
        panel.Transform.Position = new Vector3(pos, restPosition.Z);
    }
}
