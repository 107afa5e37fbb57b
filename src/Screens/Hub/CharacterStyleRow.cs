using Engine.Audio;
using Engine.Core;
using Engine.UI;

namespace Screens.Hub;

/// <summary>One row of the character screen: arrows that step through a layer's styles, wrapping at either end, and the style's name between them.</summary>
public sealed class CharacterStyleRow : Component
{
    public string[] Names { get; set; } = Array.Empty<string>();
    public Action<int>? Apply { get; set; }
    public UiText? ValueText { get; set; }
    public AudioSource? Sound { get; set; }
    public AudioClip? SwapClip { get; set; }

    public int Index { get; private set; }

    protected override void Start() => Show();

    public void Previous_Click() => Step(-1);

    public void Next_Click() => Step(1);

    /// <summary>Shows style <paramref name="index"/> without a sound, as the screen's starting look.</summary>
    public void Select(int index)
    {
        if (index < 0 || index >= Names.Length) return;
        Index = index;
        Apply?.Invoke(Index);
        Show();
    }

    private void Step(int delta)
    {
        if (Names.Length == 0) return;
        Select(((Index + delta) % Names.Length + Names.Length) % Names.Length);
        if (Sound is not null && SwapClip is not null) Sound.PlayOneShot(SwapClip);
    }

    private void Show()
    {
        if (ValueText is not null && Index < Names.Length) ValueText.Text = Names[Index];
    }
}
