using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Tweening;

/// <summary>
/// The chip pile on a field, showing its stake. It is rebuilt from scratch at every change; a
/// winning pile flies to the player's side and is then emptied.
/// </summary>
public sealed class ChipStack : ChipPileStack
{
    public static readonly int[] CHIP_VALUES = [1, 5, 10, 25, 50, 100];
    public static readonly Vector3 CollectPosition = new(0, 0, -3);

    private Tween? collect;

    /// <summary>True while won chips are on their way to the player; they are no stake any more.</summary>
    public bool IsCollecting => collect is { IsActive: true };

    protected override Color? Tint => null;

    public float GetValue() => value;

    public void Add(float x) => SetValue(value + x);

    public void Remove(float x) => SetValue(value - x);

    /// <summary>Empties the pile (a collection under way stops) and tells what it held.</summary>
    public float Clear()
    {
        float had = value;
        Empty();
        return had;
    }

    protected override void Empty()
    {
        collect?.Kill();
        collect = null;
        base.Empty();
    }

    public float Win(int multiplier)
    {
        float w = value * multiplier;
        SetValue(w);
        if (w > 0f) CollectChips();
        return w;
    }

    /// <summary>After 1.5 seconds the pile flies to the collect position in 1 second and is emptied.</summary>
    public void CollectChips()
    {
        collect = Transform.MoveTo(CollectPosition, 1f)
            .SetEase(Ease.InSine)
            .SetDelay(1.5f)
            .OnComplete(() =>
            {
                collect = null;
                Clear();
            });
    }

    /// <summary>Ends a collection at once, so a new stake never lands on chips that are about to vanish.</summary>
    public void FinishCollect()
    {
        if (IsCollecting) collect!.Complete();
    }
}
