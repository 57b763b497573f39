using System.Collections;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Time;
using Playtrain.Game.App;
using Playtrain.Game.App.Save;
using Playtrain.Game.Games;

namespace Playtrain.Game.Monetization;

/// <summary>
/// What a house ad does on screen. A child's touch anywhere on it closes it at once and hands the screen back to the
/// game; only the grown-up gate on its play button (<see cref="HouseAdGate"/>) opens the promoted game through the
/// loading screen, as the game's tile would (play mark, land character, game index), where no second house
/// interstitial greets the child. An interstitial holds the touch block while it is up, so it covers play only
/// until the first touch, and closes by itself after <see cref="closeAfterSeconds"/> or by its small close button.
/// </summary>
public sealed class HouseAdView : Component, IPointerDownHandler
{
    /// <summary>Seconds an interstitial stays up.</summary>
    public const float InterstitialSeconds = 5f;

    /// <summary>The game the ad shows.</summary>
    public TileTable.Tile tile;

    /// <summary>Closes by itself after this many seconds; 0 never (a banner).</summary>
    public float closeAfterSeconds;

    /// <summary>Whether it covers the screen (and so holds the touch block while up).</summary>
    public bool fullScreen;

    // Start, not enable: the builder sets the fields after adding the component.
    protected override void Start()
    {
        if (fullScreen) Managers.Game(World)?.touchBlock.Hold(this);
        if (closeAfterSeconds > 0) StartCoroutine(CloseLater());
    }

    protected override void OnDisable() => Managers.Game(World)?.touchBlock.Release(this);

    private IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(closeAfterSeconds);
        Close();
    }

    /// <summary>A press on any part of the ad without a handler of its own (the sky, the card, the strip) closes it.</summary>
    public void OnPointerDown(PointerEventData eventData) => Close();

    /// <summary>The gate's hold completed: closes the ad and opens its game behind the loading screen.</summary>
    public void Open()
    {
        var game = Managers.Game(World);
        Close();
        if (game == null) return;
        World.Log.Info($"House ad opens tile {tile.Id} (scene {tile.Scene})");
        Managers.Sound(World)?.PlayBrightClick();
        var index = tile.GameWithinScene != -1 ? tile.GameWithinScene : game.Requests.Current.GameIndex;
        PlayerPref.SetPlayTime(World.Prefs, tile.PlayKey, 1);
        game.touchBlock.Release(this); // the block must be down for the load to start
        if (World.Services.Find<IAdNetwork>() is HouseAdNetwork house) house.OpenedByAd = tile.Scene;
        game.LoadGameScene(new SceneRequest(tile.Scene, index, tile.Land, Land: tile.Land - 1));
    }

    /// <summary>Takes the ad off the screen.</summary>
    public void Close()
    {
        if (IsDestroyed || GameObject.IsDestroyPending) return;
        Managers.Game(World)?.touchBlock.Release(this);
        Destroy(GameObject);
    }
}
