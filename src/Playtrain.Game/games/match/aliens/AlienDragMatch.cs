using System.Collections;
using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;
using Playtrain.Engine.Tweening;
using Playtrain.Game.App;
using Playtrain.Game.Games.Match.Shared;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.Games.Match.Aliens;

/// <summary>
/// The alien match: the crocodile's spaceship brings three aliens at a time, peeking out of its portholes, while their
/// dark silhouettes rise below. Each alien dragged onto its own silhouette turns it into the coloured alien, which
/// says something and floats away in a bubble. After three matches the ship leaves and brings the next three; after
/// four loads it leaves for good, the game cheers with rising balloons and, <see cref="ButtonsDelay"/> later, offers
/// to play again or go on to the next game.
/// </summary>
public sealed class AlienDragMatch : Component
{
    public const int Loads = 4, PerLoad = 3;
    /// <summary>Seconds from the cheer to the play-again and next buttons.</summary>
    public const float ButtonsDelay = 3f;

    /// <summary>The three aliens at the portholes.</summary>
    public List<Draggable> dragItems = new();

    /// <summary>The three drop spots, shuffled at every load: spot i takes alien i.</summary>
    public List<AlienSpot> dropItems = new();

    /// <summary>Twelve alien pictures: load k shows entries 3k … 3k + 2.</summary>
    public List<Sprite> alienSprites = new();

    /// <summary>The rimmed silhouette of each of <see cref="alienSprites"/>, in the same order: what a spot shows until matched.</summary>
    public List<Sprite> alienShadows = new();
    public Sprite? sprite1, sprite2, sprite3;

    public int dragCount;
    public AudioClip? ufoSound, boingSound, popOutSound, dragWrong, yaayySound;
    public List<AudioClip> alienSounds = new();
    public AudioSource? audioSource;
    public SpaceshipController? spaceshipController;
    public GameObject? HintHand, restartBtn, nextBtn;
    public Template? balloonsTemplate;
    public Transform? balloons;


    protected override void Awake()
    {
        foreach (var piece in dragItems)
        {
            piece.Pressed += _ => HintHand?.SetActive(false);
            piece.DragStarted += p => { Play(popOutSound); Renderer(p).MaskInteraction = SpriteMaskInteraction.None; };
            piece.Missed += _ => Play(dragWrong);
            piece.ReturnSteps = (p, seq) => seq
                .Append(p.Transform.LocalMoveTo(p.Home + new Vector3(0, 0.2f, 0), 0.5f))
                .AppendCallback(() => InWindow(p))
                .Append(p.Transform.LocalMoveTo(p.Home, 0.2f).SetEase(Ease.OutBounce));
        }
        foreach (var spot in dropItems) spot.Target.Accepted += (target, piece) => DropComplete(target.GetComponent<AlienSpot>()!, piece);
    }


    protected override void Start()
    {
        dragCount = 0;
        SetUpDragDropItems();
    }

    public void SetUpDragDropItems()
    {
        World.Log.Info("setUpDragDropItems");
        if (alienSprites.Count == 0) return;
        foreach (var d in dragItems) d.GameObject.SetActive(false);
        foreach (var s in dropItems) s.GameObject.SetActive(false);
        for (var i = 0; i < dropItems.Count; i++)
        {
            var j = Random.Range(i, dropItems.Count);
            (dropItems[i], dropItems[j]) = (dropItems[j], dropItems[i]);
        }
        if (dragCount % PerLoad == 0 && dragCount < Loads * PerLoad)
        {
            sprite1 = alienSprites[dragCount % alienSprites.Count];
            sprite2 = alienSprites[(dragCount + 1) % alienSprites.Count];
            sprite3 = alienSprites[(dragCount + 2) % alienSprites.Count];
        }
        Sprite?[] pictures = [sprite1, sprite2, sprite3];
        for (var i = 0; i < PerLoad && i < dragItems.Count && i < dropItems.Count; i++)
        {
            var piece = dragItems[i];
            piece.PutHome();
            Renderer(piece).Sprite = pictures[i];
            var spot = dropItems[i];
            spot.GetComponent<SpriteRenderer>()!.Sprite = ShadowOf(pictures[i]);
            spot.Glow.matchedPicture = pictures[i];
            spot.Target.ItemId = piece.ItemId;
            spot.Target.Clear();
            spot.Glow.piece = piece;
        }
        StartCoroutine(ShowItems());
    }

    private IEnumerator ShowItems()
    {
        World.Log.Info("showItems");
        foreach (var d in dragItems)
        {
            d.GameObject.SetActive(true);
            InWindow(d);
        }
        yield return new WaitForSeconds(0.5f);
        spaceshipController?.SpaceShipCome(dropItems);
    }

    private Sprite? ShadowOf(Sprite? picture) =>
        picture != null && alienSprites.IndexOf(picture) is var i and >= 0 && i < alienShadows.Count ? alienShadows[i] : picture;

    private void DropComplete(AlienSpot spot, Draggable piece)
    {
        World.Log.Info("Drop Complete");
        piece.GameObject.SetActive(false);
        piece.PutHome();
        spot.Glow.ShowMatched();
        PlayRandomAlienSound();
        spot.AlienFloat();
        dragCount++;
        World.Log.Info("dragCount: " + dragCount);
        StartCoroutine(AfterMatch());
    }

    private IEnumerator AfterMatch()
    {
        World.Log.Info("restartGame");
        if (dragCount is 3 or 6 or 9)
        {
            yield return new WaitForSeconds(1f);
            spaceshipController?.SpaceShipGoes(true);
        }
        else if (dragCount >= Loads * PerLoad)
        {
            yield return new WaitForSeconds(1f);
            dragCount = 0;
            spaceshipController?.SpaceShipGoes(false);
        }
        else spaceshipController?.CrockSmile();
    }

    public void GameOver()
    {
        PlayYaaySound();
        if (balloonsTemplate != null) Instantiate(balloonsTemplate, balloons);
        Invoke(nameof(ShowNextReplay), ButtonsDelay);
    }

    public void ShowNextReplay()
    {
        restartBtn?.SetActive(true);
        nextBtn?.SetActive(true);
    }

    public void RestartBtnClick()
    {
        HideButtons();
        dragCount = 0;
        SetUpDragDropItems();
    }

    public void NextBtnClick()
    {
        HideButtons();
        Managers.Game(World)?.LoadGameScene(SceneTable.MonsterBubble);
    }

    private void HideButtons()
    {
        Managers.Sound(World)?.PlayClick();
        restartBtn?.SetActive(false);
        nextBtn?.SetActive(false);
    }

    public void PlayUfoSound() => Play(ufoSound);
    public void PlayBoingSound() => Play(boingSound);
    public void PlayYaaySound() => Play(yaayySound);
    public void PlayRandomAlienSound()
    {
        if (alienSounds.Count > 0) Play(alienSounds[Random.Range(0, alienSounds.Count)]);
    }

    // At rest an alien is drawn behind the porthole's glass edge and only inside it.
    private static void InWindow(Draggable piece)
    {
        var r = Renderer(piece);
        // Dragging can leave another drawing order behind, so the order is restored together with
        // the mask.
        r.SortingOrder = AlienMatchScene.AlienOrder;
        r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
    }

    private static SpriteRenderer Renderer(Draggable piece) => piece.GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// The game's own sounds share one source, whose clip is replaced at each call. A missing
    /// source or clip means silence and leaves the previous clip in place.
    /// </summary>
    private void Play(AudioClip? clip)
    {
        if (audioSource == null || clip == null) return;
        audioSource.Clip = clip;
        Managers.PlaySfx(World, audioSource);
    }
}
