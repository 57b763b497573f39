/*
 * Checks colour gradients and the particle features built on them, together with particle trails.
 * The gradient tests evaluate or construct a ColorGradient directly. The others run a seeded
 * world, mostly through Sparks, and then inspect the live particles or the entries the system owns
 * in the draw list.
 */
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Engine.Tests.Rendering;

public class ParticleColourAndTrailTests
{
    /// <summary>
    /// White turns to red in the first half, then the red fades out. At 0.25 green and blue are
    /// halfway, 0.5; at 0.75 only alpha is, also 0.5.
    /// </summary>
    private static readonly ColorGradient Fade = new((0f, Color.White), (0.5f, new Color(1, 0, 0)), (1f, new Color(1, 0, 0, 0)));

    [Theory]
    [InlineData(-1f, 1f, 1f, 1f)]
    [InlineData(0f, 1f, 1f, 1f)]
    [InlineData(0.25f, 0.5f, 0.5f, 1f)]
    [InlineData(0.5f, 0f, 0f, 1f)]
    [InlineData(0.75f, 0f, 0f, 0.5f)]
    [InlineData(2f, 0f, 0f, 0f)]
    public void A_gradient_blends_between_its_keys_and_holds_its_ends(float t, float g, float b, float a)
    {
        var c = Fade.Evaluate(t);
        Assert.Equal(1f, c.R, 3);
        Assert.Equal(g, c.G, 3);
        Assert.Equal(b, c.B, 3);
        Assert.Equal(a, c.A, 3);
    }

    [Fact]
    public void Bad_gradient_keys_fail_at_once()
    {
        // The three refused cases are no keys at all, times that run backwards and a time above 1.
        Assert.Throws<ArgumentException>(() => new ColorGradient());
        Assert.Throws<ArgumentException>(() => new ColorGradient((0.6f, Color.White), (0.2f, Color.Black)));
        Assert.Throws<ArgumentException>(() => new ColorGradient((1.5f, Color.White)));
    }

    /// <summary>
    /// setUp runs after the defaults, so it can override them, and before the step that emits the
    /// 20 particles. The caller must dispose of the world.
    /// </summary>
    private static (World World, ParticleSystem System) Sparks(Action<ParticleSystem> setUp)
    {
        var world = new World(new WorldOptions { Seed = 3 });
        var ps = world.Create("sparks").AddComponent<ParticleSystem>();
        ps.Looping = false;
        ps.Duration = 0.1f;
        ps.Bursts.Add(new ParticleBurst(0, 20));
        ps.StartLifetime = 1f;
        ps.StartSpeed = 4f;
        ps.StartColor = new Color(0, 0, 1);
        setUp(ps);
        world.Step();
        return (world, ps);
    }

    [Fact]
    public void Particles_take_their_colour_over_lifetime_on_top_of_their_start_colour()
    {
        var (world, ps) = Sparks(p => p.ColorOverLifetime = Fade);
        world.StepSeconds(0.75);
        var drawn = world.Rendering.BuildDrawList().Span.ToArray().Where(i => i.Owner == ps).ToList();
        Assert.NotEmpty(drawn);
        // About 0.75 s into a 1 s life the gradient gives (1, 0, 0, 0.5), so the blue of the start
        // colour must be gone and alpha be near one half.
        Assert.All(drawn, i => { Assert.Equal(0f, i.Color.B, 2); Assert.InRange(i.Color.A, 0.3f, 0.7f); });
        world.Dispose();
    }

    [Fact]
    public void Trails_follow_each_particle_within_their_length_and_vanish_with_it()
    {
        var (world, ps) = Sparks(p => p.Trails = new ParticleTrails { Points = 5, MinVertexDistance = 0.05f });
        world.StepSeconds(0.5);
        var list = world.Rendering.BuildDrawList();
        // At speed 4 the particles have gone about 2 units, far more than five points 0.05 apart
        // need, so the trails are at full length.
        Assert.InRange(ps.Trails!.SegmentsDrawn, ps.ParticleCount * 4, ps.ParticleCount * 5);
        Assert.Equal(ps.ParticleCount + ps.Trails.SegmentsDrawn, list.Span.ToArray().Count(i => i.Owner == ps));

        world.StepSeconds(1);
        Assert.Equal(0, ps.ParticleCount);
        // Build again before reading SegmentsDrawn, so that the count belongs to a frame without
        // particles.
        world.Rendering.BuildDrawList();
        Assert.Equal(0, ps.Trails.SegmentsDrawn);
        world.Dispose();
    }

    [Fact]
    public void A_start_gradient_gives_new_particles_the_colour_of_the_cycle_so_far()
    {
        var world = new World(new WorldOptions { Seed = 3 });
        var ps = world.Create("trail").AddComponent<ParticleSystem>();
        ps.Duration = 1f;
        ps.RateOverTime = 50;
        ps.StartLifetime = 0.1f;
        ps.StartColorGradient = ColorGradient.Even(new Color(1, 0, 0), new Color(0, 0, 1));
        world.StepSeconds(0.9);
        // The newest particle has the smallest age. Born about 0.9 through the 1 s cycle, it
        // should be about 0.9 blue.
        var newest = ps.Particles.ToArray().MaxBy(p => -p.Age);
        Assert.True(newest.StartColor.B > 0.8f, newest.StartColor.ToString());
        // Setting a plain start colour also drops the gradient.
        ps.StartColor = Color.White;
        Assert.Null(ps.StartColorGradient);
        world.Dispose();
    }
}
