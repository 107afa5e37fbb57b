using Screens.Common;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Vexo;
using VexoFW;
using static Screens.Slots.SlotGuiWidgets;

namespace Screens.Slots;

/// <summary>
/// The jackpot board in the top bar: the three pots on one framed board, each with what the
/// largest bet wins and what the current bet wins, lamp rows along its edges, a coin fountain
/// under each pot and a glow that lights up while a jackpot is celebrated. Also the celebration
/// and the window of each kind.
/// </summary>
internal static class SlotJackpotBoard
{
    // Clear of the marquee on the left and of the window's edge on the right.
    public static readonly Vector2 Centre = new(1047, 40);
    public static readonly Vector2 Size = new(440, 76);
    private static readonly Color Shadow = new(0, 0, 0, 0.6f);
    private static readonly Color Caption = Color.Hex("#C9C2F0");

    private static readonly (JackPotType Kind, string Name, string Title, float X, float Width, Color Accent)[] Pots =
    {
        (JackPotType.Mini, "Mini", "MINI", -146, 128, Color.Hex("#5FD3E8")),
        (JackPotType.Maxi, "Maxi", "MAXI", -8, 136, Color.Hex("#E070F0")),
        (JackPotType.Mega, "Mega", "MEGA", 144, 156, SlotScreenParts.Gold),
    };

    public static JackPotController Build(Transform canvas, SlotControls controls)
    {
        var go = GameObject.Create("JackpotBoard", canvas, new Vector3(Centre, 0));
        var board = go.AddComponent<JackPotController>();
        var glow = CanvasParts.Image(go.Transform, "Glow", SlotSprites.Jackpot.BoardGlow, Vector2.Zero, Size + new Vector2(60, 44));
        glow.Enabled = false;
        board.winRenderers = new[] { glow };
        CanvasParts.Image(go.Transform, "Board", SlotSprites.Jackpot.Board, Vector2.Zero, Size);

        var shares = go.AddComponent<JackPotShareDisplay>();
        shares.controls = controls;
        foreach (var pot in Pots)
        {
            var plate = GameObject.Create(pot.Name + "Plate", go.Transform, new Vector3(pot.X, 0, 0));
            var back = plate.AddComponent<UiImage>();
            back.Size = new Vector2(pot.Width, 56);
            back.Color = new Color(0.07f, 0.03f, 0.16f, 0.9f);
            back.Outline = pot.Accent.WithAlpha(0.85f);
            back.CornerRadius = 14;
            back.RaycastTarget = false;
            var title = CanvasParts.Text(plate.Transform, "Caption", pot.Title, new Vector2(0, -18), new Vector2(pot.Width - 16, 14), 12, pot.Accent, bold: true);
            var amount = CanvasParts.Text(plate.Transform, "Amount", "0", new Vector2(0, -1), new Vector2(pot.Width - 14, 24), 20, Color.White, bold: true,
                shadow: Shadow);
            var share = CanvasParts.Text(plate.Transform, "Share", "", new Vector2(0, 17), new Vector2(pot.Width - 14, 13), 11, Caption, bold: true);
            switch (pot.Kind)
            {
                case JackPotType.Mini:
                    (board.miniTitle, board.miniAmount, shares.miniAmount, shares.mini) = (title, amount, amount, share);
                    break;
                case JackPotType.Maxi:
                    (board.maxiTitle, board.maxiAmount, shares.maxiAmount, shares.maxi) = (title, amount, amount, share);
                    break;
                default:
                    (board.megaTitle, board.megaAmount, shares.megaAmount, controls.MegaJackpotAmountText, shares.mega) = (title, amount, amount, amount, share);
                    break;
            }
        }
        board.jackPotTitle = board.megaTitle;
        board.jackPotAmount = board.megaAmount;

        board.lamps = new[]
        {
            Lamps(go.Transform, "LampsTop", -Size.Y / 2 + 3, LampsFlash.Random),
            Lamps(go.Transform, "LampsBottom", Size.Y / 2 - 3, LampsFlash.Random),
        };
        board.coinsFountains = Pots.Select(p => Fountain(go.Transform, p.Name + "Fountain", new Vector2(p.X, 8))).ToArray();
        controls.jackPotController = board;
        return board;
    }

    /// <summary>A row of small bulbs along an edge of the board.</summary>
    private static LampsControllerGUI Lamps(Transform board, string name, float y, LampsFlash mode)
    {
        var row = GameObject.Create(name, board, new Vector3(0, y, 0));
        var lamps = row.AddComponent<LampsControllerGUI>();
        lamps.lampOn = SlotSprites.Jackpot.LampOn;
        lamps.lampFlash = mode;
        const int count = 21;
        float step = (Size.X - 28) / (count - 1);
        for (int i = 0; i < count; i++)
            CanvasParts.Image(row.Transform, "Lamp " + (i + 1), SlotSprites.Jackpot.Lamp, new Vector2(-(Size.X - 28) / 2 + i * step, 0), new Vector2(14, 14));
        return lamps;
    }

    /// <summary>A fountain that throws coins up from under a pot; they fall over the reels.</summary>
    private static CoinProcAnim Fountain(Transform board, string name, Vector2 place)
    {
        var go = GameObject.Create(name, board, new Vector3(place, 0));
        var f = go.AddComponent<CoinProcAnim>();
        f.coin = new Template("Coin", parent => CanvasParts.Image(parent!, "Coin", SlotSprites.Jackpot.Coin, Vector2.Zero, new Vector2(26, 26)).GameObject);
        f.coinsCount = 9;
        f.radius = 18;
        f.maxDelay = 0.35f;
        f.lifeTime = 1.5f;
        // Canvas pixels with y down: thrown up and sideways, pulled down hard.
        f.V01 = new Vector3(-190, -430, 0);
        f.V02 = new Vector3(190, -250, 0);
        f.gravity = -1100;
        f.coinScale = 1;
        return f;
    }

