using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.SettingsPanel.Corner;

namespace Playtrain.Game.SettingsPanel.Sleep;

/// <summary>
/// Where play ends when the day's play time is over: the three animals asleep under the moon and twinkling stars,
/// with a lullaby. Nothing here reacts to a child: the back key does nothing, taps do nothing; only a grown-up's
/// two-second hold on the small button in the top-right corner lets play go on (see <see cref="PlayTime.LetPlayOn"/>).
/// </summary>
public static class SleepScene
{
    public const string Sky = "background.night";
    private static readonly Color Dim = new(0.02f, 0.03f, 0.12f, 0.35f);
    private static readonly Color StarInk = new(1f, 0.95f, 0.7f);
    private static readonly Color Moonlight = new(0.75f, 0.78f, 0.95f);
    private const float SleeperSize = 330;

    /// <summary>
    /// Each sleeper: its character, the colour of the face round its eyes, where its eyes are in its picture's drawing
    /// (the 32 × 32 grid of the emoji, y down) and the size of a closed eye laid over each, in canvas units.
    /// </summary>
    private static readonly (string Who, Color Skin, Vector2[] Eyes, Vector2 EyeSize)[] Sleepers =
    [
        ("bunny", Color.FromHex("#CDC4D6"), [new(12, 18.47f), new(20, 18.47f)], new(44, 34)),
        ("hippo", Color.FromHex("#9B9B9B"), [new(8.5f, 18.2f), new(11.5f, 18.2f)], new(26, 20)),
        ("tiger", Color.FromHex("#FF822D"), [new(12, 15.5f), new(20, 15.5f)], new(44, 34)),
    ];

    // A point of the emoji's 32-unit drawing inside the sleeper's picture (the drawing fills 94 % of it, centred).
    private static Vector2 Spot(Vector2 emoji) => new((emoji.X - 16) / 32 * 0.94f * SleeperSize, -(emoji.Y - 16) / 32 * 0.94f * SleeperSize);

    public static void Build(World world)
    {
        Camera.CreateMain(world, 5f);
        var canvas = UiFactory.CreateCanvas(world, "SleepCanvas", "UI", 10);
        var root = canvas.Transform;

        // The night sky with its own moon, a little darker, and a few stars (a second moon would stand beside the sky's)
        UiFactory.CreateStretched("Sky", root).GameObject.AddComponent<Image>().Sprite = new Sprite(Sky, 1920, 1080);
        UiFactory.CreateShade("Dim", root, Dim).RaycastTarget = false;
        // Clear of the moon, which stands further right the wider the screen
        (float X, float Y, float Size)[] stars = [(-700, 330, 60), (-420, 250, 44), (-120, 360, 52), (160, 300, 40), (340, 420, 56), (640, 120, 38)];
        foreach (var (x, y, size) in stars)
        {
            var star = Picture("Star", root, "nature.star", new Vector2(x, y), size);
            star.Color = StarInk;
            star.GameObject.AddComponent<Twinkle>().phase = x * 0.01f;
        }

        // The animals, asleep in a row with their eyes closed and their "z"s rising
        for (var i = 0; i < Sleepers.Length; i++)
        {
            var (who, skin, eyes, eyeSize) = Sleepers[i];
            var x = (i - 1) * 420f;
            var animal = UiFactory.CreateImage("Sleeper", root, ScenePictures.Character(who), new Vector2(x, -200), new Vector2(SleeperSize, SleeperSize));
            animal.PreserveAspect = true;
            animal.RaycastTarget = false;
            animal.Color = Moonlight;
            foreach (var eye in eyes)
            {
                var lid = UiFactory.CreateImage("ClosedEye", animal.Transform, new Sprite(PanelPainter.ClosedEye, 128, 96), Spot(eye), eyeSize);
                lid.RaycastTarget = false;
                lid.Color = skin * Moonlight;
            }
            var z = UiFactory.CreateText("Zzz", root, "z z z", 64, new Vector2(x + 150, -10), new Vector2(220, 90));
            z.Color = new Color(0.85f, 0.88f, 1f, 0.85f);
            z.GameObject.AddComponent<Twinkle>().phase = i;
        }

        // The grown-ups' way out: a small held button in the corner
        var gate = GrownUpHold.Create("WakeButton", root, new Sprite("button.home", 256, 256), new Vector2(-110, -110), 130,
            () => { if (PlayTime.Of(world) is { } playTime) playTime.LetPlayOn(); else world.LoadScene(Games.SceneTable.Home); }, new Vector2(1, 1));
        ((Image)gate.GetComponent<Image>()!).Color = new Color(1, 1, 1, 0.6f);

        // The lullaby, through the sound manager so the music switch applies
        var lullaby = world.Create("Lullaby").AddComponent<Lullaby>();
        lullaby.clip = SoundKit.ClipOrNone(world, SoundNames.Lullaby);

        // The back key closes nothing and leaves nothing here
        world.Create("BackKey").AddComponent<BackKeyHandler>();
    }

    private static Image Picture(string name, Transform parent, string picture, Vector2 at, float side, Vector2? anchor = null)
    {
        var image = UiFactory.CreateImage(name, parent, new Sprite(picture, 256, 256), at, new Vector2(side, side), anchor);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}
