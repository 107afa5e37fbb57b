using Engine.Core;
using Engine.UI;

/// <summary>The chip bar: the selected chip, the pile chips per value, and switching the bar on and off.</summary>
public sealed class ChipManager : Component
{
    public Template?[] Chips = [];
    public UiGroup? cg;

    public static ChipManager? Instance => Runtime.Current?.Singletons.Get<ChipManager>();

    public static Chip? selected
    {
        get => RouletteShared.OfRunningGame.selectedChip;
        set => RouletteShared.OfRunningGame.selectedChip = value;
    }

    protected override void Awake()
    {
        Runtime.Singletons.TryClaim(this);
        // The selection belongs to the bar it was made on.
        selected = null;
        cg = GetComponent<UiGroup>() ?? GameObject.AddComponent<UiGroup>();
    }

    public GameObject? InstantiateChip(int index)
    {
        if (index < 0 || index >= Chips.Length || Chips[index] is null)
        {
            Log.Warning($"No pile chip for index {index}.");
            return null;
        }
        return Chips[index]!.Instantiate();
    }

    public float GetSelectedValue()
    {
        var chip = selected;
        return chip is null || chip.IsDestroyed ? 0f : chip.value;
    }

    public void EnableChips(bool enable)
    {
        if (cg is not null) cg.Interactable = enable;
    }
}
