using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Game.App;
using Playtrain.Game.App.Home;

namespace Playtrain.Game.Games.Play.Windows;

/// <summary>
/// The window memory game's controller: the scene-entry steps, then the board for the class-wide board counter
/// (<see cref="HomeController.matchGameCounter"/>, which lives as long as the app runs): 4 windows, then 6, 6, 8, 8 and
/// from the sixth board on 12. From the seventh board on the 12-window board in play is dealt again rather than made anew.
/// </summary>
public sealed class MemoryMatchGame : Component
{

    /// <summary>The board templates with 4, 6, 8 and 12 windows, each carrying a <see cref="MemoryWindowTouch"/>.</summary>
    public Template? window4, window6, window8, window12;

    /// <summary>The board copy in play, under this object.</summary>
    public GameObject? currentBoard;

    /// <summary>The pictures hidden behind the windows; each copy has an audio source with its own sound.</summary>
    public Template[] insideWindowTemplates = [];

    /// <summary>Celebrations of a finished board: a falling shower (top level) and a small balloon game (under the board).</summary>
    public Template? fallingObjects, balloonGameDefault;

    /// <summary>The twinkle at every tapped window and the big star at each found pair; the home controller's when it has them.</summary>
    public Template? sparkStar, bigSparkStar;

    public Template? SparkStar => HomeController.Of(World)?.sparkStar ?? sparkStar;
    public Template? BigSparkStar => HomeController.Of(World)?.bigSparkStar ?? bigSparkStar;

    protected override void Start()
    {
        StartGame();
    }

    /// <summary>Board size for a board counter value: 4, 6, 6, 8, 8, then 12.</summary>
    public static int BoardSize(int counter) => counter switch
    {
        <= 0 => 4,
        1 or 2 => 6,
        3 or 4 => 8,
        _ => 12,
    };

    /// <summary>Makes (or, from the seventh board on, re-deals) the board for the current counter.</summary>
    public void StartGame()
    {
        var counter = HomeController.matchGameCounter;
        // The last board's balloons would drift over the windows dealt now, and take their taps
        if (_balloons is { IsDestroyed: false }) Destroy(_balloons);
        if (counter > 5 && currentBoard is { IsDestroyed: false })
        {
            currentBoard.GetComponent<MemoryWindowTouch>()!.DesignGame();
            return;
        }
        var template = BoardSize(counter) switch { 4 => window4, 6 => window6, 8 => window8, _ => window12 }
            ?? throw new InvalidOperationException($"Window puzzle '{Name}' has no board template for counter {counter}");
        if (currentBoard != null) Destroy(currentBoard);
        currentBoard = Instantiate(template, Transform);
    }

    private GameObject? _balloons;

    /// <summary>The end of a board: the completion sound and the celebrations.</summary>
    public void Celebrate(Transform board)
    {
        Managers.PlaySfx(World, GetComponent<AudioSource>());
        if (fallingObjects != null) Instantiate(fallingObjects);
        if (balloonGameDefault != null) _balloons = Instantiate(balloonGameDefault, board);
    }

    /// <summary>Called by a finished board after its celebration: the next board.</summary>
    public void NextBoard()
    {
        HomeController.matchGameCounter++;
        StartGame();
    }
}
