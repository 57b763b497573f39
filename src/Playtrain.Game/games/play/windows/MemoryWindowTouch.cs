using System.Collections;
using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Play.Windows;

/// <summary>
/// One board of the window memory game: deals the pictures (each behind exactly two windows), opens the tapped
/// windows two at a time, keeps a pair of equal pictures open in the matched look and closes a different pair again.
/// When every dealt pair is found it celebrates for <see cref="CelebrationSeconds"/> and asks for the next board.
/// <para>
/// Windows are the board's 2D touch areas in hierarchy order; the index of one in <see cref="colliders"/> is its
/// window index. While a pair is judged and during the celebration the touch areas are off, so taps are not received.
/// </para>
/// </summary>
public sealed class MemoryWindowTouch : Component
{
    /// <summary>Marks <see cref="lastWindowSelectedIndex"/>: freshly dealt, and after a mismatch. Neither is a waiting first window.</summary>
    public const int NoneDealt = -1, NoneAfterMismatch = 100;

    /// <summary>Seconds from the last pair to the next board.</summary>
    public const float CelebrationSeconds = 12f;

    /// <summary>Windows on this board (4, 6, 8 or 12).</summary>
    public int gameSize;

    /// <summary>Every window's touch area, by window index.</summary>
    public List<Collider2D> colliders = new();

    /// <summary>The three window looks: [0] closed, [1] open, [2] matched.</summary>
    public Sprite[] windowSprites = [];

    public MemoryMatchGame? memoryGame;

    /// <summary>The dealt pictures; entries 2j and 2j+1 are the two copies of the j-th picture.</summary>
    public GameObject?[] insidePictures = [];

    /// <summary>The first window of the pair being opened, or <see cref="NoneDealt"/> / <see cref="NoneAfterMismatch"/>.</summary>
    public int lastWindowSelectedIndex = NoneDealt;

    /// <summary>[0] a window opens, [1] a pair closes again, [2] a pair is matched.</summary>
    public List<AudioSource> audios = new();

    /// <summary>Window index → index in <see cref="insidePictures"/>, for the windows whose pair is not found yet.</summary>
    public Dictionary<int, int> insidePictureRecorder = new();

    /// <summary>Where a picture sits on its window (local to the window), in world units.</summary>
    public Vector3 pictureOffset;

    /// <summary>Height of a picture on this board's windows, in world units (picture templates are one unit tall).</summary>
    public float pictureSide = 1f;

    protected override void Start()
    {
        insidePictures = new GameObject?[gameSize];
        colliders = GetComponentsInChildren<Collider2D>(includeInactive: true);
        memoryGame ??= GetComponentInParent<MemoryMatchGame>();
        audios = GetComponents<AudioSource>();
        if (colliders.Count != gameSize)
            throw new InvalidOperationException($"Board '{Name}' has {colliders.Count} windows but a size of {gameSize}");
        if (windowSprites.Length < 3) throw new InvalidOperationException($"Board '{Name}' needs three window looks");
        DesignGame();
    }

    /// <summary>Closes every window, removes what was dealt before and deals new pictures.</summary>
    public void DesignGame()
    {
        lastWindowSelectedIndex = NoneDealt;
        EnableColliders(true);
        ResetWindows();
        var start = Managers.Game(World)?.gameStartSound;
        if (start != null) Managers.Sound(World)?.PlaySFX(start);

        foreach (var old in insidePictures) if (old != null) Destroy(old);
        Array.Clear(insidePictures);
        insidePictureRecorder.Clear();

        var templates = memoryGame?.insideWindowTemplates ?? [];
        var chosen = GenerateRandomNumbers(templates.Length);
        var order = Random.Order(gameSize);
        for (var j = 0; j < chosen.Count; j++)
        {
            for (var copy = 0; copy < 2; copy++)
            {
                var slot = 2 * j + copy;
                var window = colliders[order[slot]].Transform;
                var picture = Instantiate(templates[chosen[j]], window);
                picture.Transform.LocalPosition = pictureOffset;
                picture.Transform.LocalScale = new Vector3(pictureSide, pictureSide, 1);
                picture.SetActive(false);
                insidePictures[slot] = picture;
                insidePictureRecorder[order[slot]] = slot;
            }
        }
    }

