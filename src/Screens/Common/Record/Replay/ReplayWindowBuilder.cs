/*
 * Assembles the replay window in code and picks the view that plays a round inside it. Build hands
 * back an inactive window; ReplayWindow.Play then activates it and calls ViewFor for the round it
 * was given, so one window and its stage can serve many rounds in turn. ViewFor reads the kept
 * replay out of the ledger entry and passes it, with the stage, to a view that builds its own
 * pieces there.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Common;

/// <summary>Builds the replay window on a canvas of its own above the history window, and the view each game's rounds replay in.</summary>
internal static class ReplayWindowBuilder
{
    private const float PanelWidth = 940, PanelHeight = 610;

    public static ReplayWindow Build()
    {
        var root = new GameObject("Replay");
        root.AddComponent<Canvas>().SortOrder = ReplayWindow.CanvasOrder;
        var window = root.AddComponent<ReplayWindow>();
        var shade = CanvasParts.Image(root.Transform, "Shade", null, new Vector2(640, 360), new Vector2(1280, 720), raycastTarget: true);
        shade.Color = new Color(0.01f, 0.01f, 0.05f, 0.72f);
        var panelButton = CanvasParts.Button(root.Transform, "Panel", CommonSprites.HistoryPanel, new Vector2(640, 360), new Vector2(PanelWidth, PanelHeight));
        panelButton.HighlightedTint = Color.White;
        panelButton.PressedTint = Color.White;
        panelButton.Click += () =>
        {
            // A tap only skips ahead. Once the view has finished it does nothing, so the summary
            // stays up until the close button or a key ends it.
            if (!window.Finished) window.SkipToEnd();
        };
        var panel = panelButton.Transform;
        // Positions count from the panel's centre with y growing downward, so the top edge is -305
        // and the title sits at -261.
        float top = -PanelHeight / 2;
        window.title = CanvasParts.Text(panel, "Title", "", new Vector2(0, top + 44), new Vector2(760, 44), 28, RecordLook.Gold, bold: true,
            shadow: new Color(0, 0, 0, 0.6f));
        var close = CanvasParts.Button(panel, "Close", CommonSprites.HistoryClose, new Vector2(PanelWidth / 2 - 44, top + 44), new Vector2(50, 50));
        close.Click += window.Close;
        close.GameObject.AddComponent<Engine.UI.Focus.FocusDefault>();
        var ribbon = CanvasParts.Image(panel, "Ribbon", null, new Vector2(0, top + 104), new Vector2(330, 34));
        ribbon.Color = Color.Hex("#B0206F");
        ribbon.CornerRadius = 17;
        ribbon.Outline = RecordLook.Gold;
        window.banner = CanvasParts.Text(ribbon.Transform, "Marker", ReplayWindow.Marker, Vector2.Zero, new Vector2(310, 28), 18, Color.White, bold: true);
        var stage = GameObject.Create("Stage", panel, new Vector3(0, 20, 0));
        window.summary = CanvasParts.Text(panel, "Summary", "", new Vector2(0, PanelHeight / 2 - 62), new Vector2(860, 56), 19, RecordLook.Cream, bold: true);
        window.summary.Wrap = true;
        // Left inactive so that IsOpen is false and the first Play sounds the opening before it
        // activates the window.
        root.SetActive(false);
        window.stage = stage.Transform;
        return window;
    }

    /// <summary>The view a round replays in, on the window's stage; none for a round kept without how it fell.</summary>
    public static ReplayView? ViewFor(ReplayWindow window, LedgerEntry round)
    {
        if (window.stage is not { } stage) return null;
        // A game that is neither roulette nor blackjack is read as a slot round, with its name
        // passed on to find the machine's sprites. When Read gives null the result is null too,
        // and the window counts as finished at once.
        return round.Game switch
        {
            LedgerGames.Roulette => RoundReplays.Read<RouletteRoundReplay>(round) is { } r ? new RouletteReplayView(stage, r) : null,
            LedgerGames.Blackjack => RoundReplays.Read<BlackjackRoundReplay>(round) is { } b ? new BlackjackReplayView(stage, b) : null,
            _ => RoundReplays.Read<SlotRoundReplay>(round) is { } s ? new SlotReplayView(stage, s, round.Game) : null,
        };
    }
}
