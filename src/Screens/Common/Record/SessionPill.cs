using Vexo;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Common;

/// <summary>
/// The sitting one glance away on every screen: time played since the game was opened and the net
/// result of its rounds. A tap opens the statistics; a slot window over the screen hides it. It changes its words once a second at most.
/// </summary>
public sealed class SessionPill : Component
{
    /// <summary>Under the casino's windows (the history, the statistics), over the screen.</summary>
    public const int CanvasOrder = 890;
    public static readonly Vector2 Size = new(160, 30);
    public static readonly Color Up = Color.Hex("#7CF29A");
    public static readonly Color Down = Color.Hex("#FF9DB0");
    public static readonly Color Even = Color.Hex("#E6E1F5");

    public UiText? clock;
    public UiText? net;
    public GameObject? body;

    private long shownSecond = -1;
    private double shownNet = double.NaN;

    /// <summary>"+1 200", "−350", "±0": the net result as the pill says it.</summary>
    public static string NetWords(double net)
    {
        double whole = Math.Truncate(net);
        if (whole == 0) return "\u00b10";
        return (whole > 0 ? "+" : "\u2013") + MoneyFormat.Format(Math.Abs(whole));
    }

    public static SessionPill Attach(Vector2 place)
    {
        var root = new GameObject("SessionPill");
        root.AddComponent<Canvas>().SortOrder = CanvasOrder;
        var pill = root.AddComponent<SessionPill>();
        var back = CanvasParts.Button(root.Transform, "Pill", RecordSprites.Pill, place, Size);
        pill.body = back.GameObject;
        back.Click += () =>
        {
            SoundMaster.Instance?.SoundPlayClick(0, null);
            StatisticsWindow.Open(back.Runtime, PlaySession.Of(back.Runtime).CurrentGame);
        };
        CanvasParts.Image(back.Transform, "Clock", RecordSprites.Clock, new Vector2(-Size.X / 2 + 17, 0), new Vector2(20, 20));
        pill.clock = CanvasParts.Text(back.Transform, "Time", "", new Vector2(-26, 0), new Vector2(70, 24), 16, Even, bold: true);
        pill.clock.Align = TextAlign.Left;
        pill.clock.Transform.LocalPosition = new Vector3(-Size.X / 2 + 31 + 35, 0, 0);
        pill.net = CanvasParts.Text(back.Transform, "Net", "", new Vector2(Size.X / 2 - 48, 0), new Vector2(84, 24), 16, Even, bold: true);
        pill.net.Align = TextAlign.Right;
        return pill;
    }

    protected override void Start() => Show();

    protected override void Update() => Show();

    private void Show()
    {
        // A slot window over the screen covers the pill as it covers the rest.
        body?.SetActive(SlotGuiController.Instance is not { HasNoPopUp: false });
        var session = PlaySession.Of(Runtime);
        long second = (long)Math.Floor(session.Seconds);
        if (second != shownSecond && clock is not null)
        {
            shownSecond = second;
            clock.Text = PlaySession.Clock(session.Seconds);
        }
        if (session.Net != shownNet && net is not null)
        {
            shownNet = session.Net;
            net.Text = NetWords(session.Net);
            net.Color = Math.Truncate(session.Net) > 0 ? Up : Math.Truncate(session.Net) < 0 ? Down : Even;
        }
    }
}
