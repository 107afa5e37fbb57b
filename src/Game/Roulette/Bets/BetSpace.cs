using System.Globalization;
using Engine.Drawing;
using Engine.Input;

/// <summary>
/// A betting field of the cloth: the numbers it covers, its chip stack (the stake), and its part
/// in settlement. A field covering k numbers pays numLenght / k times its stake.
/// </summary>
public sealed class BetSpace : Engine.Core.Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public ChipStack? stack;
    public BetType betType;
    public int[] winningNumbers = [];
    public SpriteRenderer[] betSpaceRender = [];
    public SpriteRenderer? mesh;
    public float lastBet;

    private bool pressedHere;

    /// <summary>Numerator of every payout multiplier; the wheel in play writes it when the table starts.</summary>
    public static int numLenght
    {
        get => RouletteShared.OfRunningGame.numLenght;
        set => RouletteShared.OfRunningGame.numLenght = value;
    }

    /// <summary>Whether fields accept chips and light their highlights.</summary>
    public static bool BetsEnabled
    {
        get => RouletteShared.OfRunningGame.betsEnabled;
        set => RouletteShared.OfRunningGame.betsEnabled = value;
    }

    public static void EnableBets(bool enable) => BetsEnabled = enable;

    public float GetValue() => stack?.GetValue() ?? 0f;

    protected override void Start()
    {
        mesh ??= GetComponent<SpriteRenderer>();
        if (mesh is not null) mesh.Enabled = false;

        stack = Cloth.InstanceStack();
        if (stack is null)
        {
            Log.Warning($"{Name}: no chip stack, the field takes no bets.");
        }
        else
        {
            stack.SetInitialPosition(Transform.Position);
            stack.Transform.SetParent(Transform, true);
            stack.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }
        ResultManager.Instance?.RegisterBetSpace(this);
    }

    public void OnPointerEnter(PointerEventData e) => PointerEnter();
    public void OnPointerExit(PointerEventData e) => PointerExit();
    public void OnPointerDown(PointerEventData e) => pressedHere = true;

    public void OnPointerUp(PointerEventData e)
    {
        if (!pressedHere) return;
        pressedHere = false;
        PointerRelease();
    }

    public void PointerEnter()
    {
        if (stack is not null) ToolTipManager.SelectTarget(stack);
        if (mesh is not null) mesh.Enabled = true;
        if (BetsEnabled) SetHighlights(true);
    }

    public void PointerExit()
    {
        ToolTipManager.Deselect();
        if (mesh is not null) mesh.Enabled = false;
        if (BetsEnabled) SetHighlights(false);
    }

    /// <summary>A press that began on this field was released on it.</summary>
    public void PointerRelease()
    {
        ApplyBet(ChipManager.Instance?.GetSelectedValue() ?? 0f);
        if (stack is not null) ToolTipManager.SelectTarget(stack);
    }

    public void ApplyBet(float selectedValue)
    {
        // The limit test comes first, so a press with no chip still flashes the plate under the table minimum.
        var plate = LimitBetPlate.Instance;
        if (plate is not null && !plate.AllowLimit(selectedValue)) return;
        if (!BetsEnabled || !(selectedValue > 0f)) return;
        if (BalanceManager.Balance - selectedValue < 0f)
        {
            Refuse(selectedValue);
            return;
        }
        if (stack is null) return;

        stack.FinishCollect();
        AudioManager.Play(3);
        if (refusal is not null && SceneRoulette._Instance?.noticeText?.Text == refusal) SceneRoulette.SetNotice("");
        Log.Info("Bet applyed! with: " + selectedValue.ToString(CultureInfo.InvariantCulture));
        ResultManager.totalBet += selectedValue;
        BalanceManager.MoveToTable(selectedValue);
        stack.SetValue(stack.GetValue() + selectedValue);
        lastBet = stack.GetValue();
        BetPool.Instance?.Add(this, selectedValue);
        SceneRoulette.SetStakeButtons(true);
        SceneRoulette.ShowRebet(false);
        SceneRoulette.UpdateLocalPlayerText();
    }

    /// <summary>
    /// A chip the balance cannot cover: the chip shakes on the bar, the refusal sounds and the
    /// notice says how much is left, so the tap is never lost without a word.
    /// </summary>
    private static void Refuse(float selectedValue)
    {
        ChipManager.selected?.ShakeRefused();
        AudioManager.Play(AudioManager.RefusedSound);
        float left = BalanceManager.Balance;
        refusal = left > 0f
            ? "Not enough for a chip of " + MoneyFormat.Format(selectedValue) + ": your balance is " + MoneyFormat.Format(left) + ". Pick a smaller chip."
            : "Your balance is 0: no chip can be placed.";
        SceneRoulette.SetNotice(refusal);
    }

    // The refusal the notice shows, taken away by the next chip that is placed.
    private static string? refusal;

    public void RemoveBet(float value)
    {
        if (stack is null) return;
        stack.FinishCollect();
        ResultManager.totalBet -= value;
        BalanceManager.MoveToTable(-value);
        stack.SetValue(stack.GetValue() - value);
        lastBet = stack.GetValue();
        SceneRoulette.UpdateLocalPlayerText();
    }

    public void Clear()
    {
        if (stack is null) return;
        stack.FinishCollect();
        float v = stack.GetValue();
        ResultManager.totalBet -= v;
        BalanceManager.MoveToTable(-v);
        lastBet = 0f;
        stack.Clear();
        SceneRoulette.UpdateLocalPlayerText();
    }

    public void Rebet()
    {
        if (lastBet == 0f || stack is null) return;
        // The replay replaces what the field holds, so whatever it holds goes back first, and
        // only the difference counts against the table limits.
        stack.FinishCollect();
        float held = stack.GetValue();
        float change = lastBet - held;
        var plate = LimitBetPlate.Instance;
        bool withinLimits = plate is null || plate.AllowLimit(change);
        if (withinLimits && BetsEnabled && BalanceManager.Balance - change >= 0f)
        {
            ResultManager.totalBet += change;
            BalanceManager.MoveToTable(change);
            stack.SetValue(lastBet);
            lastBet = stack.GetValue();
            // A field already holding its stake changes nothing: no placement for undo to walk back.
            if (change != 0f) BetPool.Instance?.Add(this, change);
            SceneRoulette.SetStakeButtons(true);
            SceneRoulette.ShowRebet(false);
            SceneRoulette.UpdateLocalPlayerText();
        }
        else
        {
            lastBet = 0f;
        }
    }

    public float ResolveBet(int result)
    {
        if (stack is null) return 0f;
        foreach (int n in winningNumbers)
        {
            if (n != result) continue;
            int multiplier = numLenght / winningNumbers.Length;
            if (mesh is not null && betType == BetType.Straight) mesh.Enabled = true;
            return stack.Win(multiplier);
        }
        stack.Clear();
        return 0f;
    }

    protected override void OnDestroy()
    {
        // Stakes still on the cloth when the table goes (room change, quitting) return to the balance.
        if (stack is null || stack.IsCollecting) return;
        // A rolled round keeps its stakes: it is completed when a room next opens.
        if (RoundInPlay.IsStored(Runtime)) return;
        float v = stack.GetValue();
        if (v > 0f)
        {
            ResultManager.totalBet = Math.Max(0f, ResultManager.totalBet - v);
            BalanceManager.MoveToTable(-v);
        }
    }

    private void SetHighlights(bool on)
    {
        foreach (var r in betSpaceRender)
            if (r is not null) r.Enabled = on;
    }
}
