/*
 * Holds a folder's instance lock in the test itself, runs the program's entry point on that folder
 * in the same process, and compares the save's bytes before and after, then launches again with
 * the lock released.
 */
using Playtrain.Engine.Storage;
using Playtrain.Game.App.Save;

namespace Playtrain.Desktop.Tests;

public sealed class SecondLaunchTests
{
    [Fact]
    public void A_second_launch_on_a_folder_in_use_says_so_and_ends_without_touching_the_save()
    {
        var dir = TestFolders.Create("second");
        var save = new SaveFile(dir, new Engine.Core.RecordingLog());
        save.Save(new GameData { timesPlayed = 3 });
        var before = File.ReadAllBytes(save.FilePath);

        using (var running = InstanceLock.Take(dir))
        {
            Assert.True(running.Held);
            Assert.Equal(0, Program.Main(["--headless", "--run-seconds", "3", "--data-dir", dir]));
        }

        Assert.Equal(before, File.ReadAllBytes(save.FilePath));
        Assert.Contains("already running", File.ReadAllText(Path.Combine(dir, "playtrain.log")));
        Assert.Equal([InstanceLock.FileName, "playtrain.log", SaveFile.FileName], Directory.GetFiles(dir).Select(Path.GetFileName).Order());

        // Once the first has ended, a launch plays and counts as usual.
        Assert.Equal(0, Program.Main(["--headless", "--run-seconds", "1", "--data-dir", dir]));
        // 3 from the seeded save plus 1 for this launch; the refused launch must not have added
        // one of its own.
        Assert.Equal(4, save.Load().timesPlayed);
    }
}
