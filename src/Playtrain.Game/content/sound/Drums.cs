namespace Playtrain.Game.Content.Sound;

/// <summary>Unpitched hits, each a short finished sample with a peak about <c>velocity</c>.</summary>
public static class Drums
{
    /// <summary>A round kick: a sine falling from 140 to 48 Hz with a soft click.</summary>
    public static float[] Kick(double velocity, Noise noise)
    {
        var output = new float[Dsp.Samples(0.4)];
        var osc = new Oscillator(Waveform.Sine);
        var click = Biquad.LowPass(2500);
        for (int n = 0; n < output.Length; n++)
        {
            double t = (double)n / Dsp.Rate;
            double body = osc.Next(Dsp.Glide(t, 140, 48, 0.09)) * Envelope.Strike(t, 0.002, 0.13);
            double hit = click.Process(noise.White()) * Math.Exp(-t / 0.003) * 0.3;
            output[n] = (float)((body + hit) * velocity);
        }
        return Envelope.FadeTail(output, output.Length * 0.3 / Dsp.Rate);
    }

    /// <summary>A brushy snare: band-passed noise over a short 190 Hz tone.</summary>
    public static float[] Snare(double velocity, Noise noise)
    {
        var output = new float[Dsp.Samples(0.3)];
        var osc = new Oscillator(Waveform.Triangle);
        var wires = Biquad.BandPass(3500, 0.7);
        for (int n = 0; n < output.Length; n++)
        {
            double t = (double)n / Dsp.Rate;
            double tone = osc.Next(Dsp.Glide(t, 230, 180, 0.03)) * Envelope.Strike(t, 0.001, 0.04) * 0.5;
            double rattle = wires.Process(noise.White()) * Envelope.Strike(t, 0.001, 0.07) * 1.4;
            output[n] = (float)((tone + rattle) * velocity);
        }
        return Envelope.FadeTail(output, output.Length * 0.3 / Dsp.Rate);
    }

    /// <summary>A closed hi-hat: high-passed noise, very short.</summary>
    public static float[] HiHat(double velocity, Noise noise)
    {
        var output = new float[Dsp.Samples(0.08)];
        var hp = Biquad.HighPass(7000, 0.7);
        for (int n = 0; n < output.Length; n++)
        {
            double t = (double)n / Dsp.Rate;
            output[n] = (float)(hp.Process(noise.White()) * Envelope.Strike(t, 0.0005, 0.018) * velocity);
        }
        return Envelope.FadeTail(output, output.Length * 0.3 / Dsp.Rate);
    }

    /// <summary>A soft shaker: band-passed noise with a rounded attack.</summary>
    public static float[] Shaker(double velocity, Noise noise)
    {
        var output = new float[Dsp.Samples(0.1)];
        var bp = Biquad.BandPass(6000, 1.2);
        for (int n = 0; n < output.Length; n++)
        {
            double t = (double)n / Dsp.Rate;
            output[n] = (float)(bp.Process(noise.White()) * Envelope.Bump(t, 0.09, 0.3) * velocity * 1.5);
        }
        return Envelope.FadeTail(output, output.Length * 0.3 / Dsp.Rate);
    }

    /// <summary>A tom: a sine dropping by a fifth from <paramref name="hz"/>, with a stick tap.</summary>
    public static float[] Tom(double hz, double velocity, Noise noise)
    {
        var output = new float[Dsp.Samples(0.45)];
        var osc = new Oscillator(Waveform.Sine);
        var tap = Biquad.BandPass(1800, 1);
        for (int n = 0; n < output.Length; n++)
        {
            double t = (double)n / Dsp.Rate;
            double body = osc.Next(Dsp.Glide(t, hz * 1.3, hz, 0.05)) * Envelope.Strike(t, 0.002, 0.16);
            output[n] = (float)((body + tap.Process(noise.White()) * Math.Exp(-t / 0.004) * 0.4) * velocity);
        }
        return Envelope.FadeTail(output, output.Length * 0.3 / Dsp.Rate);
    }

    /// <summary>A wooden block: two damped resonances at <paramref name="hz"/> and 2.7 × it.</summary>
    public static float[] WoodBlock(double hz, double velocity, Noise noise)
    {
        var output = new float[Dsp.Samples(0.09)];
        for (int n = 0; n < output.Length; n++)
        {
            double t = (double)n / Dsp.Rate;
            double x = Math.Sin(2 * Math.PI * hz * t) * Envelope.Strike(t, 0.0008, 0.012)
                     + 0.4 * Math.Sin(2 * Math.PI * hz * 2.7 * t) * Envelope.Strike(t, 0.0008, 0.005)
                     + noise.White() * 0.15 * Math.Exp(-t / 0.0015);
            output[n] = (float)(x * velocity);
        }
        return Envelope.FadeTail(output, output.Length * 0.3 / Dsp.Rate);
    }
}
