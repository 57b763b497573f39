using Playtrain.Engine.Core;

namespace Playtrain.Game.App;

/// <summary>
/// A world's scene requests: the one the scene showing (or loading) was asked with, and <see cref="Loaded"/> once a
/// scene has loaded. The game manager records each request it accepts; scenes, the loading screen and the desktop
/// host read from here what they need.
/// </summary>
public sealed class SceneRequests
{
    private SceneRequests(World world) => world.SceneLoaded += scene => Loaded?.Invoke(Current with { Scene = scene });

    /// <summary>
    /// The request of the scene showing or loading. Its scene is the last one asked for (it stays when a touch block
    /// refuses the load), <see cref="Games.SceneTable.Home"/> on the home screen.
    /// </summary>
    public SceneRequest Current { get; set; }

    /// <summary>Raised after a scene is built, with the current request and the number of the scene that loaded
    /// (the same, unless the scene was opened directly, as the sub-menu opens the home screen).</summary>
    public event Action<SceneRequest>? Loaded;

    /// <summary>The requests of <paramref name="world"/>, made on first use.</summary>
    public static SceneRequests Of(World world) => world.Services.GetOrAdd(() => new SceneRequests(world));
}
