using Playtrain.Engine.Core;
using Playtrain.Game.App;
using Playtrain.Game.Audio;

namespace Playtrain.Game.Games.Balloons.Shared;

/// <summary>
/// The persistent managers as the balloon components see them: the live copy of this world, or none (a balloon
/// scene built on its own, as tests do), in which case the safe defaults below apply.
/// </summary>
internal static class GameLink
{
    public const int DefaultBalloonSize = 1;

    public static GameManager? Game(World world) => Managers.Game(world);

    public static bool TouchBlocked(World world) => Managers.TouchBlocked(world);

    public static int Language(World world) => Game(world)?.gameData.language ?? 0;

    public static int BalloonSize(World world) => Game(world)?.gameData.balloonSize ?? DefaultBalloonSize;

    /// <summary>Plays through the sound manager; with none in the world (a game scene opened alone) the source plays directly.</summary>
    public static void PlayWithDelay(World world, Engine.Audio.AudioSource source, float delaySeconds)
    {
        var sound = Managers.Sound(world);
        if (sound != null) sound.PlaySFXWithDelay(source, delaySeconds);
        else source.PlayDelayed(delaySeconds);
    }
}
