using Engine.Core;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// Makes a −/+ button step again and again while it is held, as players expect of a stepper: one
/// step for a tap, then after a short pause repeats that come faster the longer it is held. The
/// release after repeats is not one more step.
/// </summary>
public sealed class SlotStepRepeat : Component
{
    /// <summary>How long a press is held before the steps repeat.</summary>
    public const float FirstDelay = 0.45f;
    /// <summary>The pause between the first repeats, and the shortest one it comes down to.</summary>
    public const float SlowInterval = 0.16f;
    public const float FastInterval = 0.04f;
    /// <summary>The pause shrinks by this share at every repeat.</summary>
    public const float Acceleration = 0.85f;

    private SceneButton? button;
    private Action? step;
    private bool held;
    private bool repeated;
    private float wait;
    private float interval;

    /// <summary>Makes <paramref name="button"/> do <paramref name="press"/> on a tap and repeat it while held.</summary>
    public static SlotStepRepeat Attach(SceneButton button, Action press)
    {
        var repeat = button.GameObject.AddComponent<SlotStepRepeat>();
        repeat.button = button;
        repeat.step = press;
        button.PointerDownEvent += _ => repeat.Begin();
        button.PointerUpEvent += _ => repeat.held = false;
        button.DragExitEvent += _ => repeat.held = false;
        button.clickEvent += repeat.Clicked;
        return repeat;
    }

    /// <summary>Whether the button is being held down and stepping by itself.</summary>
    public bool Repeating => held && repeated;

    private void Begin()
    {
        if (button is not { interactable: true }) return;
        held = true;
        repeated = false;
        wait = FirstDelay;
        interval = SlowInterval;
    }

    private void Clicked()
    {
        if (!repeated) step?.Invoke();
        repeated = false;
    }

    protected override void Update()
    {
        if (!held) return;
        // A button locked mid-press (a spin started), or a press that ended away from it, stops repeating.
        if (button is not { interactable: true } || !Runtime.Input.PointerHeld)
        {
            held = false;
            return;
        }
        wait -= Time.DeltaTime;
        while (held && wait <= 0)
        {
            repeated = true;
            step?.Invoke();
            wait += interval;
            interval = MathF.Max(FastInterval, interval * Acceleration);
        }
    }
}
