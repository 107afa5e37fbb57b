using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Vexo;

namespace Screens.Common;

/// <summary>
/// The two badges that open the player's record on a screen: the statistics and the day's missions,
/// each with its word under it; the missions badge wears a gold dot while a reward waits.
/// </summary>
public sealed class RecordButtons : Component
{
    public GameObject? waitingDot;

    private DailyMissions? missions;

    /// <summary>Places the badges on <paramref name="parent"/>, the statistics at <paramref name="statistics"/> and the missions at <paramref name="missionsAt"/>.</summary>
    public static RecordButtons Place(Transform parent, Vector2 statistics, Vector2 missionsAt, float size = 56, string? game = null)
    {
        var stats = Badge(parent, "Statistics", RecordSprites.Statistics, "STATS", statistics, size);
        stats.Click += () => StatisticsWindow.Open(stats.Runtime, game);
        var mission = Badge(parent, "Missions", RecordSprites.Missions, "MISSIONS", missionsAt, size);
        mission.Click += () => MissionsWindow.Open(mission.Runtime);
        var buttons = mission.GameObject.AddComponent<RecordButtons>();
        var dot = CanvasParts.Image(mission.Transform, "Waiting", null, new Vector2(size * 0.36f, -size * 0.36f), new Vector2(16, 16));
        dot.Color = RecordLook.Gold;
        dot.CornerRadius = 8;
        dot.Outline = new Color(0.3f, 0.15f, 0, 1);
        buttons.waitingDot = dot.GameObject;
        return buttons;
    }

    private static UiButton Badge(Transform parent, string name, string sprite, string word, Vector2 at, float size)
    {
        var button = CanvasParts.Button(parent, name, sprite, at, new Vector2(size, size));
        button.Click += () => SoundMaster.Instance?.SoundPlayClick(0, null);
        CanvasParts.Text(button.Transform, "Word", word, new Vector2(0, size / 2 + 10), new Vector2(size + 50, 18), 13, RecordLook.Lavender, bold: true,
            shadow: new Color(0, 0, 0, 0.7f));
        return button;
    }

    protected override void OnEnable()
    {
        missions = PlayRecord.Missions(Runtime);
        missions.Changed += Show;
        Show();
    }

    protected override void Start() => Show();

    protected override void OnDisable()
    {
        if (missions is not null) missions.Changed -= Show;
    }

    private void Show()
    {
        bool waiting = PlayRecord.Missions(Runtime).Today.Any(t => !t.Progress.Claimed && DailyMissions.Done(t.Mission, t.Progress));
        waitingDot?.SetActive(waiting);
    }
}
