namespace Playtrain.Game.Content.Sound;

/// <summary>Sounds of things in the scenes: the train, the clock, birds and a buzzing insect.</summary>
public static class SceneSounds
{
    /// <summary>A steam whistle's "toot-toot": a short and a long major chord with breath. 1.3 s.</summary>
    public static Mix TrainHorn(Noise noise)
    {
        var mix = new Mix(1.3);
        mix.Add(0.0, 0.45, Whistle(noise, 0.3));
        mix.Add(0.42, 0.88, Whistle(noise, 0.72));
        Reverb.Apply(mix.Data, 0.2, 0.6, 0.5);
        return mix;
    }

    /// <summary>A steam engine's "ch-ch-ch-ch": eight puffs, accented in fours, loopable. 1.6 s.</summary>
    public static Mix TrainChug(Noise noise)
    {
        var mix = new Mix(1.6);
        double[] accents = { 1.0, 0.5, 0.75, 0.5 };
        for (int i = 0; i < 8; i++)
        {
            var band = Biquad.BandPass(noise.Range(850, 1000), 0.8);
            var low = new Oscillator(Waveform.Sine);
            double accent = accents[i % 4];
            mix.Add(i * 0.2 + 0.002, 0.19, t =>
                (band.Process(noise.Pink()) * 3 + low.Next(110) * 0.25 * accent) * Envelope.Strike(t, 0.01, 0.04) * Envelope.Bump(t, 0.19, 0.05), accent);
        }
        return mix;
    }

    /// <summary>A clock's tick and tock half a second apart, loopable. 1.0 s.</summary>
    public static Mix TickTock(Noise noise)
    {
        var mix = new Mix(1.0);
        mix.Add(Drums.WoodBlock(2100, 1, noise), 0.002);
        mix.Add(Drums.WoodBlock(1500, 0.9, noise), 0.5);
        return mix;
    }

    /// <summary>A small bird: a few quick chirps, trilled; each variant draws its own song from its noise.</summary>
    public static Mix Bird(Noise noise)
    {
        var mix = new Mix(0.75);
        int chirps = 2 + (int)(noise.Uniform() * 3);
        double at = 0.005;
        double baseHz = noise.Range(2600, 3600);
        bool rising = noise.Uniform() < 0.5;
        for (int i = 0; i < chirps && at < 0.6; i++)
        {
            double length = noise.Range(0.05, 0.09);
            double f0 = baseHz * noise.Range(0.9, 1.1);
            double f1 = rising ? f0 * 1.35 : f0 * 0.7;
            double trill = noise.Range(28, 45);
            var osc = new Oscillator(Waveform.Sine);
            mix.Add(at, length, t =>
            {
                double f = Dsp.Glide(t, f0, f1, length) * (1 + 0.06 * Math.Sin(2 * Math.PI * trill * t));
                return osc.Next(f) * Envelope.Bump(t, length, 0.3);
            });
            at += length + noise.Range(0.03, 0.07);
        }
        return mix;
    }

    /// <summary>A dragonfly's wings: a soft buzzing flutter of 25 wing beats, each starting from silence, so it loops. 1.0 s.</summary>
    public static Mix Buzz(Noise noise)
    {
        var saw = new Oscillator(Waveform.Saw);
        var band = Biquad.BandPass(800, 1.5);
        return Mix.Of(1.0, t =>
        {
            double wings = Math.Pow(Math.Sin(Math.PI * 25 * t), 2);
            return band.Process(saw.Next(130 * (1 + 0.02 * Math.Sin(2 * Math.PI * 3 * t)))) * wings;
        });
    }

    private static Func<double, double> Whistle(Noise noise, double held)
    {
        double[] chord = { Dsp.Hz(66), Dsp.Hz(70), Dsp.Hz(73) };
        var env = new Envelope(0.04, 0.1, 0.85, 0.12);
        var oscs = chord.Select(_ => new Oscillator(Waveform.Saw)).ToArray();
        var tone = Biquad.LowPass(2600, 0.9);
        var air = Biquad.BandPass(2200, 1.5);
        return t =>
        {
            double scoop = Dsp.Glide(t, 0.95, 1, 0.06);
            double x = 0;
            for (int i = 0; i < oscs.Length; i++) x += oscs[i].Next(chord[i] * scoop);
            return (tone.Process(x / 3) + air.Process(noise.White()) * 0.08) * env.Level(t, held);
        };
    }
}
