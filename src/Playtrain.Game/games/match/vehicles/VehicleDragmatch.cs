using System.Collections;
using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;
using Playtrain.Engine.Tweening;
using Playtrain.Game.App;
using Playtrain.Game.Games.Match.Shared;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.Games.Match.Vehicles;

/// <summary>
/// The vehicle drag-and-match game: nine silhouettes appear one after another, the pictures come to the tray in sets
/// of three; a match colours the silhouette and the vehicle bounces, drives off with its sound and comes back in from
/// the other side, tappable from then on. A picture let go elsewhere glides home with a boing. One second after the
/// ninth match the game cheers with rising balloons and, <see cref="ButtonsDelay"/> later, offers play again or next.
/// </summary>
public sealed class VehicleDragmatch : Component
{
    public const int NextScene = SceneTable.ClockRounds;
    /// <summary>
    /// Seconds: nine silhouettes take 9 × 0.2 = 1.8 to appear, and a set of three pictures 3 × 0.5
    /// + 0.1 = 1.6 until it can be dragged.
    /// </summary>
    public const float ShadowWait = 0.2f, RevealWait = 0.5f, AfterMatch = 1f;

    /// <summary>Seconds from the cheer to the play-again and next buttons.</summary>
    public const float ButtonsDelay = 3f;

    public List<Draggable> dragItems = new();

    /// <summary>The silhouettes; entry i waits for picture i and carries its vehicle's drives.</summary>
    public List<DropTarget> dropItems = new();

    public List<Vector3> defaultShadowPos = new();
    public AudioClip? popSound, popOutSound, dragRightSound, boingSound, cheerSound;
    public Template? balloonsTemplate;
    public Transform? balloons;
    public AudioSource? audioSource;
    public GameObject? restart, next, tray, HintHand;

    /// <summary>The hint runs once per scene.</summary>
    public bool showHint = true;

    /// <summary>Matches in the current game, 0…9.</summary>
    public int dragCount;


    protected override void Awake()
    {
        foreach (var piece in dragItems)
        {
            piece.Pressed += _ => HintHand?.SetActive(false);
            piece.DragStarted += _ => Play(popOutSound);
            piece.Missed += _ => Play(boingSound);
            piece.ReturnSteps = (p, seq) => seq.Append(p.Transform.LocalMoveTo(p.Home, 1.2f).SetEase(Ease.InBack));
        }
        for (var i = 0; i < dropItems.Count; i++)
        {
            var index = i;
            dropItems[i].Accepted += (_, piece) => StartCoroutine(DropComplete(index, piece));
        }
    }

    protected override void Start()
    {
        defaultShadowPos = [.. dropItems.Select(d => d.Transform.Position)];
        StartNewGame();
    }

    public void StartNewGame()
    {
        for (var i = 0; i < dropItems.Count; i++)
        {
            var drop = dropItems[i];
            drop.GameObject.SetActive(false);
            drop.GetComponent<VehicleController>()?.Park(defaultShadowPos[i]);
            drop.Clear();
            if (drop.GetComponent<SilhouetteGlow>() is { } glow) glow.Enabled = true;
        }
        foreach (var d in dragItems) d.PutHome();
        dragCount = 0;
        StartCoroutine(ShowShadows());
    }

    private IEnumerator ShowShadows()
    {
        foreach (var drop in dropItems)
        {
            yield return new WaitForSeconds(ShadowWait);
            drop.GameObject.SetActive(true);
            if (drop.GetComponent<Collider2D>() is { } c) c.Enabled = true;
        }
        ShowDragItems();
    }

    public void ShowDragItems()
    {
        if (dragCount < dragItems.Count) StartCoroutine(ShowSet(dragCount));
    }

    private IEnumerator ShowSet(int first)
    {
        var last = Math.Min(first + 3, dragItems.Count);
        for (var i = first; i < last; i++)
        {
            // Off until the whole set is out, so no picture can be dragged during the reveal.
            if (dragItems[i].GetComponent<Collider2D>() is { } c) c.Enabled = false;
            yield return new WaitForSeconds(RevealWait);
            dragItems[i].GameObject.SetActive(true);
            Play(popSound);
        }
        yield return new WaitForSeconds(0.1f);
        for (var i = first; i < last; i++)
            if (dragItems[i].GetComponent<Collider2D>() is { } c) c.Enabled = true;
        if (showHint && HintHand != null)
        {
            showHint = false;
            HintHand.SetActive(true);
        }
    }

    private IEnumerator DropComplete(int index, Draggable piece)
    {
        World.Log.Info("Drop Complete");
        Play(dragRightSound);
        piece.GameObject.SetActive(false);
        piece.PutHome();
        var drop = dropItems[index];
        drop.GetComponent<SilhouetteGlow>()?.ShowMatched();
        drop.GetComponent<VehicleController>()?.MoveVehicle();
        dragCount++;
        World.Log.Info("dragCount: " + dragCount);
        yield return new WaitForSeconds(AfterMatch);
        if (dragCount is 3 or 6) ShowDragItems();
        else if (dragCount == 9) GameOver();
    }

    public void GameOver()
    {
        Play(cheerSound);
        if (balloonsTemplate != null) Instantiate(balloonsTemplate, balloons);
        Invoke(nameof(ShowNextReplay), ButtonsDelay);
    }

    public void ShowNextReplay()
    {
        restart?.SetActive(true);
        next?.SetActive(true);
    }

    public void RestartBtnClick()
    {
        HideButtons();
        StartNewGame();
    }

    public void NextBtnClick()
    {
        HideButtons();
        Managers.Game(World)?.LoadGameScene(NextScene);
    }

    private void HideButtons()
    {
        Managers.Sound(World)?.PlayClick();
        restart?.SetActive(false);
        next?.SetActive(false);
    }

    /// <summary>
    /// Does nothing without a source or clip; the sounds share one source, so each call replaces
    /// its clip.
    /// </summary>
    private void Play(AudioClip? clip)
    {
        if (audioSource == null || clip == null) return;
        audioSource.Clip = clip;
        Managers.PlaySfx(World, audioSource);
    }
}
