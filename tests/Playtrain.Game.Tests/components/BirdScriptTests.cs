/*
 * Tests a tappable bird that sings, raises an animator flag and changes its picture. Birds builds
 * a stage with a SongProbe, which counts the songs asked for, and a bird with a collider, a
 * renderer, an animator and the script under test. One test taps the bird and follows its flag
 * over time; the other calls the end-of-animation handler directly and collects the pictures worn.
 */
using System.Numerics;
using Playtrain.Engine.Animation;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Components;

namespace Playtrain.Game.Tests.Components;

public class BirdScriptTests
{
    private static (Stage, GameObject, SongProbe) Birds(bool isBird1)
    {
        var stage = new Stage();
        var hub = stage.World.Create("ClockScene").AddComponent<SongProbe>();
        var bird = stage.Object("Bird", new Vector3(4, 3, 0), go =>
        {
            go.AddComponent<BoxCollider2D>();
            go.AddComponent<SpriteRenderer>().Sprite = Stage.Picture("bird.blue");
            // Both flags are declared whichever bird is built, so the test can also read the other
            // bird's flag and see that it stays down.
            var controller = new AnimatorController().AddBool(BirdScript.Bird1Parameter).AddBool(BirdScript.Bird2Parameter);
            controller.AddState("Perch", null);
            go.AddComponent<Animator>().Controller = controller;
            var script = go.AddComponent<BirdScript>();
            script.isBird1 = isBird1;
            script.birds = [Stage.Picture("bird.red"), Stage.Picture("bird.green"), Stage.Picture("bird.yellow")];
        });
        return (stage, bird, hub);
    }

    [Theory]
    [InlineData(true, BirdScript.Bird1Parameter, BirdScript.Bird2Parameter)]
    [InlineData(false, BirdScript.Bird2Parameter, BirdScript.Bird1Parameter)]
    public void A_tap_sings_and_raises_the_birds_own_flag_for_two_seconds(bool isBird1, string own, string other)
    {
        var (stage, bird, hub) = Birds(isBird1);
        var animator = bird.GetComponent<Animator>()!;

        new InputScript(stage.World).TapObject(bird);
        Assert.Equal(1, hub.Songs);
        Assert.True(animator.GetBool(own));
        Assert.False(animator.GetBool(other));

        // The two steps straddle the 2 s limit: the flag is still up at about 1.9 s and down at
        // about 2.1 s.
        stage.World.StepSeconds(1.9);
        Assert.True(animator.GetBool(own));
        stage.World.StepSeconds(0.2);
        Assert.False(animator.GetBool(own));
    }

    [Fact]
    public void The_end_of_a_bird_animation_dresses_the_bird_in_pictures_of_its_list()
    {
        var (_, bird, _) = Birds(isBird1: true);
        var script = bird.GetComponent<BirdScript>()!;
        var worn = new HashSet<string>();

        // Thirty calls give each of the three pictures ample chance to turn up, whatever order
        // they come in.
        for (var i = 0; i < 30; i++)
        {
            script.OnAnimEnd();
            worn.Add(bird.GetComponent<SpriteRenderer>()!.Sprite!.TextureKey);
        }

        // The set is sorted before comparing, and an exact match also shows that the starting
        // picture, bird.blue, is not put back.
        Assert.Equal(["bird.green", "bird.red", "bird.yellow"], worn.Order());
    }
}
