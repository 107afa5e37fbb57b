using Engine.Core;

namespace Vexo;

/// <summary>
/// A whole number that counts towards each new value at a pace, within a shortest and a longest
/// run, on the slot's value tweens. With <see cref="onlyPositive"/> only gains count; a loss shows at once.
/// </summary>
public sealed class TweenIntValue
{
    public int value;
    public int tweenId;
    public float maxTweenTime;
    public float minTweenTime;
    public Action<int>? onUpdate;
    public GameObject? g;
    public bool onlyPositive;

    /// <summary>The value the count is heading for (the value itself once it has arrived).</summary>
    public int Target { get; private set; }

    public TweenIntValue(GameObject? g, int initValue, float minTweenTime, float maxTweenTime, bool onlyPositive, Action<int>? onUpdate)
    {
        this.g = g;
        value = initValue;
        Target = initValue;
        this.maxTweenTime = Math.Max(Sane(maxTweenTime), 0f);
        float min = Sane(minTweenTime);
        this.minTweenTime = min < 0f ? 0f : Math.Min(min, this.maxTweenTime);
        this.onlyPositive = onlyPositive;
        this.onUpdate = onUpdate;
    }

    public void Tween(int newValue, float valuePerSecond)
    {
        SimpleTween.Cancel(tweenId, false);
        tweenId = 0;
        Target = newValue;

        long from = value;
        long change = newValue - from;
        if (change < 1 && onlyPositive)
        {
            value = newValue;
            onUpdate?.Invoke(value);
            return;
        }

        float pace = Math.Max(float.IsNaN(valuePerSecond) ? 1f : valuePerSecond, 1f);
        float duration = Math.Abs(change) / pace;
        duration = Math.Min(duration, maxTweenTime);
        duration = Math.Max(duration, minTweenTime);

        // The tween runs over the fraction of the way rather than over the amount itself: a float
        // holds whole numbers exactly only up to 2^24, and a balance must end on its true value.
        // The shown value is the running position cut to its whole part, on the way down as well.
        var t = SimpleTween.Value(g, 0f, 1f, duration).SetOnUpdate(f =>
        {
            value = f >= 1f ? newValue : (int)Math.Truncate(from + change * (double)f);
            onUpdate?.Invoke(value);
        });
        tweenId = t.ID;
    }

    private static float Sane(float seconds) => float.IsNaN(seconds) ? 0f : seconds;
}
