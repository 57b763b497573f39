namespace Playtrain.Game.Monetization;

/// <summary>Why an ad network call failed, in one line for the log.</summary>
public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}
