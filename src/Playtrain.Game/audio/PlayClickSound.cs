using Playtrain.Engine.Core;

namespace Playtrain.Game.Audio;

/// <summary>The click of an ordinary button: bind <see cref="PLayClickSound"/> to the button.</summary>
public sealed class PlayClickSound : Component
{
    /// <summary>Plays button click 0 through the sound manager (silent while sound effects are off).</summary>
    public void PLayClickSound() => SoundManager.Of(World)?.PlayClick();
}
