namespace Playtrain.Game.Content.Sound;

/// <summary>
/// A phase-accumulating oscillator at <see cref="Dsp.Rate"/>. Square and saw are band-limited with polyBLEP so high
/// notes do not alias into harsh tones; sine and triangle need no correction. The phase starts at 0, so a sine starts
/// at silence. Output in −1…1.
/// </summary>
public struct Oscillator
{
    private double _phase;

    public Oscillator(Waveform shape, double startPhase = 0)
    {
        Shape = shape;
        _phase = startPhase - Math.Floor(startPhase);
    }

    public Waveform Shape { get; }

    /// <summary>Next sample at <paramref name="hz"/> (may change every sample, for glides and vibrato).</summary>
    public float Next(double hz)
    {
        double dt = Math.Clamp(hz / Dsp.Rate, 0, 0.5);
        double p = _phase;
        double y = Shape switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * p),
            Waveform.Triangle => 1 - 4 * Math.Abs(p - 0.5),
            Waveform.Square => (p < 0.5 ? 1 : -1) + Blep(p, dt) - Blep(Wrap(p + 0.5), dt),
            _ => 2 * p - 1 - Blep(p, dt),
        };
        _phase = Wrap(p + dt);
        return (float)y;
    }

    private static double Wrap(double p) => p >= 1 ? p - 1 : p;

    // Polynomial correction around a unit step at phase 0, spread over one sample either side.
    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }
}
