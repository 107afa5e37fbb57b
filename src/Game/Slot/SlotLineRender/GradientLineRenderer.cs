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
        var stroke = AddPiece("Line Texture");
        stroke.SetPositions(points);
        stroke.Texture = lineTexture ?? DefaultLineTexture;
        stroke.Width = width;
        stroke.StartColor = gradientStart;
        stroke.EndColor = gradientEnd;
        stroke.SortingLayer = sortingLayerID;
        stroke.SortingOrder = order;
        var dots = AddPiece("Line Points");
        dots.SetPositions(points);
        dots.DotSprite = dotTexture ?? DefaultDotTexture;
        dots.DotSize = dotSize;
        dots.StartColor = gradientStart;
        dots.EndColor = gradientEnd;
        dots.SortingLayer = sortingLayerID;
        dots.SortingOrder = order + 1;
        SaveColors();
    }
}
