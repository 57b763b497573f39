using Playtrain.Engine.Core;
using Playtrain.Game.App;
using Playtrain.Game.Audio;

namespace Playtrain.Game.Games.Balloons;

/// <summary>
/// The persistent managers as the balloon components see them: the live copy of this world, or none (a balloon
/// scene built on its own, as tests do), in which case the safe defaults below apply.
/// </summary>
internal static class GameLink
{
    /// <summary>Balloon size the first run chooses; used when no game manager exists.</summary>
    public const int DefaultBalloonSize = 1;

    public static GameManager? Game(World world) => Live(GameManager.instance, world);

    /// <summary>The touch block of the game manager; false without one.</summary>
    public static bool TouchBlocked(World world) => Game(world)?.disableClickOnScreen ?? false;

    /// <summary>The chosen language (0 english … 4 deutsch); 0 without a game manager.</summary>
    public static int Language(World world) => Game(world)?.gameData.language ?? 0;

    /// <summary>The chosen balloon size (0…3); <see cref="DefaultBalloonSize"/> without a game manager.</summary>
    public static int BalloonSize(World world) => Game(world)?.gameData.balloonSize ?? DefaultBalloonSize;

    /// <summary>
    /// Plays <paramref name="source"/> after <paramref name="delaySeconds"/> through the sound manager, which honours
    /// the sound switch; without a sound manager in this world the source plays directly.
    /// </summary>
    public static void PlayWithDelay(World world, Engine.Audio.AudioSource source, float delaySeconds)
    {
        var sound = Live(SoundManager.instance, world);
        if (sound != null) sound.PlaySFXWithDelay(source, delaySeconds);
        else source.PlayDelayed(delaySeconds);
    }

    private static T? Live<T>(T? instance, World world) where T : Component
    {
        if (instance == null) return null;
        if (Singleton.IsLive(instance, world)) return instance;
        // The class-wide slot belongs to another world (worlds run side by side in tests): look in this one.
        foreach (var c in world.FindObjectsOfType<T>(includeInactive: true))
            if (!c.IsDestroyed && !c.GameObject.IsDestroyPending) return c;
        return null;
    }
}
