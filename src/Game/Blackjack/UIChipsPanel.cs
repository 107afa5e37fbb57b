using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The chip buttons; button i is worth 10 to the power i. Only the four most valuable chips the
/// player can afford are offered.
/// </summary>
public class UIChipsPanel : Component
{
    public const int MaxOffered = 4;
    private const float SlideSeconds = 0.5f;

    // The canvas's y runs down, so adding this slides the panel off the bottom of the table.
    public static readonly Vector3 HiddenOffset = new(0f, 500f, 0f);

    public UiButton?[] chips = Array.Empty<UiButton?>();
    public Vector3 initPos;

    /// <summary>The worth of chip button <paramref name="id"/>: 1, 10, 100, ...; int.MaxValue past what an int holds.</summary>
    public static int ChipValue(int id)
    {
        long v = 1;
        for (int i = 0; i < id; i++)
        {
            v *= 10;
            if (v > int.MaxValue) return int.MaxValue;
        }
        return (int)v;
    }

    protected override void Start()
    {
        initPos = Transform.Position;
        for (int i = 0; i < chips.Length; i++)
        {
            int id = i;
            if (chips[i] is { } button) button.Click += () => ChipClick(id);
        }
        RefreshChips();
    }

    /// <summary>
    /// Offers the four most valuable affordable chips. Every chip keeps its place on the rail: one
    /// not offered is shown disabled where it is, so a tap never lands on a chip that moved.
    /// </summary>
    public void RefreshChips()
    {
        int money = Game.Instance?.Money ?? 0;
        int offered = 0;
        for (int i = chips.Length - 1; i >= 0; i--)
        {
            var button = chips[i];
            if (button is null) continue;
            bool affordable = money >= ChipValue(i);
            bool offer = affordable && offered < MaxOffered;
            if (affordable) offered++;
            button.GameObject.SetActive(true);
            button.Interactable = offer;
        }
    }

    /// <summary>Whether chip button <paramref name="id"/> is offered now.</summary>
    public bool IsOffered(int id) => id >= 0 && id < chips.Length && chips[id] is { Interactable: true } b && b.GameObject.ActiveInHierarchy;

    public void ChipClick(int id)
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "ChipClick ID: {0}", id));
        var stake = Chips.Instance;
        if (stake is null)
        {
            Log.Error("Chips.Instance is null.");
            return;
        }
        var game = Game.Instance;
        if (game is null)
        {
            Log.Error("Game.Instance is null.");
            return;
        }
        var button = id >= 0 && id < chips.Length ? chips[id] : null;
        if (button is null)
        {
            Log.Error("Invalid chip id or chip is null. ID: " + id);
            return;
        }
        if (!button.Interactable) return;
        if (string.IsNullOrEmpty(button.Sprite))
        {
            Log.Error("Chip image is null for id: " + id);
            return;
        }
        int value = ChipValue(id);
        // The panel offers only affordable chips, but a tap can land while it slides away or just
        // after the money changed; such a chip is not placed.
        if (!game.CanAddChips(value)) return;

        SoundManager.Instance?.PlayClick();
        stake.ShowChips(button, button.Transform.Position);
        game.AddChips(value);
    }

    public void HidePanel() => SlideTo(initPos + HiddenOffset);

    public void ShowPanel() => SlideTo(initPos);

    private void SlideTo(Vector3 worldTarget)
    {
        Tweens.Kill(Transform);
        Transform.MoveTo(worldTarget, SlideSeconds);
    }
}
