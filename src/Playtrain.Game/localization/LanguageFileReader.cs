using System.Text.Json;
using Playtrain.Engine.Core;
using Playtrain.Engine.Storage;

namespace Playtrain.Game.Localization;

/// <summary>
/// Reads and parses one language file, synchronously. Every failure — no file, an unreadable or oversized file, a pipe
/// or link in its place,
/// text that is not a language file — is one log line and a null result; nothing here throws for a bad file.
/// </summary>
public static class LanguageFileReader
{
    /// <summary>A language file holds a few dozen short texts; anything over 1 MiB is not one.</summary>
    public const long MaxFileBytes = 1 << 20;

    /// <summary>The parsed file at <paramref name="path"/>, or null (logged at info level) when it cannot be had.</summary>
    public static LocalizationData? Read(string path, ILog log)
    {
        var bytes = ReadBytes(path, log);
        return bytes == null ? null : Parse(bytes, path, log);
    }

    /// <summary>
    /// Parses UTF-8 JSON text (a leading byte-order mark is allowed). A JSON <c>null</c> reads as a file without
    /// items. Null (logged) when the text is over <see cref="MaxFileBytes"/> or not a language file;
    /// <paramref name="path"/> only names it in the log.
    /// </summary>
    public static LocalizationData? Parse(ReadOnlySpan<byte> utf8, string path, ILog log)
    {
        if (utf8.Length > MaxFileBytes)
        {
            log.Info(TooLarge(path, utf8.Length));
            return null;
        }
        if (utf8.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) utf8 = utf8[3..];
        try
        {
            return JsonSerializer.Deserialize(utf8, LanguageFileJson.Default.LocalizationData) ?? new LocalizationData();
        }
        catch (JsonException e)
        {
            log.Info($"Language file {path} is not a valid language file ({e.Message}); no texts loaded");
            return null;
        }
    }

    private static byte[]? ReadBytes(string path, ILog log)
    {
        try
        {
            return SafeFile.ReadAllBytes(path, MaxFileBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            log.Info($"Language file {path} not found; no texts loaded");
        }
        catch (SafeFileException e) when (e.TooLarge)
        {
            log.Info($"Language file {path} is over the {MaxFileBytes} byte limit; no texts loaded");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Info($"Language file {path} cannot be read ({e.Message}); no texts loaded");
        }
        return null;
    }

    private static string TooLarge(string path, long length) =>
        $"Language file {path} is {length} bytes, over the {MaxFileBytes} byte limit; no texts loaded";
}
