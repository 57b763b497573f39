using System.Collections;
using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;
using Playtrain.Engine.Tweening;
using Playtrain.Engine.UI;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Play.Sorting;

/// <summary>
/// The monkey sorting game. Each round one fruit kind is drawn; a small and a big fruit slide down into place and
/// two outlines of that fruit wait below. Dragging a fruit onto the outline of its size fills it; the filled outline
/// is then fed to the monkey of the same size. Four right drops end a round (two fillings and two feedings, in any
/// order); <see cref="Rounds"/> rounds end the game with balloons and, <see cref="ButtonsAfter"/> seconds later,
/// the replay and next buttons. Each hint hand shows once per visit.
/// </summary>
public sealed class FruitsSorting : Component
{
    public const int Rounds = 5;
    public const float ButtonsAfter = 12f;
    public const float BalloonSeconds = 10f;
    public const int NextScene = Games.SceneTable.ColoringBook;

    /// <summary>Scale of the small fruit; the big one keeps the picture's own size.</summary>
    public static readonly Vector3 SmallSize = new(0.6f, 0.6f, 1), BigSize = Vector3.One;

    /// <summary>Item ids: a fruit of a size, and a filled outline of that size to feed.</summary>
    public const string Small = "small", Big = "big", FeedSmall = "feed.small", FeedBig = "feed.big";

    public List<(Sprite Fruit, Sprite Outline)> fruitSprites = new();
    public List<FruitSlot> dragFruits = new();
    public FruitOutline? smallDropItem, bigDropItem;
    public FeedingMonkey? smallMonkey, bigMonkey;
    public Button? restart, next;
    public Template? balloonsTemplate;
    public Transform? balloons;
    public HintHand? HintHand, HintHand2;
    public bool showHint = true, showHint2 = true;

    public AudioSource? audioSource;

    /// <summary>The monkeys' own voices (mouth open, entrance, chewing), apart from the effects, so a pop never cuts them.</summary>
    public AudioSource? monkeyVoice;
    public AudioClip? dragRightSound, monkeyOpenMouthSound, monkeyNoSound, monkeyEntranceSound, monkeyChewingSound, apearSound,
        cheerSound, popOutSound;


    public FruitSlot? dragItem1, dragItem2;

    /// <summary>Right drops in this round, and rounds finished.</summary>
    public int dragCount, playCount;

    /// <summary>The fruit kind of this round.</summary>
    public int fruitIndex;

    protected override void Start()
    {
        playCount = 0;
        restart?.OnClick.AddListener(RestartBtnClick);
        next?.OnClick.AddListener(NextBtnClick);
        foreach (var outline in new[] { smallDropItem, bigDropItem }) outline?.GameObject.SetActive(false);
        StartCoroutine(Entrance());
    }

    // The monkeys come in one after the other, then the first round.
    private IEnumerator Entrance()
    {
        yield return new WaitForSeconds(0.5f);
        foreach (var (monkey, from) in new[] { (smallMonkey, -6f), (bigMonkey, 6f) })
        {
            if (monkey == null) continue;
            var home = monkey.Transform.LocalPosition;
            monkey.Transform.LocalPosition = home + new Vector3(from, 0, 0);
            monkey.GameObject.SetActive(true);
            PlayMonkeyEntranceSound();
            monkey.Transform.LocalMoveTo(home, 0.8f).SetEase(Ease.OutBack).SetTarget(monkey.Transform);
            yield return new WaitForSeconds(0.6f);
        }
        yield return new WaitForSeconds(0.5f);
        SetUpGame();
    }

    /// <summary>Builds and starts one round.</summary>
    public void SetUpGame()
    {
        foreach (var slot in dragFruits) slot.GameObject.SetActive(true);
        for (var i = 0; i < dragFruits.Count; i++)
        {
            var j = Random.Range(i, dragFruits.Count);
            (dragFruits[i], dragFruits[j]) = (dragFruits[j], dragFruits[i]);
        }
        dragItem1 = dragFruits[0];
        dragItem2 = dragFruits[1];
        fruitIndex = Random.Range(0, fruitSprites.Count);
        var (fruit, outline) = fruitSprites[fruitIndex];
        dragItem1.Dress(fruit, SmallSize, Small);
        dragItem2.Dress(fruit, BigSize, Big);
        smallDropItem!.Ready(fruit, outline, Small);
        bigDropItem!.Ready(fruit, outline, Big);
        StartCoroutine(Appear());
    }

