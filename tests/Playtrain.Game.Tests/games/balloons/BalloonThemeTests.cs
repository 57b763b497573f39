/*
 * Checks what themed balloons show, say and play, by running the real game with fixed seeds and
 * reading the results from sprites, the audio recording, the log and the draw list. Most tests
 * open one theme, spawn a large batch through BalloonProbe, filter out the balloons that carry no
 * word or picture of the theme, and compare the rest with the content tables. The voice tests also
 * use LineUp to hold a few balloons still, because a tap needs a known place to land. Two tests
 * need no running game and query the voice bank and the theme table directly.
 */
using System.Numerics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Voices;
using Playtrain.Game.Games.Balloons.Shared;
using Playtrain.Game.Games.Balloons.Themed;
using Playtrain.Game.Tests.Content.Voices;

namespace Playtrain.Game.Tests.Games.Balloons;

public class BalloonThemeTests
{
    /// <summary>
    /// A number is drawn as one ready picture: 7 expects the key "digit.7" and 12 expects
    /// "number.12". The second renderer must stay empty, so a two-digit number is not put together
    /// from two glyphs.
    /// </summary>
    [Fact]
    public void A_number_balloon_shows_its_number_as_one_word_in_one_colour()
    {
        using var w = new AppRun(seed: 11).Open(ThemedBalloonsModule.Declaration, BalloonGame.Number);
        var game = w.Find<BalloonGame>();

        // Balloons named "00" carry no number and are left out. The batch has to be large enough
        // for this seed to yield both one-digit and two-digit numbers, or the two Contains checks
        // fail.
        var numbers = BalloonProbe.Spawn(game, 120).Where(t => t.charName != "00").ToList();

        Assert.Contains(numbers, t => t.charName.Length == 2);
        Assert.Contains(numbers, t => t.charName.Length == 1);
        Assert.All(numbers, t =>
        {
            var n = int.Parse(t.charName);
            var picture = t.parts!.picture!.Transform;
            var second = t.parts!.second!;
            var shown = picture.GameObject.GetComponent<SpriteRenderer>()!.Sprite!.TextureKey;
            Assert.Equal((n < 10 ? "digit." + n : "number." + n, BalloonArt.PictureSpot, Vector3.One), (shown, picture.LocalPosition, picture.LocalScale));
            Assert.Null(second.Sprite);
        });
    }

    /// <summary>
    /// The rows tie the language index to the voice folder: 0 english, 1 spanish, 2 portuguese, 3
    /// french and 4 deutsch. The expected clip name is the row's prefix followed by the word of the
    /// tapped balloon.
    /// </summary>
    [Theory]
    [InlineData(BalloonGame.Alphabet, 0, "english/balloon/letter.")]
    [InlineData(BalloonGame.Alphabet, 3, "french/balloon/letter.")]
    [InlineData(BalloonGame.Number, 1, "spanish/balloon/number.")]
    [InlineData(BalloonGame.Number, 2, "portuguese/balloon/number.")]
    [InlineData(BalloonGame.ColorTheme, 4, "deutsch/balloon/color.")]
    public void A_tapped_word_balloon_says_its_word_once_in_the_balloon_voice_of_the_chosen_language(int theme, int language, string voice)
    {
        using var w = new AppRun(seed: 2, language: language).Open(ThemedBalloonsModule.Declaration, theme);
        var game = w.Find<BalloonGame>();
        // Without this, balloons made while the taps run could rise in front of the row and take a
        // tap.
        game.CancelInvoke(nameof(BalloonGame.GenerateRandomBalloon));
        // Only the first four balloons with a word are lined up, which fills x = -6, -2, 2 and 6;
        // a fifth would stand at 10.
        var words = LineUp(w, BalloonProbe.Spawn(game, 40).Where(t => t.charName != BalloonGame.FaceOnly).Take(4).ToList());
        w.World.Audio.Recording!.Clear();

        // Tapped twice each, the second tap while the first burst plays.
        foreach (var balloon in words)
        {
            w.Input.TapWorld(BalloonProbe.BodyCentre(balloon.GameObject));
            w.World.StepSeconds(0.1);
            w.Input.TapWorld(BalloonProbe.BodyCentre(balloon.GameObject));
        }
        w.World.StepSeconds(0.6);

        // A colour balloon's word comes from its body: the position of its sprite in
        // balloonSprites picks the entry in BodyColorWords. In the other themes of this test
        // charName is the word itself.
        var said = words.Select(t => voice + theme switch
        {
            BalloonGame.ColorTheme => BalloonArt.BodyColorWords[Array.IndexOf(game.balloonSprites, t.GetComponent<SpriteRenderer>()!.Sprite)],
            _ => t.charName,
        });
        // Voice clips have a folder in their name, so the slash keeps them and drops plain effects
        // such as "pop".
        var heard = w.World.Audio.Recording.Plays.Where(p => p.ClipName.Contains('/')).ToList();
        // Compares in order and in number, so a word said twice by the second tap, or said out of
        // turn, fails here.
        Assert.Equal(said, heard.Select(p => p.ClipName));
        Assert.All(heard, p => Assert.Equal((BalloonTouch.VoiceVolume, 1f), (p.Volume, p.Pitch)));
    }

