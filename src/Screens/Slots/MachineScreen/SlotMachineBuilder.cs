/*
 * Turns a slot machine's content into a playable screen, or into the refusal screen when the
 * machine or its jackpot windows cannot be loaded. The overloads narrow step by step: the public
 * ones load a machine from a file name or a lobby entry, the private one loads the windows and
 * picks refusal or machine, and the last assembles the scene. Assembly runs in dependency order:
 * the slot with its rules, the reels, then the lines, controls, panel and top bar that take the
 * slot or its window height, and finally the window manager. The SlotController is the shared hub
 * that the later parts are handed or attached to.
 */
using Screens.Common;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.Physics;
using Engine.Screens;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// Builds a slot machine screen from its content file: the reels on their cylinders inside the
/// framed, clipped reel window, and the screen around it. A file with an error leaves the screen
/// with the message and a way back instead.
/// </summary>
public static class SlotMachineBuilder
{
    /// <summary>
    /// In world units. ReelPitch is 0.59 wider than a tile, which is the gap between the symbols of
    /// neighbouring reels.
    /// </summary>
    public const float TileSize = 3.13f;
    public const float ReelPitch = 3.72f;
    /// <summary>
    /// BuildReels derives the window height as two row pitches plus one tile, which fits three rows
    /// only, so another count needs that formula changed too.
    /// </summary>
    public const int WindowRows = 3;
    public static readonly Vector3 WindowCentre = new(0, 0.7f, 0);

    /// <summary>
    /// Builds the machine of <paramref name="fileName"/> with the painted art of <paramref name="theme"/> (SlotSprites.ClassicTheme)
    /// and the jackpot windows of <paramref name="windowsFile"/>.
    /// </summary>
    public static void Build(ScreenContext context, string fileName, string theme, string windowsFile = SlotJackpotWindows.File)
    {
        var machine = SlotMachineLoader.Load(fileName, out string? error, theme);
        // The file name stands in when the load fails without a message, so a null machine still
        // arrives with a reason.
        Build(context, machine, machine is null ? error ?? fileName : null, windowsFile);
    }

    /// <summary>Builds a machine of the lobby; a machine folder that is not certified leaves the screen with the reason.</summary>
    public static void Build(ScreenContext context, SlotLobbyContent.Machine entry, string windowsFile = SlotJackpotWindows.File)
    {
        var machine = entry.Load(out string? problem);
        // The folder prefixes the reason when the entry has one, as in "folder: problem";
        // otherwise the reason stands alone.
        Build(context, machine, machine is null ? (entry.Folder is null ? problem : entry.Folder + ": " + problem) : null, windowsFile);
    }

    private static void Build(ScreenContext context, SlotMachine? machine, string? error, string windowsFile)
    {
        ContentRefusal? refusal = null;
        // The windows are read only once the machine has loaded, so a refusal here never competes
        // with a machine error. The ??= below then fills in the refusal's message only where no
        // error is set yet.
        var windows = machine is null ? null : SlotJackpotWindows.Load(out refusal, windowsFile);
        error ??= refusal?.Message;
        if (machine is null || windows is null)
        {
            context.Runtime.Log.Warning("Slot screen " + context.Screen.Name + " refused: " + error);
            // The screen's name is the last resort, so the player sees some text even when neither
            // load gave a reason.
            SlotRefusedScreen.Build(context, error ?? context.Screen.Name);
            return;
        }
        Build(context, machine, windows);
    }

