using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Game.App;

/// <summary>
/// The frame of the balloon scene: creates the balloon game chosen by the request's game index (1 alphabet … 7
/// colour) and logs its screen view. Any other index shows no game and logs no view.
/// </summary>
public sealed class SceneManagementBalloonGames : Component
{
    /// <summary>The seven game templates: alphabet, number, music, animal, vehicle, monster, colour.</summary>
    public Template[] games = [];

    /// <summary>The scene's entry, which logs the views (one per game template, by game index − 1).</summary>
    public SceneEntry? entry;

    /// <summary>The game copy showing, if any.</summary>
    public GameObject? gameCopy;

    protected override void Awake()
    {
        var views = entry?.module?.ScreenViews.Count ?? 0;
        if (games.Length != views || games.Any(t => t == null))
            throw new InvalidOperationException($"The balloon scene needs {views} game templates, it has {games.Count(t => t != null)}");
    }

    protected override void Start()
    {
        var game = Managers.Game(World);
        var index = game?.Requests.Current.GameIndex ?? 0;
        if (index < 1 || index > games.Length) return;
        gameCopy = Instantiate(games[index - 1], Vector3.Zero, Vector3.Zero);
        entry?.LogScreenView(index - 1);
        // The monster and colour games play down to the bottom edge: the banner stays, its backing goes.
        if (index >= 6) game?.HideBannerAdPanel();
    }
}
