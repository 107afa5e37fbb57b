using System.Collections;
using Engine.Core;
using Engine.Input;
using Engine.Timing;
using Engine.UI;

namespace Vexo;

/// <summary>
/// A spin button that turns automatic when it is held down for more than
/// <see cref="HoldToAutoSeconds"/>; the next press turns it back to single spins.
/// </summary>
public sealed class StartButtonBehavior : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const float HoldToAutoSeconds = 2.0f;
    public const string AutoLabel = "AUTO";
    public const string SingleLabel = "Hold to AutoSpin";

    public UiText? autoText;
    public SpinTypes spinType = SpinTypes.Single;
    public Action<bool>? ChangeStateDelegate;
    public Action? ClickDelegate;
    public bool up = true;
    public float downTime;

    private Routine? holdCheck;
    // A press that may yet turn automatic is being timed (not the press that turns a run off).
    private bool timing;

    /// <summary>How far a press held now is on its way to turning automatic, 0 to 1; 0 while not held.</summary>
    public float HoldProgress => !timing || up || spinType == SpinTypes.Auto || HoldToAutoSeconds <= 0
        ? 0f
        : Math.Clamp((float)(Time.Time - downTime) / HoldToAutoSeconds, 0f, 1f);

    public SpinTypes SpinType
    {
        get => spinType;
        set
        {
            spinType = value;
            timing = false;
            ChangeStateDelegate?.Invoke(value == SpinTypes.Auto);
            SetButtonText();
        }
    }

    protected override void Start() => SetButtonText();

    public void SetButtonText()
    {
        if (autoText is null) return;
        autoText.Text = spinType == SpinTypes.Auto ? AutoLabel : SingleLabel;
    }

    public void ResetAuto() => SpinType = SpinTypes.Single;

    public void OnPointerDown(PointerEventData e)
    {
        up = false;
        timing = false;
        if (spinType == SpinTypes.Auto)
        {
            SpinType = SpinTypes.Single;
            return;
        }
        downTime = (float)Time.Time;
        timing = true;
        StopRoutine(holdCheck);
        holdCheck = StartRoutine(HoldCheck());
    }

    public void OnPointerExit(PointerEventData e) => up = true;

    public void OnPointerUp(PointerEventData e)
    {
        up = true;
        Log.Info(Name + " Was up. SpinType: " + spinType);
        ClickDelegate?.Invoke();
    }

    private IEnumerator HoldCheck()
    {
        bool switched = false;
        while (!up && !switched)
        {
            yield return Wait.EndOfFrame();
            if (up) yield break;
            if (Time.Time - downTime > HoldToAutoSeconds)
            {
                SpinType = SpinTypes.Auto;
                switched = true;
                yield return null;
            }
        }
    }
}
