using Engine.Core;
using Engine.UI;
using VexoFW;

namespace Vexo;

/// <summary>
/// The jackpot board: it only groups its parts, the title, the amount, the lamp rows, the coin
/// fountains and the lights that come on while a jackpot is celebrated. A board that shows the
/// three pots also names the title and amount of each kind, so a celebration can take the won one.
/// Its lamp rows are the same lamps as the fortune wheel's, on images of the canvas.
/// </summary>
public sealed class JackPotController : Component
{
    public UiText? jackPotTitle;
    public UiText? jackPotAmount;
    public LampsBase[] lamps = Array.Empty<LampsBase>();
    public CoinProcAnim[] coinsFountains = Array.Empty<CoinProcAnim>();
    public UiImage[] winRenderers = Array.Empty<UiImage>();
    public UiText? miniTitle;
    public UiText? miniAmount;
    public UiText? maxiTitle;
    public UiText? maxiAmount;
    public UiText? megaTitle;
    public UiText? megaAmount;

    public UiText? JackPotTitle => jackPotTitle;
    public UiText? JackPotAmount => jackPotAmount;
    public LampsBase[] Lamps => lamps;
    public CoinProcAnim[] CoinsFoutains => coinsFountains;
    public UiImage[] WinRenderers => winRenderers;

    /// <summary>The title of a kind's pot, or the board's own title.</summary>
    public UiText? Title(JackPotType kind) => kind switch
    {
        JackPotType.Mini => miniTitle,
        JackPotType.Maxi => maxiTitle,
        JackPotType.Mega => megaTitle,
        _ => null,
    } ?? jackPotTitle;

    /// <summary>The amount of a kind's pot, or the board's own amount.</summary>
    public UiText? Amount(JackPotType kind) => kind switch
    {
        JackPotType.Mini => miniAmount,
        JackPotType.Maxi => maxiAmount,
        JackPotType.Mega => megaAmount,
        _ => null,
    } ?? jackPotAmount;
}
