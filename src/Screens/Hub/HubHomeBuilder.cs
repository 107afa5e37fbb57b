/*
 * Builds the home screen in one pass, from the canvas up to the quit dialog. The currency manager
 * is made early because each game tile reads its balance through it while the tile is being built.
 * Buttons either load another screen by name or, for the web page, open an address read from a
 * content file. A refused content file does not stop the build: the figure is left out, or the
 * website button explains itself when clicked. The quit dialog is made last and handed to the key
 * handler on the canvas.
 */
using Screens.Blackjack;
using Screens.Common;
using Screens.Roulette;
using Screens.Slots;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.Screens;
using Engine.UI;
using static Screens.Common.CanvasParts;
using static Screens.Common.SoundParts;
using static Screens.Hub.HubParts;

namespace Screens.Hub;

/// <summary>
/// The home screen: the cross-game total at the top between two turning coins, a tile per game
/// with its own balance, the shop, the character and the web page, and the question before leaving.
/// </summary>
internal static class HubHomeBuilder
{
    public static void Build(ScreenContext context)
    {
        var runtime = context.Runtime;
        var (canvas, sound) = Stage(runtime);
        var click = Clip(runtime, HubSounds.Click, 0.1f);

        Text(canvas, "Title", "Vexo Casino", new Vector2(640, 52), new Vector2(900, 84), 66, Gold, bold: true,
            outline: Color.Hex("#4A2A06"), shadow: new Color(0, 0, 0, 0.6f));
        // Must come before the tiles, whose balance functions use this manager and are called
        // during the build.
        var total = Total(canvas);
        Coins();

        // Tile centres are 350 apart and each tile is 320 wide, which leaves gaps of 30 between
        // them.
        Tile(canvas, "Slots Tile", HubSprites.TileSlots, "SLOTS", SlotScreens.Lobby, new Vector2(290, 396), sound, click,
            () => total.GetSlotMachineBalance());
        Tile(canvas, "Roulette Tile", HubSprites.TileRoulette, "ROULETTE", RouletteScreens.European, new Vector2(640, 396), sound, click,
            () => total.GetRouletteBalance());
        Tile(canvas, "Blackjack Tile", HubSprites.TileBlackjack, "BLACKJACK", BlackjackScreens.Menu, new Vector2(990, 396), sound, click,
            () => total.GetBlackjackBalance());

        SoundButton(canvas, "Shop", HubSprites.Button, new Vector2(330, 608), new Vector2(290, 84), "Shop", 32, sound, click,
            () => runtime.Screens.Load(HubScreens.Shop));
        SoundButton(canvas, "Character", HubSprites.ButtonViolet, new Vector2(640, 608), new Vector2(290, 84), "Character", 32, sound, click,
            () => runtime.Screens.Load(HubScreens.Character));
        Website(runtime, canvas, sound, click);
        Figure(runtime, canvas);
        RecordButtons.Place(canvas, new Vector2(50, 48), new Vector2(140, 48));
        SettingsPanel.Button(canvas, new Vector2(1228, 48), 56);

        Text(canvas, "Keys", "O: settings   \u00b7   F11: full screen   \u00b7   M: mute   \u00b7   Esc: leave",
            new Vector2(640, 700), new Vector2(1000, 22), 15, Lavender.WithAlpha(0.55f));

        // Made after everything else so that its dimming layer lies over the whole screen.
        var dialog = QuitDialog(runtime, canvas, sound);
        // The key handler sits on the canvas rather than on the dialog, because the dialog's own
        // object starts inactive. It reaches the dialog through this reference.
        canvas.GameObject.AddComponent<HubHomeKeys>().QuitDialog = dialog;
    }

