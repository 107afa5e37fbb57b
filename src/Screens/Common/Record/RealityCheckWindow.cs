using Vexo;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Input;
using Engine.UI;

namespace Screens.Common;

/// <summary>
/// The reality check over every screen: when a reminder falls due it says how long this sitting has
/// lasted and what it has won or lost, and play waits (the automatic run too) until the player
/// answers "Keep playing" or "Leave". At the time limit the player set, only "Leave" is offered.
/// While it shows it has the keyboard and the pointer to itself.
/// </summary>
public sealed class RealityCheckWindow : Component
{
    public const int CanvasOrder = 1100;
    public const string Title = "Reality check";
    public const string KeepPlaying = "Keep playing";
    public const string Leave = "Leave";

    public GameObject? shade;
    public UiText? title;
    public UiText? words;
    public UiButton? keep;
    public UiButton? leave;

    public bool IsOpen => shade?.ActiveSelf == true;

    /// <summary>What the window says at a reminder.</summary>
    public static string ReminderWords(double seconds, double net) =>
        $"You have been playing for {Duration(seconds)}. Your net result this session: {Result(net)}.";

    /// <summary>What the window says at the time limit.</summary>
    public static string LimitWords(int minutes, double net) =>
        $"You have reached the time limit you set: {RealityCheckSettings.Words(minutes)}. Your net result this session: {Result(net)}. Play stops here; time for a break.";

    /// <summary>"1 h 5 min", "30 min", "under a minute".</summary>
    public static string Duration(double seconds)
    {
        int minutes = (int)Math.Floor(Math.Max(0, seconds) / 60);
        return minutes == 0 ? "under a minute" : RealityCheckSettings.Words(minutes);
    }

    private static string Result(double net)
    {
        double whole = Math.Truncate(net);
        return whole == 0 ? "even" : whole > 0 ? "won " + MoneyFormat.Format(whole) + " coins" : "lost " + MoneyFormat.Format(-whole) + " coins";
    }

    public static RealityCheckWindow Attach(Runtime runtime)
    {
        var root = new GameObject("RealityCheck");
        root.AddComponent<Canvas>().SortOrder = CanvasOrder;
        var window = root.AddComponent<RealityCheckWindow>();
        var shade = CanvasParts.Image(root.Transform, "Shade", null, new Vector2(640, 360), new Vector2(1280, 720), raycastTarget: true);
        shade.Color = new Color(0.01f, 0.01f, 0.05f, 0.78f);
        window.shade = shade.GameObject;
        var panel = CanvasParts.Image(shade.Transform, "Panel", RecordSprites.SmallPanel, Vector2.Zero, new Vector2(640, 330), raycastTarget: true).Transform;
        window.title = CanvasParts.Text(panel, "Title", Title, new Vector2(0, -118), new Vector2(560, 46), 34, RecordLook.Gold, bold: true,
            shadow: new Color(0, 0, 0, 0.6f));
        window.words = CanvasParts.Text(panel, "Words", "", new Vector2(0, -22), new Vector2(560, 120), 22, RecordLook.Cream);
        window.words.Wrap = true;
        window.keep = RecordLook.Button(panel, "Keep", KeepPlaying, new Vector2(-130, 110), new Vector2(230, 54), RecordLook.Green, window.OnKeep);
        window.leave = RecordLook.Button(panel, "Leave", Leave, new Vector2(130, 110), new Vector2(230, 54), RecordLook.Plum, window.OnLeave);
        // Enter keeps playing at a reminder; at the limit, where only "Leave" shows, it leaves.
        window.keep.GameObject.AddComponent<Engine.UI.Focus.FocusDefault>();
        window.leave.GameObject.AddComponent<Engine.UI.Focus.FocusDefault>();
        shade.GameObject.SetActive(false);
        return window;
    }

    protected override void Update()
    {
        var session = PlaySession.Of(Runtime);
        if (session.Paused && !IsOpen) Show(session);
        else if (!session.Paused && IsOpen) Hide();
        if (!IsOpen) return;
        var input = Runtime.Input;
        if (!session.LimitReached && input.GetKeyDown(Key.Space, this)) OnKeep();
    }

    protected override void OnDestroy()
    {
        if (IsOpen) Runtime.Input.ReleaseKeys(this);
    }

    private void Show(PlaySession session)
    {
        shade!.SetActive(true);
        Runtime.Input.HoldKeys(this);
        SoundMaster.Instance?.SoundPlayOpenWindow(0, null);
        bool limit = session.LimitReached;
        words!.Text = limit ? LimitWords(RealityCheckSettings.Limit(Runtime.Store), session.Net) : ReminderWords(session.Seconds, session.Net);
        keep!.GameObject.SetActive(!limit);
        leave!.Transform.LocalPosition = new Vector3(limit ? 0 : 130, 110, 0);
    }

    private void Hide()
    {
        shade!.SetActive(false);
        Runtime.Input.ReleaseKeys(this);
    }

    private void OnKeep()
    {
        SoundMaster.Instance?.SoundPlayClick(0, null);
        PlaySession.Of(Runtime).KeepPlaying();
        Hide();
    }

    private void OnLeave()
    {
        SoundMaster.Instance?.SoundPlayCloseWindow(0, null);
        Runtime.Application.Quit();
    }
}
