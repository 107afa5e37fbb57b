using Engine.Core;

namespace Engine.Tweening;

/// <summary>A tween of any value read through a getter and written through a setter.</summary>
public sealed class PropertyTween<T> : Tweener
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private T? fixedStart;
    private bool hasFixedStart;

    internal PropertyTween(Runtime runtime, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(runtime, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        EndValue = end;
        StartValue = default!;
    }

    /// <summary>The value when the tween started (read after its delay).</summary>
    public T StartValue { get; private set; }

    public T EndValue { get; }

    /// <summary>Starts from <paramref name="value"/> instead of the value found when the tween starts.</summary>
    public PropertyTween<T> From(T value)
    {
        fixedStart = value;
        hasFixedStart = true;
        return this;
    }

    private protected override void Begin() => StartValue = hasFixedStart ? fixedStart! : getter();

    private protected override void Apply(float progress)
    {
        if (progress >= 1f) setter(EndValue);
        else if (progress <= 0f) setter(StartValue);
        else setter(lerp(StartValue, EndValue, Eased(progress)));
    }
}
