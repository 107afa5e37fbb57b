/*
 * Checks a stake change against table-wide limits and flashes the plate on refusal. The limits
 * live in the running game's shared state, not in the component, so SetBetLimits works before a
 * plate exists. Start writes them to the labels; a later change shows only after UpdateText.
 */
using System.Globalization;
using Engine.Core;
using Engine.Drawing;
using Engine.Tweening;
using Engine.UI;

/// <summary>The table limits and their plate, which flashes when a bet would break them.</summary>
public sealed class LimitBetPlate : Component
{
    public UiImage? plate;
    public UiText? minT;
    public UiText? maxT;

    private Sequence? flash;

    public static LimitBetPlate? Instance => Runtime.Current?.Singletons.Get<LimitBetPlate>();

    /// <summary>Table maximum; it outlives a screen so another screen can set it before the table opens.</summary>
    public static float max
    {
        get => RouletteShared.OfRunningGame.limitMax;
        set => RouletteShared.OfRunningGame.limitMax = value;
    }

    public static float min
    {
        get => RouletteShared.OfRunningGame.limitMin;
        set => RouletteShared.OfRunningGame.limitMin = value;
    }

    public static string LimitLabel(string name, float limit) =>
        string.Format(CultureInfo.InvariantCulture, "<color=red>{0}</color> {1}", name, MoneyFormat.Format(limit));

    protected override void Awake() => Runtime.Singletons.TryClaim(this);

    protected override void Start()
    {
        Runtime.Singletons.TryClaim(this);
        UpdateText();
    }

    public void UpdateText()
    {
        if (minT is not null) minT.Text = LimitLabel("Min", min);
        if (maxT is not null) maxT.Text = LimitLabel("Max", max);
    }

    public static void SetBetLimits(float minBet, float maxBet)
    {
        // Order matters: max is raised to the min just stored, so (10, 5) gives 10 and 10.
        min = Math.Max(0f, minBet);
        max = Math.Max(min, maxBet);
    }

    public bool AllowLimit(float value)
    {
        // Tests the whole table's total, not one field: with 90 staked and max 100, a 25 chip
        // makes 115 and is refused.
        float t = ResultManager.totalBet + value;
        if (t <= max && t >= min) return true;
        Flash();
        return false;
    }

    private void Flash()
    {
        if (plate is null) return;
        var image = plate;
        // A repeated refusal stops the running flash, so two sequences never drive the alpha
        // together.
        flash?.Kill();
        image.Color = Color.White.WithAlpha(0f);
        flash = Tweens.Sequence()
            .Append(image.FadeTo(1f, 0.3f).SetEase(Ease.OutBounce))
            .Append(image.FadeTo(0f, 0.3f))
            .SetLink(GameObject);
    }
}
