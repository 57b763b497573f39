namespace Playtrain.Game.Content.Sound;

/// <summary>
/// Two-bar phrases at 120 beats per minute (4.0 s) for the concert's musicians, each ending so it loops without a
/// seam: the last notes die away before the end and the room rings round the loop.
/// </summary>
public static class InstrumentLoops
{
    public const double Bpm = 120;
    public const double Beats = 8;

    public static double Seconds => Beats * Sequencer.Beat(Bpm);

    /// <summary>Kick, snare and hi-hat with a little tom fill at the end.</summary>
    public static Mix Drum(Noise noise)
    {
        var mix = new Mix(Seconds);
        double beat = Sequencer.Beat(Bpm);
        for (int i = 0; i < 15; i++)
        {
            double b = i * 0.5;
            if (i % 4 == 0) mix.Add(Drums.Kick(0.9, noise), b * beat);
            if (i % 4 == 2 && b < 6) mix.Add(Drums.Snare(0.6, noise), b * beat);
            if (b < 6) mix.Add(Drums.HiHat(i % 2 == 0 ? 0.35 : 0.22, noise), b * beat);
        }
        mix.Add(Drums.Tom(220, 0.6, noise), 6.0 * beat);
        mix.Add(Drums.Tom(180, 0.6, noise), 6.5 * beat);
        mix.Add(Drums.Tom(140, 0.7, noise), 7.0 * beat);
        return Room(mix, 0.12);
    }

    /// <summary>A rocking arpeggio over C and G, a bass note under each bar.</summary>
    public static Mix Piano(Noise noise) => Phrase(new Piano(), noise, 0.15,
        Eighths(0, 60, 64, 67, 72, 67, 64, 67, 64),
        Eighths(4, 59, 62, 67, 71, 67, 62),
        new[] { new NoteEvent(0, 3.5, 48, 0.6), new NoteEvent(4, 2.8, 43, 0.6) });

    /// <summary>Strummed chords C, Am, F, G on the beat.</summary>
    public static Mix Guitar(Noise noise)
    {
        var mix = new Mix(Seconds);
        var guitar = new Guitar();
        double beat = Sequencer.Beat(Bpm);
        double[][] chords = { new double[] { 48, 55, 60, 64 }, new double[] { 45, 52, 57, 60 }, new double[] { 41, 48, 53, 57 }, new double[] { 43, 50, 55, 59 } };
        for (int b = 0; b < 7; b++)
        {
            var chord = chords[b / 2];
            bool down = b % 2 == 0;
            double held = b == 6 ? 0.8 : beat * 0.9;
            var order = down ? chord : chord.Reverse().ToArray();
            foreach (var (offset, midi) in Sequencer.Strum(0.012, order))
                mix.Add(guitar.Note(Dsp.Hz(midi), held, down ? 0.7 : 0.45, noise), b * beat + offset);
        }
        return Room(mix, 0.12);
    }

    /// <summary>A proud little call: G–C–E–G, then stepping back down to C.</summary>
    public static Mix Trumpet(Noise noise) => Phrase(new Trumpet(), noise, 0.15, new[]
    {
        new NoteEvent(0, 0.45, 67), new NoteEvent(0.5, 0.45, 72), new NoteEvent(1, 0.45, 76), new NoteEvent(1.5, 1.4, 79, 0.9),
        new NoteEvent(4, 0.45, 77), new NoteEvent(4.5, 0.45, 76), new NoteEvent(5, 0.45, 74), new NoteEvent(5.5, 1.3, 72, 0.85),
    });

    /// <summary>A twinkling pentatonic tune in eighth notes.</summary>
    public static Mix Xylophone(Noise noise) => Phrase(Mallet.Xylophone, noise, 0.15,
        Eighths(0, 72, 74, 76, 79, 81, 79, 76, 74),
        Eighths(4, 72, 76, 79, 84, 79, 76),
        new[] { new NoteEvent(7, 0.5, 72) });

    /// <summary>A lyrical flute line in long notes.</summary>
    public static Mix Flute(Noise noise) => Phrase(new Flute(), noise, 0.18, new[]
    {
        new NoteEvent(0, 1.4, 76), new NoteEvent(1.5, 0.45, 79), new NoteEvent(2, 1.9, 81, 0.75),
        new NoteEvent(4, 0.9, 79), new NoteEvent(5, 0.9, 76), new NoteEvent(6, 1.2, 72, 0.7),
    });

    /// <summary>A singing violin line with vibrato.</summary>
    public static Mix Violin(Noise noise) => Phrase(new Violin(), noise, 0.18, new[]
    {
        new NoteEvent(0, 0.95, 67), new NoteEvent(1, 0.95, 69), new NoteEvent(2, 1.9, 71, 0.85),
        new NoteEvent(4, 0.95, 74), new NoteEvent(5, 0.95, 72), new NoteEvent(6, 1.1, 67, 0.75),
    });

    private static IEnumerable<NoteEvent> Eighths(double startBeat, params double[] midis) =>
        midis.Select((m, i) => new NoteEvent(startBeat + i * 0.5, 0.45, m, i % 2 == 0 ? 0.8 : 0.6));

    private static Mix Phrase(IInstrument instrument, Noise noise, double room, params IEnumerable<NoteEvent>[] parts)
    {
        var mix = new Mix(Seconds);
        foreach (var part in parts) Sequencer.Play(mix, instrument, part, Bpm, noise, looped: true);
        return Room(mix, room);
    }

    private static Mix Room(Mix mix, double wet)
    {
        Reverb.ApplyLooped(mix.Data, wet, 0.6, 0.5);
        return mix;
    }
}
