namespace Playtrain.Game.Content.Sound;

/// <summary>Airy and textured sounds of things moving: swishes, curtains, panels, scratching, splashing.</summary>
public static class MotionSounds
{
    /// <summary>A quick swish through the air: pink noise through a rising band. 0.32 s.</summary>
    public static Mix Swish(Noise noise) => Sweep(noise, 0.32, 600, 5000, 1.6, 0.4);

    /// <summary>A bigger whoosh going past: a band rising then falling. 0.75 s.</summary>
    public static Mix Whoosh(Noise noise)
    {
        var band = Biquad.BandPass(300, 1.8);
        return Mix.Of(0.75, t =>
        {
            double x = t / 0.75;
            band.SetBandPass(250 + 1300 * Math.Sin(Math.PI * x), 1.8);
            return band.Process(noise.Pink()) * Envelope.Bump(t, 0.75, 0.45) * 3;
        });
    }

    /// <summary>A stage curtain drawn: low rustling cloth that swells and settles. 1.2 s.</summary>
    public static Mix Curtain(Noise noise)
    {
        var cloth = Biquad.LowPass(1600, 0.7);
        var band = Biquad.BandPass(900, 0.9);
        var rustle = new OnePole(14);
        return Mix.Of(1.2, t =>
        {
            double flutter = 0.6 + 0.8 * Math.Abs(rustle.Low(noise.White() * 8));
            band.SetBandPass(500 + 900 * t, 0.9);
            return (cloth.Process(noise.Pink()) * 0.8 + band.Process(noise.White()) * 0.6) * flutter * Envelope.Bump(t, 1.2, 0.35) * 1.5;
        });
    }

    /// <summary>A panel sliding open: a rising bloop over a light swish. 0.4 s.</summary>
    public static Mix PanelOpen(Noise noise) => Panel(noise, 330, 880);

    /// <summary>A panel closing: the same bloop falling. 0.4 s.</summary>
    public static Mix PanelClose(Noise noise) => Panel(noise, 880, 330);

    /// <summary>Scratching a card with a fingernail: six strokes in one second, loopable. 1.0 s.</summary>
    public static Mix Scratch(Noise noise)
    {
        var band = Biquad.BandPass(3000, 1.5);
        var grain = Biquad.BandPass(1800, 1.5);
        return Mix.Of(1.0, t =>
        {
            double stroke = Math.Pow(Math.Sin(Math.PI * 6 * t), 2);
            band.SetBandPass(1700 + 900 * Math.Sin(Math.PI * 6 * t), 1.5);
            double crackle = noise.Uniform() < 0.02 ? noise.White() * 3 : 0;
            return (band.Process(noise.White()) * 1.2 + grain.Process(crackle) * 0.3) * stroke;
        });
    }

    /// <summary>Something landing in water: a falling wash of noise and a few rising bubbles. 0.9 s.</summary>
    public static Mix Splash(Noise noise)
    {
        var wash = Biquad.LowPass(6000, 0.8);
        var mix = Mix.Of(0.9, t =>
        {
            wash.SetLowPass(Dsp.Glide(t, 6500, 700, 0.35), 0.8);
            return wash.Process(noise.White()) * Envelope.Strike(t, 0.004, 0.14);
        });
        for (int i = 0; i < 6; i++)
        {
            double at = noise.Range(0.05, 0.55);
            double f0 = noise.Range(500, 900);
            var osc = new Oscillator(Waveform.Sine);
            mix.Add(at, 0.08, t => osc.Next(Dsp.Glide(t, f0, f0 * 2.2, 0.04)) * Envelope.Strike(t, 0.002, 0.02), 0.35);
        }
        Reverb.Apply(mix.Data, 0.2, 0.5, 0.5);
        return mix;
    }

    private static Mix Sweep(Noise noise, double seconds, double fromHz, double toHz, double q, double peakAt)
    {
        var band = Biquad.BandPass(fromHz, q);
        return Mix.Of(seconds, t =>
        {
            band.SetBandPass(Dsp.Glide(t, fromHz, toHz, seconds), q);
            return band.Process(noise.Pink()) * Envelope.Bump(t, seconds, peakAt) * 3;
        });
    }

    private static Mix Panel(Noise noise, double fromHz, double toHz)
    {
        var osc = new Oscillator(Waveform.Sine);
        var band = Biquad.BandPass(fromHz * 3, 1.2);
        return Mix.Of(0.4, t =>
        {
            double f = Dsp.Glide(t, fromHz, toHz, 0.22);
            band.SetBandPass(f * 3, 1.2);
            return osc.Next(f) * Envelope.Bump(t, 0.3, 0.25) * 0.7 + band.Process(noise.Pink()) * Envelope.Bump(t, 0.38, 0.4) * 1.2;
        });
    }
}
