using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;

namespace Playtrain.Game.Tests.Games.Example;

/// <summary>The example game's scene: the shared game-scene parts, then one star that pops when tapped.</summary>
public static class PopStarScene
{
    public const string Backdrop = "background.park.0";
    public const string Star = "nature.star";

    public static void Build(World world)
    {
        // Camera, backdrop, exit gate, panels, back key and the scene's entry (ads, narrow camera, screen view)
        GameScene.Create(world, PopStarModule.Declaration, Backdrop);

        // The star
        var star = world.Create("Star");
        using (world.Batch())
        {
            star.AddComponent<SpriteRenderer>().Sprite = SpriteBook.Of(world).WithHeight(Star, 2f);
            star.AddComponent<CircleCollider2D>().Radius = 1f;
            star.AddComponent<AudioSource>().Clip = SoundKit.ClipOrNone(world, SoundNames.Pop);
            star.AddComponent<PopStar>();
        }
    }
}
