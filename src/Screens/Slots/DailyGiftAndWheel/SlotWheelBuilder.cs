using Screens.Common;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Vexo;
using VexoFW;

namespace Screens.Slots;

/// <summary>
/// The fortune wheel's template: a painted disc of the authored sectors in a rim of lamps on its
/// stand, the flapping pointer on top, the spin button in the hub with its blinking arrow, the
/// light over the landed sector, and a tap area behind it all.
/// </summary>
public static class SlotWheelBuilder
{
    public static readonly Vector2 Centre = new(640, 380);
    public const float DiscSize = 460;
    public const float RimSize = 560;
    /// <summary>The labels' centres from the hub: inside the tip of the pointer, so the prize it points at reads whole.</summary>
    public const float LabelRadius = 140;
    public const float LampRadius = 256;
    public const int LampCount = 16;
    /// <summary>The middle of the plinth at the foot of the wheel's stand, below the wheel's centre.</summary>
    public const float PlinthY = 309;

    private static readonly Color Shadow = new(0, 0, 0, 0.7f);

    /// <summary>
    /// The wheel is made about its own centre, so it grows in and shrinks away about it: its
    /// instantiator stands at <see cref="Centre"/> (see <see cref="Instantiator"/>).
    /// </summary>
    /// <param name="dim">Whether the wheel darkens the screen behind it itself (the bonus wheel) or stands on a window that does (the daily spin).</param>
    public static Template Template(Runtime runtime, SlotWheelContent.Wheel content, bool dim) => new("FortuneWheel", parent =>
    {
        var spin = SoundParts.Clip(runtime, SlotSounds.Wheel.Spin, 1.2f);
        var tick = SoundParts.Clip(runtime, SlotSounds.Wheel.Tick, 0.06f);
        var stop = SoundParts.Clip(runtime, SlotSounds.Wheel.Stop, 0.7f);
        var bigStop = SoundParts.Clip(runtime, SlotSounds.Wheel.BigWin, 1.4f);

        var root = new GameObject("FortuneWheel", parent);
        var background = CanvasParts.Image(root.Transform, "Background", dim ? SlotSprites.Gui.Dim : null,
            new Vector2(SlotGuiTemplates.Width / 2, SlotGuiTemplates.Height / 2) - Centre, new Vector2(SlotGuiTemplates.Width, SlotGuiTemplates.Height), raycastTarget: true);
        if (!dim) background.Color = Color.Clear;
        var wheel = root.AddComponent<WheelController>();
        wheel.backGroundButton = background.GameObject.AddComponent<SpinButton>();
        root.AddComponent<AudioSource>();

        var body = GameObject.Create("Wheel", root.Transform, Vector3.Zero);
        CanvasParts.Image(body.Transform, "Glow", SlotSprites.Wheel.Glow, Vector2.Zero, new Vector2(760, 760));
        CanvasParts.Image(body.Transform, "Stand", SlotSprites.Wheel.Stand, new Vector2(0, 268), new Vector2(340, 130));
        // The daily wheel's plinth carries the time to its next spin (put there by the lobby); a
        // machine's bonus wheel names itself there.
        if (dim)
            CanvasParts.Text(body.Transform, "PlinthLabel", "BONUS WHEEL", new Vector2(0, PlinthY), new Vector2(260, 30), 22, Color.White, bold: true,
                outline: Color.Hex("#5A1040"), shadow: Shadow);
        // The rim and the disc catch a tap, so a tap on the wheel itself never reaches the background behind it.
        CanvasParts.Image(body.Transform, "Rim", SlotSprites.Wheel.Rim, Vector2.Zero, new Vector2(RimSize, RimSize), raycastTarget: true);

        int n = content.Sectors.Count;
        var reel = GameObject.Create("Reel", body.Transform, Vector3.Zero);
        CanvasParts.Image(reel.Transform, "Disc", SlotSprites.Wheel.Disc(n), Vector2.Zero, new Vector2(DiscSize, DiscSize), raycastTarget: true);
        wheel.Reel = reel.Transform;
        float step = 360f / n;
        for (int i = 0; i < n; i++)
        {
            // Sector i sits i steps round from the top, so the disc turned by i steps brings it under the pointer.
            float a = -i * step * MathF.PI / 180f;
            var at = new Vector2(MathF.Sin(a), -MathF.Cos(a)) * LabelRadius;
            var s = content.Sectors[i];
            var label = CanvasParts.Text(reel.Transform, "Sector " + (i + 1), "", at, new Vector2(150, 40), n > 10 ? 26 : 30,
                s.BigWin ? SlotScreenParts.GoldLight : Color.White, bold: true, outline: s.BigWin ? Color.Hex("#6A2A00") : Color.Hex("#2A0830"), shadow: Shadow);
            label.Transform.LocalEulerAngles = new Vector3(0, 0, -i * step + 90);
            var sector = label.GameObject.AddComponent<Sector>();
            sector.textMesh = label;
            sector.bigWin = s.BigWin;
            sector.Coins = s.Coins;
            sector.hitSound = s.BigWin ? bigStop : stop;
            sector.hitPrefabs.Add(BurstTemplate());
            sector.destroyTime = 1.2f;
        }

        var light = CanvasParts.Image(body.Transform, "SectorLight", SlotSprites.Wheel.SectorLight(n), Vector2.Zero, new Vector2(DiscSize, DiscSize));
        light.Color = Color.White.WithAlpha(0);
        wheel.sectorLight = light;

        var lamps = GameObject.Create("Lamps", body.Transform, Vector3.Zero);
        for (int i = 0; i < LampCount; i++)
        {
            float a = (i + 0.5f) * MathF.Tau / LampCount;
            CanvasParts.Image(lamps.Transform, "Lamp " + (i + 1), SlotSprites.Wheel.Lamp, new Vector2(MathF.Sin(a), -MathF.Cos(a)) * LampRadius, new Vector2(30, 30));
        }
        var lampsController = lamps.AddComponent<LampsControllerGUI>();
        lampsController.lampOn = SlotSprites.Wheel.LampOn;
        wheel.lampsController = lampsController;

        var hub = CanvasParts.Image(body.Transform, "Spin", SlotSprites.Wheel.Hub, Vector2.Zero, new Vector2(136, 136), raycastTarget: true);
        CanvasParts.Text(hub.Transform, "Label", "SPIN", new Vector2(0, -1), new Vector2(100, 40), 34, Color.White, bold: true,
            outline: Color.Hex("#5A1040"), shadow: Shadow);
        wheel.spinButton = hub.GameObject.AddComponent<SpinButton>();
        wheel.spinButton.clickEvent += wheel.StartSpin;

        var arrow = CanvasParts.Image(body.Transform, "Arrow", SlotSprites.Wheel.Arrow, new Vector2(0, 108), new Vector2(64, 56));
        wheel.arrowBeviour = arrow.GameObject.AddComponent<ArrowBeviour>();

        var pointerAt = GameObject.Create("PointerMount", body.Transform, new Vector3(0, -RimSize / 2 + 14, 0));
        var pointer = CanvasParts.Image(pointerAt.Transform, "Pointer", SlotSprites.Wheel.Pointer, Vector2.Zero, new Vector2(74, 96));
        pointer.Pivot = new Vector2(0.5f, 0.22f);
        var pointerBehaviour = pointer.GameObject.AddComponent<PointerBehavior>();
        pointerBehaviour.pointerHit = tick;
        pointer.GameObject.AddComponent<AudioSource>();
        wheel.pointerAnimator = pointer.GameObject.AddComponent<PointerAnimator>();
        wheel.pointerAnimator.pointer = pointerBehaviour;

        wheel.spinSound = spin;
        wheel.mainRotTime = content.TurnTime;
        wheel.mainRotEase = content.Ease;
        wheel.spinSpeedMultiplier = content.ExtraTurns;
        wheel.rotDir = content.Direction;
        wheel.inRotTime = 0.35f;
        wheel.inRotAngle = 8f;
        wheel.outRotTime = 0.4f;
        wheel.outRotAngle = 6f;
        wheel.lightBlinkCount = 4;
        return root;
    });

    /// <summary>The instantiator of a screen's wheels, standing at the wheel's centre on the canvas.</summary>
    public static FortuneWheelInstantiator Instantiator(string name, Transform canvas) =>
        GameObject.Create(name, canvas, new Vector3(Centre, 0)).AddComponent<FortuneWheelInstantiator>();

    /// <summary>The burst of light that flares behind the wheel when it stops.</summary>
    private static Template BurstTemplate() => new("WheelBurst", parent =>
    {
        var go = new GameObject("WheelBurst", parent);
        var image = go.AddComponent<UiImage>();
        image.Sprite = SlotSprites.Wheel.Burst;
        image.Size = new Vector2(640, 640);
        image.RaycastTarget = false;
        go.AddComponent<WheelBurst>();
        go.Transform.SetAsFirstSibling();
        return go;
    });
}
