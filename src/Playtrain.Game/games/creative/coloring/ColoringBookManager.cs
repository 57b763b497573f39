/*
 * Runs the colouring book's round, from opening a page to the choice of what comes next. Start
 * draws a page number, and LoadNextColoringPage replaces the current copy with a new one and
 * listens for its Completed event. That event leads to GameOver, whose coroutine plays the sounds
 * in turn and then shows the end buttons. Either button hides them and loads a page again, which
 * closes the loop.
 */
using System.Collections;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Time;
using Playtrain.Game.App;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.Games.Creative.Coloring;

/// <summary>
/// The colouring book: opens a random page, celebrates when every region is coloured, then offers the next page
/// or the same page again (each may be followed by an interstitial: Next one time in two, Restart one in three).
/// </summary>
public sealed class ColoringBookManager : Component
{
    private static readonly ClassWide<ColoringBookManager?> Instance = new((ColoringBookManager?)null);

    public static ColoringBookManager? instance { get => Instance.Value; set => Instance.Value = value; }

    /// <summary>
    /// Must be filled before Start runs, which draws the first index from its length. When empty,
    /// no page opens.
    /// </summary>
    public Template[] coloringPages = [];
    public int coloringPageNumber;
    public GameObject? newColoringPage;
    public GameObject? bird;
    public Template? popEffect, celebration;
    public AudioSource? sound;

    /// <summary>The end buttons' arrival, a region bringing further pictures, and the celebration.</summary>
    public AudioClip? gameOverClip, showClip, cheerClip;

    public GameObject? buttons;

    protected override void Awake()
    {
        if (Singleton.IsLive(instance, World) && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
    }

    protected override void Start()
    {
        coloringPageNumber = Random.Range(0, coloringPages.Length);
        LoadNextColoringPage();
    }

    public void LoadNextColoringPage()
    {
        // The celebration is created under the page, so it belongs to the copy being replaced.
        if (newColoringPage != null) Destroy(newColoringPage);
        bird?.SetActive(false);
        if (coloringPages.Length == 0) return;
        newColoringPage = Instantiate(coloringPages[coloringPageNumber], Transform);
        var page = newColoringPage.GetComponent<ColoringPage>()!;
        page.bird = bird;
        page.Completed += GameOver;
        // Regions reach the pop effect and the show sound through this reference; without it they
        // colour silently.
        foreach (var item in page.coloringItems) item.book = this;
        Managers.PlaySfx(World, Managers.Game(World)?.gameStartSound);
    }

    public void GameOver()
    {
        World.Log.Info("Game Over");
        if (celebration != null && newColoringPage != null) Instantiate(celebration, newColoringPage.Transform);
        StartCoroutine(EndRoutine());
    }

    private IEnumerator EndRoutine()
    {
        // The waits add up: cheer at 0.4 s, fanfare and buttons at 6.4 s after completion.
        yield return new WaitForSeconds(0.2f);
        Managers.PlaySfx(World, Managers.Game(World)?.gameStartSound);
        yield return new WaitForSeconds(0.2f);
        PlayCheerSound();
        yield return new WaitForSeconds(6f);
        PlayGameOverSound();
        buttons?.SetActive(true);
    }

    public void NextButtonClick()
    {
        buttons?.SetActive(false);
        // Wraps after the last page: with 5 pages, 4 becomes (4 + 1) % 5 = 0. The zero check
        // avoids a division by zero when there are no pages.
        coloringPageNumber = coloringPages.Length == 0 ? 0 : (coloringPageNumber + 1) % coloringPages.Length;
        LoadNextColoringPage();
        Managers.PlaySfx(World, Managers.Game(World)?.gameCloseSound);
        MaybeShowAd(2);
    }

    public void RestartButtonClick()
    {
        buttons?.SetActive(false);
        LoadNextColoringPage();
        Managers.PlaySfx(World, Managers.Game(World)?.gameCloseSound);
        MaybeShowAd(3);
    }

    /// <summary>
    /// Only a draw of 0 shows the ad, so oneIn = 3 gives one chance in three.
    /// </summary>
    private void MaybeShowAd(int oneIn)
    {
        var ads = Managers.Game(World)?.adManager;
        if (ads == null) return;
        var r = Random.Range(0, oneIn);
        World.Log.Info("showAd: " + r);
        if (r != 0) return;
        ads.Showinterstitial();
        ads.RequestInterstitial();
    }

    public void PlayShowSound() => Play(showClip, skipWhilePlaying: true);
    public void PlayCheerSound() => Play(cheerClip, skipWhilePlaying: false);
    public void PlayGameOverSound() => Play(gameOverClip, skipWhilePlaying: true);

    /// <summary>
    /// All three clips share one source. With skipWhilePlaying, a sound still running is kept and
    /// the new one is dropped, so the fanfare stays out if the applause is still going; the cheer
    /// replaces whatever the source holds.
    /// </summary>
    private void Play(AudioClip? clip, bool skipWhilePlaying)
    {
        if (sound == null) return;
        if (skipWhilePlaying && sound.IsPlaying) return;
        sound.Clip = clip;
        Managers.PlaySfx(World, sound);
    }
}
