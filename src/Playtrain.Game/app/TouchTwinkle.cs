using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;

namespace Playtrain.Game.App;

/// <summary>
/// A small twinkle wherever a finger comes down in a game, so no touch goes unanswered, whatever the game does with it
/// (an empty backdrop, a silhouette waiting for its piece, a car on its way). None over the frame's buttons and
/// panels, which answer in their own way, and none while the app's touch block is up.
/// </summary>
public sealed class TouchTwinkle : Component
{
    public Template? twinkle;

    protected override void Update()
    {
        if (twinkle == null || Managers.TouchBlocked(World)) return;
        var input = World.Input;
        if (input.TouchCount > 0)
        {
            for (var i = 0; i < input.TouchCount; i++)
                if (input.GetTouch(i).Phase == TouchPhase.Began) At(input.GetTouch(i).Position);
        }
        else if (input.MousePresent && input.GetMouseButtonDown(0)) At(input.MousePosition);
    }

    private void At(Vector2 screen)
    {
        if (twinkle == null || World.Events.IsOverUI(screen)) return;
        Instantiate(twinkle, PointerSpace.ScreenToWorld(World, screen), Vector3.Zero, Transform);
    }
}
