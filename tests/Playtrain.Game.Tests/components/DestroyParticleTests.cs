/*
 * Steps a stage to 0.05 s before and then 0.05 s after an effect's lifetime, to show that
 * DestroyParticle removes its object on time.
 */
using System.Numerics;
using Playtrain.Game.Components;

namespace Playtrain.Game.Tests.Components;

public class DestroyParticleTests
{
    [Theory]
    [InlineData(null, 2.0)]
    [InlineData(0.5f, 0.5)]
    public void The_effect_is_gone_after_its_time_and_not_before(float? destroyTime, double lifetime)
    {
        using var stage = new Stage();
        var effect = stage.Object("Sparks", Vector3.Zero, go =>
        {
            var d = go.AddComponent<DestroyParticle>();
            // The null row leaves the component's own default in place, which the expected 2.0 s
            // pins down.
            if (destroyTime is { } t) d.destroyTime = t;
        });

        stage.World.StepSeconds(lifetime - 0.05);
        Assert.False(effect.IsDestroyed);

        stage.World.StepSeconds(0.1);
        Assert.True(effect.IsDestroyed);
    }
}
