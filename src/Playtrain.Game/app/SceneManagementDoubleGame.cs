using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;

namespace Playtrain.Game.App;

/// <summary>
/// The frame of a letters-and-numbers scene hosting game <see cref="GameId"/> (0 tap board, 1 monkey choose, 2 train)
/// in an alphabet and a number version. At start (after the scene's entry) it plays the start jingle and starts the
/// alphabet version for game index 1, the number version otherwise, logging the version's screen view.
/// <see cref="ToggleGame"/> swaps versions; some toggles offer an interstitial (<see cref="ToggleInterstitial"/>).
/// </summary>
public sealed class SceneManagementDoubleGame : Component
{
    public Template? alphabetGameTemplate;
    public Template? numberGameTemplate;

    /// <summary>Switches versions; its picture shows the version a tap switches to.</summary>
    public Button? toggleButton;
    public Sprite? alphabetGameSprite;
    public Sprite? numberGameSprite;

    /// <summary>The scene's entry, which logs the views: alphabet version 0, number version 1.</summary>
    public SceneEntry? entry;

    /// <summary>The version copy showing; exactly one is set during play.</summary>
    public GameObject? alphabetGameTemp, numberGameTemp;

    /// <summary>Which game the scene hosts: 0 tap board, 1 monkey choose, 2 train.</summary>
    public int GameId;

    /// <summary>Version switches in this visit.</summary>
    public int toggleCount;

    protected override void Awake()
    {
        if (alphabetGameTemplate == null || numberGameTemplate == null)
            throw new InvalidOperationException($"Letters scene {Name} needs both version templates");
    }

    protected override void Start()
    {
        var game = Managers.Game(World);
        if (game?.gameStartSound != null) Managers.Sound(World)?.PlaySFX(game.gameStartSound);

        if (game?.Requests.Current.GameIndex == 1) StartAlphabet();
        else StartNumber();
    }

    /// <summary>Swaps the showing version for the other one and, when due, offers an interstitial. Bound to the toggle button.</summary>
    public void ToggleGame()
    {
        Managers.Sound(World)?.PlayClick();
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

    private void LogView(bool alphabet) => entry?.LogScreenView(alphabet ? 0 : 1);
}
