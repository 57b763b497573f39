using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Tweening;
using Playtrain.Engine.UI;
using Playtrain.Game.App.Save;

namespace Playtrain.Game.App.Home;

/// <summary>
/// A game tile of the sub-menu. A press wobbles it (even while touches are blocked); a tap clicks, bursts, asks for the
/// game's scene with its game, the land's character and the land, and marks the game as played.
/// </summary>
public sealed class IslandClick : Component, IPointerDownHandler, IPointerClickHandler
{
    /// <summary>The tile id (11–17, 21–29, 210, 31–39, 310–313).</summary>
    public int id;

    /// <summary>Build number of the game's scene.</summary>
    public int scene;

    /// <summary>The game index to choose inside that scene, or −1 to leave the current choice.</summary>
    public int gameWithinScene = -1;

    /// <summary>The land's character: 1 bunny, 2 hippo, 3 tiger.</summary>
    public int loadingCharacter;

    /// <summary>The burst created at the tile when it is tapped.</summary>
    public Template? burst;

    public IslandAnimationController? islandAnimationController;

    protected override void Start() => islandAnimationController = GetComponent<IslandAnimationController>();

    public void OnPointerDown(PointerEventData eventData)
    {
        World.Tweens.Complete(Transform);
        Transform.ShakeScale(0.2f, 0.4f, 10, 90f, true);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        World.Log.Info("onpointerclick");
        Managers.Sound(World)?.PlayBrightClick();
        Burst();
        if (Managers.Game(World) is { } game)
        {
            var index = gameWithinScene != -1 ? gameWithinScene : game.Requests.Current.GameIndex;
            game.LoadGameScene(new SceneRequest(scene, index, loadingCharacter, Land: loadingCharacter - 1));
        }
        if (PlayerPref.KeyOfTile(id) is { } key) PlayerPref.SetPlayTime(World.Prefs, key, 1);
    }

    // A UI burst goes beside the tile at the tile's place in the strip; a world one at the tile's world position.
    private void Burst()
    {
        if (burst == null) return;
        var own = GetComponent<RectTransform>();
        var copy = Instantiate(burst, Transform.Parent);
        if (own != null && copy.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = own.AnchoredPosition;
            copy.Transform.LocalPosition = Transform.LocalPosition;
            copy.Transform.LocalEulerAngles = Vector3.Zero;
        }
        else
        {
            copy.Transform.Position = Transform.Position;
            copy.Transform.LocalEulerAngles = Vector3.Zero;
        }
    }
}
