using System.Numerics;

namespace Brewdrop.Engine.Rendering;

/// <summary>
/// A simple CPU particle system: particles leave a circle around the object's position, fly outwards,
/// fall with gravity and fade along a gradient. The particle store is allocated up front, so playing
/// allocates nothing. The host draws <see cref="Particles"/>.
/// </summary>
public sealed class ParticleSystem : Core.Component
{
    private Particle[] particles = new Particle[64];
    private int aliveCount;
    private int pendingBurst;
    private float emittedFor;
    private float rateCarry;
    private float startLifetime = 1f;
    private int burstCount = 10;
    private float rateOverTime;
    private float duration;

    /// <summary>Most particles alive at once; emission beyond it is dropped. Changing it keeps the oldest live particles that fit.</summary>
    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            if (value == particles.Length)
            {
                return;
            }

            var resized = new Particle[value];
            aliveCount = Math.Min(aliveCount, value);
            Array.Copy(particles, resized, aliveCount);
            particles = resized;
        }
    }

    /// <summary>Particles emitted at once when <see cref="Play"/> is called.</summary>
    public int BurstCount
    {
        get => burstCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            burstCount = value;
        }
    }

    /// <summary>Particles per second while emitting; 0 for bursts only.</summary>
    public float RateOverTime
    {
        get => rateOverTime;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            rateOverTime = value;
        }
    }

    /// <summary>Seconds the rate keeps emitting after <see cref="Play"/>; 0 emits until <see cref="Stop"/>.</summary>
    public float Duration
    {
        get => duration;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            duration = value;
        }
    }

    /// <summary>Seconds each particle lives; must be positive.</summary>
    public float StartLifetime
    {
        get => startLifetime;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            startLifetime = value;
        }
    }

    /// <summary>Speed at birth in world units per second, picked per particle.</summary>
    public FloatRange StartSpeed { get; set; } = new(1f, 3f);

    /// <summary>Diameter at birth in world units, picked per particle.</summary>
    public FloatRange StartSize { get; set; } = new(0.1f, 0.2f);

    /// <summary>Colour at birth; particles already alive keep theirs.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplied into the start colour along each particle's life; null keeps the start colour.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Share of the physics world's gravity the particles feel; 0 floats, 1 falls like bodies.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Radius of the circle particles are born in, in world units; they fly away from its centre.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>True to simulate on real time, so particles move while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>True to call <see cref="Play"/> when the component wakes up.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The picture of one particle; the host draws a round dot when null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Draw order among renderers; higher draws later (on top).</summary>
    public int SortingOrder { get; set; }

    /// <summary>True between <see cref="Play"/> and <see cref="Stop"/> or the end of <see cref="Duration"/>.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Number of live particles.</summary>
    public int AliveCount => aliveCount;

    /// <summary>The live particles, in no particular order; valid until the next update.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, aliveCount);

    /// <summary>Starts emitting: the burst leaves at the next update from wherever the object is then, and the rate runs from there.</summary>
    public void Play()
    {
        IsEmitting = true;
        pendingBurst = BurstCount;
        emittedFor = 0f;
        rateCarry = 0f;
    }

    /// <summary>Stops emitting, including a burst not yet out; live particles finish their lives.</summary>
    public void Stop()
    {
        IsEmitting = false;
        pendingBurst = 0;
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => aliveCount = 0;

    /// <summary>Emits particles now from the object's position, however the system is playing.</summary>
    public void Emit(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var origin = Transform.Position;
        var random = Scene.Random;
        for (var n = 0; n < count && aliveCount < particles.Length; n++)
        {
            var angle = random.Range(0f, MathF.Tau);
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));

            // The square root spreads births evenly over the circle's area rather than bunching them at the centre.
            var distance = ShapeRadius * MathF.Sqrt(random.Value());
            ref var p = ref particles[aliveCount++];
            p.Position = origin + (direction * distance);
            p.Velocity = direction * StartSpeed.Sample(random);
            p.Size = StartSize.Sample(random);
            p.StartColor = StartColor;
            p.Age = 0f;
            p.Lifetime = startLifetime;
            p.Color = ColorAt(p);
        }
    }

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    /// <inheritdoc/>
    protected internal override void Update()
    {
        var dt = UseUnscaledTime ? Scene.Clock.UnscaledDeltaTime : Scene.Clock.FrameDeltaTime;
        Simulate(dt);
        if (pendingBurst > 0)
        {
            Emit(pendingBurst);
            pendingBurst = 0;
        }

        if (IsEmitting)
        {
            EmitByRate(dt);
        }
    }

    private void Simulate(float dt)
    {
        var gravity = Scene.Physics.Gravity * GravityModifier;
        var i = 0;
        while (i < aliveCount)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swapping the last live particle in keeps the live ones packed at the front.
                p = particles[--aliveCount];
                continue;
            }

            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Color = ColorAt(p);
            i++;
        }
    }

    private void EmitByRate(float dt)
    {
        var emitting = dt;
        if (Duration > 0f && emittedFor + dt >= Duration)
        {
            emitting = Math.Max(Duration - emittedFor, 0f);
            IsEmitting = false;
        }

        emittedFor += emitting;
        rateCarry += RateOverTime * emitting;
        var count = (int)rateCarry;
        rateCarry -= count;
        Emit(count);
    }

    private Color ColorAt(in Particle p) => ColorOverLifetime is { } gradient ? p.StartColor * gradient.Evaluate(p.NormalizedAge) : p.StartColor;
}
