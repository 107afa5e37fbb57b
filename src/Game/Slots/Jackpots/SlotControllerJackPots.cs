namespace Vexo;

/// <summary>How the jackpot pots grow: every pot in use gains its increment once a spin.</summary>
public sealed partial class SlotController
{
    public JackPotIncType jackPotIncType = JackPotIncType.Const;
    private int jackPotIncValue = 1;

    /// <summary>Every pot in use grows once a spin, before a jackpot of that spin is paid.</summary>
    public void IncreaseJackPots()
    {
        var c = controls;
        if (c is null) return;
        if (useMiniJacPot) c.SetMiniJackPotCount(SlotPlayerMath.Sum(c.MiniJackPot, JackPotIncrement(c.miniStart)));
        if (useMaxiJacPot) c.SetMaxiJackPotCount(SlotPlayerMath.Sum(c.MaxiJackPot, JackPotIncrement(c.maxiStart)));
        if (useMegaJacPot) c.SetMegaJackPotCount(SlotPlayerMath.Sum(c.MegaJackPot, JackPotIncrement(c.megaStart)));
    }

    private int JackPotIncrement(int start) => jackPotIncType == JackPotIncType.Percent
        ? SlotPlayerMath.Saturate((float)start * jackPotIncValue / 100f)
        : jackPotIncValue;
}
