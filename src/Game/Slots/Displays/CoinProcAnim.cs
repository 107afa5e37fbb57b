/*
 * Throws coins from templates and moves them by formula, without a physics body. Jump creates the
 * coins as children of this object's transform and records each in the flights list with its
 * start, velocity and delay; Update then works through that list every frame until it is empty.
 * Jump can be called again while coins are still flying, since it only adds to the list. OnDestroy
 * removes whatever is left.
 */
using System.Numerics;
using Engine.Core;

namespace Vexo;

/// <summary>
/// A coin fountain: each jump throws a handful of coins from around the fountain, each after a
/// short random delay, on a thrown path under gravity, and removes each at the end of its flight.
/// Positions are the fountain's own local units (canvas pixels on a canvas, y down).
/// </summary>
public sealed class CoinProcAnim : Component
{
    public Template? coin;
    public Template[] coins = Array.Empty<Template>();
    public float startSpeed;
    public float endSpeed = 5f;
    public float gravity = 9.8f;
    public float lifeTime = 4f;
    public Vector3 V01 = new(1, 2, 0);
    public Vector3 V02 = new(1, 2, 0);
    public float maxDelay = 1f;
    public int coinsCount = 5;
    public float radius = 1f;
    public float coinScale = 1f;
    public bool autoJump;
    public float autoJumpdelay;

    private readonly List<Flight> flights = new();

    /// <summary>Coins thrown and not yet landed.</summary>
    public int CoinsInFlight => flights.Count;

    private sealed class Flight
    {
        public required GameObject Coin;
        public required Vector3 Start;
        public required Vector3 Velocity;
        /// <summary>
        /// Seconds left before the coin appears; Age starts to run only once this has reached zero.
        /// </summary>
        public float Delay;
        public float Age;
    }

    protected override void Start()
    {
        if (autoJump) StartRoutine(AutoJump());
    }

    protected override void OnDestroy()
    {
        foreach (var f in flights)
            if (!f.Coin.IsDestroyed) f.Coin.Destroy();
        flights.Clear();
    }

    public void Jump()
    {
        // A filled coins array takes precedence over the single coin; with neither set, nothing is
        // thrown.
        var templates = coins.Length > 0 ? coins : coin is not null ? new[] { coin } : Array.Empty<Template>();
        if (templates.Length == 0) return;
        var random = Runtime.Random;
        for (int k = 0; k < coinsCount; k++)
        {
            // Templates are taken in turn: 5 coins from 3 templates use 0, 1, 2, 0, 1.
            var go = templates[k % templates.Length].Instantiate(Transform);
            var start = new Vector3(random.Range(-radius, radius), random.Range(-radius, radius), 0);
            go.Transform.LocalPosition = start;
            go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, random.Range(-30f, 30f) * MathF.PI / 180f);
            go.Transform.LocalScale = new Vector3(coinScale, coinScale, 1);
            // Each axis is drawn on its own between V01 and V02, whichever is larger, so equal
            // vectors give every coin the same velocity.
            var velocity = new Vector3(
                random.Range(Math.Min(V01.X, V02.X), Math.Max(V01.X, V02.X)),
                random.Range(Math.Min(V01.Y, V02.Y), Math.Max(V01.Y, V02.Y)),
                random.Range(Math.Min(V01.Z, V02.Z), Math.Max(V01.Z, V02.Z)));
            float delay = random.Range(0f, Math.Max(0f, maxDelay));
            go.SetActive(delay <= 0f);
            flights.Add(new Flight { Coin = go, Start = start, Velocity = velocity, Delay = delay });
        }
    }

    protected override void Update()
    {
        if (flights.Count == 0) return;
        float dt = Time.DeltaTime;
        var a = new Vector3(0, -gravity, 0);
        // Runs backwards so that RemoveAt shifts only entries already handled.
        for (int i = flights.Count - 1; i >= 0; i--)
        {
            var f = flights[i];
            if (f.Coin.IsDestroyed)
            {
                flights.RemoveAt(i);
                continue;
            }
            if (f.Delay > 0)
            {
                f.Delay -= dt;
                if (f.Delay > 0) continue;
                f.Coin.SetActive(true);
            }
            f.Age += dt;
            // The delay does not count towards lifeTime, so with the defaults a coin can exist for
            // about 1 + 4 = 5 seconds.
            if (f.Age >= lifeTime)
            {
                f.Coin.Destroy();
                flights.RemoveAt(i);
                continue;
            }
            float t = f.Age;
            // Computed from the start and total age rather than added up per frame, so the path
            // does not depend on the frame rate.
            f.Coin.Transform.LocalPosition = f.Start + f.Velocity * t + 0.5f * a * t * t;
        }
    }

    private System.Collections.IEnumerator AutoJump()
    {
        if (autoJumpdelay > 0) yield return Engine.Timing.Wait.Seconds(autoJumpdelay);
        Jump();
    }
}
