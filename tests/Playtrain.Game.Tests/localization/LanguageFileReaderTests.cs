/*
 * Checks that the language reader turns away a named pipe with a log line and a null result,
 * because opening a pipe that nobody writes to can block forever.
 */
using System.Diagnostics;
using Playtrain.Engine.Core;
using Playtrain.Game.Localization;

namespace Playtrain.Game.Tests.Localization;

public class LanguageFileReaderTests
{
    [Fact]
    public async Task A_language_file_that_is_a_pipe_loads_no_texts_instead_of_hanging()
    {
        var dir = TestFolders.Create("language");
        var path = Path.Combine(dir, "english.json");
        Process.Start("mkfifo", path)!.WaitForExit();
        var log = new RecordingLog();

        // The read runs on its own task, so a hang fails the race after ten seconds.
        var read = Task.Run(() => LanguageFileReader.Read(path, log));

        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Null(await read);
        Assert.Contains(log.Lines, l => l.StartsWith("info: Language file") && l.Contains("no texts loaded"));
    }
}
