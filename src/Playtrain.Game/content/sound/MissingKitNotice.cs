namespace Playtrain.Game.Content.Sound;

/// <summary>Marks a world whose missing sound kit was already reported, so the log line comes once.</summary>
internal sealed class MissingKitNotice;
