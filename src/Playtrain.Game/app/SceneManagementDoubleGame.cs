using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.Games;
using Playtrain.Game.Games.Letters.Monkey;
using Playtrain.Game.Games.Letters.Tap;
using Playtrain.Game.Games.Letters.Train;

namespace Playtrain.Game.App;

/// <summary>
/// The frame of a letters-and-numbers scene hosting game <see cref="GameId"/> (0 tap board, 1 monkey choose, 2 train)
/// in an alphabet and a number version. At start it runs the scene-entry ad steps, hands its panels to the game
/// manager, plays the start jingle and starts the alphabet version for game index 1, the number version otherwise.
/// <see cref="ToggleGame"/> swaps versions; some toggles offer an interstitial (<see cref="ToggleInterstitial"/>).
/// </summary>
public sealed class SceneManagementDoubleGame : Component
{
    /// <summary>Camera size (world units) on narrow screens.</summary>
    public const float NarrowCameraSize = 5.5f;

    /// <summary>Scenes of the games by game id: the tap board, the monkey choose game, the train game.</summary>
    public static readonly IReadOnlyList<int> Scenes = [LetterTapModule.Scene, MonkeyChooseModule.Scene, TrainGameModule.Scene];

    /// <summary>Screen views by game id: alphabet version, number version (declared by each scene's module).</summary>
    public static IReadOnlyList<(ScreenView Alphabet, ScreenView Number)> ScreenViews =>
        [.. Scenes.Select(GameModules.OfScene).Select(m => (m!.ScreenViews[0], m.ScreenViews[1]))];

    public Template? alphabetGameTemplate;
    public Template? numberGameTemplate;

    /// <summary>Switches versions; its picture shows the version a tap switches to.</summary>
    public Button? toggleButton;
    public Sprite? alphabetGameSprite;
    public Sprite? numberGameSprite;

    public GameObject? notificationPanel;
    public GameObject? bannerAdPanel;

    /// <summary>The version copy showing; exactly one is set during play.</summary>
    public GameObject? alphabetGameTemp, numberGameTemp;

    /// <summary>Which game the scene hosts: 0 tap board, 1 monkey choose, 2 train.</summary>
    public int GameId;

    /// <summary>Version switches in this visit.</summary>
    public int toggleCount;

    /// <summary>An interstitial was offered on creation.</summary>
    public bool isAd;

    protected override void Awake()
    {
        if (alphabetGameTemplate == null || numberGameTemplate == null)
            throw new InvalidOperationException($"Letters scene {Name} needs both version templates");
        var game = Managers.Game(World);
        if (game?.adManager != null) isAd = game.ShowInGameInteristitalAd();
    }

    protected override void Start()
    {
        NarrowScreen.Apply(World, NarrowCameraSize);
        var game = Managers.Game(World);
        SceneEntry.HandOver(game, notificationPanel, bannerAdPanel, isAd);
        if (game?.gameStartSound != null) Managers.Sound(World)?.PlaySFX(game.gameStartSound);

        if (game?.Requests.Current.GameIndex == 1) StartAlphabet();
        else StartNumber();
    }

    /// <summary>Swaps the showing version for the other one and, when due, offers an interstitial. Bound to the toggle button.</summary>
    public void ToggleGame()
    {
        Managers.Sound(World)?.PlayButtonSound(0);
        toggleCount++;
        if (alphabetGameTemp != null)
        {
            Destroy(alphabetGameTemp);
            alphabetGameTemp = null;
            StartNumber();
        }
        else if (numberGameTemp != null)
        {
            Destroy(numberGameTemp);
            numberGameTemp = null;
            StartAlphabet();
        }

        var ads = Managers.Game(World)?.adManager;
        if (ads == null || !ToggleInterstitial.IsDue(toggleCount, GameManager.enableRemoteSettingInterstitialCounter)) return;
        World.Log.Info("showAd: on toggle ");
        ads.Showinterstitial();
        ads.RequestInterstitial();
    }

    private void StartAlphabet()
    {
        ShowOnButton(numberGameSprite);
        alphabetGameTemp = Instantiate(alphabetGameTemplate!, Vector3.Zero, Vector3.Zero);
        LogView(alphabet: true);
    }

    private void StartNumber()
    {
        ShowOnButton(alphabetGameSprite);
        numberGameTemp = Instantiate(numberGameTemplate!, Vector3.Zero, Vector3.Zero);
        LogView(alphabet: false);
    }

    private void ShowOnButton(Sprite? sprite)
    {
        if (toggleButton == null) return;
        if ((toggleButton.TargetGraphic ?? toggleButton.GetComponent<Graphic>()) is Image image) image.Sprite = sprite;
    }

    private void LogView(bool alphabet)
    {
        if (GameId < 0 || GameId >= ScreenViews.Count) return;
        var view = alphabet ? ScreenViews[GameId].Alphabet : ScreenViews[GameId].Number;
        Managers.Analytics(World)?.LogScreenView(view.Name, view.Class);
    }
}
