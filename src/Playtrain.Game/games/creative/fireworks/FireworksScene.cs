using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Tweening;
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Games.Creative.Shared;

namespace Playtrain.Game.Games.Creative.Fireworks;

/// <summary>The tap fireworks scene: the night sky, a touch area over all of it, the holder of the bursts and a hint hand.</summary>
public static class FireworksScene
{
    public const string Hand = "hand.point";

    public static void Build(World world)
    {
        // Camera, the night sky over the fun park, exit gate, panels and back key
        GameScene.Create(world, FireworksModule.Declaration, FireworksPainter.NightSky);

        // Bursts go here
        var holder = world.Create("FireworksHolder");

        // The hint hand taps the sky until the first touch
        var hand = world.Create("HintHand");
        hand.Transform.Position = new Vector3(0.4f, -0.9f, 0);
        var picture = hand.AddComponent<SpriteRenderer>();
        picture.Sprite = SpriteBook.Of(world).WithHeight(Hand, 1.6f);
        picture.SortingOrder = FireworkTemplates.BurstOrder + 10;
        hand.Transform.MoveTo(new Vector3(0.4f, -0.5f, 0), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // The sky itself takes the touches
        var sky = world.Create("Sky");
        sky.AddComponent<BoxCollider2D>().Size = new Vector2(80, 40);
        var game = sky.AddComponent<NoRocketFireWorksGame>();
        sky.AddComponent<LeaveOnExit>();
        game.fireworks = FireworkTemplates.Bursts();
        game.fireworksHolder = holder;
        game.budget = holder.AddComponent<FireworkBudget>();
        game.fireworksStartColor = [.. FireworkTemplates.StartColors];
        game.lightFlash = FireworkTemplates.Flash();
        game.hintHand = hand;
    }
}
