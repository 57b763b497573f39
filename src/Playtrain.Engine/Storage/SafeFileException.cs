namespace Playtrain.Engine.Storage;

/// <summary>A file that is refused before any use: a link, a pipe or device, or larger than its bound.</summary>
public sealed class SafeFileException(string message, bool tooLarge = false) : IOException(message)
{
    /// <summary>True when the file is a regular file refused only for its size (its content is junk, not its kind).</summary>
    public bool TooLarge { get; } = tooLarge;
}
