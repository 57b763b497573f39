using System.Collections;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Time;
using Playtrain.Engine.UI;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Play.Coconut;

/// <summary>
/// The coconut shell game's controller: the panels and screen view, the game's sounds, the round count,
/// the end of a game after <see cref="Rounds"/> rounds (bubbles, then the replay and next buttons after
/// <see cref="ButtonsAfter"/> seconds) and the two buttons.
/// </summary>
public sealed class CoconutShellGame : Component
{
    public const int Rounds = 3;
    public const float ButtonsAfter = 10f;

    /// <summary>Seconds the celebration keeps making bubbles.</summary>
    public const float BubbleStopTime = 6.6f;

    /// <summary>Scene the next button opens.</summary>
    public const int NextScene = Games.SceneTable.MonkeySorting;


    public SwapObjects? coconuts;

    /// <summary>The ball that comes out of the coconut and is hidden once the tree monkey has it.</summary>
    public Engine.Core.GameObject? pickedBall;

    public CoconutMonkey? monkey;
    public Button? restartBtn, nextBtn;

    /// <summary>Celebration: a bubble stream (with a <see cref="Components.BubbleFace"/>) placed under <see cref="bubbles"/>.</summary>
    public Template? bubbleTemplate;
    public Transform? bubbles;

    public AudioSource? audioSource;
    public AudioClip? ballDropSound, monkeyEntranceSound, swishSound, whooshSound, whistleSound, wrongSound, rightSound,
        monkeyNoiseSound, yaySound, cheerSound;

    /// <summary>Rounds finished in this game.</summary>
    public int playCount;

    protected override void Start()
    {
        playCount = 0;
        restartBtn?.OnClick.AddListener(RestartBtnClick);
        nextBtn?.OnClick.AddListener(NextBtnClick);
    }

    /// <summary>Starts a round: the ball drop and the swaps.</summary>
    public void StartSwap() => coconuts?.Deal();

    /// <summary>A round is over: the next one, or the end of the game after the third.</summary>
    public void RestartGame()
    {
        playCount++;
        if (playCount < Rounds) monkey?.SetTrigger(CoconutMonkey.Restart);
        else EndGame();
    }

    private void EndGame()
    {
        PlayCheerSound();
        if (bubbleTemplate != null)
        {
            var copy = Instantiate(bubbleTemplate, bubbles);
            if (copy.GetComponent<Components.BubbleFace>() is { } face) face.stopTime = BubbleStopTime;
        }
        Invoke(nameof(ShowButtons), ButtonsAfter);
    }

    private void ShowButtons()
    {
        restartBtn?.GameObject.SetActive(true);
        nextBtn?.GameObject.SetActive(true);
    }

    public void HideBallOutside()
    {
        World.Log.Info("Hide Dropped Ball...");
        pickedBall?.SetActive(false);
    }


    public void PlayBallDropSound() => Play(ballDropSound);
    public void PlayMonkeyEntranceSound() => Play(monkeyEntranceSound);
    public void PlaySwishSound() => Play(swishSound);
    public void PlayEffectWhipAround() => Play(whooshSound);
    public void PlayWhistleSound() => Play(whistleSound);
    public void PlayMonkeyNoiseSound() => Play(monkeyNoiseSound);
    public void PlayCheerSound() => Play(cheerSound);

    public void PlayYaySound()
    {
        if (audioSource == null) return;
        audioSource.Clip = yaySound;
        Managers.PlaySfxWithDelay(World, audioSource, 0.03f);
    }

    public IEnumerator PlayWrongSound()
    {
        yield return new WaitForSeconds(0.7f);
        Play(wrongSound);
    }

    public IEnumerator PlayRightSound()
    {
        yield return new WaitForSeconds(0.7f);
        Play(rightSound);
    }

    public void RestartBtnClick()
    {
        Managers.Sound(World)?.PlayClick();
        playCount = 0;
        restartBtn?.GameObject.SetActive(false);
        nextBtn?.GameObject.SetActive(false);
        monkey?.SetTrigger(CoconutMonkey.Restart);
    }

    public void NextBtnClick()
    {
        Managers.Sound(World)?.PlayClick();
        Managers.Game(World)?.LoadGameScene(NextScene);
    }

    private void Play(AudioClip? clip)
    {
        if (audioSource == null || clip == null) return;
        audioSource.Clip = clip;
        Managers.PlaySfx(World, audioSource);
    }
}
