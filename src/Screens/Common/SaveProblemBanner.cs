using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Common;

/// <summary>
/// A thin strip across the top of every screen while the game cannot save, saying why and that
/// nothing of this game will be kept; it goes as soon as saving works again. It lets every tap through.
/// </summary>
public sealed class SaveProblemBanner : Component
{
    public const int CanvasOrder = 1001;
    public static readonly Color Back = new(0.55f, 0.08f, 0.1f, 0.88f);

    public GameObject? strip;
    public UiText? text;

    private string? shown;

    /// <summary>The banner's words for a problem.</summary>
    public static string Message(string problem) => $"Progress can't be saved: {problem}. Nothing of this game will be kept.";

    /// <summary>Puts the banner on the screen being built.</summary>
    public static SaveProblemBanner Attach()
    {
        var root = new GameObject("SaveProblem");
        root.AddComponent<Canvas>().SortOrder = CanvasOrder;
        var banner = root.AddComponent<SaveProblemBanner>();
        var back = CanvasParts.Image(root.Transform, "Strip", null, new Vector2(640, 15), new Vector2(1280, 30));
        back.Color = Back;
        banner.strip = back.GameObject;
        banner.text = CanvasParts.Text(back.Transform, "Text", "", Vector2.Zero, new Vector2(1240, 26), 17, Color.White, bold: true);
        back.GameObject.SetActive(false);
        return banner;
    }

    protected override void Start() => Show();

    protected override void Update() => Show();

    private void Show()
    {
        string? problem = Runtime.Store.SaveProblem;
        if (problem == shown) return;
        shown = problem;
        strip?.SetActive(problem is not null);
        if (problem is not null && text is not null) text.Text = Message(problem);
    }
}
