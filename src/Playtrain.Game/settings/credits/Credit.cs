namespace Playtrain.Game.SettingsPanel.Credits;

/// <summary>
/// One thing the game ships that someone made: a picture set, a font, a SoundFont, a sample pack, a voice engine, a
/// library, or one recording or rendering. <see cref="Files"/> is the shipped path pattern (relative to the program's
/// folder) where it has one; <see cref="Changes"/> what was done to it here, where anything was.
/// </summary>
public sealed record Credit(string Kind, string Name, string Author, string Source, string Licence, string? Changes = null, string? Files = null);
