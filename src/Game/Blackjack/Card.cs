using Engine.Core;
using Engine.Resources;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// One playing card: its id, suit, rank and value in a hand, and the image that shows its back
/// until it is turned face up.
/// </summary>
public class Card : Component
{
    /// <summary>Suit prefixes of the face resources, by suit index.</summary>
    private static readonly string[] SuitPrefixes = { "CA", "CB", "CC", "CD" };

    private const float HalfTurnSeconds = 0.2f;

    public Sprite? face;
    public Sprite? back;
    public UiImage? image;

    public int color;
    public int number;
    public int point;
    public bool fliped;

    private int id;
    private bool turning;

    /// <summary>True while the card flies off a cleared hand back to the shoe: it is still in sight, but no hand holds it.</summary>
    public bool Returning { get; internal set; }

    /// <summary>The card id, 1 to 52; writing it sets the suit, the rank, the value and the object's name.</summary>
    public int ID
    {
        get => id;
        set
        {
            id = value;
            color = (value - 1) / 13;
            number = (value - 1) % 13 + 1;
            point = PointOf(number);
            GameObject.Name = "Card" + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The face resource name of a card id, "cards/CA1" for the ace of suit 0 up to "cards/CD13";
    /// in the four-colour deck "cards/four/CA1" and so on.
    /// </summary>
    public static string FaceName(int cardId, bool fourColour = false)
    {
        int suit = Math.Clamp((cardId - 1) / 13, 0, 3);
        int rank = (cardId - 1) % 13 + 1;
        return (fourColour ? "cards/four/" : "cards/") + SuitPrefixes[suit] + rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The value of a rank in a hand before any ace is lowered.</summary>
    public static int PointOf(int rank) => rank == 1 ? 11 : Math.Min(rank, 10);

    private CasinoSettings? settings;

    protected override void Start()
    {
        settings = CasinoSettings.Of(Runtime);
        settings.ChangedEvent += OnSettingChanged;
        if (face is null) LoadFace();
        ShowSide();
    }

    protected override void OnDestroy()
    {
        if (settings is not null) settings.ChangedEvent -= OnSettingChanged;
    }

    /// <summary>A card on the table takes the deck's colours the moment the player changes them.</summary>
    private void OnSettingChanged(CasinoSetting which)
    {
        if (which != CasinoSetting.FourColourDeck) return;
        LoadFace();
        ShowSide();
    }

    private void LoadFace() => face = Runtime.Resources.Load<Sprite>(FaceName(id, settings?.FourColourDeck ?? false));

    /// <summary>Turns the card face up: it narrows to nothing, shows its face and widens again.</summary>
    public void Flip()
    {
        if (fliped || turning || !GameObject.ActiveInHierarchy) return;
        turning = true;
        Transform.ScaleXTo(0f, HalfTurnSeconds).OnComplete(() =>
        {
            turning = false;
            fliped = true;
            ShowSide();
            Transform.ScaleXTo(1f, HalfTurnSeconds);
        });
    }

    /// <summary>Back to the state of a card just taken from the deck: face down, an ace worth 11 again.</summary>
    public void ResetCard()
    {
        Tweens.Kill(Transform);
        turning = false;
        Returning = false;
        fliped = false;
        point = PointOf(number);
        Transform.LocalScale = System.Numerics.Vector3.One;
        Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        ShowSide();
    }

    private void ShowSide()
    {
        if (image is null) return;
        image.Sprite = fliped ? face?.Name : back?.Name;
    }
}
