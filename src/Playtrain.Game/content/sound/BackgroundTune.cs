namespace Playtrain.Game.Content.Sound;

/// <summary>
/// The cheerful background tune: 16 bars of C major at 110 beats per minute (about 35 s) — a marimba melody over a
/// soft pad, a plucked bass and a light shaker; the second half answers on flute. The last bar breathes out and every
/// tail rings round to the start, so the tune loops without a seam. Mixed soft, to sit under the games' sounds.
/// </summary>
public static class BackgroundTune
{
    public const double Bpm = 110;
    public const int Bars = 16;

    public static double Seconds => Bars * 4 * Sequencer.Beat(Bpm);

    // Chord roots (MIDI, octave 3) and qualities per bar: I V vi IV I IV V I | IV I V vi IV I V I
    private static readonly (int Root, bool Minor)[] Chords =
    {
        (48, false), (43, false), (45, true), (41, false), (48, false), (41, false), (43, false), (48, false),
        (41, false), (48, false), (43, false), (45, true), (41, false), (48, false), (43, false), (48, false),
    };

    // Melody per bar as (beat, beats, MIDI).
    private static readonly (double Beat, double Beats, int Midi)[][] Melody =
    {
        new[] { (0.0, 1.0, 76), (1.0, 1.0, 79), (2.0, 0.5, 76), (2.5, 0.5, 74), (3.0, 1.0, 72) },
        new[] { (0.0, 1.0, 74), (1.0, 0.5, 71), (1.5, 0.5, 74), (2.0, 2.0, 79) },
        new[] { (0.0, 1.0, 72), (1.0, 1.0, 76), (2.0, 1.0, 81), (3.0, 1.0, 79) },
        new[] { (0.0, 1.5, 77), (1.5, 0.5, 76), (2.0, 1.0, 74), (3.0, 1.0, 72) },
        new[] { (0.0, 1.0, 76), (1.0, 1.0, 79), (2.0, 1.0, 84), (3.0, 1.0, 79) },
        new[] { (0.0, 1.0, 81), (1.0, 0.5, 79), (1.5, 0.5, 77), (2.0, 1.0, 76), (3.0, 1.0, 77) },
        new[] { (0.0, 1.0, 74), (1.0, 0.5, 76), (1.5, 0.5, 77), (2.0, 1.0, 79), (3.0, 1.0, 71) },
        new[] { (0.0, 3.0, 72) },
        new[] { (0.0, 0.5, 69), (0.5, 0.5, 72), (1.0, 1.0, 77), (2.0, 1.5, 81), (3.5, 0.5, 79) },
        new[] { (0.0, 1.0, 79), (1.0, 1.0, 76), (2.0, 1.0, 72), (3.0, 1.0, 76) },
        new[] { (0.0, 0.5, 74), (0.5, 0.5, 76), (1.0, 0.5, 74), (1.5, 0.5, 71), (2.0, 1.0, 67), (3.0, 1.0, 71) },
        new[] { (0.0, 1.0, 72), (1.0, 1.0, 76), (2.0, 2.0, 81) },
        new[] { (0.0, 0.5, 81), (0.5, 0.5, 79), (1.0, 1.0, 77), (2.0, 1.0, 72), (3.0, 1.0, 77) },
        new[] { (0.0, 1.0, 76), (1.0, 1.0, 79), (2.0, 1.5, 84), (3.5, 0.5, 79) },
        new[] { (0.0, 1.0, 77), (1.0, 1.0, 76), (2.0, 1.0, 74), (3.0, 1.0, 71) },
        new[] { (0.0, 2.5, 72) },
    };

    public static Mix Render(Noise noise)
    {
        var mix = new Mix(Seconds);
        double beat = Sequencer.Beat(Bpm);
        var flute = new Flute();
        var pad = new Pad();
        var bass = new Bass();
        for (int bar = 0; bar < Bars; bar++)
        {
            double start = bar * 4;
            bool last = bar == Bars - 1;
            var melody = Melody[bar].Select(m => new NoteEvent(m.Beat, m.Beats * 0.92, m.Midi, m.Beat % 1 == 0 ? 0.8 : 0.65)).ToArray();
            Sequencer.Play(mix, Mallet.Marimba, melody, Bpm, noise, 0.9, start, looped: true);
            if (bar >= 8) Sequencer.Play(mix, flute, melody, Bpm, noise, 0.35, start, looped: true);

            var (root, minor) = Chords[bar];
            double held = last ? 2.6 : 3.9;
            foreach (int interval in new[] { 12, minor ? 15 : 16, 19 })
                Sequencer.Play(mix, pad, new[] { new NoteEvent(0, held, root + interval, 0.5) }, Bpm, noise, 0.5, start, looped: true);

            var bassLine = last
                ? new[] { new NoteEvent(0, 1.8, root - 12, 0.8) }
                : new[] { new NoteEvent(0, 0.9, root - 12, 0.8), new NoteEvent(2, 0.9, root - 5, 0.7) };
            Sequencer.Play(mix, bass, bassLine, Bpm, noise, 0.8, start, looped: true);

            for (int e = 0; e < (last ? 4 : 8); e++)
                mix.AddLooped(Drums.Shaker(e % 2 == 1 ? 0.3 : 0.15, noise), (start + e * 0.5) * beat);
            mix.AddLooped(Drums.Kick(0.35, noise), start * beat);
            if (!last) mix.AddLooped(Drums.Kick(0.25, noise), (start + 2) * beat);
        }
        Reverb.ApplyLooped(mix.Data, 0.22, 0.7, 0.45);
        return mix;
    }
}
