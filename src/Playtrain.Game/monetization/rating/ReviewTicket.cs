namespace Playtrain.Game.Monetization;

/// <summary>A review service's permission to launch its review flow once.</summary>
public sealed record ReviewTicket(string Id);
