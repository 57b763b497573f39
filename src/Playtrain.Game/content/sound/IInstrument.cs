namespace Playtrain.Game.Content.Sound;

/// <summary>Something that plays pitched notes into sample buffers at <see cref="Dsp.Rate"/>.</summary>
public interface IInstrument
{
    /// <summary>
    /// One note at <paramref name="hz"/>, held <paramref name="held"/> seconds; the result includes its release tail.
    /// <paramref name="velocity"/> 0…1 is how hard it is played (louder and usually brighter). Peak about velocity.
    /// </summary>
    float[] Note(double hz, double held, double velocity, Noise noise);
}
