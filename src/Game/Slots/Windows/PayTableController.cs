using System.Numerics;
using Engine.Core;

namespace Vexo;

/// <summary>
/// The rules of a machine as pages: its symbols and pays, its pay lines drawn from the lines of
/// the screen (or, away from the machine, from its authored lines), and what it returns. The
/// pages turn round in both directions.
/// </summary>
public sealed class PayTableController : PopUpsController
{
    /// <summary>The pages, in order.</summary>
    public GameObject[] tabs = Array.Empty<GameObject>();
    /// <summary>A pay line's row group (carries a <see cref="PayLineHelper"/>).</summary>
    public Template? payLineRowTemplate;
    /// <summary>Where the line grids go: one parent per lines page, filled in turn.</summary>
    public Transform? payLinesGridParent;
    public List<Transform> morePayLinesGridParents = new();
    public int linesPerPage = 20;
    public int gridColumns = 5;
    public Vector2 gridPitch = new(150, 82);
    public bool createPayLinesAuto = true;
    public int currTabIndex;
    public SlotController? slot;
    /// <summary>The lines drawn when no machine is on the screen, with the window's height in rows.</summary>
    public List<PayLineInfo> authoredLines = new();
    public int authoredRows = 3;
    /// <summary>"page / pages", when the window shows it.</summary>
    public Engine.UI.UiText? pageText;

    private readonly List<GameObject> made = new();

    /// <summary>The line grids made, in the order they are shown.</summary>
    public IReadOnlyList<PayLineHelper> LineGrids => made.Select(g => g.GetComponent<PayLineHelper>()!).Where(h => h is not null).ToList();

    public override void RefreshWindow()
    {
        base.RefreshWindow();
        if (createPayLinesAuto) CreatePayLinesInfo();
        SetActiveTab(currTabIndex);
    }

    public void CreatePayLinesInfo()
    {
        foreach (var go in made)
            if (!go.IsDestroyed) go.Destroy();
        made.Clear();
        var parents = new List<Transform>();
        if (payLinesGridParent is not null) parents.Add(payLinesGridParent);
        parents.AddRange(morePayLinesGridParents);
        if (parents.Count == 0) return;

        var lines = ScreenLines();
        var reels = slot?.slotGroupsBeh;
        int perPage = Math.Max(1, linesPerPage);
        int columns = Math.Max(1, gridColumns);
        for (int k = 0; k < lines.Count; k++)
        {
            int page = k / perPage;
            if (page >= parents.Count) break;
            int j = k % perPage;
            var parent = parents[page];
            var go = payLineRowTemplate?.Instantiate(parent) ?? new GameObject("PayLine", parent);
            go.Name = "PayLine " + k;
            go.Transform.LocalScale = Vector3.One;
            go.Transform.LocalPosition = new Vector3((j % columns - (columns - 1) / 2f) * gridPitch.X, j / columns * gridPitch.Y, 0);
            var helper = go.GetComponent<PayLineHelper>() ?? go.AddComponent<PayLineHelper>();
            var (behavior, info) = lines[k];
            if (behavior is not null && reels is not null) helper.Create(behavior, reels);
            else if (info is not null) helper.Create(info.Rows, authoredRows, info.Color, helper.lineInfoBGColor ?? new Engine.Drawing.Color(0, 0, 1, 1));
            if (go.GetComponentInChildren<Engine.UI.UiText>(true) is { } number)
                number.Text = (behavior?.number ?? info?.Number ?? k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            made.Add(go);
        }
    }

    public void SetActiveTab(int index)
    {
        if (tabs.Length == 0) return;
        currTabIndex = Math.Clamp(index, 0, tabs.Length - 1);
        for (int i = 0; i < tabs.Length; i++)
            tabs[i]?.SetActive(i == currTabIndex);
        if (pageText is not null)
            pageText.Text = (currTabIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " / "
                + tabs.Length.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void NextTab_Click()
    {
        if (tabs.Length == 0) return;
        SetActiveTab((currTabIndex + 1) % tabs.Length);
    }

    public void PrevTab_Click()
    {
        if (tabs.Length == 0) return;
        SetActiveTab((currTabIndex - 1 + tabs.Length) % tabs.Length);
    }

    /// <summary>
    /// The machine's lines in the order of their numbers (line 2 before line 10), or the
    /// authored ones when no machine is on the screen.
    /// </summary>
    private List<(LineBehavior? Behavior, PayLineInfo? Info)> ScreenLines()
    {
        if (slot is not null)
        {
            var found = Runtime.Components.OfType<LineBehavior>().Where(l => !l.IsDestroyed).ToList();
            if (found.Count > 0)
                return found.OrderBy(l => l.number).ThenBy(l => l.Name, StringComparer.Ordinal)
                    .Select(l => ((LineBehavior?)l, (PayLineInfo?)null)).ToList();
        }
        return authoredLines.Select(i => ((LineBehavior?)null, (PayLineInfo?)i)).ToList();
    }
}
