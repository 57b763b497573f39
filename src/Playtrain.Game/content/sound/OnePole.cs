namespace Playtrain.Game.Content.Sound;

/// <summary>A one-pole low-pass (6 dB per octave); <see cref="High"/> gives the matching high-pass. Cutoff in Hz.</summary>
public struct OnePole
{
    private double _a;
    private double _y;

    public OnePole(double cutoffHz) { _a = 0; _y = 0; SetCutoff(cutoffHz); }

    public void SetCutoff(double cutoffHz) =>
        _a = 1 - Math.Exp(-2 * Math.PI * Math.Clamp(cutoffHz, 1, Dsp.Rate * 0.49) / Dsp.Rate);

    public float Low(double x) { _y += _a * (x - _y); return (float)_y; }

    public float High(double x) { _y += _a * (x - _y); return (float)(x - _y); }
}
