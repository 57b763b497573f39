using Playtrain.Engine.Core;

namespace Playtrain.Engine.Audio;

/// <summary>(placeholder, to be built)</summary>
public sealed class AudioSystem
{
    public AudioSystem(World world, IAudioDevice? device) { }
    internal void Update() { }
    public void Dispose() { }
}