    /// <summary>The big total of the three balances, worked out by the hub's currency manager on its own root object.</summary>
    private static MetaCurrencyManager Total(Transform canvas)
    {
        var plate = Image(canvas, "Total Plate", HubSprites.TotalBig, new Vector2(640, 160), new Vector2(520, 112));
        Text(plate.Transform, "Caption", "CASINO TOTAL", new Vector2(0, -30), new Vector2(400, 24), 19, Lavender, bold: true);
        // The "0" is only a starting text; the manager replaces it before this method returns.
        var value = Text(plate.Transform, "Value", "0", new Vector2(0, 14), new Vector2(460, 62), 54, GoldLight, bold: true,
            outline: Color.Hex("#5A3208"), shadow: TextShadow);
        var manager = new GameObject("Meta Currency").AddComponent<MetaCurrencyManager>();
        manager.metaCurrencyText = value;
        // Worked out now, so not even the screen's first picture shows a total of 0.
        manager.UpdateMetaCurrency();
        return manager;
    }

    /// <summary>The player's figure, dressed as the character screen left it, by the way to that screen.</summary>
    private static void Figure(Runtime runtime, Transform canvas)
    {
        // The refusal is dropped on purpose of this call's shape: the figure is an extra here, so
        // a refused looks file only leaves it out and the rest of the screen is built as usual.
        var looks = CharacterLooks.Load(out _);
        if (looks is null) return;
        var figure = CharacterAvatar.Build(canvas, "Figure", FigurePlace, CharacterAvatar.FullSize * FigureScale, looks);
        CharacterAvatar.DressKept(figure, looks, runtime.Store);
    }

    private static readonly Vector2 FigurePlace = new(96, 580);
    private const float FigureScale = 0.32f;

    /// <summary>Two lucky coins turning on either side of the total.</summary>
    private static void Coins()
    {
        // The coins are world sprites with no parent, so their places are in world units around
        // the centre, not in canvas pixels: the same height, 4.55 to the left and to the right.
        foreach (float x in new[] { -4.55f, 4.55f })
        {
            var place = new Vector3(x, 2.78f, 0);
            // The glow has sorting order 0 and the coin 1, which keeps the glow behind. The glow
            // is a separate object rather than a child, so it does not turn with the coin;
            // CoinSpin only changes its alpha.
            var glow = WorldParts.Sprite("Coin Glow", null, HubSprites.CoinGlow, new Vector2(2.3f, 2.3f), place, 0);
            var coin = WorldParts.Sprite("Coin", null, HubSprites.Coin, new Vector2(1.45f, 1.45f), place, 1);
            coin.GameObject.AddComponent<CoinSpin>().Glow = glow;
        }
    }

    /// <summary>
    /// The balance comes as a function, not a number, so the tile can read it again later. It is
    /// also called once here, so whatever it reads has to be ready before the tile is built.
    /// </summary>
    private static void Tile(Transform canvas, string name, string sprite, string label, string screen, Vector2 position,
        AudioSource sound, AudioClip click, Func<float> balance)
    {
        var button = Button(canvas, name, sprite, position, new Vector2(320, 250), label, 30, labelY: 50);
        var balanceText = Text(button.Transform, "Balance", "", new Vector2(0, 93), new Vector2(280, 34), 28, GoldLight, bold: true, shadow: TextShadow);
        var tile = button.GameObject.AddComponent<HubTile>();
        tile.ScreenName = screen;
        tile.Sound = sound;
        tile.ClickClip = click;
        tile.BalanceText = balanceText;
        tile.Balance = balance;
        // Filled in at once: the first picture of the screen shows every balance.
        balanceText.Text = MoneyFormat.Format(balance());
    }

