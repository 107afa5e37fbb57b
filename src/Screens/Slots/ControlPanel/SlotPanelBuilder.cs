/*
 * Lays out the slot's bottom panel in two layers that share the same layout points: sprites and
 * buttons in the world under the controls, and texts on the canvas. Build stores the texts and
 * buttons it makes in SlotControls and SlotPanel, which update them afterwards. WorldPlacer turns
 * canvas pixels into world positions and sizes, while ValueBox, Stepper and Text make the repeated
 * pieces. Presses go through SlotPanel, which adds the sounds and tells a tap from a hold, before
 * they reach the controls. Wiring comes last, when the spin button's parts exist.
 */
using Screens.Common;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.Physics;
using Engine.UI;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// Makes the bottom panel of a slot screen around its <see cref="SlotControls"/>: the plate,
/// balance and win, lines and line bet with their −/+ buttons, total bet, max bet, auto spin,
/// the big round spin button that turns automatic when held, the info and free-spin texts.
/// The buttons are sprite buttons in the world under the controls (so the controls lock them
/// during a spin); the texts are on the canvas above them. Needs the screen's main camera.
/// </summary>
public static class SlotPanelBuilder
{
    /// <summary>Above the reels and their frame.</summary>
    public const int SortingLayer = 20;

    private static readonly Color Caption = Color.Hex("#C9C2F0");
    private static readonly Color Value = Color.Hex("#FFE89A");
    private static readonly Color Ink = Color.Hex("#2A1204");
    private static readonly Color Shadow = new(0, 0, 0, 0.6f);

