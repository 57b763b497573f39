namespace Playtrain.Game.Content.Sound;

/// <summary>
/// The sleeping scene's lullaby: a music box over a soft pad, 8 bars of 3/4 in F major at 66 beats per minute (about
/// 22 s), quiet and slow, looping without a seam. And the soft two-note chime that says play time is nearly over.
/// </summary>
public static class Lullaby
{
    public const double Bpm = 66;
    public const int Bars = 8;

    public static double Seconds => Bars * 3 * Sequencer.Beat(Bpm);

    // Chord roots (MIDI, octave 3) per bar: I IV I V | I IV V I
    private static readonly int[] Roots = [41, 46, 41, 48, 41, 46, 48, 41];

    // Melody per bar as (beat, beats, MIDI): rocking thirds that settle on the tonic.
    private static readonly (double Beat, double Beats, int Midi)[][] Melody =
    [
        [(0, 1, 72), (1, 1, 69), (2, 1, 69)],
        [(0, 1, 70), (1, 1, 74), (2, 1, 72)],
        [(0, 1.5, 69), (1.5, 0.5, 72), (2, 1, 77)],
        [(0, 2, 76), (2, 1, 72)],
        [(0, 1, 72), (1, 1, 69), (2, 1, 65)],
        [(0, 1, 70), (1, 1, 74), (2, 1, 70)],
        [(0, 1, 67), (1, 1, 72), (2, 1, 70)],
        [(0, 3, 65)],
    ];

    public static Mix Render(Noise noise)
    {
        var mix = new Mix(Seconds);
        var box = new Bell();
        var pad = new Pad();
        for (var bar = 0; bar < Bars; bar++)
        {
            double start = bar * 3;
            var melody = Melody[bar].Select(m => new NoteEvent(m.Beat, m.Beats * 0.9, m.Midi, 0.55)).ToArray();
            Sequencer.Play(mix, box, melody, Bpm, noise, 0.8, start, looped: true);
            var root = Roots[bar];
            foreach (var interval in new[] { 12, 16, 19 })
                Sequencer.Play(mix, pad, [new NoteEvent(0, 2.9, root + interval, 0.35)], Bpm, noise, 0.35, start, looped: true);
        }
        Reverb.ApplyLooped(mix.Data, 0.3, 0.75, 0.5);
        return mix;
    }

    /// <summary>Two soft bell notes, a falling fifth: "nearly time to go".</summary>
    public static Mix Chime(Noise noise)
    {
        var mix = new Mix(2.2);
        Sequencer.Play(mix, new Bell(), [new NoteEvent(0, 0.8, 79, 0.5), new NoteEvent(1, 1, 72, 0.45)], 90, noise, 0.8, 0);
        return mix;
    }
}
