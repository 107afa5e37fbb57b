using Screens.Common;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// The row above the cabinet: the machine's menu (settings, rules, the shop, the way back to the lobby),
/// the player's level, the balance, the machine's name on its marquee and the three jackpot pots.
/// </summary>
internal static class SlotTopBar
{
    public const float RowY = 40;
    private static readonly Color PlateColor = new(0.07f, 0.03f, 0.16f, 0.86f);
    private static readonly Color Caption = Color.Hex("#C9C2F0");
    private static readonly Color Shadow = new(0, 0, 0, 0.6f);

    public static void Build(Transform canvas, SlotMachine machine, SlotMachineArt art, SlotControls controls, AudioClip click)
    {
        var runtime = canvas.GameObject.Runtime;
        var rules = SlotRulesWindow.Build(machine, machine.Path ?? "", controls.slot);
        Menu(canvas, controls.slot, rules, click, runtime.Screens.Active?.Name ?? LedgerGames.ClassicSlot, machine.Title);

        Level(canvas, new Vector2(214, RowY));
        Balance(canvas, new Vector2(385, RowY));

        CanvasParts.Image(canvas, "Marquee", art.Marquee, new Vector2(646, RowY), new Vector2(344, 70));
        CanvasParts.Text(canvas, "Title", machine.Title.ToUpperInvariant(), new Vector2(646, RowY - 1), new Vector2(290, 40), 28, SlotScreenParts.GoldLight,
            bold: true, outline: Color.Hex("#5A1A08"), shadow: Shadow);

        var board = SlotJackpotBoard.Build(canvas, controls);
        // A machine without jackpots shows no pots it could never pay.
        if (machine.JackpotCounts == (0, 0, 0)) board.GameObject.SetActive(false);
        SlotSceneChange.Loader(runtime);
        Bonuses(runtime, canvas, controls, machine);
    }

    /// <summary>
    /// The machine's menu: a button that opens a short list of settings, rules, the round history, the statistics, the shop and the lobby. A
    /// tap anywhere else closes the list.
    /// The round history is the screen's own: the ledger names the machines after their screens.
    /// </summary>
    private static void Menu(Transform canvas, SlotController? slot, Template rules, AudioClip click, string history, string title)
    {
        var menu = new GameObject("Menu", canvas).AddComponent<SlotMenuController>();
        menu.slot = slot;
        if (slot is not null) slot.menuController = menu;
        var audio = menu.GameObject.AddComponent<AudioSource>();
        var open = SlotScreenParts.Button(menu.Transform, "MenuButton", SlotSprites.Lobby.Button, "MENU", new Vector2(64, RowY), new Vector2(112, 50), 20, () => { });
        CanvasParts.Image(open.Transform, "Icon", SlotSprites.Menu.Burger, new Vector2(-36, 0), new Vector2(24, 24));
        open.GetComponentInChildren<UiText>(true)!.Transform.LocalPosition = new Vector3(12, -2, 0);

        var list = GameObject.Create("MenuList", menu.Transform, Vector3.Zero);
        var away = list.AddComponent<UiButton>();
        menu.listAway = away;
        away.Size = new Vector2(SlotGuiTemplates.Width, SlotGuiTemplates.Height);
        away.Pivot = Vector2.Zero;
        away.Color = new Color(0, 0, 0, 0.25f);
        away.NormalTint = away.HighlightedTint = away.PressedTint = Color.White;
        var drop = CanvasParts.Image(list.Transform, "Dropdown", SlotSprites.Menu.Dropdown, new Vector2(124, 259), new Vector2(232, 392), raycastTarget: true);
        // While the list is open Space is not a spin: the list stands over the machine.
        void Show(bool open)
        {
            list.SetActive(open);
            foreach (var panel in menu.Runtime.Components.OfType<SlotPanel>())
                if (!panel.IsDestroyed) panel.SpaceSpins = !open;
        }
        void Close() => Show(false);
        away.Click += () =>
        {
            audio.PlayOneShot(click);
            Close();
        };
        list.SetActive(false);

        void Item(string name, string icon, string label, float y, Action act)
        {
            var b = SlotScreenParts.Button(drop.Transform, name, SlotSprites.Gui.ButtonMenu, label, new Vector2(10, y), new Vector2(196, 54), 22, () =>
            {
                audio.PlayOneShot(click);
                Close();
                act();
            });
            b.GetComponentInChildren<UiText>(true)!.Transform.LocalPosition = new Vector3(16, -2, 0);
            CanvasParts.Image(b.Transform, "Icon", icon, new Vector2(-70, 0), new Vector2(32, 32));
        }
        Item("Settings", SlotSprites.Menu.Settings, "SETTINGS", -155, () => SettingsPanel.Open(menu.Runtime));
        Item("Rules", SlotSprites.Menu.Rules, "RULES", -93, () => SlotGuiController.Instance?.ShowPopUp(rules));
        Item("History", CommonSprites.History, "HISTORY", -31, () => RoundHistory.Open(menu.Runtime, history, title));
        Item("Statistics", RecordSprites.Statistics, "STATS", 31, () => StatisticsWindow.Open(menu.Runtime, history));
        Item("Shop", SlotSprites.Menu.Shop, "SHOP", 93, () => SlotShop.OpenShop());
        Item("Lobby", SlotSprites.Menu.Lobby, "LOBBY", 155, menu.Lobby_Click);

        open.Click += () =>
        {
            audio.PlayOneShot(click);
            Show(!list.ActiveSelf);
        };
    }

