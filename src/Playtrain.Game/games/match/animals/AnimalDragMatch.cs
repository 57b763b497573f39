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

namespace Playtrain.Game.Games.Match.Animals;

/// <summary>
/// The animal drag-and-match game: seven pictures come to the tray in sets of three, three and one; each dragged
/// onto its own silhouette replaces it with the animal, which drops into place with a bounce. A wrong drop or a tap
/// shakes the picture, sounds wrong and sends it back. After the seventh match: the cheer, the balloons and, after
/// <see cref="ButtonsDelay"/>, play again or next.
/// </summary>
public sealed class AnimalDragMatch : Component
{
    public const int NextScene = SceneTable.VehicleGame;
    public const float RevealWait = 0.5f, ButtonsDelay = 12f;

    /// <summary>Seconds after the match chime that the landed animal calls (its own source, so the chime is not cut).</summary>
    public const float CallDelay = 0.35f;

    /// <summary>The pictures in reveal order (set 0 = 0–2, set 1 = 3–5, set 2 = 6), inactive at start.</summary>
    public List<Draggable> dragItems = new();

    /// <summary>The silhouettes; entry i waits for picture i. Entry 0 is the hint's target.</summary>
    public List<DropTarget> shadows = new();

    /// <summary>The animals that replace the silhouettes, entry i at silhouette i.</summary>
    public List<GameObject> animals = new();

    public GameObject? nextBtn, restartBtn, tray, HintHand;
    public AudioClip? PopSound, popOutSound, DropCorrectSound, DropWrongSound, yaayySound;
    public AudioSource? audioSource;
    public Template? balloonsTemplate;
    public Transform? balloons;

    /// <summary>Matches in the current game, 0…7.</summary>
    public int dragCount;

    private readonly List<Vector3> _animalHomes = new();


    protected override void Awake()
    {
        for (var i = 0; i < dragItems.Count; i++)
        {
            var piece = dragItems[i];
            piece.Pressed += _ => HintHand?.SetActive(false);
            piece.DragStarted += _ => Play(popOutSound);
            piece.Missed += _ => Play(DropWrongSound);
            piece.ReturnSteps = (p, seq) => seq
                .Append(p.Transform.ShakeRotation(1f, new Vector3(0, 0, 90), 10, 10, fadeOut: true))
                .Append(p.Transform.LocalMoveTo(p.Home, 0.3f));
        }
        for (var i = 0; i < shadows.Count; i++)
        {
            var index = i;
            shadows[i].Accepted += (_, piece) => DropComplete(index, piece);
        }
        foreach (var a in animals) _animalHomes.Add(a.Transform.Position);
    }

    protected override void Start()
    {
        LoadNextAnimals(0);
    }

    /// <summary>Reveals set <paramref name="count"/> (0, 1 or 2); any other set reveals nothing.</summary>
    public void LoadNextAnimals(int count) => StartCoroutine(showAnimals(count));

    private IEnumerator showAnimals(int count)
    {
        var (first, last) = count switch { 0 => (0, 2), 1 => (3, 5), 2 => (6, 6), _ => (1, 0) };
        for (var i = first; i <= last && i < dragItems.Count; i++)
        {
            yield return new WaitForSeconds(RevealWait);
            dragItems[i].GameObject.SetActive(true);
            Play(PopSound);
        }
        if (count == 0 && HintHand != null) HintHand.SetActive(true);
        World.Log.Info($"Animals shown: set {count}"); // the window tests start their drags on it
    }

    private void DropComplete(int index, Draggable piece)
    {
        World.Log.Info("Drop Complete");
        piece.GameObject.SetActive(false);
        piece.PutHome();
        shadows[index].GameObject.SetActive(false);
        if (index < animals.Count)
        {
            var animal = animals[index];
            var home = _animalHomes[index];
            animal.SetActive(true);
            animal.Transform.Position = home + new Vector3(0, 0.2f, 0);
            animal.Transform.MoveTo(home, 0.5f).SetEase(Ease.OutBounce);
            Managers.PlaySfxWithDelay(World, animal.GetComponent<AudioSource>(), CallDelay);
        }
        Play(DropCorrectSound);
        dragCount++;
        World.Log.Info("dragCount: " + dragCount);
        if (dragCount == 3) LoadNextAnimals(1);
        else if (dragCount == 6) LoadNextAnimals(2);
        else if (dragCount >= 7) GameOver();
    }

    public void GameOver()
    {
        Play(yaayySound);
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
        foreach (var a in animals) a.SetActive(false);
        foreach (var s in shadows)
        {
            s.Clear();
            s.GameObject.SetActive(true);
        }
        foreach (var d in dragItems) d.PutHome();
        dragCount = 0;
        LoadNextAnimals(0);
    }

    public void NextBtnClick()
    {
        HideButtons();
        Managers.Game(World)?.LoadGameScene(NextScene);
    }

    private void HideButtons()
    {
        Managers.Sound(World)?.PlayClick();
        restartBtn?.SetActive(false);
        nextBtn?.SetActive(false);
    }

    private void Play(AudioClip? clip)
    {
        if (audioSource == null || clip == null) return;
        audioSource.Clip = clip;
        Managers.PlaySfx(World, audioSource);
    }
}
