namespace Playtrain.Game.Content.Sound;

/// <summary>Short answers to a touch: pops, clicks, boing, right and wrong. Each returns an unfinished mix.</summary>
public static class FeedbackSounds
{
    /// <summary>A cartoon mouth-pop: a sine leaping up an octave and a half in 30 ms, with a tiny click. 0.14 s.</summary>
    public static Mix Pop(Noise noise)
    {
        var osc = new Oscillator(Waveform.Sine);
        var click = Biquad.BandPass(3200, 1.2);
        var body = new Oscillator(Waveform.Sine);
        return Mix.Of(0.14, t =>
            osc.Next(Dsp.Glide(t, 380, 1150, 0.03)) * Envelope.Strike(t, 0.0015, 0.028)
            + body.Next(Dsp.Glide(t, 260, 180, 0.02)) * Envelope.Strike(t, 0.001, 0.012) * 0.35
            + click.Process(noise.White()) * Math.Exp(-t / 0.002) * 0.35);
    }

    /// <summary>A balloon bursting: a bright burst of noise closing down, a soft thump and a little room. 0.5 s.</summary>
    public static Mix BigPop(Noise noise)
    {
        var burst = Biquad.LowPass(6000, 0.9);
        var thump = new Oscillator(Waveform.Sine);
        var blip = new Oscillator(Waveform.Sine);
        var mix = Mix.Of(0.5, t =>
        {
            burst.SetLowPass(Dsp.Glide(t, 7000, 900, 0.12), 0.9);
            return burst.Process(noise.White()) * Envelope.Strike(t, 0.0006, 0.045) * 1.1
                 + thump.Next(Dsp.Glide(t, 170, 60, 0.1)) * Envelope.Strike(t, 0.002, 0.07) * 0.7
                 + blip.Next(Dsp.Glide(t, 500, 1300, 0.04)) * Envelope.Strike(t, 0.002, 0.035) * 0.35;
        });
        Reverb.Apply(mix.Data, 0.25, 0.5, 0.5);
        return mix;
    }

    /// <summary>A spring: a twangy tone that scoops up and wobbles as it dies away. 0.6 s.</summary>
    public static Mix Boing(Noise noise)
    {
        var square = new Oscillator(Waveform.Square);
        var sine = new Oscillator(Waveform.Sine);
        var tone = Biquad.LowPass(1500, 2);
        return Mix.Of(0.6, t =>
        {
            double f = Dsp.Glide(t, 130, 290, 0.035) * (1 + 0.3 * Math.Sin(2 * Math.PI * 11 * t) * Math.Exp(-t / 0.2));
            tone.SetLowPass(f * (2 + 5 * Math.Exp(-t / 0.08)), 2.5);
            return (tone.Process(square.Next(f)) * 0.6 + sine.Next(f) * 0.6) * Envelope.Strike(t, 0.004, 0.2);
        });
    }

    /// <summary>The ordinary button: a soft wooden tock. 0.05 s.</summary>
    public static Mix Click(Noise noise)
    {
        var mix = new Mix(0.05);
        mix.Add(Drums.WoodBlock(1500, 1, noise), 0);
        return mix;
    }

    /// <summary>The tile and choice button: a brighter bubbly blip. 0.08 s.</summary>
    public static Mix ClickBright(Noise noise)
    {
        var osc = new Oscillator(Waveform.Sine);
        var mix = Mix.Of(0.08, t => osc.Next(Dsp.Glide(t, 700, 1500, 0.02)) * Envelope.Strike(t, 0.001, 0.018));
        mix.Add(Drums.WoodBlock(2400, 0.3, noise), 0);
        return mix;
    }

    /// <summary>A gentle "uh-oh": two soft round notes falling a third, the second sagging. 0.65 s.</summary>
    public static Mix Wrong(Noise noise)
    {
        var mix = new Mix(0.65);
        mix.Add(0, 0.28, Ocarina(Dsp.Hz(64), 0.16, 0));
        mix.Add(0.22, 0.43, Ocarina(Dsp.Hz(60), 0.3, -0.8));
        return mix;
    }

    /// <summary>A right answer: a rising bell arpeggio C–E–G–C in a small room. 1.0 s.</summary>
    public static Mix Right(Noise noise)
    {
        var bell = new Bell();
        var mix = new Mix(1.0);
        double[] notes = { 84, 88, 91, 96 };
        for (int i = 0; i < notes.Length; i++)
            mix.Add(bell.Note(Dsp.Hz(notes[i]), 0.6, i == 3 ? 0.5 : 0.8, noise), i * 0.07);
        Reverb.Apply(mix.Data, 0.3, 0.6, 0.5);
        return mix;
    }

    /// <summary>Something appearing: a soft rising bubble. 0.25 s.</summary>
    public static Mix Appear(Noise noise)
    {
        var osc = new Oscillator(Waveform.Sine);
        var tri = new Oscillator(Waveform.Triangle);
        return Mix.Of(0.25, t =>
        {
            double f = Dsp.Glide(t, 480, 920, 0.09);
            return (osc.Next(f) + tri.Next(f * 2) * 0.15) * Envelope.Bump(t, 0.24, 0.2);
        });
    }

    // A round wind tone (sine with a little triangle) that can sag by a number of semitones over its last half.
    private static Func<double, double> Ocarina(double hz, double held, double sag)
    {
        var env = new Envelope(0.02, 0.1, 0.8, 0.1);
        var sine = new Oscillator(Waveform.Sine);
        var tri = new Oscillator(Waveform.Triangle);
        return t =>
        {
            double bend = t > held * 0.5 ? sag * Math.Min(1, (t - held * 0.5) / (held * 0.6)) : 0;
            double f = hz * Math.Pow(2, bend / 12);
            return (sine.Next(f) + tri.Next(f) * 0.25) * env.Level(t, held) * 0.8;
        };
    }
}
