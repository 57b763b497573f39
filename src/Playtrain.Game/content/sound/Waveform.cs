namespace Playtrain.Game.Content.Sound;

/// <summary>Shapes an <see cref="Oscillator"/> can make.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
