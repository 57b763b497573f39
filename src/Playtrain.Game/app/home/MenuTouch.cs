using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Audio;

namespace Playtrain.Game.App.Home;

/// <summary>
/// A plain menu button: a single tap (touches not blocked) opens scene <see cref="sceneNum"/> with game
/// <see cref="subGameNum"/>, or, with scene 0, only plays the button's own sound.
/// </summary>
public sealed class MenuTouch : Component, IPointerClickHandler
{
    /// <summary>The scene to open; 0 makes the button a sound button.</summary>
    public int sceneNum;

    /// <summary>The game index to choose before the scene opens.</summary>
    public int subGameNum;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.ClickCount != 1 || Managers.TouchBlocked(World)) return;
        if (sceneNum == 0)
        {
            Managers.PlaySfx(World, GetComponent<AudioSource>());
            return;
        }
        if (Managers.Game(World) is not { } game) return;
        game.LoadGameScene(game.Requests.Current with { Scene = sceneNum, GameIndex = subGameNum });
    }
}