    /// <summary>
    /// The controls must already know whether they play all ways and must hold their hold feature,
    /// since both are read once here: a hold set later would not have its buttons dimmed with the
    /// rest.
    /// </summary>
    public static SlotPanel Build(SlotControls controls, Transform canvas)
    {
        var runtime = controls.Runtime;
        var camera = runtime.MainCamera;
        if (TouchPad.Instance is null) new GameObject("TouchPad").AddComponent<TouchPad>();
        // Registers the clips before anything can be pressed; SlotPanel.Play loads them by name
        // and stays silent for a name it can't load.
        SoundParts.Clips(runtime, SoundLengths);

        var panel = new GameObject("SlotPanel", controls.Transform).AddComponent<SlotPanel>();
        panel.Controls = controls;
        panel.Audio = panel.GameObject.AddComponent<AudioSource>();
        // Positions and sizes are worked out through the camera as each sprite is made, and
        // nothing here places them again if the camera changes later.
        var place = new WorldPlacer(camera);

        place.Sprite("Plate", controls.Transform, SlotSprites.Panel.Plate, SlotPanelLayout.PlateCentre, SlotPanelLayout.PlateSize, 0);

        controls.balanceAmountText = ValueBox(place, controls.Transform, canvas, "Balance", "BALANCE", SlotPanelLayout.Balance,
            SlotPanelLayout.WideBoxSize, TextAlign.Right);
        controls.WinAmountText = ValueBox(place, controls.Transform, canvas, "Win", "WIN", SlotPanelLayout.Win,
            SlotPanelLayout.WideBoxSize, TextAlign.Right);

        // A ways machine plays every way at once: it shows its ways, has no lines to step, and its
        // bet is the bet per spin.
        bool ways = controls.PlaysAllWays;
        controls.LinesCountText = ValueBox(place, controls.Transform, canvas, "Lines", ways ? WaysCaption : "LINES", SlotPanelLayout.Lines,
            SlotPanelLayout.ValueBoxSize, TextAlign.Center);
        if (!ways)
        {
            // Step reads the value before and after the press to choose the sound, so the reader
            // must return the very value the press changes. With the count already at its limit
            // both reads agree and the dull limit sound plays.
            Stepper(place, panel, controls, "LinesMinus", SlotPanelLayout.Lines, -1,
                () => panel.Step(() => controls.SelectedLinesCount, controls.LinesMinus_Click, false));
            Stepper(place, panel, controls, "LinesPlus", SlotPanelLayout.Lines, +1,
                () => panel.Step(() => controls.SelectedLinesCount, controls.LinesPlus_Click, true));
        }

        // The amount goes to the same field on both kinds of machine; only the caption changes,
        // and the steppers below still move LineBet.
        controls.LineBetSumText = ValueBox(place, controls.Transform, canvas, "LineBet", ways ? BetPerSpinCaption : "LINE BET", SlotPanelLayout.LineBet,
            SlotPanelLayout.ValueBoxSize, TextAlign.Center);
        Stepper(place, panel, controls, "LineBetMinus", SlotPanelLayout.LineBet, -1,
            () => panel.Step(() => controls.LineBet, controls.LineBetMinus_Click, false));
        Stepper(place, panel, controls, "LineBetPlus", SlotPanelLayout.LineBet, +1,
            () => panel.Step(() => controls.LineBet, controls.LineBetPlus_Click, true));

        place.Sprite("TotalBetBox", controls.Transform, SlotSprites.Panel.WideBox, SlotPanelLayout.TotalBet, SlotPanelLayout.WideBoxSize, 1);
        // This box has no caption above it, so the text carries its own prefix, and whoever
        // rewrites the amount has to keep that prefix.
        controls.TotalBetSumText = Text(canvas, "TotalBet", SlotControls.TotalBetPrefix + "0", SlotPanelLayout.TotalBet,
            SlotPanelLayout.WideBoxSize - new Vector2(16, 12), 22, Value, bold: true);

        var maxBet = place.Button("MaxBet", controls.Transform, SlotSprites.Panel.Button, SlotSprites.Panel.ButtonPressed,
            SlotPanelLayout.MaxBet, SlotPanelLayout.ActionSize, 2);
        maxBet.clickEvent += () =>
        {
            panel.Play(SlotSounds.Panel.MaxBet);
            controls.MaxBet_Click();
        };
        panel.AddLockable(maxBet);
        Text(canvas, "MaxBetLabel", "MAX BET", SlotPanelLayout.MaxBet, SlotPanelLayout.ActionSize - new Vector2(14, 10), 19, Ink, bold: true);

        var auto = place.Button("AutoSpin", controls.Transform, SlotSprites.Panel.AutoButton, SlotSprites.Panel.AutoButtonOn,
            SlotPanelLayout.AutoSpin, SlotPanelLayout.ActionSize, 2);
        // Lets the button stay down while a run is on. SlotPanel releases it while the player is
        // still choosing a run length, and presses it again once a choice starts the run or a held
        // SPIN did.
        auto.canFixed = true;
        auto.clickEvent += panel.AutoSpinPressed;
        controls.autoSpinButton = auto;
        panel.AddLockable(auto);
        Text(canvas, "AutoSpinLabel", "AUTO SPIN", SlotPanelLayout.AutoSpin - new Vector2(0, 7), new Vector2(110, 22), 17, Ink, bold: true);
        // The label sits 7 pixels above the button's centre and the count 11 below it, so both fit
        // on one button; the count starts empty.
        controls.AutoSpinsCountText = Text(canvas, "AutoSpins", "", SlotPanelLayout.AutoSpin + new Vector2(0, 11), new Vector2(104, 16), 13, Ink);

        var spin = place.Button("Spin", controls.Transform, SlotSprites.Panel.Spin, SlotSprites.Panel.SpinPressed,
            SlotPanelLayout.Spin, SlotPanelLayout.SpinSize, 2, round: true);
        // A click also arrives when a long hold is let go. SpinPressed drops that one by checking
        // both the swallow flag and the frame of the release, so it works whether this handler or
        // the StartButtonBehavior click delegate runs first.
        spin.clickEvent += panel.SpinPressed;
        controls.spinButton = spin;
        panel.SpinButton = spin;
        panel.AddLockable(spin);
        var start = spin.GameObject.AddComponent<StartButtonBehavior>();
        Text(canvas, "SpinLabel", "SPIN", SlotPanelLayout.Spin - new Vector2(0, 12), new Vector2(110, 40), 34, Color.White, bold: true,
            outline: Color.Hex("#0B4A1A"));
        start.autoText = Text(canvas, "SpinMode", StartButtonBehavior.SingleLabel, SlotPanelLayout.Spin + new Vector2(0, 24),
            new Vector2(100, 40), 13, Color.White, outline: Color.Hex("#0B4A1A"));
        // Two lines where one does not fit at the floor of a small window.
        start.autoText.Wrap = true;
        panel.StartButton = start;
        // The ring needs all three: the start button for the hold's progress, the scene button to
        // stay dark while locked, and the controls to stay dark during an automatic run.
        SlotHoldRing.Build(canvas, SlotPanelLayout.Spin, start, spin, controls);

        // The keys of the panel, each on the control it presses.
        panel.GameObject.AddComponent<SlotPanelKeys>().Controls = controls;
        KeyHint.At(canvas, "SPACE", SlotPanelLayout.Spin + new Vector2(58, -66));
        KeyHint.At(canvas, "B", SlotPanelLayout.MaxBet + new Vector2(62, -14));
        KeyHint.At(canvas, "A", SlotPanelLayout.AutoSpin + new Vector2(62, 6));
        // Over the plus steppers, clear of the captions even at the floor of a small window.
        KeyHint.At(canvas, "- +", SlotPanelLayout.LineBet + new Vector2(72, -40));
        // Without line steppers on a ways machine there is nothing for this hint to point at.
        if (!ways) KeyHint.At(canvas, "[ ]", SlotPanelLayout.Lines + new Vector2(54, -40));

        controls.InfoText = Text(canvas, "Info", SlotControls.ClickToSpinInfo, SlotPanelLayout.Info, new Vector2(880, 20), 16, Caption);
        // SlotPanel.Update switches the badge on only while free spins remain; the two texts
        // beside it are left to the controls and start empty.
        panel.FreeSpinsBadge = place.Sprite("FreeSpinsBadge", controls.Transform, SlotSprites.Panel.Badge, SlotPanelLayout.FreeSpins, SlotPanelLayout.FreeSpinsSize, 1);
        controls.FreeSpinText = Text(canvas, "FreeSpinCaption", "", SlotPanelLayout.FreeSpins - new Vector2(18, 0), new Vector2(100, 24), 16, Value,
            bold: true, align: TextAlign.Right);
        controls.FreeSpinCountText = Text(canvas, "FreeSpins", "", SlotPanelLayout.FreeSpins + new Vector2(50, 0), new Vector2(44, 24), 18,
            Color.White, bold: true);

        // The hold buttons are locked with the rest of the panel and look it.
        if (controls.hold is { } hold)
            foreach (var b in hold.holdButtons)
                if (b is not null) panel.AddLockable(b);

        // Must follow the StartButton assignment: Wire returns without doing anything when that is
        // null, and holding SPIN would then no longer start automatic spinning.
        panel.Wire();
        return panel;
    }

