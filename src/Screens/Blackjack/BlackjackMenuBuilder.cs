/*
 * Lays out the blackjack title screen and connects it. Build places the pictures and texts, works
 * out from the store which balance and which play label to show, and then adds the sound and the
 * UIMain component that the click handlers call. BlackjackMenuKeys receives the same UIMain, so
 * keys and taps end in the same calls. ThemeButton keeps its choice in the store under the table's
 * name, and the table builder reads it there to pick its felt.
 */
using Screens.Common;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.Screens;
using Engine.UI;

namespace Screens.Blackjack;

/// <summary>The blackjack title screen: the name in gold over a fan of aces, the balance, play and back.</summary>
internal static class BlackjackMenuBuilder
{
    public static void Build(ScreenContext context)
    {
        var runtime = context.Runtime;
        var canvas = BlackjackUi.Stage(runtime, Color.Hex("#07081C"));

        CanvasParts.Image(canvas, "Background", BlackjackSprites.MenuBackground, new Vector2(640, 360), new Vector2(1280, 720));
        CanvasParts.Image(canvas, "Glow", BlackjackSprites.Glow, new Vector2(640, 300), new Vector2(640, 520));
        CanvasParts.Image(canvas, "Fan", BlackjackSprites.MenuFan, new Vector2(640, 300), new Vector2(460, 300));
        BlackjackUi.Text(canvas, "Title", "BLACKJACK", new Vector2(640, 92), new Vector2(900, 112), 104, BlackjackUi.Gold,
            outline: BlackjackUi.DarkOutline, shadow: new Color(0, 0, 0, 0.7f));
        BlackjackUi.Text(canvas, "Subtitle", "Beat the banker to 21  \u00b7  Blackjack pays 3 to 2", new Vector2(640, 166),
            new Vector2(900, 36), 26, BlackjackUi.Cream, bold: false);

        var store = runtime.Store;
        int money = StoredMoney.ReadInt(runtime, Game.MONEY_KEY, Game.DEFAULT_MONEY);
        // A dealt round left at the table is played on there: the menu says so. A stake placed but
        // never dealt goes back to the money when the table opens, so it is counted in already.
        int left = Game.StoredStake(runtime, money);
        // The saved round's key decides what the stored stake means. With 900 in money and 100
        // staked, a saved round shows 900, "PLAY ON" and 100 waiting; without one, waiting is 0
        // and the balance shows 1000.
        int waiting = store.HasKey(BlackjackRoundInPlay.Key) ? left : 0;
        if (waiting == 0) money = MoneyFormat.Add(money, left);
        var plate = CanvasParts.Image(canvas, "Balance", BlackjackSprites.Plate, new Vector2(640, 494), new Vector2(300, 60));
        CanvasParts.Image(plate.Transform, "Coin", BlackjackSprites.Coin, new Vector2(-118, 0), new Vector2(44, 44));
        BlackjackUi.Text(plate.Transform, "Money", MoneyFormat.Format(money),
            new Vector2(18, -1), new Vector2(220, 44), 34, Color.White);

        // With no waiting stake this line is left out, and the same test below picks the plain
        // "PLAY" label, so the two agree.
        if (waiting > 0)
            BlackjackUi.Text(canvas, "Waiting", "Your hand waits at the table with " + MoneyFormat.Format(waiting) + " in play",
                new Vector2(640, 540), new Vector2(800, 30), 22, BlackjackUi.GoldLight, bold: false);
        var play = BlackjackUi.Button(canvas, "Play", BlackjackSprites.ButtonGold, new Vector2(640, 590), new Vector2(260, 80),
            waiting > 0 ? "PLAY ON" : "PLAY", 42);
        var back = BlackjackUi.Button(canvas, "Back", BlackjackSprites.ButtonBack, new Vector2(48, 44), new Vector2(64, 64));
        SettingsPanel.Button(canvas, new Vector2(124, 44), 64);
        BlackjackUi.Text(canvas, "Keys", "Space: play   \u00b7   O: settings   \u00b7   Esc: back to the casino", new Vector2(640, 690), new Vector2(800, 24), 17,
            BlackjackUi.Cream.WithAlpha(0.55f), bold: false);

        var theme = ThemeButton(canvas, runtime.Store);

        var soundObject = new GameObject("Sound", canvas);
        var sound = soundObject.AddComponent<SoundManager>();
        sound.uiAudio = soundObject.AddComponent<AudioSource>();
        // The table's sounds are played at the player's volume already.
        sound.uiAudio.KeepsOwnVolume = true;
        // The clip must be assigned before a tap or a key reaches PlayButton; asking for it also
        // registers the rest of the blackjack sounds.
        sound.button = BlackjackResources.Clip(runtime.Resources, BlackjackSounds.Button);

        var main = canvas.GameObject.AddComponent<UIMain>();
        play.Click += () =>
        {
            sound.PlayButton();
            main.StartGame();
        };
        back.Click += () =>
        {
            sound.PlayButton();
            main.BackToHub();
        };
        // This handler is added after the one inside ThemeButton, so the theme is already stored
        // and shown when the click sounds.
        theme.Click += () => sound.PlayButton();
        canvas.GameObject.AddComponent<BlackjackMenuKeys>().menu = main;
    }

    /// <summary>
    /// The table theme: each tap moves to the next theme unlocked in the hub shop and keeps it;
    /// with none unlocked it says where themes come from.
    /// </summary>
    private static UiButton ThemeButton(Transform canvas, Engine.Storage.IPersistentStore store)
    {
        var button = BlackjackUi.Button(canvas, "Theme", BlackjackSprites.ButtonBlue, new Vector2(1100, 44), new Vector2(300, 56));
        var label = BlackjackUi.Text(button.Transform, "Label", "", new Vector2(0, -3), new Vector2(280, 44), 22, Color.White,
            outline: new Color(0, 0, 0, 0.35f));
        var note = BlackjackUi.Text(canvas, "Theme Note", "", new Vector2(1100, 92), new Vector2(340, 26), 16,
            BlackjackUi.Cream.WithAlpha(0.8f), bold: false);
        // Reads the store afresh on each call, so the words follow what was really stored and not
        // what the tap asked for.
        void Show()
        {
            label.Text = "TABLE: " + TableThemes.Title(TableThemes.Chosen(store, BlackjackTableBuilder.Table));
            note.Text = TableThemes.Unlocked(store).Count > 1 ? "Tap to change the felt" : "More felts in the casino shop";
        }
        button.Click += () =>
        {
            var unlocked = TableThemes.Unlocked(store);
            // A chosen theme that is missing from the unlocked list gives -1, which is raised to 0
            // and treated as the first entry.
            int at = Math.Max(0, IndexOf(unlocked, TableThemes.Chosen(store, BlackjackTableBuilder.Table)));
            // The remainder wraps the end round to the start: with three themes, index 2 goes to 3
            // % 3 = 0. With a single theme, 1 % 1 = 0 picks it again. The list must hold at least
            // one entry.
            TableThemes.Choose(store, BlackjackTableBuilder.Table, unlocked[(at + 1) % unlocked.Count]);
            Show();
        };
        // Label and note are created empty, so they need this first call before any tap.
        Show();
        return button;
    }

    /// <summary>
    /// Gives the first position whose text matches exactly, case included, or -1 when there is
    /// none.
    /// </summary>
    private static int IndexOf(IReadOnlyList<string> list, string item)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == item) return i;
        return -1;
    }
}
