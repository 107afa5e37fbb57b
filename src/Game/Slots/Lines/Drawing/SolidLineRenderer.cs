/*
 * Draws a line once, when LineBehavior.InitStart calls Create: inherited helpers supply the path
 * and the pieces, and this class sets each piece's width, colour and order.
 */
using Engine.Drawing;

namespace Vexo;

/// <summary>One continuous stroke through the path, in the line's colour, with an optional wider stroke below it.</summary>
public sealed class SolidLineRenderer : SlotLineRenderer
{
    public float width = 0.15f;
    public bool useBehColor = true;
    public Color color = Color.White;
    public int sortingOrder;
    public int sortingLayerID;
    /// <summary>The second stroke's width; 0 draws none.</summary>
    public float addLineWidth;
    public Color addLineColor = new(0, 0, 0, 0.6f);

    public override void Create(LinesController? linesController, LineBehavior lineBehavior)
    {
        base.Create(linesController, lineBehavior);
        var points = PathPoints();
        int order = sortingOrder + GetNextAddSortingOrder();
        if (addLineWidth > 0)
        {
            var under = AddPiece("Line Outline");
            under.SetPositions(points);
            under.Width = addLineWidth;
            under.LineColor = addLineColor;
            under.SortingLayer = sortingLayerID;
            // One below the stroke, so the wider outline lies behind it instead of covering it.
            under.SortingOrder = order - 1;
        }
        var stroke = AddPiece("Line Stroke");
        stroke.SetPositions(points);
        stroke.Width = width;
        // Read once, here: assigning lineInfoColor or color afterwards does not reach the stroke
        // through this class.
        stroke.LineColor = useBehColor ? lineBehavior.lineInfoColor : color;
        stroke.SortingLayer = sortingLayerID;
        stroke.SortingOrder = order;
        // Comes last, when the pieces already have their colours.
        SaveColors();
    }
}
