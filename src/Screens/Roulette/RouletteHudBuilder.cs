/*
 * Lays the table's interface over the canvas, in a 1280 by 720 space with y running down and
 * elements placed by their centres. Build creates the bars, buttons and captions, wires the
 * buttons to the callbacks or the scene's handlers, and stores in the scene the texts and buttons
 * it works with later. It calls BuildLimits for the limits plate and BuildChipBar for the chips.
 * The scene must exist before Build runs, as its methods are bound on the spot.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Screens.Roulette;

/// <summary>The table's interface bars: balance and bet, room and hub buttons, the limits plate, the chip bar and the four table buttons.</summary>
internal static class RouletteHudBuilder
{
    public static void Build(Transform canvas, SceneRoulette scene, bool european, Action<int> changeRoom, Action goHub, Action openMenu)
    {
        var top = RouletteUi.Image(canvas, "TopBar", 640, 32, 1280, 64, RouletteSprites.TopBar);
        // The bars are only backdrops, so they stay out of pointer hits.
        top.RaycastTarget = false;
        var bottom = RouletteUi.Image(canvas, "BottomBar", 640, 672, 1280, 96, RouletteSprites.BottomBar);
        bottom.RaycastTarget = false;

        // Both leave the table: their click is played once over, so it is heard out on the next screen.
        var hub = RouletteUi.Button(canvas, "HubButton", 70, 32, 110, 42, RouletteSprites.Button, "HUB", 20, () =>
        {
            AudioManager.PlayOnce(AudioManager.ClickSound);
            goHub();
        });
        // The label names the room the button leads to, not the present one. Its own click action
        // is empty because RoomButton is given the real one below.
        var room = RouletteUi.Button(canvas, "RoomButton", 215, 32, 160, 42, RouletteSprites.Button, european ? "DOUBLE ZERO" : "SINGLE ZERO", 18, () => { });
        room.GameObject.AddComponent<RoomButton>().Bind(() =>
        {
            AudioManager.PlayOnce(AudioManager.ClickSound);
            // Index 1 is the double-zero room and 0 the single-zero room, so each room asks for
            // the other.
            changeRoom(european ? 1 : 0);
        });
        var lockDuringRound = canvas.GameObject.AddComponent<RoundLock>();
        // Only the two buttons that leave the table are listed; the menu button is not.
        lockDuringRound.Buttons = [hub, room];

        RouletteUi.Text(canvas, "Title", 640, 30, 420, 44, european ? "ROULETTE  ·  SINGLE ZERO" : "ROULETTE  ·  DOUBLE ZERO", 28, RoulettePalette.Gold);

        RouletteUi.Text(canvas, "BalanceCaption", 955, 16, 170, 16, "BALANCE", 13, RoulettePalette.Muted, TextAlign.Right);
        scene.textBalance = RouletteUi.Text(canvas, "Balance", 955, 40, 170, 30, "", 27, RoulettePalette.SoftGold, TextAlign.Right);
        RouletteUi.Text(canvas, "BetCaption", 1120, 16, 150, 16, "ON THE TABLE", 13, RoulettePalette.Muted);
        scene.textBet = RouletteUi.Text(canvas, "Bet", 1120, 40, 150, 28, "", 21, Color.White);

        var settings = RouletteUi.Button(canvas, "MenuButton", 1248, 32, 44, 44, RouletteSprites.GearIcon, "", 10, openMenu);
        Common.KeyHint.Add(settings, "O", new Vector2(0, 36));

        BuildLimits(canvas);
        BuildChipBar(canvas);

        scene.clearButton = RouletteUi.Button(canvas, "ClearButton", 720, 672, 140, 52, RouletteSprites.Button, "CLEAR", 20, scene.OnButtonClear);
        scene.undoButton = RouletteUi.Button(canvas, "UndoButton", 870, 672, 140, 52, RouletteSprites.Button, "UNDO", 20, scene.OnButtonUndo);
        scene.rebetButton = RouletteUi.Button(canvas, "RebetButton", 1020, 672, 140, 52, RouletteSprites.Button, "REBET", 20, scene.OnButtonRebet);
        scene.rollButton = RouletteUi.Button(canvas, "RollButton", 1180, 672, 170, 62, RouletteSprites.RollButton, "ROLL", 28, scene.OnButtonRoll);
        // The state of a table without bets: nothing to clear, undo or roll. Rebet is hidden
        // altogether, not just disabled.
        scene.clearButton.Interactable = false;
        scene.undoButton.Interactable = false;
        scene.rollButton.Interactable = false;
        scene.rebetButton.GameObject.SetActive(false);
        Common.KeyHint.Add(scene.clearButton, "C");
        Common.KeyHint.Add(scene.undoButton, "U");
        Common.KeyHint.Add(scene.rebetButton, "R");
        Common.KeyHint.Add(scene.rollButton, "SPACE");
        // Slot 6 less 20 puts the hint at x = 536, right of the sixth chip, which ends at 509. The
        // slot is fixed: a seventh chip would span 521 to 591 and lie under the hint.
        Common.KeyHint.At(canvas, "- +", ChipPosition(6) + new Vector2(-20, 0));
    }

    private static void BuildLimits(Transform canvas)
    {
        var holder = RouletteUi.Node(canvas, "LimitPlate", 1160, 112);
        var back = RouletteUi.Image(holder.Transform, "Back", 0, 0, 200, 60, RouletteSprites.Plate);
        back.RaycastTarget = false;
        var plate = holder.AddComponent<LimitBetPlate>();
        plate.minT = RouletteUi.Text(holder.Transform, "Min", 0, -12, 180, 24, "", 18, Color.White);
        plate.maxT = RouletteUi.Text(holder.Transform, "Max", 0, 13, 180, 24, "", 18, Color.White);
        // RichTextView reads the UiText on its own object, so it has to be added to the text
        // itself. Code that sets minT or maxT goes on writing tagged text; the view hides that
        // text and draws it as coloured runs.
        plate.minT.GameObject.AddComponent<RichTextView>();
        plate.maxT.GameObject.AddComponent<RichTextView>();
        // Covers the whole plate but starts fully transparent, so nothing of it shows until its
        // alpha is raised.
        plate.plate = RouletteUi.Image(holder.Transform, "Flash", 0, 0, 200, 60, RouletteSprites.PlateFlash, Color.White.WithAlpha(0f));
        plate.plate.RaycastTarget = false;
    }

    private static void BuildChipBar(Transform canvas)
    {
        var bar = RouletteUi.Node(canvas, "ChipBar", 0, 672);
        var group = bar.AddComponent<UiGroup>();
        var manager = bar.AddComponent<ChipManager>();
        manager.cg = group;
        // One template per chip value, in the order of CHIP_VALUES, so an index means the same
        // chip in both arrays.
        manager.Chips = Enumerable.Range(0, ChipStack.CHIP_VALUES.Length)
            .Select(i => bar.Runtime.Resources.Load<Template>(RouletteResources.PileChipTemplate(i)))
            .ToArray();
        // The bar offers the table's chips, the same values its piles are laid out with.
        for (int i = 0; i < ChipStack.CHIP_VALUES.Length; i++)
        {
            float value = ChipStack.CHIP_VALUES[i];
            // The bar's node sits at x = 0, so these offsets equal canvas positions. The cast
            // drops any fraction, so a chip value must be whole to get its own picture.
            var image = RouletteUi.Image(bar.Transform, "Chip" + value, 64 + i * 82, 0, 70, 70, RouletteSprites.Chip((int)value));
            // The ring reaches 42 from the chip's centre and the next chip begins at 47, so a
            // shown ring does not touch its neighbour.
            var ring = RouletteUi.Image(image.Transform, "Ring", 0, 0, 84, 84, RouletteSprites.ChipRing);
            ring.RaycastTarget = false;
            ring.GameObject.SetActive(false);
            var chip = image.GameObject.AddComponent<Chip>();
            chip.value = value;
            chip.ring = ring.GameObject;
        }
    }

    /// <summary>The first chip of the bar, picked for the player when the room opens.</summary>
    public static Chip? FirstChip(Transform canvas) => canvas.Find("ChipBar")?.GameObject.GetComponentInChildren<Chip>();

    /// <summary>
    /// Repeats the spacing used in BuildChipBar, so change both together: index 2 gives 64 + 2 * 82
    /// = 228.
    /// </summary>
    public static Vector2 ChipPosition(int index) => new(64 + index * 82, 672);
}
