/*
 * Simulates a particle effect in a plain list and leaves the drawing to whoever reads it. Play
 * starts emission and throws the burst; Update then adds particles at the set rate and ages, moves
 * and removes the live ones. Both add through Emit. Stop ends emission only, so particles already
 * thrown live out their time unless it is told to clear them.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Drawing;

/// <summary>A simple particle effect: sprites thrown from the object's position that fall, turn and fade.</summary>
public sealed class ParticleEmitter : Component
{
    private readonly List<Particle> particles = new();
    /// <summary>
    /// Fraction of a particle owed, carried between frames: at rate 20, frames of 0.02 s add 0.4
    /// each, so the third emits one and keeps 0.2.
    /// </summary>
    private float emitDebt;
    private float playedFor;

    public string? Sprite { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.05f;
    public float Lifetime { get; set; } = 1f;
    public float Rate { get; set; } = 20f;
    /// <summary>Particles thrown at once when play starts.</summary>
    public int Burst { get; set; }
    public float Speed { get; set; } = 2f;
    public float SpreadDegrees { get; set; } = 360f;
    /// <summary>Direction of throw in degrees (90 is up).</summary>
    public float DirectionDegrees { get; set; } = 90f;
    public Vector2 Gravity { get; set; } = new(0, -4f);
    /// <summary>Seconds it emits for once played; 0 emits until stopped.</summary>
    public float Duration { get; set; }
    public bool Looping { get; set; } = true;
    public bool PlayOnStart { get; set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    public int MaxParticles { get; set; } = 500;

    public bool IsPlaying { get; private set; }
    public IReadOnlyList<Particle> Particles => particles;
    public bool IsAlive => IsPlaying || particles.Count > 0;

    protected override void Start()
    {
        if (PlayOnStart) Play();
    }

    public void Play()
    {
        IsPlaying = true;
        playedFor = 0;
        for (int i = 0; i < Burst; i++) Emit();
    }

    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) particles.Clear();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (IsPlaying)
        {
            playedFor += dt;
            emitDebt += Rate * dt;
            while (emitDebt >= 1f) { emitDebt -= 1f; Emit(); }
            // With looping only the count restarts: emission goes on and the burst is not thrown
            // again.
            if (Duration > 0 && playedFor >= Duration)
            {
                if (Looping) playedFor = 0; else IsPlaying = false;
            }
        }
        // Backwards, so that a removal does not shift those still to be visited.
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            // A copy of the struct, so changes are lost unless written back below.
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Life) { particles.RemoveAt(i); continue; }
            p.Velocity += Gravity * dt;
            p.Position += new Vector3(p.Velocity * dt, 0);
            p.Rotation += p.Spin * dt;
            particles[i] = p;
        }
    }

    private void Emit()
    {
        // At the cap a new particle is dropped, not queued for later.
        if (particles.Count >= MaxParticles) return;
        var rnd = Runtime.Random;
        // Direction 90 with spread 90 gives 45 to 135 degrees, turned into radians.
        float angle = (DirectionDegrees + rnd.Range(-SpreadDegrees / 2, SpreadDegrees / 2)) * MathF.PI / 180f;
        float speed = Speed * rnd.Range(0.6f, 1.2f);
        particles.Add(new Particle
        {
            Position = Transform.Position,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Life = Lifetime * rnd.Range(0.7f, 1.1f),
            Spin = rnd.Range(-180f, 180f),
        });
    }

    /// <summary>
    /// The blend stays below 1, since Update removes a particle once its age reaches its life.
    /// </summary>
    public Color ColorAt(in Particle p) => Color.Lerp(StartColor, EndColor, p.Age / p.Life);
    public float SizeAt(in Particle p) => StartSize + (EndSize - StartSize) * (p.Age / p.Life);

    public struct Particle
    {
        public Vector3 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Rotation;
        public float Spin;
    }
}