    /// <summary>
    /// The project's page from content/hub/home.json, opened in the browser with a line saying so;
    /// a file without a usable address leaves the button saying that instead.
    /// </summary>
    private static void Website(Runtime runtime, Transform canvas, AudioSource sound, AudioClip click)
    {
        var home = HubHomeContent.Load(out var refusal);
        // A null result comes with its refusal set, so the message can be read here. The warning
        // is logged once per build, while the player only hears of it on a click.
        if (home is null) runtime.Log.Warning("The Website button has no address: " + refusal!.Message);
        var toast = Toast(canvas);
        var button = Button(canvas, "Website", HubSprites.ButtonTeal, new Vector2(950, 608), new Vector2(290, 84), "Website", 32);
        var link = button.GameObject.AddComponent<OpenURL>();
        // The empty address is never opened from this button, because the click handler returns
        // first when the content was refused.
        link.url = home?.Website.AbsoluteUri ?? "";
        button.Click += () =>
        {
            // Played before the check, so the button answers with a click whether or not there is
            // an address.
            sound.PlayOneShot(click);
            if (home is null)
            {
                toast.Show(HubToast.NoAddressText);
                return;
            }
            link.OpenWebsite();
            toast.ShowOpening(home.Website);
        };
    }

    private static HubToast Toast(Transform canvas)
    {
        // At y 543 and 40 high, the line covers 523 to 563. That fits between the tiles, which end
        // at 521, and the buttons, which begin at 566.
        var root = GameObject.Create("Toast", canvas, new Vector3(640, 543, 0));
        var panel = root.AddComponent<UiImage>();
        panel.Size = new Vector2(860, 40);
        panel.Color = new Color(0.06f, 0.04f, 0.16f, 0.92f);
        panel.Outline = Gold.WithAlpha(0.7f);
        panel.CornerRadius = 20;
        // Lets clicks pass through the panel, so it cannot block what lies beneath it.
        panel.RaycastTarget = false;
        var line = Text(root.Transform, "Line", "", Vector2.Zero, new Vector2(830, 30), 19, GoldLight, bold: true);
        var toast = root.AddComponent<HubToast>();
        // The group is on the root, so it takes in both the panel and its line of text.
        toast.Group = root.AddComponent<UiGroup>();
        toast.Line = line;
        return toast;
    }

    private static HubQuitDialog QuitDialog(Runtime runtime, Transform canvas, AudioSource sound)
    {
        // Placed at the canvas origin, so the dim layer and the panel can use ordinary canvas
        // coordinates. The texts and buttons inside the panel are placed from the panel's centre
        // instead.
        var root = GameObject.Create("Quit Dialog", canvas, Vector3.Zero);
        var dim = GameObject.Create("Dim", root.Transform, new Vector3(640, 360, 0)).AddComponent<UiImage>();
        // Covers the full reference area, so the whole home screen is darkened behind the
        // question.
        dim.Size = new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight);
        dim.Color = new Color(0.01f, 0.01f, 0.05f, 0.72f);
        var panel = Image(root.Transform, "Panel", HubSprites.Dialog, new Vector2(640, 360), new Vector2(560, 260));
        Text(panel.Transform, "Question", "Leave the casino?", new Vector2(0, -62), new Vector2(500, 56), 42, Gold, bold: true, shadow: TextShadow);
        Text(panel.Transform, "Note", "Every balance is saved.", new Vector2(0, -12), new Vector2(500, 30), 22, Lavender);
        var stay = Button(panel.Transform, "Stay", HubSprites.ButtonBlue, new Vector2(-130, 68), new Vector2(220, 76), "Stay", 30);
        var leave = Button(panel.Transform, "Leave", HubSprites.ButtonRed, new Vector2(130, 68), new Vector2(220, 76), "Leave", 30);

        var dialog = root.AddComponent<HubQuitDialog>();
        dialog.Sound = sound;
        dialog.OpenClip = Clip(runtime, CommonSounds.Open, 0.3f);
        dialog.CloseClip = Clip(runtime, CommonSounds.Close, 0.3f);
        // Enter answers the question the safe way: stay.
        stay.GameObject.AddComponent<Engine.UI.Focus.FocusDefault>();
        stay.Click += dialog.Stay_Click;
        leave.Click += dialog.Leave_Click;
        // Hidden only once the parts and click handlers are in place, so the screen opens without
        // the question showing.
        root.SetActive(false);
        return dialog;
    }
}