    /// <summary>
    /// The four-scatter chest pick, a pick left unpaid by a closed game, the coin shop, and the
    /// window of a player who cannot pay the bet.
    /// </summary>
    private static void Bonuses(Runtime runtime, Transform canvas, SlotControls controls, SlotMachine machine)
    {
        var chest = SlotChestWindow.Build(runtime);
        if (SlotEvents.Instance is { } events) events.chestsPrefab = chest;
        if (controls.slot is { } paid) SlotBonusPrizes.Register(paid, machine, SlotEvents.ChestScatters, SlotBonusPrizes.Chest);
        var keeper = new GameObject("ChestKeeper").AddComponent<SlotChestKeeper>();
        keeper.Window = chest;
        var shop = new GameObject("MachineShop").AddComponent<SlotMachineShop>();
        shop.Canvas = canvas;
        if (controls.slot is { } slot)
            slot.NoMoneyForBetEvent += bet => SlotCoinWays.Show(runtime, bet, SmallestBet(controls));
    }

    /// <summary>A line bet of one on one line, on every line where the machine plays them all, or the stake of a ways machine.</summary>
    public static int SmallestBet(SlotControls controls) =>
        controls.PlaysAllWays ? controls.waysStake
        : controls.linesController is { createAllPossibleLines: true } lines ? Math.Max(1, lines.LinesCount) : 1;

    /// <summary>The level plate: the level, its bar, the level-up window; a tap tells the progress.</summary>
    public static void Level(Transform canvas, Vector2 at)
    {
        var plate = Plate(canvas, "LevelPlate", at, new Vector2(170, 56), Color.Hex("#E040A0"));
        var level = plate.GameObject.AddComponent<LevelGUIController>();
        level.levelUpWindow = SlotMenuWindows.LevelUp();
        CanvasParts.Image(plate.Transform, "Star", CommonSprites.Star, new Vector2(-58, 0), new Vector2(50, 50));
        level.LevelNumberText = CanvasParts.Text(plate.Transform, "Level", "LV 0", new Vector2(22, -11), new Vector2(110, 20), 16, Color.White, bold: true,
            shadow: Shadow);
        var back = Rect(plate.Transform, "BarBack", new Vector2(22, 12), new Vector2(108, 12), new Color(0, 0, 0, 0.55f), 6);
        back.Outline = SlotScreenParts.Gold.WithAlpha(0.5f);
        var fill = Rect(plate.Transform, "BarFill", new Vector2(22, 12), new Vector2(104, 8), Color.Hex("#FF4FB8"), 4);
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = 0;
        level.progressSlider = fill;
        // A tap on the plate tells the progress in figures.
        var tap = plate.GameObject.AddComponent<UiButton>();
        tap.Size = plate.Size;
        tap.Color = plate.Color;
        tap.CornerRadius = plate.CornerRadius;
        tap.Outline = plate.Outline;
        plate.Enabled = false;
        var progress = SlotMenuWindows.Progress();
        tap.Click += () => ((GuiController?)SlotGuiController.Instance ?? canvas.GameObject.GetComponentInChildren<GuiController>())?.ShowPopUp(progress);
    }

    private static void Balance(Transform canvas, Vector2 at)
    {
        var plate = Plate(canvas, "BalancePlate", at, new Vector2(160, 56), SlotScreenParts.Gold);
        var display = plate.GameObject.AddComponent<BalanceGUIController>();
        // Counts with the panel's balance below, not at the lobby's gentler pace.
        display.minCountTime = SlotControls.CountMinTime;
        display.maxCountTime = SlotControls.CountMaxTime;
        CanvasParts.Image(plate.Transform, "Coin", CommonSprites.Coin, new Vector2(-58, 0), new Vector2(38, 38));
        CanvasParts.Text(plate.Transform, "Caption", "BALANCE", new Vector2(16, -14), new Vector2(110, 16), 12, Caption, bold: true);
        display.balanceAmountText = CanvasParts.Text(plate.Transform, "Amount", "0", new Vector2(16, 8), new Vector2(118, 28), 21, SlotScreenParts.GoldLight,
            bold: true, shadow: Shadow);
    }

    private static UiImage Plate(Transform canvas, string name, Vector2 centre, Vector2 size, Color accent)
    {
        var image = Rect(canvas, name, centre, size, PlateColor, 16);
        image.Outline = accent.WithAlpha(0.85f);
        return image;
    }

    private static UiImage Rect(Transform parent, string name, Vector2 centre, Vector2 size, Color color, float radius)
    {
        var go = GameObject.Create(name, parent, new Vector3(centre, 0));
        var image = go.AddComponent<UiImage>();
        image.Size = size;
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }
}