    /// <summary>
    /// With null the balloon voice folder exists but stays empty; with bytes each letter has a file
    /// there that cannot be played. Both cases must end in the same fallback.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(new byte[] { 79, 103, 103, 83, 0 })]
    public void A_word_whose_balloon_voice_is_missing_or_damaged_plays_its_plain_clip_raised_and_the_balloons_go_on(byte[]? damaged)
    {
        // The shipped plain letters, and in the balloon voice nothing or only damaged files.
        var assets = TestFolders.New("balloon-voices");
        var plain = Path.Combine(assets, "voices", "english");
        // Creates the parent folders too, so the plain clips copied below already have a place to
        // go.
        Directory.CreateDirectory(Path.Combine(plain, VoiceBank.BalloonFolder));
        foreach (var key in BalloonVoices.LetterKeys)
        {
            File.Copy(Path.Combine(VoiceAssets.Directory, "voices", "english", key + ".ogg"), Path.Combine(plain, key + ".ogg"));
            if (damaged != null) File.WriteAllBytes(Path.Combine(plain, VoiceBank.BalloonFolder, key + ".ogg"), damaged);
        }
        // The bank that reads the temporary folder is registered while the world is prepared, so
        // the game takes its voices from there and not from the shipped assets.
        using var w = new AppRun(seed: 2, prepareWorld: world => world.Services.Register(new VoiceBank(assets, world.Log)))
            .Open(ThemedBalloonsModule.Declaration, BalloonGame.Alphabet);
        var game = w.Find<BalloonGame>();
        var letter = LineUp(w, BalloonProbe.Spawn(game, 20).Where(t => t.charName != BalloonGame.FaceOnly).Take(1).ToList())[0];
        // Counted before the tap. Spawning is not cancelled in this test, so after three seconds
        // there must be more balloons than this, even with one popped.
        var balloons = BalloonProbe.Balloons(game).Count;
        w.World.Audio.Recording!.Clear();

        w.Input.TapWorld(BalloonProbe.BodyCentre(letter.GameObject));
        w.World.StepSeconds(3);

        var heard = Assert.Single(w.World.Audio.Recording.Plays, p => p.ClipName.Contains('/'));
        // The fallback clip has the same letter but no balloon folder in its name, and it plays at
        // VoicePitch, where a proper balloon voice plays at pitch 1.
        Assert.Equal(("english/letter." + letter.charName, BalloonTouch.VoicePitch), (heard.ClipName, heard.Pitch));
        Assert.True(w.Log.Contains("Missing balloon voice english/letter." + letter.charName));
        Assert.True(BalloonProbe.Balloons(game).Count > balloons, "new balloons keep rising");
    }

    // Holds the balloons still in a row across the middle of the screen.
    private static List<BalloonTouch> LineUp(AppRun w, List<BalloonTouch> balloons)
    {
        for (var i = 0; i < balloons.Count; i++)
        {
            BalloonProbe.Hold(balloons[i].GameObject);
            balloons[i].Transform.Position = new Vector3(-6 + 4 * i, -0.6f, 0);
        }
        // One step after the move, so the world has run with the new places before a test taps
        // them.
        w.World.Step();
        return balloons;
    }

