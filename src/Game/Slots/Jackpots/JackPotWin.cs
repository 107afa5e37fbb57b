using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.Timing;
using Engine.UI;
using VexoFW;

namespace Vexo;

/// <summary>
/// The celebration of a won jackpot, placed inside the jackpot board: the board's lights come on,
/// the pot (started over as it was paid, so it reads what the next jackpot is worth) pulses with
/// the title, the lamps run in sequence and the fountains throw coins with their sound, until the celebration is removed and the board is as it was.
/// </summary>
public sealed class JackPotWin : Component
{
    public const float FlashPeriod = 1.0f;
    public const float CoinsClipDelay = 0.2f;
    public const float FountainStep = 0.5f;
    public const float FountainRest = 2.0f;

    public AudioClip? coinsClip;
    public UiText? jackPotTitle;
    public UiText? jackPotAmount;
    public UiText? jackPotAmountTemp;
    public LampsBase[] lamps = Array.Empty<LampsBase>();
    public CoinProcAnim[] coinsFountains = Array.Empty<CoinProcAnim>();
    public JackPotController? jpController;
    public List<UiText> rend = new();
    public List<Color> colors = new();
    public UiText? mR;
    /// <summary>The kind this celebration is for: it takes that pot's title and amount on the board.</summary>
    public JackPotType jackPotType = JackPotType.None;
    /// <summary>The pot as it stands once paid out (its start amount); the pulsing amount shows it from the first frame.</summary>
    public int potCoins = -1;
    public string coinsFormat = SlotControlsFormat.DefaultCoinsFormat;

    private readonly List<LampsFlash> lampModes = new();
    private Routine? fountains;
    private bool flashing;

    public bool IsFlashing => flashing;

    protected override void Start()
    {
        jpController = GetComponentInParent<JackPotController>();
        var board = jpController;
        if (board is null) return;
        foreach (var r in board.WinRenderers)
            if (r is not null) r.Enabled = true;

        var amount = board.Amount(jackPotType);
        if (amount is not null)
        {
            jackPotAmountTemp = Copy(amount);
            if (potCoins >= 0) jackPotAmountTemp.Text = SlotControlsFormat.Amount(potCoins, coinsFormat).Trim();
            mR = amount;
            mR.Enabled = false;
        }
        jackPotTitle = board.Title(jackPotType);
        jackPotAmount = amount;
        lamps = board.Lamps;
        coinsFountains = board.CoinsFoutains;

        rend = new List<UiText>();
        if (jackPotAmountTemp is not null) rend.Add(jackPotAmountTemp);
        if (jackPotTitle is not null) rend.Add(jackPotTitle);
        colors = rend.Select(t => t.Color).ToList();

        lampModes.Clear();
        foreach (var row in lamps)
        {
            lampModes.Add(row?.lampFlash ?? LampsFlash.NoneDisabled);
            if (row is not null) row.lampFlash = LampsFlash.Sequence;
        }
        fountains = StartRoutine(Fountains());
        Flashing(true);
    }

    /// <summary>The pulsing amount keeps to the pot as it stands (it grows on with every spin of a run).</summary>
    protected override void LateUpdate()
    {
        if (jackPotAmountTemp is not { IsDestroyed: false } copy) return;
        if (SlotController.CurrentSlot?.controls is { } c) copy.Text = SlotControlsFormat.Amount(c.GetJackPotCoins(jackPotType), coinsFormat).Trim();
        else if (mR is { IsDestroyed: false } own) copy.Text = own.Text;
    }

    protected override void OnDestroy()
    {
        var board = jpController;
        if (board is null) return;
        foreach (var r in board.WinRenderers)
            if (r is { IsDestroyed: false }) r.Enabled = false;
        if (mR is { IsDestroyed: false }) mR.Enabled = true;
        if (jackPotAmountTemp is { IsDestroyed: false }) jackPotAmountTemp.GameObject.Destroy();
        if (fountains is not null) StopRoutine(fountains);
        // The rows go back to what they played before, rather than staying dark for good.
        for (int i = 0; i < lamps.Length; i++)
            if (lamps[i] is { IsDestroyed: false } row) row.lampFlash = i < lampModes.Count ? lampModes[i] : LampsFlash.NoneDisabled;
        Flashing(false);
    }

    /// <summary>
    /// Switches the pulse of the texts: each fades out and back in once a second, starting fully
    /// visible; in calm mode they glow, fading only partly and slowly.
    /// </summary>
    public void Flashing(bool on)
    {
        SimpleTween.Cancel(GameObject, false);
        flashing = false;
        if (on)
        {
            flashing = true;
            bool calm = Calm.On(this);
            var tween = SimpleTween.Value(GameObject, 0f, 1f, calm ? Calm.GlowPeriod : FlashPeriod).SetOnUpdate(v =>
            {
                float k = calm ? Calm.Glow(v) : (MathF.Cos(v * MathF.Tau) + 1f) / 2f;
                for (int i = 0; i < rend.Count && i < colors.Count; i++)
                    if (rend[i] is { IsDestroyed: false } t) t.Color = colors[i].WithAlpha(colors[i].A * k);
            });
            tween.SetCycled();
            return;
        }
        for (int i = 0; i < rend.Count && i < colors.Count; i++)
            if (rend[i] is { IsDestroyed: false } t) t.Color = colors[i];
    }

    private IEnumerator Fountains()
    {
        if (coinsFountains.Length == 0) yield break;
        while (true)
        {
            foreach (var f in coinsFountains)
            {
                if (f is { IsDestroyed: false }) f.Jump();
                if (coinsClip is not null) SlotSoundController.Instance?.PlayClip(CoinsClipDelay, coinsClip);
                yield return Wait.Seconds(FountainStep);
            }
            yield return Wait.Seconds(FountainRest);
        }
    }

    /// <summary>A copy of a text at the same place, drawn just above it, keeping what it says now.</summary>
    private static UiText Copy(UiText source)
    {
        var go = new GameObject(source.GameObject.Name + " Temp", source.Transform.Parent);
        go.Transform.LocalPosition = source.Transform.LocalPosition;
        go.Transform.LocalRotation = source.Transform.LocalRotation;
        var t = go.AddComponent<UiText>();
        t.Text = source.Text;
        t.Size = source.Size;
        t.Pivot = source.Pivot;
        t.FontSize = source.FontSize;
        t.Color = source.Color;
        t.Align = source.Align;
        t.VerticalAlign = source.VerticalAlign;
        t.Bold = source.Bold;
        t.Wrap = source.Wrap;
        t.ShrinkToFit = source.ShrinkToFit;
        t.Outline = source.Outline;
        t.Shadow = source.Shadow;
        return t;
    }
}