    /// <summary>Switches every window's touch area on or off.</summary>
    public void EnableColliders(bool status)
    {
        foreach (var c in colliders) c.Enabled = status;
    }

    /// <summary>Shows the closed look on every window.</summary>
    public void ResetWindows()
    {
        foreach (var c in colliders) Look(c, 0);
    }

    /// <summary>min(windows ÷ 2, <paramref name="rangeMax"/>) different picture indices in [0, <paramref name="rangeMax"/>), in drawing order.</summary>
    public List<int> GenerateRandomNumbers(int rangeMax) => Random.Distinct(Math.Min(gameSize / 2, rangeMax), 0, rangeMax);


    protected override void Update()
    {
        if (Managers.TouchBlocked(World)) return;
        if (!PointerQuery.Of(World).Pressed(out var point)) return;
        var hit = World.Physics.OverlapPoint(new Vector2(point.X, point.Y));
        var index = hit == null ? -1 : colliders.IndexOf(hit);
        if (index >= 0) TapWindow(index);
    }

    /// <summary>A tap on window <paramref name="i"/>: opens it (when its pair is not found yet) and twinkles in every case.</summary>
    public void TapWindow(int i)
    {
        if (insidePictureRecorder.TryGetValue(i, out var p))
        {
            Look(colliders[i], 1);
            insidePictures[p]!.SetActive(true);
            Managers.PlaySfx(World, audios.ElementAtOrDefault(0));
            insidePictures[p]!.GetComponent<AudioSource>()?.Play();
            if (lastWindowSelectedIndex != NoneDealt && lastWindowSelectedIndex != i) StartCoroutine(AnimateWindow(p, i));
            lastWindowSelectedIndex = i;
        }
        if (memoryGame?.SparkStar is { } spark) Instantiate(spark, colliders[i].Transform.Position, Vector3.Zero, Transform);
    }

    /// <summary>Judges the pair of the waiting first window and window <paramref name="windowIndex"/> (picture <paramref name="pictureIndex"/>).</summary>
    public IEnumerator AnimateWindow(int pictureIndex, int windowIndex)
    {
        var first = lastWindowSelectedIndex;
        if (!insidePictureRecorder.TryGetValue(first, out var q))
        {
            GameComplete();
            yield break;
        }
        EnableColliders(false);
        yield return new WaitForSeconds(0.1f);

        var a = insidePictures[pictureIndex]!;
        var b = insidePictures[q]!;
        if (a.Name == b.Name)
        {
            insidePictureRecorder.Remove(windowIndex);
            insidePictureRecorder.Remove(first);
            yield return new WaitForSeconds(0.5f);
            Look(colliders[windowIndex], 2);
            Look(colliders[first], 2);
            Managers.PlaySfx(World, audios.ElementAtOrDefault(2));
            if (memoryGame?.BigSparkStar is { } big)
            {
                Instantiate(big, colliders[windowIndex].Transform.Position, Vector3.Zero, Transform);
                Instantiate(big, colliders[first].Transform.Position, Vector3.Zero);
            }
            // The found pair keeps showing its picture in the matched window, as a reward to look at.
            yield return new WaitForSeconds(0.2f);
        }
        else
        {
            lastWindowSelectedIndex = NoneAfterMismatch;
            yield return new WaitForSeconds(0.9f);
            Managers.PlaySfx(World, audios.ElementAtOrDefault(1));
            a.SetActive(false);
            b.SetActive(false);
            Look(colliders[windowIndex], 0);
            Look(colliders[first], 0);
            yield return new WaitForSeconds(0.2f);
        }
        EnableColliders(true);
        GameComplete();
    }

    /// <summary>When every dealt pair is found: the celebration, then the next board.</summary>
    public void GameComplete()
    {
        if (insidePictureRecorder.Count > 0) return;
        StartCoroutine(Celebrate());
    }

    private IEnumerator Celebrate()
    {
        EnableColliders(false);
        memoryGame?.Celebrate(Transform);
        yield return new WaitForSeconds(CelebrationSeconds);
        memoryGame?.NextBoard();
    }

    private void Look(Collider2D window, int look)
    {
        var r = window.GetComponent<SpriteRenderer>();
        if (r != null) r.Sprite = windowSprites[look];
    }
}
