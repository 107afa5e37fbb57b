namespace Vexo;

/// <summary>How the next deal pack is chosen: at random (the same may come again) or the next in the list.</summary>
public enum OrderIAP
{
    RANDOM = 0,
    SEQUENCED = 1,
}
