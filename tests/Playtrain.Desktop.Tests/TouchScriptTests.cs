/*
 * Writes each sample script to a file and has TouchScript.Read parse it, checking only that it
 * succeeds or which line it rejects, not the events it returns.
 */
namespace Playtrain.Desktop.Tests;

public class TouchScriptTests
{
    [Theory]
    [InlineData("3.0 down 1 0.5 0.5\n3.1 up 1\n# a comment\n\n4 tap 2 @balloon#1\n4 touchmouse down 0.5 0.5\n4.1 touchmouse up", null)]
    [InlineData("3.0 down 1 0.5 0.5\nsoon up 1", 2)]
    [InlineData("3.0 wiggle 1 0.5 0.5", 1)]
    [InlineData("3.0 down x 0.5 0.5", 1)]
    [InlineData("3.0 down 1", 1)]
    public void A_touch_script_reads_its_events_or_names_the_first_line_it_cannot(string text, int? badLine)
    {
        var file = Path.Combine(TestFolders.Create("touch-script"), "touches.txt");
        File.WriteAllText(file, text);

        if (badLine == null) TouchScript.Read(file);
        else Assert.Contains($"line {badLine}", Assert.Throws<FormatException>(() => TouchScript.Read(file)).Message);
    }
}
