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

        var bonus = SoundParts.Clip(runtime, SlotSounds.Wheel.Bonus, 1.5f);
        var audio = wheels.GameObject.AddComponent<Engine.Audio.AudioSource>();
        events.BonusGameEvent += () => audio.PlayOneShot(bonus);

    }
}
