using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Hub;

/// <summary>
/// One row of the character screen: arrows that step through a layer's styles, wrapping at either
/// end, and the style's name between them. A locked style (a shop outfit not unlocked yet) is
/// shown by name with what unlocks it and tried on as a preview; the style worn stays what it was,
/// and comes back when the row shows a wearable style again or the screen is left. The style worn
/// is kept in the store under <see cref="StoreKey"/>, by its name.
/// </summary>
public sealed class CharacterStyleRow : Component
{
    private static readonly Color LockedColor = Color.Hex("#9A93C4");

    public string[] Names { get; set; } = Array.Empty<string>();
    public Action<int>? Apply { get; set; }
    /// <summary>What unlocks a style, or null for a style that can be worn.</summary>
    public Func<int, string?>? LockedBy { get; set; }
    public UiText? ValueText { get; set; }
    public UiText? LockText { get; set; }
    public string? StoreKey { get; set; }
    public AudioSource? Sound { get; set; }
    public AudioClip? SwapClip { get; set; }
    /// <summary>Told true while the figure tries on a locked style, false when it wears a style again.</summary>
    public Action<bool>? Previewing { get; set; }

    /// <summary>The style shown between the arrows.</summary>
    public int Index { get; private set; }

    /// <summary>The style the figure wears.</summary>
    public int Worn { get; private set; }

    public bool IsLocked(int index) => LockedBy?.Invoke(index) is not null;

    protected override void Start() => Show();

    public void Previous_Click() => Step(-1);

    public void Next_Click() => Step(1);

    /// <summary>Shows style <paramref name="index"/> without a sound, as the screen's starting look.</summary>
    public void Select(int index)
    {
        if (index < 0 || index >= Names.Length) return;
        Index = index;
        bool locked = IsLocked(index);
        if (!locked) Worn = index;
        Apply?.Invoke(index);
        Previewing?.Invoke(locked);
        Show();
    }

    /// <summary>The style kept under <see cref="StoreKey"/> when it is still one of the row's and can be worn, else the first.</summary>
    public void SelectKept(Engine.Storage.IPersistentStore store)
    {
        int kept = StoreKey is null ? -1 : Array.IndexOf(Names, store.GetString(StoreKey, ""));
        Select(kept >= 0 && !IsLocked(kept) ? kept : 0);
    }

    private void Step(int delta)
    {
        if (Names.Length == 0) return;
        Select(((Index + delta) % Names.Length + Names.Length) % Names.Length);
        if (!IsLocked(Index) && StoreKey is not null)
        {
            Runtime.Store.SetString(StoreKey, Names[Index]);
            Runtime.Store.Save();
        }
        if (Sound is not null && SwapClip is not null) Sound.PlayOneShot(SwapClip);
    }

    private void Show()
    {
        if (Index >= Names.Length) return;
        string? lockedBy = LockedBy?.Invoke(Index);
        if (ValueText is not null)
        {
            ValueText.Text = Names[Index];
            ValueText.Color = lockedBy is null ? Color.White : LockedColor;
        }
        if (LockText is not null) LockText.Text = lockedBy ?? "";
    }
}