    public const string WaysCaption = "WAYS";
    public const string BetPerSpinCaption = "SPIN BET";

    /// <summary>Every sound of the panel with the length its clip is made with.</summary>
    private static readonly IReadOnlyDictionary<string, float> SoundLengths = new Dictionary<string, float>
    {
        [SlotSounds.Panel.Click] = 0.09f,
        [SlotSounds.Panel.StepUp] = 0.14f,
        [SlotSounds.Panel.StepDown] = 0.14f,
        [SlotSounds.Panel.Limit] = 0.16f,
        [SlotSounds.Panel.MaxBet] = 0.5f,
        [SlotSounds.Panel.AutoOn] = 0.36f,
        [SlotSounds.Panel.AutoOff] = 0.3f,
        [SlotSounds.Panel.Spin] = 0.32f,
    };


    /// <summary>
    /// Makes box, caption and amount, and returns only the amount's text, the part the controls
    /// rewrite. The caption ignores the box's height and sits on the shared caption line.
    /// </summary>
    private static UiText ValueBox(WorldPlacer place, Transform parent, Transform canvas, string name, string caption, Vector2 centre,
        Vector2 size, TextAlign align)
    {
        // The art follows the width: anything wider than the standard value box gets the wide
        // sprite.
        string sprite = size.X > SlotPanelLayout.ValueBoxSize.X ? SlotSprites.Panel.WideBox : SlotSprites.Panel.Box;
        place.Sprite(name + "Box", parent, sprite, centre, size, 1);
        Text(canvas, name + "Caption", caption, new Vector2(centre.X, SlotPanelLayout.CaptionY), new Vector2(size.X + 20, 16), 13, Caption, bold: true);
        return Text(canvas, name, "0", centre, size - new Vector2(20, 12), 26, Value, bold: true, align: align);
    }

