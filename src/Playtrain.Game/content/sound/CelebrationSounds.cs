namespace Playtrain.Game.Content.Sound;

/// <summary>Happy moments: the brass fanfare, the cheer with applause and twinkles, the game-start jingle.</summary>
public static class CelebrationSounds
{
    /// <summary>"Ta-ta-ta-taa!": two trumpets in thirds up a C major arpeggio, ending on a held chord. 1.7 s.</summary>
    public static Mix Fanfare(Noise noise)
    {
        const double bpm = 150;
        var lead = new NoteEvent[]
        {
            new(0, 0.45, 67, 0.7), new(0.5, 0.45, 72, 0.75), new(1, 0.45, 76, 0.8), new(1.5, 1.4, 79, 0.9),
        };
        var second = lead.Select(n => n with { Midi = n.Midi - (n.Midi == 79 ? 3 : 4), Velocity = n.Velocity * 0.7 });
        var mix = new Mix(1.7);
        var trumpet = new Trumpet();
        Sequencer.Play(mix, trumpet, lead, bpm, noise);
        Sequencer.Play(mix, trumpet, second, bpm, noise, 0.8);
        mix.Add(Drums.Kick(0.6, noise), 1.5 * Sequencer.Beat(bpm));
        Reverb.Apply(mix.Data, 0.25, 0.7, 0.4);
        return mix;
    }

    /// <summary>A cheer: a short rising "whee", clapping hands and twinkling bells. 2.4 s.</summary>
    public static Mix Cheer(Noise noise)
    {
        var mix = new Mix(2.4);
        // clapping: many short band-passed bursts at random moments, swelling in and dying away
        double at = 0.02;
        while (at < 2.0)
        {
            double crowd = Envelope.Bump(at, 2.1, 0.2);
            var band = Biquad.BandPass(noise.Range(900, 2200), 1.4);
            mix.Add(at, 0.04, t => band.Process(noise.White()) * Envelope.Strike(t, 0.0008, 0.008), crowd * noise.Range(0.5, 1) * 1.6);
            at += noise.Range(0.005, 0.03);
        }
        var bell = new Bell();
        double[] sparkle = { 84, 86, 88, 91, 93, 96 };
        for (int i = 0; i < 9; i++)
            mix.Add(bell.Note(Dsp.Hz(sparkle[(int)(noise.Uniform() * sparkle.Length)]), 0.3, 0.5, noise), 0.1 + i * 0.19, 0.6);
        var whee = new Oscillator(Waveform.Triangle);
        mix.Add(0, 0.5, t => whee.Next(Dsp.Glide(t, 520, 1050, 0.35)) * Envelope.Bump(t, 0.5, 0.6) * 0.4);
        Reverb.Apply(mix.Data, 0.25, 0.6, 0.4);
        return mix;
    }

    /// <summary>The game-start jingle: a xylophone run up a C major chord over a guitar strum, with a bell on top. 1.4 s.</summary>
    public static Mix GameStart(Noise noise)
    {
        const double bpm = 160;
        var mix = new Mix(1.4);
        var run = new NoteEvent[] { new(0, 0.5, 72, 0.7), new(0.5, 0.5, 76, 0.7), new(1, 0.5, 79, 0.75), new(1.5, 1.5, 84, 0.9) };
        Sequencer.Play(mix, Mallet.Xylophone, run, bpm, noise);
        var guitar = new Guitar();
        foreach (var (offset, midi) in Sequencer.Strum(0.015, 48, 55, 60, 64))
            mix.Add(guitar.Note(Dsp.Hz(midi), 0.9, 0.6, noise), 1.5 * Sequencer.Beat(bpm) + offset, 0.5);
        mix.Add(new Bell().Note(Dsp.Hz(96), 0.5, 0.5, noise), 1.5 * Sequencer.Beat(bpm), 0.5);
        Reverb.Apply(mix.Data, 0.22, 0.6, 0.4);
        return mix;
    }
}
