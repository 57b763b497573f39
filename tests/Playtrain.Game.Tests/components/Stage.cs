using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.Audio;

namespace Playtrain.Game.Tests.Components;

/// <summary>
/// A headless world set up like a game scene for the decoration components: a main camera of size 5, the game
/// manager (its start routine held back, so tests raise the touch block by hand) and the sound manager.
/// </summary>
internal sealed class Stage : IDisposable
{
    private readonly string _data = TestFolders.New("stage");

    /// <param name="managers">False opens the scene without the start-up scene's managers.</param>
    public Stage(int seed = 1, int width = 1920, int height = 1080, bool managers = true)
    {
        World = new World(new WorldOptions
        {
            Seed = seed,
            Log = new RecordingLog(),
            DataDirectory = _data,
            ScreenWidth = width,
            ScreenHeight = height,
        });
        Camera = Camera.CreateMain(World);
        if (!managers) return;
        var app = World.Create("App");
        using (World.Batch())
        {
            Game = app.AddComponent<GameManager>();
            Game.Enabled = false;
            app.AddComponent<SoundManager>();
        }
    }

    public World World { get; }
    public Camera Camera { get; }
    public GameManager? Game { get; }

    public RecordingAudioDevice Heard => World.Audio.Recording!;

    /// <summary>Raises or lowers the app-wide touch block.</summary>
    public bool TouchBlocked { set => Game!.disableClickOnScreen = value; }

    /// <summary>An object at <paramref name="position"/> whose components are wired by <paramref name="wire"/> before they wake.</summary>
    public GameObject Object(string name, Vector3 position, Action<GameObject> wire, Transform? parent = null)
    {
        var go = World.Create(name, parent);
        go.Transform.Position = position;
        using (World.Batch()) wire(go);
        return go;
    }

    /// <summary>A 1 × 1 unit picture named <paramref name="key"/>.</summary>
    public static Sprite Picture(string key, int pixels = 100) => new(key, pixels, pixels);

    /// <summary>A tenth of a second of silence named <paramref name="name"/>.</summary>
    public static AudioClip Clip(string name) => new(name, new float[4410]);

    /// <summary>Adds an audio source with a clip named <paramref name="clip"/>.</summary>
    public static AudioSource Sound(GameObject go, string clip)
    {
        var source = go.AddComponent<AudioSource>();
        source.Clip = Clip(clip);
        return source;
    }

    /// <summary>Ends the world and deletes its data folder.</summary>
    public void Dispose()
    {
        World.Dispose();
        TestFolders.Remove(_data);
    }
}
