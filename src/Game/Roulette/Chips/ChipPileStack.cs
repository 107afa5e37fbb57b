using System.Numerics;
using Engine.Core;
using Engine.Drawing;

/// <summary>
/// A pile of the table's chips standing for an amount: rebuilt from scratch at every change, and
/// back at its own place whenever it is emptied. A pile of several chips carries its amount on
/// top, and grows no taller than <see cref="MaxShownChips"/>, so it never hides the fields around it.
/// </summary>
public abstract class ChipPileStack : Component
{
    /// <summary>The most chips a pile shows; a larger stake shows its amount on the top one all the same.</summary>
    public const int MaxShownChips = 6;
    /// <summary>The amount label's line height, in world units (a chip is 0.075 across).</summary>
    public const float AmountSize = 0.03f;

    /// <summary>The amount on top of a pile of several chips; null while the pile holds one chip or none.</summary>
    public TextMesh? amount;

    public Vector3 initialPosition;
    public float value;
    public List<GameObject> chips = new();

    /// <summary>The tint of the pile's chips; null for the chips as painted.</summary>
    protected abstract Color? Tint { get; }

    protected override void Start() => initialPosition = Transform.Position;

    public void SetInitialPosition(Vector3 position)
    {
        Transform.Position = position;
        initialPosition = position;
    }

    public void SetValue(float v)
    {
        Empty();
        if (!(v > 0f)) return;
        value = v;
        chips = new List<GameObject>();
        ChipPile.Build(Transform, v, chips, Tint);
        for (int i = MaxShownChips; i < chips.Count; i++) chips[i].SetActive(false);
        if (chips.Count > 1) ShowAmount(Math.Min(chips.Count, MaxShownChips));
    }

    private void ShowAmount(int shown)
    {
        var top = chips[shown - 1].GetComponent<SpriteRenderer>();
        var go = new GameObject("Amount", Transform);
        go.Transform.LocalPosition = new Vector3(0, ChipPile.ChipStep * (shown + 0.6f), 0);
        go.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        amount = go.AddComponent<TextMesh>();
        amount.Text = MoneyFormat.Format(value);
        amount.Size = AmountSize;
        amount.Bold = true;
        amount.Color = Color.White;
        amount.Outline = new Color(0.05f, 0.03f, 0.02f, 0.95f);
        amount.SortingLayer = top?.SortingLayer ?? 0;
        amount.SortingOrder = (top?.SortingOrder ?? 0) + 10;
    }

    /// <summary>No chips and no amount, the pile at its place.</summary>
    protected virtual void Empty()
    {
        value = 0f;
        Transform.Position = initialPosition;
        foreach (var chip in chips) chip.Destroy();
        chips.Clear();
        amount?.GameObject.Destroy();
        amount = null;
    }
}
