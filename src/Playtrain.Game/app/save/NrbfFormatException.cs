namespace Playtrain.Game.App.Save;

/// <summary>The bytes are not a well-formed binary-format stream (truncated, wrong header, unknown record, bad reference …).</summary>
public sealed class NrbfFormatException : Exception
{
    public NrbfFormatException(string message) : base(message) { }
}
