/*
 * Runs particle systems in headless worlds and checks them through their particle count, their
 * state flags and the draw list. Most tests take a one-shot burst from the shared helper, adjust
 * it before the first step and then advance the world by times chosen to fall clearly before or
 * after an expected change.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// Builds a system that does not loop and emits between min and max particles at time 0.
    /// Callers may still change its settings after this returns, as long as they do so before
    /// stepping the world.
    /// </summary>
    private static ParticleSystem Burst(World world, int min, int max, float lifetime)
    {
        ParticleSystem ps;
        using (world.Batch())
        {
            ps = world.Create("burst").AddComponent<ParticleSystem>();
            ps.Looping = false;
            ps.Duration = 0.1f;
            ps.StartLifetime = lifetime;
            ps.StartSpeed = new FloatRange(1, 3);
            ps.Bursts.Add(new ParticleBurst(0, min, max));
            ps.SortingLayerName = "BaloonBg";
        }
        return ps;
    }

    [Theory]
    [InlineData(12, 12, 1f)]
    [InlineData(5, 8, 0.5f)]
    public void A_burst_emits_its_count_once_and_dies_after_its_lifetime(int min, int max, float lifetime)
    {
        using var world = TestWorlds.Create();
        var ps = Burst(world, min, max, lifetime);

        world.Step();
        // The number is drawn between min and max, so it is read once and later checks compare
        // with it.
        var count = ps.ParticleCount;
        Assert.InRange(count, min, max);
        Assert.Equal(count, world.Rendering.BuildDrawList().Items.Count(i => i.Kind == DrawKind.Particle && i.SortingLayer == 1));

        // At 0.8 of the lifetime the 0.1 s duration is over but the particles are not: the system
        // no longer plays, yet is still alive. The next step brings the total to 1.1 lifetimes,
        // past the end of both.
        world.StepSeconds(lifetime * 0.8);
        Assert.Equal(count, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);

        world.StepSeconds(lifetime * 0.3);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
        Assert.Empty(world.Rendering.BuildDrawList().Items);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        Particle[] Run()
        {
            using var world = TestWorlds.Create(seed: 42);
            var ps = Burst(world, 3, 9, 2f);
            world.StepFrames(10);
            // The particles are copied into an array before the world is disposed at the end of
            // the run.
            return ps.Particles.ToArray();
        }

        Assert.Equal(Run(), Run());
    }

    [Theory]
    [InlineData(10f, 0, 2.05, 20)]     // rate only
    [InlineData(0f, 3, 1.1, 9)]        // bursts at 0, 0.5 and 1.0 of a 0.5 s loop
    public void A_looping_system_keeps_emitting_by_rate_and_per_loop_bursts(float rate, int burst, double seconds, int expected)
    {
        using var world = TestWorlds.Create();
        var ps = world.Create("fountain").AddComponent<ParticleSystem>();
        ps.Duration = 0.5f;
        // Particles live longer than the run, so the count equals the number emitted. A rate of 10
        // over 2.05 s gives 20.5, of which 20 are whole.
        ps.StartLifetime = 10f;
        ps.RateOverTime = rate;
        if (burst > 0) ps.Bursts.Add(new ParticleBurst(0, burst));

        world.StepSeconds(seconds);

        Assert.Equal(expected, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void A_start_colour_set_right_after_creation_colours_the_burst_and_particles_fade()
    {
        using var world = TestWorlds.Create();
        var ps = Burst(world, 4, 4, 1f);
        ps.AlphaOverLifetimeEnd = 0;
        ps.StartColor = new Color(1, 0, 1, 0.8f);

        world.Step();
        world.StepSeconds(0.5);
        var items = world.Rendering.BuildDrawList().Items.Where(i => i.Kind == DrawKind.Particle).ToList();

        Assert.Equal(4, items.Count);
        Assert.All(items, i => Assert.Equal((1f, 0f, 1f), (i.Color.R, i.Color.G, i.Color.B)));
        // Halfway through a 1 s life the fade to zero leaves about half of the starting 0.8, so
        // about 0.4.
        Assert.All(items, i => Assert.InRange(i.Color.A, 0.35f, 0.45f));
    }

    [Fact]
    public void A_fade_out_dims_every_particle_and_its_trail_evenly_then_removes_them()
    {
        using var world = TestWorlds.Create();
        // A lifetime of 10 s keeps natural death out of the test, so only the fade can remove the
        // particles.
        var ps = Burst(world, 6, 6, 10f);
        ps.Trails = new ParticleTrails { Points = 4, MinVertexDistance = 0.01f };
        world.StepSeconds(0.3);
        // Takes the brightest item, so nothing that lags behind in the fade can hide behind dimmer
        // ones.
        float Alpha() => world.Rendering.BuildDrawList().Items.Where(i => i.Kind == DrawKind.Particle).Max(i => i.Color.A);
        Assert.Equal(1f, Alpha(), 3);

        ps.FadeOut(0.4f);
        world.StepSeconds(0.2);
        Assert.Equal(6, ps.ParticleCount);
        Assert.InRange(Alpha(), 0.45f, 0.55f);
        ps.FadeOut(5f); // a second call does not restart or slow it
        ps.Emit(0);

        // This makes 0.45 s since the fade began, just past its 0.4 s. Had the second call taken
        // over, the particles would still be there.
        world.StepSeconds(0.25);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
        Assert.False(ps.IsFadingOut);
        Assert.Empty(world.Rendering.BuildDrawList().Items);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 5f)]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    public void Local_particles_follow_their_object_and_world_particles_stay(ParticleSimulationSpace space, float expectedX)
    {
        using var world = TestWorlds.Create();
        var ps = Burst(world, 1, 1, 5f);
        ps.SimulationSpace = space;
        // Without a start speed only gravity moves the particle, so a change in x can come only
        // from the object.
        ps.StartSpeed = 0f;
        ps.GravityModifier = 1f;

        world.Step();
        // Moved after the first step, when the particle already exists at x = 0.
        ps.Transform.Position = new Vector3(5, 0, 0);
        world.StepSeconds(1);
        var item = world.Rendering.BuildDrawList().Items.Single(i => i.Kind == DrawKind.Particle);

        Assert.Equal(expectedX, item.Center.X, 3);
        Assert.InRange(item.Center.Y, -5.2f, -4.6f);   // about g/2 after a second of falling
    }

    [Fact]
    public void A_finished_system_with_a_destroy_action_removes_its_object()
    {
        using var world = TestWorlds.Create();
        var ps = Burst(world, 2, 2, 0.2f);
        ps.StopAction = ParticleStopAction.Destroy;

        // Long enough for both the 0.1 s duration and the 0.2 s lifetime to end.
        world.StepSeconds(0.6);

        Assert.True(ps.GameObject.IsDestroyed);
    }
}
