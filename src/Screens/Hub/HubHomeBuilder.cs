using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.Screens;
using Engine.UI;

namespace Screens;

/// <summary>The home screen: the night-time casino floor, the lucky coin, a tile for each game, the lucky button and the question before leaving.</summary>
internal static class HubHomeBuilder
{
    public const string ChimeClip = "hub/chime";
    private static readonly Color Gold = Color.Hex("#F6C44A");
    private static readonly Color GoldLight = Color.Hex("#FFE89A");
    private static readonly Color Lavender = Color.Hex("#C9C2F0");
    private static readonly Color TextShadow = new(0, 0, 0, 0.55f);

    public static void Build(ScreenContext context)
    {
        var runtime = context.Runtime;
        var chime = Clip(runtime, ChimeClip, 1.2f);
        var click = Clip(runtime, "common/click", 0.1f);
        var open = Clip(runtime, "common/open", 0.3f);
        var close = Clip(runtime, "common/close", 0.3f);
        var music = Clip(runtime, "hub/music", 16f);

        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5;
        camera.Background = Color.Hex("#07081C");

        var coinPlace = new Vector3(0, 1.75f, 0);
        Sprite("Background", "hub/background", new Vector2(Camera.ReferenceWidth / 72f, 10f), Vector3.Zero, -100);
        var glow = Sprite("Coin Glow", "hub/coin_glow", new Vector2(3.6f, 3.6f), coinPlace, 0);
        var coin = Sprite("Coin", "hub/coin", new Vector2(2.3f, 2.3f), coinPlace, 1);
        var spin = coin.AddComponent<CoinSpin>();
        spin.Glow = glow.GetComponent<SpriteRenderer>();
        var emitter = Sparkles(coinPlace);

        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        var canvas = canvasObject.Transform;
        var audio = canvasObject.AddComponent<AudioSource>();
        Music(canvas, music);

        Text(canvas, "Title", "Vexo Casino", new Vector2(640, 62), new Vector2(1000, 100), 80, Gold, bold: true,
            outline: Color.Hex("#4A2A06"), shadow: new Color(0, 0, 0, 0.6f));
        Text(canvas, "Subtitle", "A night at the tables", new Vector2(640, 118), new Vector2(800, 36), 26, Lavender);
        Total(canvas);

        Tile(canvas, "Slots Tile", "hub/tile_slots", "SLOTS", "SlotLobby", new Vector2(290, 430), audio, click);
        Tile(canvas, "Roulette Tile", "hub/tile_roulette", "ROULETTE", "RouletteEuropean", new Vector2(640, 430), audio, click);
        Tile(canvas, "Blackjack Tile", "hub/tile_blackjack", "BLACKJACK", "BlackjackMenu", new Vector2(990, 430), audio, click);

        var plate = Image(canvas, "Plate", "hub/plate", new Vector2(452, 628), new Vector2(560, 100));
        var visits = Text(plate.Transform, "Visits", "", new Vector2(0, -17), new Vector2(520, 40), 30, Color.White, bold: true, shadow: TextShadow);
        var message = Text(plate.Transform, "Message", "", new Vector2(0, 22), new Vector2(520, 30), 21, GoldLight);

        var lucky = Button(canvas, "Lucky Button", "hub/button", new Vector2(940, 628), new Vector2(320, 88), "Tap for luck", 32);

        Text(canvas, "Keys", "Space: tap for luck   \u00b7   F11: full screen   \u00b7   M: mute   \u00b7   Esc: leave",
            new Vector2(640, 702), new Vector2(1000, 22), 15, Lavender.WithAlpha(0.55f));

        var dialog = QuitDialog(canvas, audio, open, close);

        var welcome = canvasObject.AddComponent<HubWelcome>();
        welcome.VisitsText = visits;
        welcome.MessageText = message;
        welcome.LuckyButton = lucky;
        welcome.Coin = spin;
        welcome.Sparkles = emitter;
        welcome.Sound = audio;
        welcome.Chime = chime;
        welcome.QuitDialog = dialog;
    }

    /// <summary>The cross-game total of the three balances, top right, kept up to date by the hub's currency manager.</summary>
    private static void Total(Transform canvas)
    {
        var plate = Image(canvas, "Total Plate", "hub/total", new Vector2(1136, 50), new Vector2(240, 72));
        Text(plate.Transform, "Caption", "TOTAL", new Vector2(22, -17), new Vector2(150, 20), 15, Lavender, bold: true);
        var value = Text(plate.Transform, "Value", "0.00", new Vector2(22, 9), new Vector2(170, 34), 28, GoldLight, bold: true, shadow: TextShadow);
        var manager = new GameObject("Meta Currency").AddComponent<MetaCurrencyManager>();
        manager.metaCurrencyText = value;
    }