    /// <summary>
    /// Picture and sound must come from the same content item. The test reads the picture key from
    /// the balloon, looks it up in the theme's list and expects that item's sound; charName holds
    /// only the theme word, equal for the whole theme.
    /// </summary>
    [Theory]
    [InlineData(BalloonGame.Music, "music")]
    [InlineData(BalloonGame.Animal, "animal")]
    [InlineData(BalloonGame.Vehicle, "vehicle")]
    [InlineData(BalloonGame.Monster, "monster")]
    public void A_sound_theme_balloon_plays_the_sound_of_its_own_picture(int theme, string word)
    {
        using var w = new AppRun(seed: 4).Open(ThemedBalloonsModule.Declaration, theme);
        var game = w.Find<BalloonGame>();

        var carriers = BalloonProbe.Spawn(game, 60).Where(t => t.charName != "00").ToList();

        Assert.NotEmpty(carriers);
        Assert.All(carriers, t =>
        {
            var picture = t.parts!.picture!.Sprite!.TextureKey;
            Assert.Equal(word, t.charName);
            var items = theme switch
            {
                BalloonGame.Music => ThemeContent.Instruments,
                BalloonGame.Animal => ThemeContent.Animals,
                BalloonGame.Vehicle => ThemeContent.Vehicles,
                _ => ThemeContent.Monsters,
            };
            // Single also demands that a picture key occurs once in its list; a second item with
            // the same picture would throw here.
            Assert.Equal(items.Single(i => i.Picture == picture).Sound, t.buttonSound!.Name);
        });
    }

    /// <summary>
    /// Except leaves the colour keys that a language lacks, so an empty result means that the
    /// language has them all.
    /// </summary>
    [Fact]
    public void Every_balloon_colour_has_a_spoken_name_in_every_language()
    {
        var bank = new VoiceBank(VoiceAssets.Directory, new Playtrain.Engine.Core.RecordingLog());
        for (var language = 0; language < VoiceBank.Languages.Count; language++)
            Assert.Empty(BalloonVoices.ColorKeys.Except(bank.Keys(language)));
    }

    /// <summary>
    /// The two indices just outside the range, one below the first theme and one above the last.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void Only_game_indices_one_to_seven_have_a_theme(int index) => Assert.Null(BalloonThemes.Template(index));

    [Fact]
    public void Within_a_few_seconds_the_sky_is_full_of_pictured_balloons()
    {
        using var w = new AppRun(seed: 9).Open(ThemedBalloonsModule.Declaration, BalloonGame.Alphabet);
        var game = w.Find<BalloonGame>();

        w.World.StepSeconds(5);

        var view = w.World.Rendering.MainCamera!;
        // A balloon counts as shown when the centre of its body is in view, so one that only peeks
        // in at the edge is left out.
        var shown = BalloonProbe.Balloons(game).Where(b => view.IsInView(BalloonProbe.BodyCentre(b) with { Z = 0 })).ToList();
        Assert.True(shown.Count >= 4, $"{shown.Count} balloons in view after 5 s");
        var drawn = w.World.Rendering.BuildDrawList();
        // Later in the draw list means further in front, so each picture has to follow its own
        // body. A picture missing from the list gives -1 and fails as well.
        Assert.All(shown, b => Assert.True(drawn.IndexOf(b.GetComponent<BalloonTouch>()!.parts!.picture!) > drawn.IndexOf(b.GetComponent<SpriteRenderer>()!)));
    }

    /// <summary>
    /// Balloons and passing vehicles share the vehicleSprites list: a sprite's position in it
    /// decides the expected size of the picture on a balloon.
    /// </summary>
    [Fact]
    public void In_the_vehicle_theme_vehicles_drive_past_and_the_balloons_carry_the_passing_vehicles_pictures()
    {
        using var w = new AppRun(seed: 6).Open(ThemedBalloonsModule.Declaration, BalloonGame.Vehicle);
        var game = w.Find<BalloonGame>();
        var running = game.GetComponent<Playtrain.Game.Components.RunningVehicles>()!;

        var vehicles = BalloonProbe.Spawn(game, 60).Where(t => t.charName == "vehicle").ToList();
        // One second past the waiting time, so the first vehicle is under way but has not yet
        // left.
        w.World.StepSeconds(BalloonThemes.VehicleWait + 1);

        Assert.NotEmpty(vehicles);
        Assert.All(vehicles, t =>
        {
            var picture = t.parts!.picture!.Transform;
            var k = running.vehicleSprites.IndexOf(picture.GameObject.GetComponent<SpriteRenderer>()!.Sprite!);
            // The expected scale by list position: 0 gives 0.35, positions 1, 4 and 6 give 0.3,
            // and the others 0.4. Position 4 thus expects (0.3, 0.3, 0), with a z scale of zero.
            var s = k == 0 ? 0.35f : k is 1 or 4 or 6 ? 0.3f : 0.4f;
            Assert.Equal(new Vector3(s, s, 0), picture.LocalScale);
        });
        var driving = running.vehicles.OfType<PassingVehicle>().Where(v => v.IsDriving).ToList();
        var drawn = w.World.Rendering.BuildDrawList();
        Assert.Single(driving);
        Assert.True(drawn.IndexOf(driving[0].GetComponent<SpriteRenderer>()!) >= 0);
    }
}
