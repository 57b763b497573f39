using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Game.Games;
using Playtrain.Game.Games.Balloons.Themed;

namespace Playtrain.Game.App;

/// <summary>
/// The frame of the balloon scene: runs the scene-entry ad steps, hands its panels to the game manager, and creates
/// the balloon game chosen by the request's game index (1 alphabet … 7 colour) with its screen view. Any
/// other index shows no game and logs no view.
/// </summary>
public sealed class SceneManagementBalloonGames : Component
{
    /// <summary>Camera size (world units) on narrow screens.</summary>
    public const float NarrowCameraSize = 6.5f;

    /// <summary>Screen views of the seven games, by game index − 1 (declared by the balloon scene's module).</summary>
    public static IReadOnlyList<ScreenView> ScreenViews => GameModules.OfScene(ThemedBalloonsModule.Scene)?.ScreenViews ?? [];

    /// <summary>The seven game templates: alphabet, number, music, animal, vehicle, monster, colour.</summary>
    public Template[] games = [];

    public GameObject? notificationPanel;
    public GameObject? bannerAdPanel;

    /// <summary>An interstitial was offered on creation.</summary>
    public bool isAd;

    /// <summary>The game copy showing, if any.</summary>
    public GameObject? gameCopy;

    protected override void Awake()
    {
        if (games.Length != ScreenViews.Count || games.Any(t => t == null))
            throw new InvalidOperationException($"The balloon scene needs {ScreenViews.Count} game templates, it has {games.Count(t => t != null)}");
        var game = Managers.Game(World);
        if (game?.adManager == null) return;
        isAd = game.ShowInGameInteristitalAd();
        game.adManager.RequestBanner(true);
    }

    protected override void Start()
    {
        NarrowScreen.Apply(World, NarrowCameraSize);
        var game = Managers.Game(World);
        SceneEntry.HandOver(game, notificationPanel, bannerAdPanel, isAd);

        var index = game?.Requests.Current.GameIndex ?? 0;
        if (index < 1 || index > games.Length) return;
        gameCopy = Instantiate(games[index - 1], Vector3.Zero, Vector3.Zero);
        var view = ScreenViews[index - 1];
        Managers.Analytics(World)?.LogScreenView(view.Name, view.Class);
        // The monster and colour games play down to the bottom edge: the banner stays, its backing goes.
        if (index >= 6) game?.HideBannerAdPanel();
    }
}
