using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.App.Home;
using Playtrain.Game.App.Save;
using Playtrain.Game.SettingsPanel.Credits;
using Playtrain.Game.Tests.App;
using Playtrain.Game.Tests.Content.Voices;

namespace Playtrain.Game.Tests.SettingsPanel;

public class CreditsPageTests
{
    /// <summary>
    /// Writes a save into the data folder before the app starts, so that it opens with a known
    /// record: three earlier plays, sound on, music off and language 0.
    /// </summary>
    private static AppRun Home() =>
        new AppRun(launchesBefore: 0, prepareData: dir =>
        {
            var data = new GameData { timesPlayed = 3, isSoundOn = true, isMusicOn = false, language = 0 };
            File.WriteAllBytes(Path.Combine(dir, SaveFile.FileName), GameDataSerializer.Serialize(data));
        }).ToHome();

    private static Vector2 At(GameObject o) => o.GetComponent<RectTransform>()!.ScreenRect.Center;

    [Fact]
    public void A_grown_up_holds_the_star_on_the_settings_panel_and_pages_through_every_credit_a_tap_alone_opens_nothing()
    {
        var app = Home();
        HomeController.Of(app.World)!.ShowSetting(true);
        app.World.Step();
        app.Input.Tap(At(app.Named("CreditsButton")));
        // Waits a second after the tap, so a page that opened late would be noticed too.
        app.World.StepSeconds(1);
        Assert.Null(app.World.Find(CreditsPage.ObjectName));

        app.Input.Hold(At(app.Named("CreditsButton")), 2.2);
        app.World.Step();
        var page = app.World.FindObjectOfType<CreditsPage>()!;
        Assert.NotNull(app.World.Rendering.BuildDrawList().FindText("Fluent Emoji (flat) — MIT"));

        // Every entry comes up on some page, and the last page wraps round to the first
        var seen = new HashSet<string>();
        // Reads the headings before turning the page, so n pages take n taps. With three pages it
        // reads 0, 1 and 2, and the third tap returns to 0.
        for (var i = 0; i < page.Pages; i++)
        {
            // Empty headings are skipped. The rest go into a set, so the count below matches the
            // entries only if their headings differ from one another.
            seen.UnionWith(page.headings.Select(h => h.Value).Where(v => v.Length > 0));
            app.Input.Tap(At(app.Named("NextPage")));
            app.World.Step();
        }
        Assert.Equal(0, page.Page);
        Assert.Equal(page.entries.Count, seen.Count);
        Assert.Contains("vehicle.bus.ogg — CC-BY-3.0", seen);

        // The back key closes the credits first, then the settings panel
        app.PressBack();
        // One press closes the credits alone; the settings panel beneath must still be there.
        Assert.Null(app.World.Find(CreditsPage.ObjectName));
        Assert.NotNull(app.World.Find("SettingPanel"));
    }

    [Fact]
    public void Every_shipped_work_recording_and_voice_is_credited_with_author_source_and_licence_and_credits_md_is_up_to_date()
    {
        var log = new RecordingLog();
        var book = CreditsBook.Read(VoiceAssets.Directory, log);
        // Counts the sound files on disk, subfolders included, to compare with the number of
        // recordings the book credits.
        var recordings = Directory.EnumerateFiles(Path.Combine(VoiceAssets.Directory, "sounds"), "*.ogg", SearchOption.AllDirectories).Count();

        Assert.Empty(log.Lines);
        Assert.Equal(recordings, book.Recordings.Count);
        Assert.Equal(Game.Content.Voices.VoiceBank.Languages.Count, book.Voices.Count);
        Assert.Contains(book.Works, w => w.Kind == "Pictures");
        Assert.Contains(book.Works, w => w.Kind == "Font");
        Assert.All(book.All, c => Assert.True(c.Author.Length > 0 && c.Source.Length > 0 && c.Licence.Length > 0, c.Name));
        // The recordings of others say what was done to them here, as their licences ask.
        Assert.All(book.Recordings.Where(r => r.Licence.StartsWith("CC-BY")), r => Assert.False(string.IsNullOrEmpty(r.Changes), r.Name));
        var markdown = File.ReadAllText(Path.Combine(VoiceAssets.Directory, "..", "CREDITS.md"));
        // Compares the entire text but through Assert.True, so a failure prints the command that
        // regenerates it.
        Assert.True(markdown == CreditsText.Listing(book), "CREDITS.md is stale: run playtrain --credits > CREDITS.md");
    }

    [Fact]
    public void The_package_copyright_file_has_a_licence_paragraph_for_every_licence_it_names()
    {
        var book = CreditsBook.Read(VoiceAssets.Directory, new RecordingLog());
        var copyright = DebianCopyright.Write(book, DebianCopyright.TextsIn(VoiceAssets.Directory));
        var paragraphs = copyright.Split("\n\n");

        // One paragraph may name several licences: "License: A and B" adds both A and B to the
        // set.
        var named = paragraphs.Where(p => p.StartsWith("Files:")).SelectMany(p => Field(p, "License").Split(" and ")).ToHashSet();
        var given = paragraphs.Where(p => p.StartsWith("License:")).Select(p => Field(p, "License")).ToHashSet();

        Assert.StartsWith("Format: https://www.debian.org/doc/packaging-manuals/copyright-format/1.0/", copyright);
        // Sorted and compared as wholes, so it fails in both directions: a licence named without a
        // paragraph, and a paragraph for a licence that no entry names.
        Assert.Equal(named.Order(), given.Order());
        // More than one line means that some text follows the licence's name.
        Assert.All(paragraphs.Where(p => p.StartsWith("License:")), p => Assert.True(p.Split('\n').Length > 1, p));
        Assert.Contains("Files: usr/lib/playtrain/assets/sounds/gpl/animal.cat.ogg", copyright);
    }

    /// <summary>
    /// Takes the first line with that field and skips the name, colon and space: for "License: MIT"
    /// it drops 7 + 2 characters and returns "MIT". A paragraph without the field makes First
    /// throw, which fails the test.
    /// </summary>
    private static string Field(string paragraph, string name) =>
        paragraph.Split('\n').First(l => l.StartsWith(name + ": ")).Substring(name.Length + 2);
}