    private static AudioClip Clip(Runtime runtime, string name, float length)
    {
        var clip = new AudioClip(name, length);
        runtime.Resources.Register(name, clip);
        return clip;
    }

    /// <summary>The lounge loop, quiet under the effects as every side's music is.</summary>
    private static void Music(Transform parent, AudioClip clip)
    {
        var go = new GameObject("Music", parent);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Volume = 0.1f;
        source.Play();
    }

    private static ParticleEmitter Sparkles(Vector3 place)
    {
        var sparkles = GameObject.Create("Sparkles", null, place);
        var emitter = sparkles.AddComponent<ParticleEmitter>();
        emitter.Sprite = "common/sparkle";
        emitter.StartColor = GoldLight;
        emitter.EndColor = Gold.WithAlpha(0);
        emitter.StartSize = 0.4f;
        emitter.EndSize = 0.05f;
        emitter.Rate = 6;
        emitter.Speed = 1.1f;
        emitter.Lifetime = 1.6f;
        emitter.Gravity = new Vector2(0, -0.4f);
        emitter.SortingOrder = 2;
        emitter.PlayOnStart = true;
        return emitter;
    }

    private static void Tile(Transform canvas, string name, string sprite, string label, string screen, Vector2 position, AudioSource audio, AudioClip click)
    {
        var button = Button(canvas, name, sprite, position, new Vector2(320, 200), label, 30, labelY: 71);
        var tile = button.GameObject.AddComponent<HubTile>();
        tile.ScreenName = screen;
        tile.Sound = audio;
        tile.ClickClip = click;
    }

    private static HubQuitDialog QuitDialog(Transform canvas, AudioSource audio, AudioClip open, AudioClip close)
    {
        var root = GameObject.Create("Quit Dialog", canvas, Vector3.Zero);
        var dim = GameObject.Create("Dim", root.Transform, new Vector3(640, 360, 0)).AddComponent<UiImage>();
        dim.Size = new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight);
        dim.Color = new Color(0.01f, 0.01f, 0.05f, 0.72f);
        var panel = Image(root.Transform, "Panel", "hub/dialog", new Vector2(640, 360), new Vector2(560, 260));
        Text(panel.Transform, "Question", "Leave the casino?", new Vector2(0, -62), new Vector2(500, 56), 42, Gold, bold: true, shadow: TextShadow);
        Text(panel.Transform, "Note", "Your coins and visits are saved.", new Vector2(0, -12), new Vector2(500, 30), 22, Lavender);
        var stay = Button(panel.Transform, "Stay", "hub/button_blue", new Vector2(-130, 68), new Vector2(220, 76), "Stay", 30);
        var leave = Button(panel.Transform, "Leave", "hub/button_red", new Vector2(130, 68), new Vector2(220, 76), "Leave", 30);

        var dialog = root.AddComponent<HubQuitDialog>();
        dialog.Sound = audio;
        dialog.OpenClip = open;
        dialog.CloseClip = close;
        stay.Click += dialog.Stay_Click;
        leave.Click += dialog.Leave_Click;
        root.SetActive(false);
        return dialog;
    }

    private static GameObject Sprite(string name, string sprite, Vector2 size, Vector3 position, int order)
    {
        var go = GameObject.Create(name, null, position);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Size = size;
        sr.SortingOrder = order;
        return go;
    }

    /// <summary>A button with a centred label; positions are relative to the parent.</summary>
    private static UiButton Button(Transform parent, string name, string sprite, Vector2 position, Vector2 size, string label, float fontSize, float labelY = -4)
    {
        var go = GameObject.Create(name, parent, new Vector3(position, 0));
        var button = go.AddComponent<UiButton>();
        button.Sprite = sprite;
        button.Size = size;
        Text(go.Transform, "Label", label, new Vector2(0, labelY), new Vector2(size.X - 40, fontSize * 1.5f), fontSize, Color.White, bold: true,
            shadow: new Color(0.1f, 0, 0.08f, 0.7f));
        return button;
    }

    private static UiImage Image(Transform parent, string name, string sprite, Vector2 position, Vector2 size)
    {
        var go = GameObject.Create(name, parent, new Vector3(position, 0));
        var image = go.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Size = size;
        return image;
    }

    /// <summary>A text at <paramref name="position"/> relative to its parent.</summary>
    private static UiText Text(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color color,
        bool bold = false, Color? outline = null, Color? shadow = null)
    {
        var go = GameObject.Create(name, parent, new Vector3(position, 0));
        var t = go.AddComponent<UiText>();
        t.Text = text;
        t.Size = size;
        t.FontSize = fontSize;
        t.Color = color;
        t.Bold = bold;
        t.Outline = outline;
        t.Shadow = shadow;
        return t;
    }
}
