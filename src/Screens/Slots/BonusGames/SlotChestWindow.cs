/*
 * Builds the chest pick as a template, so the window's objects are made when the template is
 * instantiated, while the sound clip is made once beforehand and shared by the chests. Window lays
 * the frame, then the chests, then a touch blocker over them, and hands each piece to
 * ChestMiniGamePU or ChestBehavior, which run the game itself. The hundreds range here also feeds
 * SlotBonusPrizes, so the prizes counted for the machine follow the window's limits.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Screens.Common;
using Vexo;
using static Screens.Slots.SlotGuiWidgets;

namespace Screens.Slots;

/// <summary>
/// The chest pick of four scatters: three chests bounce in, the player opens one, and a fountain
/// of coins rises from it while its coins show. The window closes by itself once one is paid.
/// </summary>
internal static class SlotChestWindow
{
    public const int Chests = 3;
    /// <summary>
    /// Both limits are in hundreds of coins and both ends count: SlotBonusPrizes takes Range(5, 10
    /// - 5 + 1), six values from 5 to 10, and multiplies them into 500, 600 and so on up to 1000.
    /// </summary>
    public const int MinHundreds = 5;
    public const int MaxHundreds = 10;

    public static Template Build(Runtime runtime)
    {
        var spill = SoundParts.Clip(runtime, SlotSounds.Shop.Purchase, 1.1f);
        return new Template("ChestWindow", parent => Window(parent, spill));
    }

    private static GameObject Window(Transform? parent, Engine.Audio.AudioClip spill)
    {
        var (root, panel) = SlotGuiTemplates.Frame("ChestWindow", parent, SlotSprites.Menu.Window, new Vector2(860, 520));
        var window = root.AddComponent<ChestMiniGamePU>();
        window.description = "Chest pick";
        window.minCoinsInChest = MinHundreds;
        window.maxCoinsInChest = MaxHundreds;
        SlotMenuWindows.Ribbon(panel.Transform, "PICK A CHEST", -248, 480);
        Text(panel.Transform, "Hint", "Four scatters! One of these chests is yours: open it.", new Vector2(0, -170), new Vector2(740, 36), 25,
            SlotGuiLook.Lavender, shadow: SlotGuiLook.Shadow);

        for (int i = 0; i < Chests; i++)
        {
            // Centres the row on the panel whatever the count: three chests stand at -260, 0 and
            // 260, and four would stand at -390, -130, 130 and 390.
            float x = (i - (Chests - 1) / 2f) * 260;
            var spot = GameObject.Create("Spot " + i, panel.Transform, new Vector3(x, 40, 0));
            var light = CanvasParts.Image(spot.Transform, "Light", SlotSprites.Menu.ChestLight, new Vector2(0, -10), new Vector2(300, 300));
            light.GameObject.SetActive(false);
            var button = CanvasParts.Button(spot.Transform, "Chest " + i, SlotSprites.Menu.Chest, Vector2.Zero, new Vector2(200, 170));
            var chest = button.GameObject.AddComponent<ChestBehavior>();
            chest.closedChest = SlotSprites.Menu.Chest;
            chest.openedChest = SlotSprites.Menu.ChestOpen;
            chest.chestLight = light;
            chest.openClip = spill;
            var coins = Text(spot.Transform, "Coins", "", new Vector2(0, 128), new Vector2(240, 50), 40, SlotGuiLook.GoldLight, bold: true,
                outline: SlotGuiLook.Plum, shadow: SlotGuiLook.Shadow);
            coins.GameObject.SetActive(false);
            chest.coinsText = coins;
            chest.coinsFountainPosition = GameObject.Create("FountainPoint", spot.Transform, new Vector3(0, -40, 0)).Transform;
            // Each chest has a fountain of its own, created at the panel's centre; the point under
            // the chest's spot tells where its coins belong.
            chest.coinsFountain = Fountain(panel.Transform);
            window.chests.Add(chest);
        }

        // Above the chests: it takes the taps while they come in and after one is taken.
        var blocker = GameObject.Create("TouchBlocker", root.Transform, new Vector3(SlotGuiTemplates.Width / 2, SlotGuiTemplates.Height / 2, 0));
        // An image without a colour draws nothing but still catches taps, because it is a raycast
        // target of the full window size.
        var shield = blocker.AddComponent<UiImage>();
        shield.Size = new Vector2(SlotGuiTemplates.Width, SlotGuiTemplates.Height);
        shield.Color = Color.Clear;
        shield.RaycastTarget = true;
        window.touchBlocker = blocker;
        // The amounts are written out here, so a change to MinHundreds or MaxHundreds needs this
        // text changed too.
        window.noteText = Text(panel.Transform, "Note", "Each chest holds 500 to 1 000 coins at the largest bet.", new Vector2(0, 220), new Vector2(600, 30), 20,
            SlotGuiLook.Lavender.WithAlpha(0.8f));
        SlotGuiTemplates.Sounds(window, root, SlotGuiLook.WindowOpen);
        SlotMenuWindows.ScaleIn(root, panel);
        return root;
    }

    /// <summary>A fountain of canvas coins: thrown upwards, falling back under a pull downwards (canvas y grows down).</summary>
    public static CoinProcAnim Fountain(Transform parent)
    {
        var fountain = GameObject.Create("CoinFountain", parent, Vector3.Zero).AddComponent<CoinProcAnim>();
        fountain.coin = new Template("FountainCoin", p =>
        {
            var go = new GameObject("FountainCoin", p);
            var image = go.AddComponent<UiImage>();
            image.Sprite = CommonSprites.Coin;
            image.Size = new Vector2(40, 40);
            // Flying coins must not catch taps meant for what lies beneath them.
            image.RaycastTarget = false;
            return go;
        });
        fountain.coinsCount = 24;
        fountain.radius = 30;
        fountain.gravity = -1500;
        // Negative y throws a coin up the canvas; x runs evenly from -260 to 260, so the spray
        // leans to neither side.
        fountain.V01 = new Vector3(-260, -820, 0);
        fountain.V02 = new Vector3(260, -520, 0);
        fountain.lifeTime = 2.2f;
        fountain.maxDelay = 0.5f;
        return fountain;
    }
}
