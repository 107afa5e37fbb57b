using System.Numerics;
using Screens.Common;
using Engine.Core;
using Vexo;
using VexoFW;

namespace Screens.Slots;

/// <summary>
/// The machines' bonus wheel: five scatters open it over the reels; it turns by itself, pays
/// its coins into the balance and closes, and the spin cycle goes on. A refused wheel file
/// leaves the bonus out, with the reason in the log; the machine plays on.
/// </summary>
public static class SlotBonusWheel
{
    public static void Build(Runtime runtime, Transform canvas, string wheelFile = SlotWheelContent.File, SlotController? slot = null, SlotMachine? machine = null)
    {
        var events = SlotEvents.Instance;
        if (events is null) return;
        var content = SlotWheelContent.Load(out var refusal, wheelFile);
        if (content is null)
        {
            runtime.Log.Warning("Bonus wheel left out: " + refusal!.Message);
            return;
        }
        var wheels = SlotWheelBuilder.Instantiator("BonusWheel", canvas);
        wheels.wheelPrefab = SlotWheelBuilder.Template(runtime, content.BonusWheel.Wheel, dim: true);
        wheels.autoClose = true;
        wheels.autoCloseTime = content.BonusWheel.CloseAfter;
        events.Instantiator = wheels;
        if (slot is not null && machine is not null) SlotBonusPrizes.Register(slot, machine, SlotEvents.WheelScatters, SlotBonusPrizes.Wheel(content));

        var flight = new GameObject("CoinFlight", canvas).AddComponent<SlotCoinFlight>();
        flight.WinSound = SoundParts.Clip(runtime, SlotSounds.Wheel.Win, 1.3f);
        flight.BigWinSound = SoundParts.Clip(runtime, SlotSounds.Wheel.BigWin, 1.4f);
        events.WheelPaidEvent += coins => flight.Fly(coins, SlotWheelBuilder.Centre);

        // The sectors say what the largest bet wins; the wheel says what share of them this bet wins.
        wheels.CreateEvent += wheel =>
        {
            if (events.BonusStake is not { } stake || wheel.IsDestroyed) return;
            CanvasParts.Text(wheel.Transform, "BetShare", ShareText(stake.Bet, stake.MaxBet), new Vector2(0, -318), new Vector2(820, 40), 26,
                SlotScreenParts.GoldLight, bold: true, outline: Engine.Drawing.Color.Hex("#2A0830"), shadow: new Engine.Drawing.Color(0, 0, 0, 0.6f));
        };
    }

    /// <summary>What the wheel says of the bet's share of its prizes.</summary>
    public static string ShareText(long bet, long maxBet)
    {
        if (bet >= maxBet) return "AT THE LARGEST BET EVERY PRIZE IS PAID IN FULL";
        double percent = maxBet > 0 ? 100.0 * Math.Max(0, bet) / maxBet : 0;
        return "PRIZES FOR THE LARGEST BET: YOUR BET WINS " + percent.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + " % OF THEM";

    }
}
