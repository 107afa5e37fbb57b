using Screens.Common;
using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Vexo;

namespace Screens.Slots;

/// <summary>
/// Shows a prize paid into the balance: its amount pops up where it was won, and a stream of
/// coins flies from there into the balance, which counts up as they land.
/// </summary>
public sealed class SlotCoinFlight : Component
{
    public const int CoinCount = 14;
    public const float FlightTime = 0.85f;
    public const float Spread = 0.05f;

    /// <summary>Where the coins go: the balance on the screen.</summary>
    public Vector2 Target { get; set; } = new(385, 40);
    public AudioClip? WinSound { get; set; }
    public AudioClip? BigWinSound { get; set; }

    private AudioSource? audio;

    protected override void Awake() => audio = GameObject.AddComponent<AudioSource>();

    public void Fly(int coins, Vector2 from, bool big = false)
    {
        if (coins <= 0) return;
        var sound = big ? BigWinSound ?? WinSound : WinSound;
        if (sound is not null) audio?.PlayOneShot(sound);
        Banner(coins, from, big);
        for (int i = 0; i < CoinCount; i++) Coin(from, i);
    }

    private void Banner(int coins, Vector2 at, bool big)
    {
        var text = CanvasParts.Text(Transform, "Prize", "+" + VexoFW.Sector.Label(coins), at, new Vector2(520, 110), big ? 96 : 84, SlotScreenParts.GoldLight,
            bold: true, outline: Color.Hex("#6A2A00"), shadow: new Color(0, 0, 0, 0.7f));
        var go = text.GameObject;
        SimpleTween.Value(go, 0, 1, 2.2f).SetOnUpdate(t =>
        {
            float grow = t < 0.15f ? EaseCurves.Get(EaseAnim.EaseOutBack)(t / 0.15f, 1, 1) : 1f;
            go.Transform.LocalScale = new Vector3(grow, grow, 1);
            go.Transform.LocalPosition = new Vector3(at.X, at.Y - 40 * t, 0);
            text.Color = SlotScreenParts.GoldLight.WithAlpha(t > 0.75f ? (1 - t) / 0.25f : 1f);
        }).AddCompleteCallBack(go.Destroy);
    }

    private void Coin(Vector2 from, int i)
    {
        var image = CanvasParts.Image(Transform, "FlyingCoin", SlotSprites.Wheel.Coin, from, new Vector2(40, 40));
        var go = image.GameObject;
        go.Transform.LocalScale = Vector3.Zero;
        float angle = i * 2.399f;
        var scatter = from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (40 + 7 * i);
        var to = Target;
        SimpleTween.Value(go, 0, 1, FlightTime).SetDelay(i * Spread).SetEase(EaseAnim.EaseInOutSine).SetOnUpdate(t =>
        {
            // Out to a ring round the prize first, then in a curve to the balance.
            var mid = scatter + new Vector2(0, -120);
            var a = Vector2.Lerp(from, mid, t);
            var b = Vector2.Lerp(mid, to, t);
            var p = Vector2.Lerp(a, b, t);
            float s = t < 0.2f ? t / 0.2f : 1f - 0.45f * (t - 0.2f) / 0.8f;
            go.Transform.LocalPosition = new Vector3(p, 0);
            go.Transform.LocalScale = new Vector3(s, s, 1);
        }).AddCompleteCallBack(go.Destroy);
    }

}
