using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Common;

/// <summary>
/// A strip across the top of the screen that tells the player, once, what happened to the saved
/// game: it could not be read and was put aside (and where), or a damaged value in it was cleared.
/// Each notice shows until the player clicks the strip or for <see cref="ShowSeconds"/>, carried
/// over to the next screen when the screen changes before then.
/// </summary>
public sealed class SavedGameNoticeBanner : Component
{
    public const int CanvasOrder = 1002;
    public const float ShowSeconds = 12f;
    /// <summary>Notices shown at a time, one a line.</summary>
    public const int Lines = 2;
    public static readonly Color Back = new(0.45f, 0.3f, 0.02f, 0.97f);

    public GameObject? strip;
    public UiText? text;

    /// <summary>What is waiting to be read, kept across screens.</summary>
    private sealed class Pending
    {
        public readonly List<string> Notices = new();
        public float ShownFor;
    }

    private string shown = "";

    /// <summary>The notices on show now; empty when the strip is hidden.</summary>
    public string Shown => shown;

    public static SavedGameNoticeBanner Attach()
    {
        var root = new GameObject("SavedGameNotice");
        root.AddComponent<Canvas>().SortOrder = CanvasOrder;
        var banner = root.AddComponent<SavedGameNoticeBanner>();
        var back = CanvasParts.Button(root.Transform, "Strip", "", new Vector2(640, 54), new Vector2(1280, 48));
        back.Sprite = null;
        back.Color = Back;
        back.Click += banner.Dismiss;
        banner.strip = back.GameObject;
        banner.text = CanvasParts.Text(back.Transform, "Text", "", Vector2.Zero, new Vector2(1240, 44), 15, Color.White, bold: true);
        back.GameObject.SetActive(false);
        return banner;
    }

    protected override void Start() => Show();

    protected override void Update()
    {
        var pending = Runtime.Shared<Pending>();
        if (pending.Notices.Count > 0)
        {
            pending.ShownFor += Runtime.Time.UnscaledDeltaTime;
            if (pending.ShownFor >= ShowSeconds) Next(pending);
        }
        Show();
    }

    /// <summary>The player has read the notices on show.</summary>
    public void Dismiss() => Next(Runtime.Shared<Pending>());

    private static void Next(Pending pending)
    {
        pending.Notices.RemoveRange(0, Math.Min(Lines, pending.Notices.Count));
        pending.ShownFor = 0;
    }

    private void Show()
    {
        var pending = Runtime.Shared<Pending>();
        foreach (var notice in Runtime.Store.TakeNotices())
            if (!pending.Notices.Contains(notice)) pending.Notices.Add(notice);
        string now = string.Join("\n", pending.Notices.Take(Lines).Select(n => n + "."));
        if (now == shown) return;
        shown = now;
        strip?.SetActive(now.Length > 0);
        if (text is not null) text.Text = now.Length > 0 ? now + "  (click to close)" : "";
    }
}
