/*
 * Builds the part of the interface that reports a roll: the last number on its disc, the history
 * strip, the notice bar, and the win and loss panels. Build creates each piece and stores it in a
 * field of the WinSequence it returns or of the SceneRoulette it is given, so those two drive the
 * display afterwards. RouletteTableBuilder hands the returned sequence to the ResultManager. What
 * depends on a result starts empty or hidden.
 */
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Roulette;

/// <summary>The result display: the big number, the win panel and the strip of the last fifteen numbers.</summary>
internal static class RouletteResultBuilder
{
    public static readonly Color HistoryRed = Color.Hex("#FF4D4D");

    public static WinSequence Build(Transform canvas, SceneRoulette scene)
    {
        var holder = RouletteUi.Node(canvas, "Result", 0, 0);
        var sequence = holder.AddComponent<WinSequence>();

        var disc = RouletteUi.Image(holder.Transform, "ResultDisc", 70, 128, 96, 96, RouletteSprites.ResultDisc);
        // The display pictures are taken out of pointer hits, so they do not catch clicks meant
        // for what lies beneath them.
        disc.RaycastTarget = false;
        RouletteUi.Text(holder.Transform, "ResultCaption", 72, 70, 140, 18, "LAST NUMBER", 13, RoulettePalette.Muted);
        var result = RouletteUi.Text(disc.Transform, "ResultText", 0, 2, 84, 60, "", 46, Color.White);
        // The sequence and the scene hold the same label, so a text set through either one
        // replaces what the other wrote.
        sequence.resultText = result;
        scene.resultText = result;
        var mark = RouletteUi.Image(disc.Transform, "RedMark", 0, 30, 20, 15, RouletteSprites.RedMark);
        mark.RaycastTarget = false;
        mark.GameObject.SetActive(false);
        sequence.redMark = mark.GameObject;

        RouletteUi.Text(holder.Transform, "HistoryCaption", 330, 88, 90, 18, "HISTORY", 13, RoulettePalette.Muted, TextAlign.Left);
        var strip = RouletteUi.Node(holder.Transform, "History", 420, 90);
        strip.AddComponent<HistoryStripLayout>();
        sequence.historyContent = strip.Transform;
        // Each run of the template makes one separate history entry, with its own labels and mark.
        sequence.historyEntryTemplate = new Template("HistoryEntry", parent =>
        {
            // The template's parent may be null by its type, but an entry needs one, so it has to
            // be created under a transform such as historyContent.
            var entry = RouletteUi.Image(parent!, "Entry", 0, 0, 42, 28, RouletteSprites.HistoryEntry);
            entry.RaycastTarget = false;
            // The white and the red label lie on the same spot and both start empty; filling just
            // one gives the number its colour, while filling both would print them over each
            // other.
            RouletteUi.Text(entry.Transform, "Black", 0, 0, 40, 26, "", 18, Color.White);
            RouletteUi.Text(entry.Transform, "Red", 0, 0, 40, 26, "", 18, HistoryRed);
            var entryMark = RouletteUi.Image(entry.Transform, "RedMark", 0, -17, 12, 9, RouletteSprites.RedMark);
            entryMark.RaycastTarget = false;
            entryMark.GameObject.SetActive(false);
            return entry.GameObject;
        });

        // On a dark bar of its own, so it reads over the wheel when the camera is close to it.
        var bar = RouletteUi.Image(canvas, "NoticeBar", 640, 124, 800, 32, null, RoulettePalette.Shade);
        bar.RaycastTarget = false;
        scene.noticeText = RouletteUi.Text(bar.Transform, "Notice", 0, 0, 780, 28, "", 18, RoulettePalette.SoftGold, bold: false);
        scene.noticeBar = bar.GameObject;
        bar.GameObject.SetActive(false);

        var panel = RouletteUi.Image(canvas, "WinPanel", 820, 330, 330, 110, RouletteSprites.Panel);
        panel.RaycastTarget = false;
        var winText = RouletteUi.Text(panel.Transform, "WinText", 0, 0, 300, 64, "", 46, Color.White);
        winText.GameObject.AddComponent<RichTextView>();
        sequence.winText = winText;
        sequence.winPanel = panel.GameObject;
        panel.GameObject.SetActive(false);

        // This panel has the same place and size as the win panel, so only one of the two should
        // be active at a time.
        var loss = RouletteUi.Image(canvas, "LossPanel", 820, 330, 330, 110, RouletteSprites.Panel);
        loss.RaycastTarget = false;
        RouletteUi.Text(loss.Transform, "LossTitle", 0, -18, 300, 48, "NO WIN", 38, RoulettePalette.Muted);
        sequence.lossText = RouletteUi.Text(loss.Transform, "LossText", 0, 30, 300, 26, "", 19, Color.White, bold: false);
        sequence.lossPanel = loss.GameObject;
        loss.GameObject.SetActive(false);
        return sequence;
    }
}
