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
        BlackjackResources.Register(runtime.Resources);

        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Background = Color.Hex("#07081C");

        var canvas = CanvasParts.Canvas();

        CanvasParts.Image(canvas, "Background", BlackjackSprites.MenuBackground, new Vector2(640, 360), new Vector2(1280, 720));
        CanvasParts.Image(canvas, "Glow", BlackjackSprites.Glow, new Vector2(640, 300), new Vector2(640, 520));
        CanvasParts.Image(canvas, "Fan", BlackjackSprites.MenuFan, new Vector2(640, 300), new Vector2(460, 300));
        BlackjackUi.Text(canvas, "Title", "BLACKJACK", new Vector2(640, 96), new Vector2(900, 120), 104, BlackjackUi.Gold,
            outline: BlackjackUi.DarkOutline, shadow: new Color(0, 0, 0, 0.7f));
        BlackjackUi.Text(canvas, "Subtitle", "Beat the banker to 21  \u00b7  Blackjack pays 3 to 2", new Vector2(640, 160),
            new Vector2(900, 36), 26, BlackjackUi.Cream, bold: false);

        var store = runtime.Store;
        int money = StoredMoney.ReadInt(runtime, Game.MONEY_KEY, Game.DEFAULT_MONEY);
        var plate = CanvasParts.Image(canvas, "Balance", BlackjackSprites.Plate, new Vector2(640, 494), new Vector2(300, 60));
        CanvasParts.Image(plate.Transform, "Coin", BlackjackSprites.Coin, new Vector2(-118, 0), new Vector2(44, 44));
        BlackjackUi.Text(plate.Transform, "Money", MoneyFormat.Format(money),
            new Vector2(18, -1), new Vector2(220, 44), 34, Color.White);

        var play = BlackjackUi.Button(canvas, "Play", BlackjackSprites.ButtonGold, new Vector2(640, 590), new Vector2(260, 80), "PLAY", 42);
        var back = BlackjackUi.Button(canvas, "Back", BlackjackSprites.ButtonBack, new Vector2(48, 44), new Vector2(64, 64));
        BlackjackUi.Text(canvas, "Keys", "Space: play   \u00b7   Esc: back to the casino", new Vector2(640, 690), new Vector2(800, 24), 17,
            BlackjackUi.Cream.WithAlpha(0.55f), bold: false);

        var soundObject = new GameObject("Sound", canvas);
        var sound = soundObject.AddComponent<SoundManager>();
        sound.uiAudio = soundObject.AddComponent<AudioSource>();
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
        canvas.GameObject.AddComponent<BlackjackMenuKeys>().menu = main;
    }
}
