using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Tweening;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;

namespace Playtrain.Game.Games.Creative.Coloring;

/// <summary>The colouring book scene: the park, the page the manager opens, the hint bird and the two end buttons.</summary>
public static class ColoringBookScene
{
    public const string Backdrop = "background.park.2";
    public const string Bird = "character.bird";
    public const string NextButton = "button.next", RestartButton = "button.replay";

    public static void Build(World world)
    {
        // Camera, the park, exit gate, panels and back key
        GameScene.Create(world, ColoringBookModule.Declaration, Backdrop);
        var book = SpriteBook.Of(world);

        // The book: its pages come and go under it
        var manager = world.Create("ColoringBook").AddComponent<ColoringBookManager>();
        manager.GameObject.AddComponent<LeaveOnExit>();
        manager.coloringPages = [.. ColoringArt.Pages.Select(ColoringTemplates.Page)];
        manager.popEffect = ColoringTemplates.Pop();
        manager.celebration = ColoringTemplates.Celebration();
        manager.sound = manager.GameObject.AddComponent<AudioSource>();
        manager.gameOverClip = SoundKit.ClipOrNone(world, SoundNames.Fanfare);
        manager.showClip = SoundKit.ClipOrNone(world, SoundNames.Appear);
        manager.cheerClip = RecordedSounds.Of(world).Get(RecordedNames.Applause, SoundKit.ClipOrNone(world, SoundNames.Cheer));

        // The hint bird, bobbing where it stands
        var bird = world.Create("HintBird");
        var picture = world.Create("picture", bird.Transform);
        picture.Transform.LocalPosition = new Vector3(0, 0.55f, 0);
        var r = picture.AddComponent<SpriteRenderer>();
        r.Sprite = book.WithHeight(Bird, 1.2f);
        r.SortingOrder = ColoringTemplates.EffectOrder + 5;
        picture.Transform.LocalMoveTo(new Vector3(0, 0.8f, 0), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        bird.SetActive(false);
        manager.bird = bird;

        // Next page and the same page again, shown after the celebration
        var canvas = UiFactory.CreateCanvas(world, "EndCanvas", "UI", 10).Transform;
        var buttons = UiFactory.CreateRect("Buttons", canvas, Vector2.Zero, new Vector2(700, 300)).GameObject;
        var restart = UiFactory.CreateButton("RestartButton", buttons.Transform, book.Get(RestartButton), new Vector2(-170, 0), new Vector2(260, 260), manager.RestartButtonClick);
        var next = UiFactory.CreateButton("NextButton", buttons.Transform, book.Get(NextButton), new Vector2(170, 0), new Vector2(260, 260), manager.NextButtonClick);
        restart.PressScale = next.PressScale = 0.92f;
        buttons.SetActive(false);
        manager.buttons = buttons;
    }
}
