namespace Playtrain.Game.Content.Sound;

/// <summary>One note of a phrase: start and length in beats, MIDI pitch, velocity 0…1.</summary>
public readonly record struct NoteEvent(double Beat, double Beats, double Midi, double Velocity = 0.8);
