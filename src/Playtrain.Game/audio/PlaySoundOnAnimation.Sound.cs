using Playtrain.Engine.Audio;

namespace Playtrain.Game.Audio;

public sealed partial class PlaySoundOnAnimation
{
    /// <summary>One animation sound: its source, how many times it plays, and the pause after each play (seconds).</summary>
    public sealed class Sound
    {
        public AudioSource? audio;

        /// <summary>Plays per start; 0 plays nothing.</summary>
        public int playCount = 1;

        /// <summary>Seconds of silence after each play, on top of the clip's length.</summary>
        public float pauseTime;
    }
}