    private IEnumerator Appear()
    {
        yield return new WaitForSeconds(0.5f);
        dragItem1!.ShowFruit();
        dragItem2!.ShowFruit();
    }

    /// <summary>Called by a slot when its fruit is in place: the first time in the visit, the first hint.</summary>
    public void FruitInPlace()
    {
        if (!showHint || HintHand == null) return;
        showHint = false;
        HintHand.path = () => dragItem1 == null || smallDropItem == null ? null
            : (dragItem1.Transform.Position + new Vector3(0, -0.7f, 0), smallDropItem.Transform.Position + new Vector3(0, -1f, 0));
        HintHand.GameObject.SetActive(true);
    }

    /// <summary>Called by an outline that became a fruit to feed: the first time in the visit, the second hint.</summary>
    public void OutlineFeedable()
    {
        if (!showHint2 || HintHand2 == null) return;
        showHint2 = false;
        HintHand2.path = () =>
        {
            var o = smallDropItem is { IsFeedable: true } ? smallDropItem : bigDropItem is { IsFeedable: true } ? bigDropItem : null;
            return o == null ? null : (o.Transform.Position + new Vector3(0, -0.7f, 0), o.Transform.Position + new Vector3(0, 0.7f, 0));
        };
        HintHand2.GameObject.SetActive(true);
    }

    /// <summary>Any press on a fruit or a filled outline ends both hints for good.</summary>
    public void HidHints()
    {
        HintHand?.GameObject.SetActive(false);
        HintHand2?.GameObject.SetActive(false);
    }

    /// <summary>One right drop (a filling or a feeding).</summary>
    public void CountDrop()
    {
        dragCount++;
        World.Log.Info($"dragCount: {dragCount}");
    }

    /// <summary>After a feeding: when the round has its four right drops, the switch to the next round.</summary>
    public void ResetGame()
    {
        if (dragCount > 3) StartCoroutine(SwitchGame());
    }

    public IEnumerator SwitchGame()
    {
        dragCount = 0;
        playCount++;
        foreach (var outline in new[] { smallDropItem, bigDropItem }) outline?.Hide();
        yield return new WaitForSeconds(1f);
        if (playCount < Rounds) SetUpGame();
        else EndGame();
    }

    private void EndGame()
    {
        PlayCheerSound();
        if (balloonsTemplate != null) Instantiate(balloonsTemplate, balloons);
        Invoke(nameof(ShowButtons), ButtonsAfter);
    }

    private void ShowButtons()
    {
        restart?.GameObject.SetActive(true);
        next?.GameObject.SetActive(true);
    }

    public void RestartBtnClick()
    {
        Managers.Sound(World)?.PlayClick();
        restart?.GameObject.SetActive(false);
        next?.GameObject.SetActive(false);
        playCount = 0;
        StartCoroutine(SwitchGame());
    }

    public void NextBtnClick()
    {
        Managers.Sound(World)?.PlayClick();
        restart?.GameObject.SetActive(false);
        next?.GameObject.SetActive(false);
        Managers.Game(World)?.LoadGameScene(NextScene);
    }

    public void PlayDragRightSound() => Play(dragRightSound);
    public void PlayMonkeyMouthOpenSound() => Play(monkeyOpenMouthSound, monkeyVoice);
    public void PlayMonkeyNoSound() => Play(monkeyNoSound);
    public void PlayMonkeyEntranceSound() => Play(monkeyEntranceSound, monkeyVoice);
    public void PlayChewingSound() => Play(monkeyChewingSound, monkeyVoice);
    public void PlayAppearSound() => Play(apearSound);
    public void PlayCheerSound() => Play(cheerSound);
    public void PlayPopOutSound() => Play(popOutSound);

    private void Play(AudioClip? clip, AudioSource? source = null)
    {
        source ??= audioSource;
        if (source == null || clip == null) return;
        source.Clip = clip;
        Managers.PlaySfx(World, source);
    }
}
