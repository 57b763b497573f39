using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Components;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Balloons.Shared;

namespace Playtrain.Game.Games.Balloons.Themed;

/// <summary>
/// The seven themed balloon games as templates, by game index: 1 alphabet, 2 number, 3 music, 4 animal, 5 vehicle,
/// 6 monster, 7 colour. A copy is one object carrying a <see cref="BalloonGame"/> of that theme, its three
/// backgrounds and, for the sound themes, one audio source per picture. The balloon scene's frame creates the copy
/// of the chosen game at the origin.
/// </summary>
public static class BalloonThemes
{
    /// <summary>Names of the copies, by game index − 1.</summary>
    public static readonly IReadOnlyList<string> Names =
        ["BalloonAlphabet", "BalloonNumber", "BalloonMusic", "BalloonAnimal", "BalloonVehicle", "BalloonMonster", "BalloonColor"];

    /// <summary>The template of theme <paramref name="gameType"/> (1…7), or null for any other number.</summary>
    public static Template? Template(int gameType)
    {
        if (gameType < 1 || gameType > Names.Count) return null;
        var name = Names[gameType - 1];
        return new Template(name, (world, parent) => Build(world, parent, name, gameType));
    }

    private static GameObject Build(World world, Transform? parent, string name, int gameType)
    {
        var book = SpriteBook.Of(world);
        var root = world.Create(name, parent);
        var game = root.AddComponent<BalloonGame>();
        game.gametype = gameType;
        game.balloonTemplate = BalloonTemplates.Balloon();
        game.balloonSprites = BalloonArt.Bodies(book);
        game.balloonFaces = BalloonArt.Faces(book);
        game.blastTemplates = BalloonTemplates.Bursts();
        game.creatureTemplates = BalloonTemplates.Creatures();
        game.backdrop = root.AddComponent<BackdropCrossFade>();
        game.backdrop.Backgrounds = BalloonTemplates.Backgrounds(world, root.Transform);
        game.backdrop.FrontLayer = App.MyConstants.BALLOON_LAYER;
        game.backdrop.BackLayer = App.MyConstants.DEFAULT_LAYER;

        switch (gameType)
        {
            case BalloonGame.Alphabet:
                game.learnSprites = BalloonArt.Glyphs(book, PictureNames.Letters);
                game.languageVoices = BalloonVoices.InBalloonVoice(BalloonVoices.LetterKeys);
                break;
            case BalloonGame.Number:
                game.learnSprites = BalloonArt.Glyphs(book, PictureNames.Numbers);
                game.languageVoices = BalloonVoices.InBalloonVoice(BalloonVoices.NumberKeys);
                break;
            case BalloonGame.ColorTheme:
                game.languageVoices = BalloonVoices.InBalloonVoice(BalloonVoices.ColorKeys);
                break;
            case BalloonGame.Music:
                game.learnSprites = BalloonArt.Emoji(book, ThemeContent.Instruments.Select(i => i.Picture));
                Sounds(world, root, ThemeContent.Instruments);
                break;
            case BalloonGame.Animal:
                game.learnSprites = BalloonArt.Emoji(book, ThemeContent.Animals.Select(i => i.Picture));
                Sounds(world, root, ThemeContent.Animals);
                break;
            case BalloonGame.Vehicle:
                PassingVehicles(world, root, book);
                Sounds(world, root, ThemeContent.Vehicles);
                break;
            case BalloonGame.Monster:
                game.learnSprites = BalloonArt.Emoji(book, ThemeContent.Monsters.Select(i => i.Picture));
                Sounds(world, root, ThemeContent.Monsters);
                break;
        }
        return root;
    }

    /// <summary>The vehicles that drive along the meadow's road in the vehicle game.</summary>
    public static readonly IReadOnlyList<string> RoadVehicles = ["vehicle.car", "vehicle.bus", "vehicle.tractor", "vehicle.firetruck"];

    /// <summary>Seconds between two vehicles sent along the road.</summary>
    public const float VehicleWait = 4f;

    // Vehicles driving along the meadow's road below the balloons, and the pictures the balloons show (at the
    // catalogue size; a balloon shows one at 0.3–0.4 of it).
    private static void PassingVehicles(World world, GameObject root, SpriteBook book)
    {
        var running = root.AddComponent<RunningVehicles>();
        running.waitTime = VehicleWait;
        running.vehicleSprites = [.. ThemeContent.Vehicles.Select(v => book.Get(v.Picture))];
        var road = RoadVehicles;
        var halfWidth = 5f * world.Screen.Aspect * 1.3f + 2f;
        for (var i = 0; i < road.Count; i++)
        {
            var go = world.Create("Road." + road[i], root.Transform);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = book.WithHeight(road[i], 1.6f);
            r.SortingLayerName = App.MyConstants.BALLOON_LAYER;
            r.SortingOrder = 0;
            var car = go.AddComponent<PassingVehicle>();
            var rightwards = i % 2 == 0;
            car.from = new System.Numerics.Vector3(rightwards ? -halfWidth : halfWidth, -4.1f, 0);
            car.to = car.from with { X = -car.from.X };
            car.speed = 2.5f + i * 0.5f;
            running.vehicles.Add(car);
        }
    }

    // One audio source per picture, in picture order: the voice list of the sound themes, a little higher.
    private static void Sounds(World world, GameObject root, IReadOnlyList<ThemeItem> items)
    {
        var recordings = RecordedSounds.Of(world);
        foreach (var item in items)
        {
            var source = root.AddComponent<AudioSource>();
            source.Clip = ThemeContent.Clip(recordings, item);
            source.Pitch = BalloonTouch.VoicePitch;
        }
    }
}
