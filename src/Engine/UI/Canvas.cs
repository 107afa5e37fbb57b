using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The root of a screen-space interface laid out against the 1280 × 720 reference: children
/// are placed in reference pixels, x right and y down from the top left. Canvases draw over the
/// world, in <see cref="SortOrder"/>; within a canvas later children draw on top.
/// </summary>
public sealed class Canvas : Component
{
    private int sortOrder;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            // The pointer's cached drawing order depends on it.
            if (Owner is { } go) go.Runtime.HierarchyVersion++;
        }
    }
}
