namespace Playtrain.Engine.Audio;

/// <summary>How <see cref="WavFile"/> stores samples when writing.</summary>
public enum WavSampleFormat
{
    /// <summary>16-bit signed integer PCM.</summary>
    Pcm16,

    /// <summary>32-bit IEEE float.</summary>
    Float32,
}
