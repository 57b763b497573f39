/*
 * Builds the balloon bunch in code: the template's delegate makes a root, hangs the balloons under
 * it and schedules the root's destruction. AnimalDragMatch.GameOver instantiates the template;
 * from then on a MoveObject carries each balloon up and CelebrationBalloon handles its taps.
 */
using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.App.Home;
using Playtrain.Game.Components;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;

namespace Playtrain.Game.Games.Match.Shared;

/// <summary>
/// The end-of-game balloons: a bunch of plain balloons rising from below the view across its whole width, each
/// popping with a sparkle when tapped. The copy removes itself after <see cref="LifeSeconds"/>.
/// </summary>
public static class CelebrationBalloons
{
    public const float LifeSeconds = 12f;
    public const int Count = 10;

    /// <summary>The pictures the balloons and their pops show.</summary>
    public static readonly IReadOnlyList<string> Pictures = [.. PictureNames.Balloons.Take(8), "sparkle"];

    public static Template Template() => new("CelebrationBalloons", (world, parent) =>
    {
        var book = SpriteBook.Of(world);
        var root = world.Create("CelebrationBalloons", parent);
        var view = world.Rendering.MainCamera?.ViewRect ?? new Rect(-8.9f, -5f, 17.8f, 10f);
        var spark = CelebrationTemplates.SparkStar(book);
        var pop = SoundKit.ClipOrNone(world, SoundNames.Pop);
        for (var i = 0; i < Count; i++)
        {
            var go = world.Create("Balloon" + i, root.Transform);
            // Each balloon starts near the middle of its own column. With a view from -8.9 and
            // 17.8 wide, columns are 1.78 wide, so balloon 0 centres on -8.01 and balloon 9 on
            // 8.01, each shifted by up to 0.4.
            var x = view.X + view.Width * (i + 0.5f) / Count + world.Random.Range(-0.4f, 0.4f);
            go.Transform.Position = new Vector3(x, view.Y - 1.5f - world.Random.Range(0f, 3f), 0);
            var r = go.AddComponent<SpriteRenderer>();
            // Pictures lists eight balloons, so the index wraps at 8: balloons 8 and 9 reuse
            // pictures 0 and 1.
            r.Sprite = book.WithHeight(PictureNames.Balloons[i % 8], 2.2f);
            r.SortingLayerName = MyConstants.BALLOON_LAYER;
            r.SortingOrder = 40 + i;
            go.AddComponent<CircleCollider2D>().Radius = 0.75f;
            go.AddComponent<AudioSource>().Clip = pop;
            var mover = go.AddComponent<MoveObject>();
            mover.newPosition = new Vector3(x + world.Random.Range(-1f, 1f), view.YMax + 3f, 0);
            mover.speed = world.Random.Range(1.8f, 3.2f);
            mover.isMoving = true;
            go.AddComponent<CelebrationBalloon>().spark = spark;
        }
        // Balloons and their sparks hang under the root and go with it. In a view 10 high the
        // longest climb is about 17.5 units, some 9.7 seconds at speed 1.8, within the 12 allowed.
        world.Destroy(root, LifeSeconds);
        return root;
    });
}
