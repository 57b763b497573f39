namespace Playtrain.Engine.Audio;

/// <summary>(placeholder, to be built)</summary>
public interface IAudioDevice
{
}
