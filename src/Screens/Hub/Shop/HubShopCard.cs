using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.Input;
using Engine.UI;

namespace Screens.Hub;

/// <summary>
/// A card of the hub shop. Whether it can be pressed is the shop system's call; the card says so
/// in words and answers a press with the unlock chime. Nothing is spent; the unlock is kept. A tap
/// on a card still locked says for a moment what it costs and how far the total is from it.
/// </summary>
public sealed class HubShopCard : Component, IPointerClickHandler
{
    public const string LockedText = "Locked";
    public const string ReadyText = "Tap to unlock";
    public const string UnlockedText = "Unlocked!";

    private static readonly Color LockedColor = Color.Hex("#9A93C4");
    private static readonly Color ReadyColor = Color.Hex("#7CF0A8");
    private static readonly Color UnlockedColor = Color.Hex("#FFE89A");

    /// <summary>The shelf item, by the name its unlock is kept under.</summary>
    public string Item { get; set; } = "";
    public UiButton? Button { get; set; }
    public UiText? Status { get; set; }
    /// <summary>Fades a locked card's picture and words along with its panel.</summary>
    public UiGroup? Group { get; set; }
    public AudioSource? Sound { get; set; }
    public AudioClip? UnlockClip { get; set; }
    public AudioClip? LockedClip { get; set; }

    /// <summary>The total the card asks for.</summary>
    public float Price { get; set; }
    /// <summary>The shop the card belongs to, whose stored total a locked tap is measured against.</summary>
    public ShopSystem? Shop { get; set; }

    private const float LockedAlpha = 0.7f;
    public const float ShortOfSeconds = 3f;

    private string? shortOf;
    private double shortOfUntil;

    /// <summary>What a tap on a locked card says: "Costs 10 000 · 3 500 to go".</summary>
    public static string ShortOfText(float price, float total) =>
        "Costs " + MoneyFormat.Format(price) + " \u00b7 " + MoneyFormat.Format(Math.Max(0f, price - Math.Max(0f, total))) + " to go";

    public bool Unlocked { get; private set; }

    protected override void Start()
    {
        if (Button is null)
        {
            Log.Warning($"HubShopCard on {Name}: no button.");
            return;
        }
        Unlocked = HubUnlocks.IsUnlocked(Runtime.Store, Item);
        Button.Click += Unlock_Click;
    }

    protected override void Update()
    {
        if (Status is null || Button is null) return;
        if (Group is not null) Group.Alpha = Button.Interactable || Unlocked ? 1f : LockedAlpha;
        if (Unlocked) Show(UnlockedText, UnlockedColor);
        else if (Button.Interactable) Show(ReadyText, ReadyColor);
        else if (shortOf is not null && Time.Time < shortOfUntil) Show(shortOf, UnlockedColor);
        else Show(LockedText, LockedColor);
    }

    protected override void OnDestroy()
    {
        if (Button is not null) Button.Click -= Unlock_Click;
    }

    public void Unlock_Click()
    {
        if (Button is not { Interactable: true } || Unlocked) return;
        Unlocked = true;
        HubUnlocks.Unlock(Runtime.Store, Item);
        if (Sound is not null && UnlockClip is not null) Sound.PlayOneShot(UnlockClip);
        Update();
    }

    /// <summary>A tap on a card that is still locked answers with a soft knock, so no tap goes unheard.</summary>
    public void OnPointerClick(PointerEventData e)
    {
        if (Unlocked || Button is not { Interactable: false }) return;
        if (Sound is not null && LockedClip is not null) Sound.PlayOneShot(LockedClip);
        shortOf = ShortOfText(Price, Shop?.metaCurrency ?? 0f);
        shortOfUntil = Time.Time + ShortOfSeconds;
        Update();
    }

    private void Show(string text, Color color)
    {
        Status!.Text = text;
        Status.Color = color;
    }
}
