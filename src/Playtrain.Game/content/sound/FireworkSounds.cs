namespace Playtrain.Game.Content.Sound;

/// <summary>Fireworks: a rising whistle, a soft boom, a crackle, and the boom followed by its crackle.</summary>
public static class FireworkSounds
{
    /// <summary>A rocket going up: a whistle gliding up with a hiss. 1.0 s.</summary>
    public static Mix Whistle(Noise noise)
    {
        var osc = new Oscillator(Waveform.Sine);
        var hiss = Biquad.BandPass(2000, 2);
        return Mix.Of(1.0, t =>
        {
            double f = Dsp.Glide(t, 900, 2600, 0.95);
            hiss.SetBandPass(f * 1.5, 2);
            return (osc.Next(f) * 0.5 + hiss.Process(noise.White()) * 0.5) * Envelope.Bump(t, 1.0, 0.8);
        });
    }

    /// <summary>A firework's boom: a dark noise burst over a falling thump, in a wide space. Kept round, not sharp. 1.4 s.</summary>
    public static Mix Bang(Noise noise)
    {
        var dark = Biquad.LowPass(1200, 0.7);
        var thump = new Oscillator(Waveform.Sine);
        var mix = Mix.Of(1.4, t =>
        {
            dark.SetLowPass(Dsp.Glide(t, 2500, 400, 0.4), 0.7);
            return dark.Process(noise.White()) * Envelope.Strike(t, 0.002, 0.22) * 1.2
                 + thump.Next(Dsp.Glide(t, 110, 38, 0.25)) * Envelope.Strike(t, 0.004, 0.25) * 0.8;
        });
        Reverb.Apply(mix.Data, 0.35, 0.8, 0.45);
        return mix;
    }

    /// <summary>Sparks crackling as they fall: sparse tiny snaps thinning out. 1.4 s.</summary>
    public static Mix Crackle(Noise noise)
    {
        var mix = new Mix(1.4);
        double at = 0.005;
        while (at < 1.3)
        {
            double loud = Math.Max(0, 1 - at / 1.35) * noise.Range(0.4, 1);
            var snap = Biquad.BandPass(noise.Range(1200, 3000), 1.2);
            mix.Add(at, 0.02, t => snap.Process(noise.White()) * Math.Exp(-t / 0.003), loud);
            at += noise.Range(0.008, 0.05) * (1 + at * 2);
        }
        Reverb.Apply(mix.Data, 0.2, 0.6, 0.3);
        return mix;
    }

    /// <summary>A whole firework: the boom, then its crackle. 2.0 s.</summary>
    public static Mix Firework(Noise noise)
    {
        var mix = new Mix(2.0);
        mix.Add(Bang(noise).FinishPeak(0), 0);
        mix.Add(Crackle(noise).FinishPeak(0), 0.15, 0.45);
        return mix;
    }
}
