using Engine.Core;
using Engine.UI;

namespace Screens.Hub;

/// <summary>
/// A short line of news on the home screen ("Opening … in your browser…"): it shows at once and
/// fades out after a few seconds. It also hears the program's answer to an address the screen
/// asked to open, and says so when no browser took it.
/// </summary>
public sealed class HubToast : Component
{
    public const float ShowSeconds = 4f;
    private const float FadeSeconds = 0.4f;

    public UiGroup? Group { get; set; }
    public UiText? Line { get; set; }

    private double shownAt = double.NegativeInfinity;
    private Uri? asked;

    public string Text => Line?.Text ?? "";
    public bool Showing => Group is { Alpha: > 0f };

    public static string OpeningText(Uri address) => "Opening " + address.AbsoluteUri + " in your browser\u2026";
    public static string NotOpenedText(Uri address) => "No browser could be opened. The page is " + address.AbsoluteUri;
    public const string NoAddressText = "The website address is not set up.";

    protected override void Awake()
    {
        Runtime.Application.OpenReportEvent += OpenReportHandler;
    }

    protected override void OnDestroy() => Runtime.Application.OpenReportEvent -= OpenReportHandler;

    public void Show(string text)
    {
        if (Line is not null) Line.Text = text;
        shownAt = Time.Time;
        Update();
    }

    /// <summary>Says the address is on its way to the browser, and keeps it to hear how that went.</summary>
    public void ShowOpening(Uri address)
    {
        asked = address;
        Show(OpeningText(address));
    }

    private void OpenReportHandler(Uri address, bool opened)
    {
        if (opened || asked is null || address != asked) return;
        asked = null;
        Show(NotOpenedText(address));
    }

    protected override void Update()
    {
        if (Group is null) return;
        double age = Time.Time - shownAt;
        Group.Alpha = age < ShowSeconds ? 1f : (float)Math.Clamp(1 - (age - ShowSeconds) / FadeSeconds, 0, 1);
        Group.Interactable = false;
        Group.BlocksRaycasts = false;
    }
}