    /// <summary>
    /// Expects a machine and windows that have already loaded; nothing here falls back to the
    /// refusal screen.
    /// </summary>
    public static SlotController Build(ScreenContext context, SlotMachine machine, SlotJackpotWindows windows)
    {
        var art = machine.Art;
        var runtime = context.Runtime;
        runtime.Time.TargetFrameRate = 35;
        SlotScreenParts.Camera();
        WorldParts.Sprite("Background", null, art.Background, new Vector2(32, 18), new Vector3(0, 0, 5), -100);
        foreach (var clip in new[] { SlotGuiLook.WindowOpen, SlotGuiLook.WindowClose, SlotGuiLook.ButtonClick, SlotGuiLook.BigWin })
            runtime.Resources.Register(clip.Name, clip);
        // Must run before Sound below, which loads the win, lose and free spin clips from the
        // resources by name.
        SlotSpinnerSound.Register(runtime);

        SlotMachineSettings.Player();
        var slot = BuildSlot(machine);
        // The returned height also sizes what is built over the reels: the lines here and the held
        // marks further down.
        float windowHeight = BuildReels(slot, machine, art);
        SlotWinEffects.Author(slot, machine, TileSize);
        var (lines, _) = SlotLinesBuilder.Build(slot, machine, art, WindowCentre, windowHeight);
        SlotMachineSettings.Events(machine);
        new GameObject("TouchPad").AddComponent<Vexo.TouchPad>();

        var canvas = CanvasParts.Canvas();
        var controls = SlotMachineSettings.Controls(slot, lines, machine);
        // A machine prices its holds against its published return; without one it offers none.
        if (slot.publishedReturn > 0)
        {
            var hold = SlotHoldBuilder.Build(controls, slot, canvas);
            SlotHeldMarks.Build(slot, controls, hold, canvas, windowHeight);
        }
        SlotPanelBuilder.Build(controls, canvas);
        var click = SoundParts.Clip(runtime, SlotSounds.Click, 0.12f);
        // The menu and the level plate look up SlotGuiController.Instance when they are tapped, so
        // the bar can be built before the window manager exists.
        SlotTopBar.Build(canvas, machine, art, controls, click);

        var info = slot.GameObject.AddComponent<SlotSpinnerInfo>();
        // Slot and Controls are assigned right after the component is added because its Start
        // subscribes to their events once and gives up if Slot is null. The sound and spinner
        // components below depend on the same order.
        info.Slot = slot;
        info.Controls = controls;
        info.Info = controls.InfoText;
        var sound = slot.GameObject.AddComponent<SlotSpinnerSound>();
        sound.Slot = slot;
        sound.Controls = controls;
        // The result is not kept: SlotSpinnerSound reaches the controller through
        // SlotSoundController.Instance.
        Sound(runtime);
        var spinner = slot.GameObject.AddComponent<SlotSpinner>();
        spinner.Slot = slot;
        spinner.Controls = controls;
        slot.GameObject.AddComponent<SlotLobbyKey>().Click = click;

        // The window manager comes last on the canvas, so its windows cover everything else.
        var gui = new GameObject("SlotGui", canvas).AddComponent<SlotGuiController>();
        gui.messageTemplate = SlotGuiTemplates.MessageWindow();
        slot.BigWinPrefab = SlotGuiTemplates.BigWinWindow();
        SlotMachineSettings.JackPotWindows(runtime, controls, windows);
        SlotBonusWheel.Build(runtime, canvas, slot: slot, machine: machine);
        return slot;
    }

    /// <summary>The machine's sound manager with the slot's named effects; the casino gives it its music.</summary>
    private static SlotSoundController Sound(Runtime runtime)
    {
        var sound = new GameObject("SlotSound").AddComponent<SlotSoundController>();
        sound.buttonClick = SlotGuiLook.ButtonClick;
        sound.openWindow = SlotGuiLook.WindowOpen;
        sound.closeWindow = SlotGuiLook.WindowClose;
        sound.slotRotation = SoundParts.Clip(runtime, SlotSounds.Reel.Spin, 1.6f);
        sound.reelStop = SoundParts.Clip(runtime, SlotSounds.Reel.Stop, 0.3f);
        sound.winCoins = runtime.Resources.Load<AudioClip>(SlotSounds.Spin.Win);
        sound.slotLoose = runtime.Resources.Load<AudioClip>(SlotSounds.Spin.Lose);
        sound.winFreeSpin = runtime.Resources.Load<AudioClip>(SlotSounds.Spin.FreeSpins);
        sound.bonusGame = SoundParts.Clip(runtime, SlotSounds.Wheel.Bonus, 1.5f);
        return sound;
    }

    private static SlotController BuildSlot(SlotMachine machine)
    {
        var go = GameObject.Create("Slot", null, Vector3.Zero);
        var slot = go.AddComponent<SlotController>();
        slot.slotIcons = machine.Icons;
        slot.wild_id = machine.WildId;
        slot.scatter_id = machine.ScatterId;
        slot.useWild = machine.UseWild;
        slot.useScatter = machine.UseScatter;
        slot.useWildInFirstPosition = machine.UseWildInFirstPosition;
        slot.payTable = machine.PayTable;
        slot.scatterPayTable = machine.ScatterPayTable;
        slot.useLineBetFreeSpinMultiplier = machine.UseLineBetFreeSpinMultiplier;
        slot.publishedReturn = machine.PublishedReturn;
        // A hold is priced against the exact return of the bet choice it is held at.
        if (machine.Path is not null) slot.choiceReturns = SlotReturnSheet.ReadChoiceReturns(machine.Path);
        slot.BigWinTotalBets = machine.BigWinTotalBets;
        var spin = machine.Spin;
        slot.mainRotateTime = spin.MainRotateTime;
        slot.MainRotateTimeRandomize = spin.MainRotateTimeRandomize;
        slot.InRotTime = spin.InRotTime;
        slot.InRotAngle = spin.InRotAngle;
        slot.OutRotTime = spin.OutRotTime;
        slot.OutRotAngle = spin.OutRotAngle;
        slot.mainRotateType = spin.MainRotateType;
        slot.inRotType = spin.InRotType;
        slot.outRotType = spin.OutRotType;
        slot.RandomGenerator = spin.RandomGenerator;
        slot.tilePrefab = TileTemplate();
        slot.jp_symbol_id = machine.JackpotSymbol;
        var (mini, maxi, mega) = machine.JackpotCounts;
        // A count of zero switches that jackpot off and leaves its count on the controller
        // untouched. Counts of (3, 0, 5), for example, enable mini and mega, set those two counts
        // to 3 and 5, and skip maxi.
        slot.useMiniJacPot = mini > 0;
        slot.useMaxiJacPot = maxi > 0;
        slot.useMegaJacPot = mega > 0;
        if (mini > 0) slot.MiniJackPotCount = mini;
        if (maxi > 0) slot.MaxiJackPotCount = maxi;
        if (mega > 0) slot.MegaJackPotCount = mega;
        return slot;
    }

