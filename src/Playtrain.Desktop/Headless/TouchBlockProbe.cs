using Playtrain.Engine.Core;

namespace Playtrain.Desktop.Headless;

/// <summary>Hands every frame to a <see cref="TouchBlockWatch"/>, so no hold between two monkey actions goes unseen.</summary>
public sealed class TouchBlockProbe : Component
{
    public TouchBlockWatch? watch;

    protected override void LateUpdate() => watch?.Check(World);

    /// <summary>Puts a probe for <paramref name="watch"/> into <paramref name="world"/>, kept across its scene loads.</summary>
    public static void AddTo(World world, TouchBlockWatch watch)
    {
        var probe = world.Create("TouchBlockProbe");
        world.DontDestroyOnLoad(probe);
        probe.AddComponent<TouchBlockProbe>().watch = watch;
    }
}
