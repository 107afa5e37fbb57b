using System.Numerics;
using Engine.Core;
using Engine.Drawing;

/// <summary>Lays a stake out as chips, largest first: the greedy decomposition into 100, 50, 25, 10, 5 and 1.</summary>
internal static class ChipPile
{
    public const float ChipStep = 0.01f;

    /// <summary>
    /// The chip indices of a value, bottom first. False when the value is not made of whole
    /// chips; the list then holds the whole chips that could be laid.
    /// </summary>
    public static bool Decompose(float v, List<int> into)
    {
        int i = ChipStack.CHIP_VALUES.Length - 1;
        float rest = v;
        while (rest > 0f)
        {
            if (rest - ChipStack.CHIP_VALUES[i] >= 0f)
            {
                into.Add(i);
                rest -= ChipStack.CHIP_VALUES[i];
                continue;
            }
            i--;
            if (i < 0) return false;
        }
        return true;
    }

    /// <summary>Builds the chips of <paramref name="v"/> under <paramref name="pile"/>, each one step above the one below.</summary>
    public static void Build(Transform pile, float v, List<GameObject> chips, Color? tint)
    {
        var indices = new List<int>();
        bool whole = Decompose(v, indices);
        var manager = ChipManager.Instance;
        foreach (int index in indices)
        {
            var chip = manager?.InstantiateChip(index);
            if (chip is null) continue;
            chip.Transform.SetParent(pile, false);
            chip.Transform.LocalPosition = new Vector3(0, ChipStep * (chips.Count + 1), 0);
            foreach (var sprite in chip.GetComponentsInChildren<SpriteRenderer>(true))
            {
                // Each chip's own sprites keep their order, all above the chips below.
                sprite.SortingOrder += chips.Count * 2;
                if (tint is { } c) sprite.Color = c;
            }
            chips.Add(chip);
        }
        if (!whole) pile.GameObject.Runtime.Log.Error("Impossible value");
    }
}
