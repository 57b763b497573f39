using System.Collections;
using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;
using Playtrain.Game.App;
using Playtrain.Game.Components;

namespace Playtrain.Game.Games.Play.Monsters;

/// <summary>
/// A monster in a hole: waits, rises (0.7 s, not catchable), stays up 1.5 to 3 s, sinks, takes a new picture and
/// rises again. A tap while it is up catches it in a soap bubble that floats away with its picture; the monster is
/// gone from the hole at once and comes back after a while. Positions are local to the hole.
/// </summary>
public sealed class MonsterController : Component, IPointerDownHandler
{
    /// <summary>Squared distance under which the monster counts as at the bottom.</summary>
    private const float AtBottomSquared = 1e-10f;

    /// <summary>Bubble: a root whose first child (mover, <see cref="BubbleBurst"/>) has the picture as its first child.</summary>
    public Template? bubbleTemplate;

    /// <summary>The game: its pictures, its calls and where bubbles go.</summary>
    public MonsterGame? game;

    public Vector3 bubbleScale = Vector3.One;
    public Vector3 bottomPosition, topPosition;

    /// <summary>Rising and sinking speed, world units per second.</summary>
    public float moveSpeed = 4f;

    public AudioSource? monsterAppear, monsterClick;

    /// <summary>Up and catchable.</summary>
    public bool isShowing;

    public float showDelay;
    public GameObject? bubble;
    public bool isHideRunning;

    private Coroutine? hideRoutine;
    private MoveObject? moveObj;
    private SpriteRenderer? ownSPR;
    private Collider2D? area;

    protected override void Start()
    {
        moveObj = GetComponent<MoveObject>();
        ownSPR = GetComponent<SpriteRenderer>();
        area = GetComponent<Collider2D>();
        TakeNewPicture();
        StartCoroutine(ShowMonsterFirstTime());
    }

    private IEnumerator ShowMonsterFirstTime()
    {
        showDelay = Random.Range(0.2f, 4f);
        yield return new WaitForSeconds(showDelay);
        yield return ShowMonster();
    }

    /// <summary>Rises (unless already up) and becomes catchable.</summary>
    public IEnumerator ShowMonster()
    {
        if (!isShowing)
        {
            Managers.PlaySfx(World, monsterAppear);
            MoveTo(topPosition);
        }
        yield return new WaitForSeconds(0.7f);
        isShowing = true;
        if (ownSPR != null) ownSPR.Enabled = true;
        if (area != null) area.Enabled = true;
        hideRoutine = StartCoroutine(HideMonster());
    }

    public IEnumerator HideMonster()
    {
        isHideRunning = true;
        if (isShowing) yield return new WaitForSeconds(Random.Range(1.5f, 3f));
        MoveTo(bottomPosition);
        while (Vector3.DistanceSquared(Transform.LocalPosition, bottomPosition) >= AtBottomSquared) yield return null;
        isShowing = false;
        TakeNewPicture();
        yield return new WaitForSeconds(Random.Range(1f, 1.5f));
        isHideRunning = false;
        yield return ShowMonster();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!isShowing || Managers.TouchBlocked(World)) return;
        if (monsterClick != null)
        {
            monsterClick.Clip = game?.SelectAudioForMonster();
            monsterClick.Play();
        }

        if (bubbleTemplate != null)
        {
            using (World.Batch())
            {
                bubble = Instantiate(bubbleTemplate, Transform.Position, Vector3.Zero, game?.bubblesParent);
                bubble.Transform.LocalScale = bubbleScale;
                var parts = RisingParts.Of(bubble);
                parts.body!.GetComponent<BubbleBurst>()!.game = game;
                parts.picture!.Sprite = ownSPR?.Sprite;
                var mover = parts.body!.GetComponent<MoveObject>()!;
                mover.isRelativeMovement = true;
                mover.distanceY = 15;
                mover.speed = 2;
                mover.StartAgain();
            }
            Destroy(bubble, 7f);
        }

        if (isHideRunning && hideRoutine != null) StopCoroutine(hideRoutine);
        isHideRunning = false;
        StopAllCoroutines();
        StartCoroutine(ResetMonster());
    }

    public IEnumerator ResetMonster()
    {
        isShowing = false;
        if (ownSPR != null) ownSPR.Enabled = false;
        if (area != null) area.Enabled = false;
        yield return new WaitForSeconds(0.1f);
        if (moveObj != null) moveObj.isMoving = false;
        Transform.LocalPosition = bottomPosition;
        // Hidden below the rim by the hole's mask, so it can be drawn again: its next rise then shows from the first frame.
        if (ownSPR != null) ownSPR.Enabled = true;
        yield return new WaitForSeconds(Random.Range(1f, 2f));
        hideRoutine = StartCoroutine(HideMonster());
    }

    private void MoveTo(Vector3 local)
    {
        if (moveObj == null) return;
        moveObj.isRelativeMovement = false;
        moveObj.newPosition = Transform.Parent == null ? local : Transform.Parent.TransformPoint(local);
        moveObj.speed = moveSpeed;
        moveObj.StartAgain();
    }

    private void TakeNewPicture()
    {
        if (ownSPR != null && game?.SelectSpriteForMonster() is { } s) ownSPR.Sprite = s;
    }
}