    /// <summary>A tile: the symbol's sprite and the hit area the reading points find it by.</summary>
    private static Template TileTemplate() => new("SlotSymbol", parent =>
    {
        var go = new GameObject("SlotSymbol", parent);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Size = new Vector2(TileSize, TileSize);
        // Draws between the reel paper at 0 and the shade at 20, with the frame above them all at
        // 30.
        sr.SortingOrder = 10;
        go.AddComponent<RectHitArea>().Size = new Vector2(TileSize, TileSize);
        go.AddComponent<SlotSymbol>();
        return go;
    });

    /// <summary>The reels in their clipped window under the frame; returns the window's height.</summary>
    private static float BuildReels(SlotController slot, SlotMachine machine, SlotMachineArt art)
    {
        int count = machine.Reels.Length;
        int tiles = slot.SlotTilesCount;
        // Row 0's offset from the window centre, used as the distance between rows. The tile
        // height and gap are literals here, while the ray casters below use the reel's own
        // tileSizeY and gapY; the two pairs must agree or the window will not fit the rows.
        float rowPitch = SlotGroupBehavior.WindowRowY(tiles, 3.13f, 0.35f, WindowRows, 0);
        // Five reels give a width of 5 * 3.72 = 18.6. The height spans the outer rows' centres
        // plus half a tile beyond each, and the extra 0.3 leaves 0.15 at top and bottom.
        var windowSize = new Vector2(count * ReelPitch, 2 * rowPitch + TileSize + 0.3f);

        var window = GameObject.Create("Reel Window", slot.Transform, WindowCentre);
        window.AddComponent<ClipRect>().Size = windowSize;
        // Behind the tiles the reels are lit paper; in front of them, the shading that makes them round.
        WorldParts.Sprite("Reel Paper", window.Transform, art.ReelPaper, windowSize, new Vector3(0, 0, 1), 0);

        var reels = new SlotGroupBehavior[count];
        for (int i = 0; i < count; i++)
        {
            // Centres the row of reels on the window. Five reels run from -7.44 to 7.44 with the
            // third at 0; four start at -5.58, which needs the float division to keep the half
            // pitch.
            float x = (i - (count - 1) / 2f) * ReelPitch;
            var go = GameObject.Create("Reel " + (i + 1), window.Transform, new Vector3(x, 0, 0));
            var reel = go.AddComponent<SlotGroupBehavior>();
            var data = machine.Reels[i];
            reel.symbOrder = data.Strip;
            reel.spinStartDelay = data.SpinStartDelay;
            reel.spinStartRandomize = data.SpinStartRandomize;
            reel.addRotateTime = data.AddRotateTime;
            reel.spinSpeedMultiplier = data.SpinSpeedMultiplier;
            reel.randomStartPosition = data.RandomStartPosition;
            reel.rayCasters = new RayCaster[WindowRows];
            for (int k = 0; k < WindowRows; k++)
            {
                // Uses the same row formula as the window height, so each reading point sits on
                // the row it reads. The position is local to the reel, with 0 at the window's
                // centre.
                float y = SlotGroupBehavior.WindowRowY(tiles, reel.tileSizeY, reel.gapY, WindowRows, k);
                reel.rayCasters[k] = GameObject.Create("RayCaster " + k, go.Transform, new Vector3(0, y, 0)).AddComponent<RayCaster>();
            }
            WorldParts.Sprite("Shade", go.Transform, art.ReelShade, new Vector2(ReelPitch, windowSize.Y), new Vector3(0, 0, -0.5f), 20);
            reels[i] = reel;
        }
        // Stored in left to right order. SlotSpinnerSound polls this array every frame to hear
        // each reel stop.
        slot.slotGroupsBeh = reels;

        var frameSize = windowSize + new Vector2(1.6f, 1.6f);
        // Hangs on the slot rather than the clipped window, because the frame reaches 0.8 past
        // each edge and the clip would cut that border off. That is why WindowCentre is added to
        // its position here.
        WorldParts.Sprite("Reel Frame", slot.Transform, art.Frame, frameSize, WindowCentre + new Vector3(0, 0, -1), 30);
        return windowSize.Y;
    }
}