    /// <summary>
    /// The side, -1 or +1, both picks the minus or plus art and moves the button left or right of
    /// the box's centre. The press is handed to SlotStepRepeat instead of being added to the click
    /// event here.
    /// </summary>
    private static void Stepper(WorldPlacer place, SlotPanel panel, SlotControls controls, string name, Vector2 box, int side, Action press)
    {
        var centre = box + new Vector2(side * SlotPanelLayout.StepperOffset, 0);
        var button = side < 0
            ? place.Button(name, controls.Transform, SlotSprites.Panel.Minus, SlotSprites.Panel.MinusPressed, centre, SlotPanelLayout.StepperSize, 2, round: true)
            : place.Button(name, controls.Transform, SlotSprites.Panel.Plus, SlotSprites.Panel.PlusPressed, centre, SlotPanelLayout.StepperSize, 2, round: true);
        SlotStepRepeat.Attach(button, press);
        panel.AddLockable(button);
    }

    /// <summary>
    /// Every text of the panel gets the same shadow; alignment is set afterwards because it isn't
    /// passed to CanvasParts.Text.
    /// </summary>
    private static UiText Text(Transform canvas, string name, string text, Vector2 centre, Vector2 size, float fontSize, Color color,
        bool bold = false, Color? outline = null, TextAlign align = TextAlign.Center)
    {
        var t = CanvasParts.Text(canvas, name, text, centre, size, fontSize, color, bold, outline, Shadow);
        t.Align = align;
        return t;
    }

    /// <summary>Puts world sprites where the canvas layout says, through the screen's camera.</summary>
    private sealed class WorldPlacer(Camera? camera)
    {
        private const float FallbackPixelsPerUnit = 40f;

        /// <summary>
        /// Canvas y grows down and world y grows up, hence the swapped subtraction. Without a
        /// camera the canvas point (640, 360) becomes the world's origin at 40 pixels per unit, so
        /// (1040, 200) lands at (10, 4).
        /// </summary>
        public Vector3 At(Vector2 canvasPoint) => camera is null
            ? new Vector3((canvasPoint.X - 640) / FallbackPixelsPerUnit, (360 - canvasPoint.Y) / FallbackPixelsPerUnit, 0)
            : camera.ScreenToWorldOnPlane(canvasPoint);

        /// <summary>
        /// Converts two opposite corners and measures between them, so the size is right for the
        /// place where the sprite stands. The flipped y makes the height difference negative, hence
        /// the absolute values. Without a camera, 80 by 40 pixels give 2 by 1 units.
        /// </summary>
        public Vector2 Size(Vector2 centre, Vector2 pixels)
        {
            var a = At(centre - pixels / 2);
            var b = At(centre + pixels / 2);
            return new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }

        /// <summary>
        /// The order stacks the panel within its one sorting layer: the plate is 0, boxes and the
        /// badge are 1, and buttons are 2.
        /// </summary>
        public SpriteRenderer Sprite(string name, Transform parent, string sprite, Vector2 centre, Vector2 pixels, int order)
        {
            var go = new GameObject(name, parent);
            go.Transform.Position = At(centre);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.Sprite = sprite;
            sr.Size = Size(centre, pixels);
            sr.SortingLayer = SortingLayer;
            sr.SortingOrder = order;
            return sr;
        }

        /// <summary>
        /// The hit area takes the sprite's world size, not its pixels, so taps match what is drawn.
        /// A round button uses half the shorter side: a 3 by 2 sprite gets radius 1, keeping the
        /// circle inside the picture.
        /// </summary>
        public SceneButton Button(string name, Transform parent, string normal, string pressed, Vector2 centre, Vector2 pixels, int order,
            bool round = false)
        {
            var sr = Sprite(name, parent, normal, centre, pixels, order);
            var size = sr.Size;
            if (round) sr.GameObject.AddComponent<CircleHitArea>().Radius = MathF.Min(size.X, size.Y) / 2;
            else sr.GameObject.AddComponent<RectHitArea>().Size = size;
            var button = sr.GameObject.AddComponent<SceneButton>();
            button.normalSprite = normal;
            button.pressedSprite = pressed;
            return button;
        }
    }
}
