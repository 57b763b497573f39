using Playtrain.Game.Tests.App;

namespace Playtrain.Game.Tests.Save;

public sealed class UnwritableDataFolderTests
{
    [Fact]
    public void A_data_folder_that_cannot_be_made_is_told_once_and_each_kind_of_failed_write_once()
    {
        // A file where the data folder should be, as when the data directory variable names a file.
        using var app = new AppRun(launchesBefore: 0, prepareData: dir =>
        {
            Directory.Delete(dir);
            File.WriteAllText(dir, "a file");
        });
        app.ToHome();
        for (var i = 0; i < 5; i++)
        {
            app.Game.SaveGameData();
            app.World.Prefs.SetInt("alpha_floopa", i + 1);
            app.World.Step();
        }

        var errors = app.Log.Lines.Where(l => l.StartsWith("error: ")).ToList();
        Assert.Single(errors, l => l.Contains($"The data folder {app.DataDirectory} cannot be made") && l.EndsWith("nothing is saved this run"));
        Assert.Single(errors, l => l.StartsWith("error: Save file"));
        Assert.Single(errors, l => l.StartsWith("error: Preferences could not be saved"));
        Assert.Equal(1, app.Game.gameData.timesPlayed); // the game goes on with its record in memory
        File.Delete(app.DataDirectory);
    }
}
