using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Blackjack;

/// <summary>
/// The stake shown as a pile of chips worth it: a column per chip, the most valuable first, as many
/// chips in each as the stake holds of it (4 400 is four 1 000 chips and four 100 chips).
/// </summary>
public sealed class BlackjackStakePile : Component
{
    /// <summary>A column holds at most this many chips on screen; the amount plate says the rest.</summary>
    public const int MaxShownPerColumn = 10;
    public static readonly Vector2 ChipSize = new(58, 58);
    private const float ColumnStep = 62f;
    private const float ChipRise = 7f;

    public Chips? stake;
    public int chipCount = BlackjackResources.ChipCount;

    private int shownStake = -1;
    private readonly List<UiImage> images = new();

    /// <summary>How many chips of each button a stake is made of, the most valuable first (greedy, as a dealer counts change).</summary>
    public static IReadOnlyList<(int Chip, int Count)> PileOf(int amount, int chipCount)
    {
        var pile = new List<(int, int)>();
        for (int i = chipCount - 1; i >= 0 && amount > 0; i--)
        {
            int value = UIChipsPanel.ChipValue(i);
            int n = amount / value;
            if (n <= 0) continue;
            pile.Add((i, n));
            amount -= n * value;
        }
        return pile;
    }

    protected override void LateUpdate()
    {
        if (stake?.image is not { } top) return;
        // The pile stands where the placed chip lands; the single chip itself is not drawn.
        top.Color = new Color(1f, 1f, 1f, 0f);
        int amount = top.GameObject.ActiveSelf ? Game.Instance?.chips ?? 0 : 0;
        if (amount == shownStake) return;
        shownStake = amount;
        Rebuild(amount);
    }

    private void Rebuild(int amount)
    {
        foreach (var image in images) image.GameObject.Destroy();
        images.Clear();
        var pile = PileOf(amount, chipCount);
        for (int col = 0; col < pile.Count; col++)
        {
            var (chip, count) = pile[col];
            float x = (col - (pile.Count - 1) / 2f) * ColumnStep;
            int shown = Math.Min(count, MaxShownPerColumn);
            for (int k = 0; k < shown; k++)
            {
                var go = GameObject.Create("Pile " + chip + "." + k, Transform, new Vector3(x, 14f - k * ChipRise, 0f));
                var image = go.AddComponent<UiImage>();
                image.Sprite = BlackjackSprites.Chip(chip);
                image.Size = ChipSize;
                image.RaycastTarget = false;
                images.Add(image);
            }
        }
    }
}
