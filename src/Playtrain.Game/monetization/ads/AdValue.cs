namespace Playtrain.Game.Monetization;

/// <summary>What one ad impression earned: <paramref name="Value"/> in millionths of <paramref name="CurrencyCode"/>.</summary>
public readonly record struct AdValue(long Value, string CurrencyCode);
