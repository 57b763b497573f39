using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.Games;

namespace Playtrain.Game.App.Home;

/// <summary>
/// The sub-menu's controller: logs the screen view, scrolls the strip of lands to the land asked for, and leads back
/// to the home screen (counting a return).
/// </summary>
public sealed class SubMenuManager : Component
{
    /// <summary>The scrolling strip that carries the three lands' tiles (a rect transform).</summary>
    public GameObject? content;

    /// <summary>The exit button's click.</summary>
    public AudioSource? audioSource;

    /// <summary>
    /// The strip's anchored x (canvas units) that centres land 0, 1 and 2 in the view; scene data, tied to the
    /// strip's layout.
    /// </summary>
    public float[] landPositions = [0f, 0f, 0f];

    /// <summary>The menu that snaps the strip to one land per page; when set, it places the strip instead of <see cref="landPositions"/>.</summary>
    public ScrollSnapMenu? snapMenu;

    protected override void Start()
    {
        Managers.Analytics(World)?.LogScreenView("Menu", "SubMenu");
        var land = Managers.Game(World)?.Requests.Current.Land ?? -1;
        var strip = content?.GetComponent<RectTransform>();
        if (land >= 0 && land < landPositions.Length)
        {
            _tunedPage = land;
            Audio.SoundManager.Of(World)?.PlayLandTune(land + 1);
            if (snapMenu != null) snapMenu.JumpToPage(land);
            else if (strip != null) strip.AnchoredPosition = new System.Numerics.Vector2(landPositions[land], 0);
        }
        Monetization.RateAndReviewManager.ShowIngameReview();
    }

    // The land whose tune plays: a swipe or an arrow to another land brings that land's tune.
    private int _tunedPage = -1;

    protected override void Update()
    {
        if (snapMenu == null || snapMenu.CurrentPage == _tunedPage) return;
        _tunedPage = snapMenu.CurrentPage;
        Audio.SoundManager.Of(World)?.PlayLandTune(_tunedPage + 1);
    }

    /// <summary>The exit button: back to the home screen directly (no loading screen), counting a return.</summary>
    public void Exit()
    {
        PlayClickSound();
        GameManager.timePlayedInSingleSession++;
        World.LoadScene(SceneTable.Home);
    }

    public void PlayClickSound() => Managers.PlaySfx(World, audioSource);
}
