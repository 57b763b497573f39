using Playtrain.Engine.Core;

namespace Playtrain.Engine.Tests.Core;

public class ConsoleLogTests
{
    [Fact]
    public void A_log_file_grown_too_big_is_moved_aside_when_the_log_opens()
    {
        var dir = Directory.CreateTempSubdirectory("playtrain-log").FullName;
        var path = Path.Combine(dir, "playtrain.log");
        File.WriteAllBytes(path, new byte[ConsoleLog.MaxFileBytes + 1]);

        using (var log = new ConsoleLog(path)) log.Info("fresh start");

        Assert.Equal(ConsoleLog.MaxFileBytes + 1, new FileInfo(path + ".1").Length);
        Assert.Contains("fresh start", File.ReadAllText(path));
    }
}
