namespace Playtrain.Game.Content.Sound;

/// <summary>Plays phrases of <see cref="NoteEvent"/>s on an instrument into a <see cref="Mix"/> at a tempo.</summary>
public static class Sequencer
{
    /// <summary>Seconds per beat at <paramref name="bpm"/> beats per minute.</summary>
    public static double Beat(double bpm) => 60.0 / bpm;

    /// <summary>
    /// Renders every note of <paramref name="notes"/> (beats from <paramref name="startBeat"/>) on
    /// <paramref name="instrument"/>. With <paramref name="looped"/> tails running past the end wrap to the start.
    /// </summary>
    public static void Play(Mix mix, IInstrument instrument, IEnumerable<NoteEvent> notes, double bpm, Noise noise,
        double gain = 1, double startBeat = 0, bool looped = false)
    {
        double beat = Beat(bpm);
        foreach (var note in notes)
        {
            var sound = instrument.Note(Dsp.Hz(note.Midi), note.Beats * beat, note.Velocity, noise);
            double at = (startBeat + note.Beat) * beat;
            if (looped) mix.AddLooped(sound, at, gain); else mix.Add(sound, at, gain);
        }
    }

    /// <summary>A chord strummed downwards: notes <paramref name="spreadSeconds"/> apart, all let go together.</summary>
    public static IEnumerable<(double Offset, double Midi)> Strum(double spreadSeconds, params double[] midis) =>
        midis.Select((m, i) => (i * spreadSeconds, m));
}
