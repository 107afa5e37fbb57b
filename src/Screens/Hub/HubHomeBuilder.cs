using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.Screens;
using Engine.UI;

namespace Screens;

/// <summary>The home screen: the night-time casino floor, the lucky coin, the title and the lucky button.</summary>
internal static class HubHomeBuilder
{
    public const string ChimeClip = "hub/chime";
    private static readonly Color Gold = Color.Hex("#F6C44A");
    private static readonly Color GoldLight = Color.Hex("#FFE89A");
    private static readonly Color Lavender = Color.Hex("#C9C2F0");

    public static void Build(ScreenContext context)
    {
        var runtime = context.Runtime;
        var chime = new AudioClip(ChimeClip, 1.2f);
        runtime.Resources.Register(ChimeClip, chime);

        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5;
        camera.Background = Color.Hex("#07081C");

        Sprite("Background", null, "hub/background", new Vector2(Camera.ReferenceWidth / 72f, 10f), Vector3.Zero, -100);
        var glow = Sprite("Coin Glow", null, "hub/coin_glow", new Vector2(4.6f, 4.6f), new Vector3(0, 0.55f, 0), 0);
        var coin = Sprite("Coin", null, "hub/coin", new Vector2(3.1f, 3.1f), new Vector3(0, 0.55f, 0), 1);
        var spin = coin.AddComponent<CoinSpin>();
        spin.Glow = glow.GetComponent<SpriteRenderer>();

        var sparkles = GameObject.Create("Sparkles", null, new Vector3(0, 0.55f, 0));
        var emitter = sparkles.AddComponent<ParticleEmitter>();
        emitter.Sprite = "common/sparkle";
        emitter.StartColor = GoldLight;
        emitter.EndColor = Gold.WithAlpha(0);
        emitter.StartSize = 0.45f;
        emitter.EndSize = 0.05f;
        emitter.Rate = 7;
        emitter.Speed = 1.3f;
        emitter.Lifetime = 1.8f;
        emitter.Gravity = new Vector2(0, -0.4f);
        emitter.SortingOrder = 2;
        emitter.PlayOnStart = true;

        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        var canvas = canvasObject.Transform;

        Text(canvas, "Title", "Vexo Casino", new Vector2(640, 96), new Vector2(1000, 120), 92, Gold, bold: true,
            outline: Color.Hex("#4A2A06"), shadow: new Color(0, 0, 0, 0.6f));
        Text(canvas, "Subtitle", "Slots  \u00b7  Roulette  \u00b7  Blackjack", new Vector2(640, 166), new Vector2(800, 40), 28, Lavender);

        var plate = Image(canvas, "Plate", "hub/plate", new Vector2(640, 506), new Vector2(560, 112));
        var visits = Text(plate.Transform, "Visits", "", new Vector2(0, -22), new Vector2(520, 44), 34, Color.White, bold: true,
            shadow: new Color(0, 0, 0, 0.5f));
        var message = Text(plate.Transform, "Message", "", new Vector2(0, 24), new Vector2(520, 34), 23, GoldLight);

        var button = new GameObject("Lucky Button", canvas);
        button.Transform.LocalPosition = new Vector3(640, 626, 0);
        var ui = button.AddComponent<UiButton>();
        ui.Sprite = "hub/button";
        ui.Size = new Vector2(320, 88);
        Text(button.Transform, "Label", "Tap for luck", new Vector2(0, -5), new Vector2(280, 60), 34, Color.White, bold: true,
            shadow: new Color(0.25f, 0, 0.15f, 0.7f));

        Text(canvas, "Keys", "Space: tap for luck   \u00b7   F11: full screen   \u00b7   M: mute   \u00b7   Esc: quit",
            new Vector2(640, 700), new Vector2(1000, 24), 16, Lavender.WithAlpha(0.55f));

        var audio = canvasObject.AddComponent<AudioSource>();
        var welcome = canvasObject.AddComponent<HubWelcome>();
        welcome.VisitsText = visits;
        welcome.MessageText = message;
        welcome.LuckyButton = ui;
        welcome.Coin = spin;
        welcome.Sparkles = emitter;
        welcome.Sound = audio;
        welcome.Chime = chime;
    }

    private static GameObject Sprite(string name, Transform? parent, string sprite, Vector2 size, Vector3 position, int order)
    {
        var go = GameObject.Create(name, parent, position);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Size = size;
        sr.SortingOrder = order;
        return go;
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
