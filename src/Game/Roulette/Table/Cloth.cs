using Engine.Core;

/// <summary>The cloth's chip-stack template, loaded by name when the table is made.</summary>
public sealed class Cloth : Component
{
    public const string ChipStackResource = "chipstack";

    public static Template? chipStackPref
    {
        get => RouletteShared.OfRunningGame.chipStackPref;
        set => RouletteShared.OfRunningGame.chipStackPref = value;
    }

    protected override void Awake()
    {
        chipStackPref = Runtime.Resources.Load<Template>(ChipStackResource);
        if (chipStackPref is null) Log.Warning($"Resource {ChipStackResource} is missing.");
    }

    /// <summary>The stack of a new pile, or null (with a warning) when the template is missing or has none.</summary>
    public static ChipStack? InstanceStack()
    {
        var template = chipStackPref;
        if (template is null) return null;
        var go = template.Instantiate();
        var stack = go.GetComponent<ChipStack>() ?? go.AddComponent<ChipStack>();
        return stack;
    }
}
