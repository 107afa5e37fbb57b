/*
 * Builds the list of lines in Start and keeps those in play a prefix of it. A selection goes to
 * the controls as a count and comes back through ChangeSelectedLinesEvent to
 * ChangeSelectedLinesHandler, which selects or deselects the lines that differ.
 */
using Engine.Core;

namespace Vexo;

/// <summary>
/// The pay lines of a slot screen: generated from the reading points or authored, numbered and
/// sorted, with the lines in play always the first ones of the list.
/// </summary>
public sealed partial class LinesController : Component
{
    public SlotController? slot;
    public bool createAllPossibleLines;
    public bool selectAllLines = true;
    public Template? slotLineRendererPrefab;
    public bool burnLinesAtStart = true;
    public Template? winTextPrefab;
    public bool showWinText;
    public float burnDelay;

    public List<LineBehavior> Lines { get; set; } = new();

    public int LinesCount => Lines?.Count ?? 0;

    protected override void Start()
    {
        // Subscribed before the selection calls below, so the handler is in place when they reach
        // the controls.
        SubscribeControls();
        if (createAllPossibleLines && slot is not null)
        {
            foreach (var old in GameObject.GetComponentsInChildren<LineBehavior>(true))
            {
                // Detached before Destroy, so the child search below cannot find an old line even
                // if destruction takes effect later.
                old.Transform.SetParent(null, false);
                old.GameObject.Destroy();
            }
            var reels = slot.slotGroupsBeh;
            var counts = reels.Select(r => r.rayCasters.Length).ToArray();
            var combos = CreateRCCombos(counts);
            for (int k = 0; k < combos.Count; k++)
            {
                // Combo entries are 1-based: 2 takes rayCasters[1], while 0 leaves null, which the
                // win search accepts only where the row says any.
                var raycasters = new RayCaster?[reels.Length];
                for (int i = 0; i < reels.Length; i++)
                    raycasters[i] = combos[k][i] > 0 ? reels[i].rayCasters[combos[k][i] - 1] : null;
                CreateLine(raycasters, k + 1);
            }
        }

        // LineButton_Click passes a line's number as the count, so numbers must run 1, 2, 3 in
        // list order for a button to select up to its own line.
        Lines = GameObject.GetComponentsInChildren<LineBehavior>(true)
            .OrderBy(l => l.IsDestroyed ? int.MinValue : l.number).ToList();
        // Must precede the selection below: InitStart creates the renderer and hooks up the button
        // that Select notifies.
        foreach (var line in Lines) line.InitStart(slot, this, slotLineRendererPrefab);
        if (selectAllLines) SelectAllLines(burnLinesAtStart);
        else SelectFirstLine(burnLinesAtStart);
        controls?.RestoreStoredLines();
    }

    protected override void OnDestroy() => UnsubscribeControls();

    /// <summary>Every way to pick one reading point per reel, the last reel turning fastest; 0 marks a reel without points.</summary>
    public List<int[]> CreateRCCombos(int[] counts)
    {
        var result = new List<int[]>();
        if (counts is null || counts.Length == 0) return result;
        var combo = counts.Select(c => c > 0 ? 1 : 0).ToArray();
        result.Add((int[])combo.Clone());
        while (true)
        {
            // Finds the rightmost reel that can still advance. With counts 2, 0, 3, the combo
            // 1,0,3 passes over the full 3 and the 0, raises the first entry and resets the last,
            // giving 2,0,1; six combos in all.
            int i = combo.Length - 1;
            while (i >= 0 && !(combo[i] >= 1 && combo[i] < counts[i])) i--;
            if (i < 0) break;
            combo[i]++;
            for (int j = i + 1; j < combo.Length; j++)
                if (combo[j] > 0) combo[j] = 1;
            result.Add((int[])combo.Clone());
        }
        return result;
    }

    public LineBehavior CreateLine(RayCaster?[] raycasters, int number)
    {
        var go = new GameObject("Line " + number, Transform);
        var line = go.AddComponent<LineBehavior>();
        line.rayCasters = raycasters;
        line.number = number;
        return line;
    }

    /// <summary>Brings the lines in play to the first <paramref name="newCount"/> of the list.</summary>
    public void ChangeSelectedLinesHandler(int newCount, bool burn)
    {
        int n = Math.Min(newCount, LinesCount);
        for (int i = 0; i < LinesCount; i++)
        {
            var line = Lines[i];
            // Lines already in the wanted state are skipped, so raising the count from 3 to 5
            // burns only the fourth and fifth.
            if (i < n && !line.IsSelected) line.Select(burn, burnDelay);
            else if (i >= n && line.IsSelected) line.DeSelect();
        }
    }

    public void SetControlActivity(bool activity)
    {
        foreach (var b in GameObject.GetComponentsInChildren<LineButtonBehavior>(true))
            b.interactable = activity;
    }
}
