/*
 * Drives a particle system through a scene in fixed steps of 1/60 second and checks birth, ageing,
 * colour, gravity, emission, pausing and allocation. Tests set the system up, call Play or let it
 * play on awake, then step the scene and read the live particles. The first step after playing
 * gives birth to the burst at age zero, so tests that measure age count their frames from the step
 * after it.
 */
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Testing;

namespace Brewdrop.Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// A fixed seed keeps the random births the same from run to run.
    /// </summary>
    private readonly Scene scene = new(new SceneOptions { Seed = 7 });

    [Fact]
    public void A_burst_leaves_from_where_the_object_is_at_the_next_update_within_the_authored_ranges()
    {
        var particles = AddSystem();
        particles.BurstCount = 40;
        // The cap is below the burst of 40, so only 32 particles may be born.
        particles.MaxParticles = 32;
        particles.ShapeRadius = 0.5f;
        particles.StartSpeed = new FloatRange(2f, 3f);
        particles.StartSize = new FloatRange(0.1f, 0.3f);
        particles.Play();
        // Moving after Play shows that births use the position at the update, not the one at the
        // call.
        particles.Transform.Position = new Vector2(4, -2);
        Assert.Equal(0, particles.AliveCount);

        Step(1);

        Assert.Equal(32, particles.AliveCount);
        foreach (var p in particles.Particles)
        {
            var offset = p.Position - new Vector2(4, -2);
            Assert.InRange(offset.Length(), 0f, 0.5f + 1e-4f);
            Assert.InRange(p.Velocity.Length(), 2f - 1e-4f, 3f + 1e-4f);
            Assert.InRange(p.Size, 0.1f, 0.3f);
            Assert.Equal(0f, p.Age);

            // Particles fly away from the centre of the circle they were born in.
            if (offset.Length() > 1e-3f)
            {
                Assert.True(Vector2.Dot(Vector2.Normalize(offset), Vector2.Normalize(p.Velocity)) > 0.999f);
            }
        }

        var spread = particles.Particles.ToArray().Select(p => p.Position).Distinct().Count();
        Assert.True(spread > 30, "Burst particles should not share a birth point.");
    }

    [Fact]
    public void Particles_age_fade_along_the_gradient_and_die_at_their_lifetime()
    {
        var particles = AddSystem();
        particles.BurstCount = 5;
        particles.StartLifetime = 1f;
        particles.StartColor = new Color(1f, 0.5f, 0.25f);
        particles.ColorOverLifetime = Gradient.Between(Color.White, new Color(0, 0, 0, 0));
        particles.Play();
        Step(1);

        // The start colour changes for later births only.
        particles.StartColor = Color.White;
        // Thirty steps make half a second, half the lifetime. The gradient is then 0.5 in every
        // channel and multiplies the start colour (1, 0.5, 0.25, 1) into (0.5, 0.25, 0.125, 0.5).
        Step(30);
        Assert.Equal(5, particles.AliveCount);
        foreach (var p in particles.Particles)
        {
            Assert.Equal(0.5f, p.NormalizedAge, 1e-3f);
            Approx.Equal(new Color(0.5f, 0.25f, 0.125f, 0.5f), p.Color);
        }

        // This reaches 59 steps of age, just under one second. The two steps after it go past the
        // lifetime, so rounding at exactly 60 cannot decide the result.
        Step(29);
        Assert.Equal(5, particles.AliveCount);
        Step(2);
        Assert.Equal(0, particles.AliveCount);
    }

    [Fact]
    public void Gravity_pulls_by_the_modifier_share_of_the_world_gravity()
    {
        scene.Physics.Gravity = new Vector2(0, -4);
        var particles = AddSystem();
        particles.BurstCount = 1;
        particles.StartSpeed = new FloatRange(0f, 0f);
        particles.GravityModifier = 0.5f;
        particles.Play();
        Step(1);

        // Half of -4 is -2, so after one second the speed is -2 and the fall about 0.5 * 2 * 1 = 1
        // unit. The range leaves room for the error of stepwise integration.
        Step(60);

        var p = particles.Particles[0];
        Approx.Equal(new Vector2(0, -2), p.Velocity);
        Assert.InRange(p.Position.Y, -1.05f, -0.95f);
    }

    [Fact]
    public void A_rate_emits_until_stopped_or_until_its_duration_ends()
    {
        var particles = AddSystem();
        particles.BurstCount = 0;
        particles.RateOverTime = 30f;
        // Nothing dies within this test, so the live count equals the number emitted.
        particles.StartLifetime = 100f;
        particles.MaxParticles = 200;
        particles.Play();
        Step(60);
        Assert.Equal(30, particles.AliveCount);

        particles.Stop();
        Step(60);
        Assert.Equal(30, particles.AliveCount);
        Assert.False(particles.IsEmitting);

        // Emptying the system first means the last count holds only what the timed run emits.
        particles.Clear();
        particles.Duration = 0.5f;
        particles.Play();
        Step(60);
        Assert.False(particles.IsEmitting);
        // Half a second at 30 per second gives 15, or 14 if rounding puts the last birth past the
        // end.
        Assert.InRange(particles.AliveCount, 14, 15);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 30)]
    public void A_paused_game_freezes_particles_unless_they_run_on_real_time(bool unscaled, int expectedFrames)
    {
        var holder = scene.CreateObject("sparks");
        // The object stays inactive until the settings are in, because PlayOnAwake must be set
        // before the object wakes.
        holder.SetActive(false);
        var particles = holder.AddComponent<ParticleSystem>();
        particles.BurstCount = 1;
        particles.UseUnscaledTime = unscaled;
        particles.StartLifetime = 10f;
        particles.PlayOnAwake = true;
        scene.Clock.TimeScale = 0f;

        holder.SetActive(true);
        // One step for the birth and 30 for ageing give 0.5 seconds on real time. On scaled time
        // the particle is still born but stays at age zero.
        Step(31);

        Assert.Equal(expectedFrames / 60f, particles.Particles[0].Age, 1e-4f);
    }

    [Fact]
    public void Emitting_and_simulating_allocate_nothing_per_frame()
    {
        var particles = AddSystem();
        particles.RateOverTime = 120f;
        particles.StartLifetime = 0.5f;
        particles.ColorOverLifetime = Gradient.Between(Color.White, Color.Clear);
        particles.GravityModifier = 1f;
        particles.Play();
        // A second of warm-up keeps one-time allocations out of the measurement and fills the
        // system to its steady count.
        Step(60);

        Assert.Equal(0, ThreadAllocations.During(() => Step(120)));
        // At 120 births per second and half a second of life, about 60 are alive, which proves the
        // measured frames did real work.
        Assert.InRange(particles.AliveCount, 50, 64);
    }

    private ParticleSystem AddSystem() => scene.CreateObject("sparks").AddComponent<ParticleSystem>();

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            scene.Step(1 / 60f);
        }
    }
}