    /// <summary>A wide shower of coins for a window: thrown up to either side, raining down over it.</summary>
    public static CoinProcAnim CoinFountain(Transform parent, Vector2 spread)
    {
        var f = Fountain(parent, "Fountain", Vector2.Zero);
        f.V01 = new Vector3(-spread.X, -380, 0);
        f.V02 = new Vector3(spread.X, -spread.Y, 0);
        f.lifeTime = 2.2f;
        f.coinsCount = 12;
        return f;
    }

    /// <summary>The celebration of a kind on the board: the fountains' coin sound comes with it.</summary>
    public static Template Celebration(Runtime runtime, JackPotType kind) => new("JackpotWin " + kind, parent =>
    {
        var go = new GameObject("JackpotWin " + kind, parent);
        var win = go.AddComponent<JackPotWin>();
        win.jackPotType = kind;
        win.coinsClip = SoundParts.Clip(runtime, SlotSounds.Jackpot.Coins, 0.7f);
        return go;
    });

    /// <summary>
    /// The window of a won jackpot: the authored title and text, and what this bet won in big gold
    /// figures; the full one on a burst of rays with a coin shower and a fanfare, the modest one
    /// (for a share below a big win) plainly on its frame with the coins' chime.
    /// </summary>
    public static Template Window(Runtime runtime, SlotJackpotWindows.Window text, JackPotType kind, bool modest = false) => new("JackpotWindow " + kind, parent =>
    {
        var root = new GameObject("JackpotWindow", parent);
        var dim = root.AddComponent<UiImage>();
        dim.Sprite = SlotSprites.Gui.Dim;
        dim.Size = new Vector2(SlotGuiTemplates.Width, SlotGuiTemplates.Height);
        dim.Pivot = Vector2.Zero;
        var panel = GameObject.Create("Panel", root.Transform, new Vector3(SlotGuiTemplates.Width / 2, SlotGuiTemplates.Height / 2, 0));
        var bounds = panel.AddComponent<UiImage>();
        bounds.Size = new Vector2(720, 470);
        bounds.Color = Color.Clear;
        bounds.RaycastTarget = false;
        if (!modest)
        {
            var burst = CanvasParts.Image(panel.Transform, "Burst", SlotSprites.Jackpot.Burst, new Vector2(0, -10), new Vector2(820, 820));
            burst.GameObject.AddComponent<RaysSpin>();
        }
        Image(panel.Transform, "Frame", SlotSprites.Gui.PopUpFrame, Vector2.Zero, new Vector2(720, 470));
        var window = root.AddComponent<JackPotWinPU>();
        window.description = text.Title;
        RibbonTitle(panel.Transform, "Title", text.Title, -232, new Vector2(480, 90), 7, new Vector2(360, 48), 34);
        Text(panel.Transform, "Won", "YOUR BET WON", new Vector2(0, -150), new Vector2(400, 30), 24, SlotGuiLook.Lavender, bold: true, shadow: SlotGuiLook.Shadow);
        foreach (var x in new[] { -250f, 250f })
            CanvasParts.Image(panel.Transform, "Coins", CommonSprites.Coin, new Vector2(x, -78), new Vector2(78, 78));
        window.amountText = Text(panel.Transform, "Amount", "", new Vector2(0, -78), new Vector2(400, 96), 80, SlotGuiLook.GoldLight, bold: true,
            outline: Color.Hex("#7A4A08"), shadow: SlotGuiLook.Shadow);
        Text(panel.Transform, "Body", text.Text, new Vector2(0, 34), new Vector2(580, 100), 24, SlotGuiLook.Lavender, shadow: SlotGuiLook.Shadow, wrap: true);
        var ok = Button(panel.Transform, "Ok", SlotSprites.Gui.ButtonYes, "COLLECT", new Vector2(0, 160), new Vector2(230, 64), 28);
        ok.GameObject.AddComponent<Engine.UI.Focus.FocusDefault>();
        ok.Click += () => window.CloseWindow();
        if (!modest)
        {
            var shower = GameObject.Create("Shower", panel.Transform, new Vector3(0, -260, 0)).AddComponent<CoinShower>();
            shower.fountain = CoinFountain(shower.Transform, new Vector2(420, 120));
        }

        window.openClip = modest ? SoundParts.Clip(runtime, SlotSounds.Jackpot.Coins, 0.7f) : SoundParts.Clip(runtime, SlotSounds.Jackpot.Fanfare, 2.6f);
        window.closeClip = SlotGuiLook.WindowClose;
        var source = root.AddComponent<AudioSource>();
        ok.Click += () => source.PlayOneShot(SlotGuiLook.ButtonClick);
        var t = root.AddComponent<PopUpTransition>();
        t.windowOptions = new WindowOpions
        {
            inAnim = WinAnimType.Scale,
            inScaleAnim = new ScaleAnim { time = modest ? 0.35f : 0.6f },
            outFadeAnim = new FadeAnim { time = 0.3f },
            instantiatePosition = Position.Center,
            // The springing curve that grows from nothing and settles at full size; the one named
            // "out" swings below zero on its way and would show the window upside down.
            inEase = modest ? EaseAnim.EaseOutBack : EaseAnim.EaseInElastic,
            outEase = EaseAnim.EaseInSine,
        };
        t.background = root;
        t.panel = panel;
        return root;
    });
}
