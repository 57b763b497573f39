/*
 * Holds each game module to its own declarations, in two directions. The static tests look up the
 * pictures, clips, voices and texts a module names among the shipped assets, and check that no
 * recording or English instruction goes unused. The running test opens a game and compares what it
 * asked for with what its module declares. The shared frame also draws and plays things no module
 * lists, so a bare run without a game is recorded once and subtracted.
 */
using Playtrain.Engine.Core;
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Content.Voices;
using Playtrain.Game.Games;
using Playtrain.Game.Localization;
using Playtrain.Game.Tests.Games.Example;
using Playtrain.Game.Tests.Localization;

namespace Playtrain.Game.Tests.Games;

public class GameModuleAssetsTests
{
    /// <summary>Every built game, and the example game of these tests.</summary>
    private static readonly IReadOnlyList<GameModule> Modules = [.. GameModules.All, PopStarModule.Declaration];

    /// <summary>
    /// Built on first use and then shared by the test cases, so the catalogue is not created again
    /// for each module and language.
    /// </summary>
    private static readonly Lazy<PictureCatalog> Catalog = new(() => PictureCatalog.CreateDefault(LocalizationWorld.ShippedAssets));

    public static TheoryData<string, int> ModulesByLanguage()
    {
        var data = new TheoryData<string, int>();
        foreach (var m in Modules)
            for (var language = 0; language < VoiceBank.Languages.Count; language++) data.Add(m.SceneName, language);
        return data;
    }

    /// <summary>
    /// Several tiles may open the same game of a scene, so each index is taken once. A scene whose
    /// tiles all carry -1 gets a single row with that index.
    /// </summary>
    public static TheoryData<string, int> ModulesByGame()
    {
        var data = new TheoryData<string, int>();
        foreach (var m in Modules)
            foreach (var game in m.Tiles.Select(t => t.GameIndex).Distinct().Order()) data.Add(m.SceneName, game);
        return data;
    }

    [Theory]
    [MemberData(nameof(ModulesByLanguage))]
    public void Every_declared_picture_clip_voice_and_text_exists_in_each_language(string scene, int language)
    {
        var module = Modules.Single(m => m.SceneName == scene);
        var log = new RecordingLog();
        var voices = new VoiceBank(LocalizationWorld.ShippedAssets, log).Keys(language).ToHashSet();
        // A text whose value is empty is left out of the set, so a key that is present but
        // untranslated is reported as missing.
        var texts = LanguageFileReader.Read(Path.Combine(LocalizationWorld.ShippedAssets, LanguageFileName.For(language)), log)!
            .items!.Where(i => !string.IsNullOrEmpty(i?.value)).Select(i => i!.key).ToHashSet();
        var kit = SoundCatalogue.All.Select(r => r.Name).ToHashSet();
        var recordings = new RecordedSounds(LocalizationWorld.ShippedAssets, log);
        // A clip name may stand for a synthesised recipe or for a recording; either one satisfies
        // the declaration.
        bool ClipExists(string c) => kit.Contains(c) || recordings.FileOf(c) != null;

        // Everything missing is gathered into one list with its kind in front, so a failure shows
        // all the gaps of a module at once. The English voice keys are looked up for language 0
        // only, since the other languages do not carry the instructions. OfType drops the null of
        // a tile without a badge.
        var missing = module.Pictures.Where(p => !Catalog.Value.Contains(p)).Select(p => "picture " + p)
            .Concat(module.Clips.Where(c => !ClipExists(c)).Select(c => "clip " + c))
            .Concat(module.VoiceKeys.Where(v => !voices.Contains(v)).Select(v => "voice " + v))
            .Concat(language == 0 ? module.EnglishVoiceKeys.Where(v => !voices.Contains(v)).Select(v => "English voice " + v) : [])
            .Concat(module.TextKeys.Where(t => !texts.Contains(t)).Select(t => "text " + t))
            .Concat(module.Tiles.SelectMany(t => new[] { t.Picture, t.Badge }).OfType<string>().Where(p => !Catalog.Value.Contains(p)).Select(p => "tile picture " + p));
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_shipped_recording_and_english_instruction_is_played_by_a_game_or_the_home_screen()
    {
        // The home screen is not a module and declares nothing, so its recordings are named here
        // by hand. A recording used by the home screen alone has to be added to this list, or the
        // check below calls it unused.
        string[] home = [RecordedNames.Animal("rabbit"), RecordedNames.Animal("hippo"), RecordedNames.Animal("tiger"), RecordedNames.Songbird,
            RecordedNames.TrainWhistle, RecordedNames.Background, .. RecordedNames.LandTunes];
        var played = Modules.SelectMany(m => m.Clips).Concat(FrameClips.Value).Concat(home).ToHashSet();
        var instructed = Modules.SelectMany(m => m.EnglishVoiceKeys).ToHashSet();

        Assert.DoesNotContain(RecordedNames.All, n => !played.Contains(n));
        Assert.DoesNotContain(VoiceKeys.Instructions, k => !instructed.Contains(k));
    }

    [Theory]
    [MemberData(nameof(ModulesByGame))]
    public void A_game_shows_and_plays_only_what_its_module_declares(string scene, int gameIndex)
    {
        var module = Modules.Single(m => m.SceneName == scene);
        using var run = new AppRun(seed: 3).Open(module, gameIndex);
        // A few steps let the game start and ask for its first pictures and clips. What it would
        // ask for later in play is not seen by this test.
        run.Step(6);

        // What is left after taking away the frame's pictures and the module's own was used
        // without being declared. Sorting keeps the failure message in a steady order.
        Assert.Empty(Seen(run).Except(FramePictures.Value).Except(module.Pictures).Order());
        Assert.Empty(run.AskedClips.Except(FrameClips.Value).Except(module.Clips).Order());
    }

    // The app's shared sounds and the frame's, which no module declares.
    private static readonly Lazy<HashSet<string>> FrameClips = new(() =>
    {
        using var bare = new AppRun().OpenBare();
        // The step gives the bare frame time to ask for its sounds before they are copied; the
        // copy must be made before the run is disposed at the end of this block.
        bare.Step(1);
        return [.. bare.AskedClips];
    });

    // The shared frame's own pictures (with both faces of the version toggle), which no module declares.
    private static readonly Lazy<HashSet<string>> FramePictures = new(() =>
    {
        using var bare = new AppRun().OpenBare();
        return [.. Seen(bare), ScenePictures.LettersVersion.TextureKey, ScenePictures.NumbersVersion.TextureKey];
    });

    /// <summary>
    /// Joins the pictures asked for with those drawn. A silhouette is counted under the name of the
    /// picture it is made from, because that is the name a module declares; other names stay as
    /// they are.
    /// </summary>
    private static IEnumerable<string> Seen(AppRun run) =>
        run.AskedPictures.Concat(run.Drawn).Select(p => Silhouette.BaseNameOf(p) ?? p).Distinct();
}
