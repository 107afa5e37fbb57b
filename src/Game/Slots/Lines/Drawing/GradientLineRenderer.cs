using Engine.Drawing;

namespace Vexo;

/// <summary>
/// A textured stroke between the path points with dot sprites on the points. Without textures of
/// its own it uses the shared painted ones, tinted along the gradient's two ends.
/// </summary>
public sealed class GradientLineRenderer : SlotLineRenderer
{
    public const string DefaultLineTexture = "slots/line_gradient";
    public const string DefaultDotTexture = "slots/line_dot";

    public Color gradientStart = Color.White;
    public Color gradientEnd = Color.White;
    public string? lineTexture;
    public string? dotTexture;
    public bool useBehColor = true;
    public int sortingOrder;
    public int sortingLayerID;
    public float width = 0.3f;
    public float dotSize = 0.45f;

    public override void Create(LinesController? linesController, LineBehavior lineBehavior)
    {
        base.Create(linesController, lineBehavior);
        var points = PathPoints();
        int order = sortingOrder + GetNextAddSortingOrder();
        var stroke = Piece("Line Texture", order);
        stroke.Texture = lineTexture ?? DefaultLineTexture;
        stroke.Width = width;
        var dots = Piece("Line Points", order + 1);
        dots.DotSprite = dotTexture ?? DefaultDotTexture;
        dots.DotSize = dotSize;
        SaveColors();

        // A piece along the path, tinted along the gradient, drawn at the given order of the line's layer.
        LineRenderer Piece(string name, int at)
        {
            var piece = AddPiece(name);
            piece.SetPositions(points);
            piece.StartColor = gradientStart;
            piece.EndColor = gradientEnd;
            piece.SortingLayer = sortingLayerID;
            piece.SortingOrder = at;
            return piece;
        }
    }
}
