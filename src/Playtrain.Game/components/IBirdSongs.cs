namespace Playtrain.Game.Components;

/// <summary>The scene hub that sings a bird song when a bird is tapped (the clock scene's manager).</summary>
public interface IBirdSongs
{
    /// <summary>Plays one of the scene's bird songs.</summary>
    void PlayBirdSound();
}
