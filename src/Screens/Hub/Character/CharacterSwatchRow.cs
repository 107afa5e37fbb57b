using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Hub;

/// <summary>A row of colour swatches on the character screen; the chosen one wears a gold ring and is kept in the store under <see cref="StoreKey"/>, by its place in the row.</summary>
public sealed class CharacterSwatchRow : Component
{
    private static readonly Color Ring = Color.Hex("#FFE89A");
    private static readonly Color Rim = new(1, 1, 1, 0.35f);

    public const float Size = 40;
    public const float ChosenSize = 52;

    public List<UiButton> Swatches { get; } = new();
    public Action<int>? Apply { get; set; }
    public AudioSource? Sound { get; set; }
    public AudioClip? SwapClip { get; set; }
    public string? StoreKey { get; set; }

    public int Index { get; private set; }

    public void Pick_Click(int index)
    {
        Select(index);
        if (StoreKey is not null && Index == index)
        {
            Runtime.Store.SetInt(StoreKey, index);
            Runtime.Store.Save();
        }
        if (Sound is not null && SwapClip is not null) Sound.PlayOneShot(SwapClip);
    }

    /// <summary>The swatch kept under <see cref="StoreKey"/> when the row still has it, else <paramref name="start"/>.</summary>
    public void SelectKept(Engine.Storage.IPersistentStore store, int start)
    {
        int kept = StoreKey is null ? -1 : store.GetInt(StoreKey, -1);
        Select(kept >= 0 && kept < Swatches.Count ? kept : start);
    }

    /// <summary>Chooses swatch <paramref name="index"/> without a sound, as the screen's starting look.</summary>
    public void Select(int index)
    {
        if (index < 0 || index >= Swatches.Count) return;
        Index = index;
        Apply?.Invoke(index);
        for (int i = 0; i < Swatches.Count; i++)
        {
            bool chosen = i == index;
            Swatches[i].Outline = chosen ? Ring : Rim;
            Swatches[i].Size = new System.Numerics.Vector2(chosen ? ChosenSize : Size);
            Swatches[i].CornerRadius = (chosen ? ChosenSize : Size) / 2;
        }
    }
}
