using Engine.Core;
using Engine.UI;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// The pots on the board in one format, each with what it pays at the current bet under it (short, so it reads at the floor of a small window);
/// rewritten only when the bet or a pot changes.
/// </summary>
public sealed class JackPotShareDisplay : Component
{
    public const string Prefix = "PAYS ";

    public SlotControls? controls;
    public UiText? mini;
    public UiText? maxi;
    public UiText? mega;
    public UiText? miniAmount;
    public UiText? maxiAmount;
    public UiText? megaAmount;

    private (int, int, int, int, int) shown = (-1, -1, -1, -1, -1);

    protected override void LateUpdate()
    {
        var c = controls;
        if (c is null) return;
        var now = (c.MiniJackPot, c.MaxiJackPot, c.MegaJackPot, c.JackPotBet, c.MaxJackPotBet);
        if (now == shown) return;
        shown = now;
        Amount(miniAmount, c.MiniJackPot, c);
        Amount(maxiAmount, c.MaxiJackPot, c);
        Amount(megaAmount, c.MegaJackPot, c);
        Write(mini, c.GetJackPotAward(JackPotType.Mini), c);
        Write(maxi, c.GetJackPotAward(JackPotType.Maxi), c);
        Write(mega, c.GetJackPotAward(JackPotType.Mega), c);
    }

    private static void Amount(UiText? text, int coins, SlotControls c)
    {
        if (text is not null) text.Text = SlotControlsFormat.Amount(coins, c.coinsFormat).Trim();
    }

    private static void Write(UiText? text, int coins, SlotControls c)
    {
        if (text is not null) text.Text = Prefix + SlotControlsFormat.Amount(coins, c.coinsFormat).Trim();
    }
}
