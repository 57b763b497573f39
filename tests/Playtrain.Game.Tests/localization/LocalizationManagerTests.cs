/*
 * Covers how LocalizationManager fills its table from a file, looks keys up and stays the single
 * manager across scene loads. Most cases write a small file into a temporary asset folder or use
 * the shipped ones, load it by name and then read the table, the ready flag and the log. A faulty
 * file never stops the manager from becoming ready.
 */
using System.Text;
using Playtrain.Game.Localization;

namespace Playtrain.Game.Tests.Localization;

public class LocalizationManagerTests
{
    private const string Pair = """{"key":"Hello","value":"Hi"},{"key":"Bye","value":"Ciao"}""";

    /// <summary>File text (null: no file), file name asked for, texts expected afterwards, expected log fragment (null: silent).</summary>
    public static TheoryData<string?, string, string, string?> Files => new()
    {
        { null, "english.json", "", "english.json not found" },
        { "{\"items\":[" + Pair + "]}", ".json", "", "/.json not found" },
        { "{\"items\":[" + Pair + ",", "english.json", "", "not a valid language file" },
        { """{"items":[{"key":"Hello","value":1}]}""", "english.json", "", "not a valid language file" },
        { "{\"items\":[" + Pair + """,{"key":"Hello","value":"Again"},{"key":"Later","value":"L"}]}""",
          "english.json", "Hello=Hi;Bye=Ciao", "repeats the key \"Hello\" at position 2" },
        { """{"items":[{"key":"Hello","value":"Hi"},{"value":"orphan"},{"key":"Bye","value":"Ciao"}]}""",
          "english.json", "Hello=Hi", "item without a key at position 1" },
        { """{"version":2}""", "english.json", "", null },
        { "\uFEFF{\"name\":\"x\",\"items\":[{\"key\":\"Hello\",\"value\":\"Hi\",\"note\":\"ignored\"},{\"key\":\"Empty\"}]}",
          "english.json", "Hello=Hi;Empty=", null },
        { "{\"items\":[" + Pair + "]}" + new string(' ', (int)LanguageFileReader.MaxFileBytes), "english.json", "", "over the 1048576 byte limit" },
    };

    /// <summary>
    /// Positions count from zero: after the two entries of Pair, a repeated "Hello" is at position
    /// 2, so "Later" behind it is not loaded. Broken JSON or a value of the wrong type keeps
    /// nothing at all, a file without items is silently empty, and an item without a value reads as
    /// empty text. The last row pads valid JSON with spaces until it passes the size limit.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void A_load_keeps_what_the_file_holds_up_to_its_first_fault_and_logs_the_fault(
        string? fileText, string fileName, string expected, string? logged)
    {
        var assets = TestFolders.Create("lang");
        // For the name ".json" the text goes into english.json, so a good file lies in the folder
        // while the requested one is missing. The encoding writes no byte order mark; the row that
        // has one carries it in its text.
        if (fileText != null) File.WriteAllText(Path.Combine(assets, fileName == ".json" ? "english.json" : fileName), fileText, new UTF8Encoding(false));
        using var w = new LocalizationWorld(assets);
        // This entry must be gone after each load, even one that finds no file.
        w.Manager.localizedText["Stale"] = "from an earlier load";

        w.Manager.LoadLocalizedText(fileName);
        w.World.Step();

        Assert.True(w.Manager.isReady);
        Assert.Equal(expected, string.Join(";", w.Manager.localizedText.Select(t => $"{t.Key}={t.Value}")));
        if (logged == null) Assert.Empty(w.Log.Lines);
        else Assert.Contains(w.Log.Lines, l => l.StartsWith("info: Language file ") && l.Contains(logged));
    }

    [Fact]
    public void A_key_the_table_lacks_reads_as_empty_never_as_the_key()
    {
        using var w = LocalizationWorld.Shipped();
        Assert.False(w.Manager.GetIsReady());

        w.Manager.LoadLocalizedText("english.json");

        Assert.True(w.Manager.GetIsReady());
        Assert.Equal("Music on", w.Manager.GetLocalizedValue("MusicOn"));
        Assert.Equal("", w.Manager.GetLocalizedValue("NoSuchKey"));
        // A null key reads as empty text too, where a plain dictionary lookup would throw.
        Assert.Equal("", w.Manager.GetLocalizedValue(null!));
    }

    [Fact]
    public void The_routine_load_fills_the_table_like_the_blocking_one()
    {
        using var w = LocalizationWorld.Shipped();

        // One world step is enough for the coroutine to finish and fill the table.
        w.Manager.StartCoroutine(w.Manager.LoadLocalizedTextOnAndroid("portuguese.json"));
        w.World.Step();

        Assert.True(w.Manager.isReady);
        Assert.Equal("Tamanho dos balões", w.Manager.GetLocalizedValue("BalloonSize"));
    }

    [Fact]
    public void The_first_manager_survives_scene_loads_and_a_later_copy_removes_its_own_object()
    {
        using var w = LocalizationWorld.Shipped();
        LocalizationManager? copy = null;
        // Loading scene 22 adds a second manager; it is captured here so that its object can be
        // checked after the scene has gone.
        w.World.Scenes.Register(22, "Home", world => copy = world.Create("Home").AddComponent<LocalizationManager>());
        w.World.Scenes.Register(23, "SubMenu", world => world.Create("SubMenu"));

        w.World.LoadScene(22);
        w.World.Step();
        w.World.LoadScene(23);
        w.World.Step();

        Assert.True(copy!.GameObject.IsDestroyed);
        Assert.False(w.Manager.GameObject.IsDestroyed);
        Assert.Same(w.Manager, LocalizationManager.Of(w.World));
    }
}
