using System.Collections;
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;
using Playtrain.Game.Components;

namespace Playtrain.Game.Games.Play.Coconut;

/// <summary>
/// The ball drop and the swaps of one round. <see cref="coconut1"/> receives the ball; then the coconuts change
/// places in 5 to 9 pairwise swaps: one of the pair passes behind, up through <see cref="HighY"/>, the other in
/// front, down through <see cref="LowY"/>, so the coconut with the ball can be followed by eye. The movers turn toward
/// a new target from wherever they are, which bends the paths.
/// </summary>
public sealed class SwapObjects : Component
{
    /// <summary>Heights (world units) the pair passes through: the back one above, the front one below.</summary>
    public const float HighY = 0.89f, LowY = -2.29f;

    /// <summary>
    /// Speed of the swapping coconuts in world units per second, and the pause between two swaps in seconds: slower
    /// than a grown-up's shell game, so a toddler can keep an eye on the ball's coconut.
    /// </summary>
    public const float SwapSpeed = 9f, SwapPause = 0.8f;

    /// <summary>Swaps per round: at least <see cref="MinSwaps"/>, below <see cref="SwapLimit"/>.</summary>
    public const int MinSwaps = 5, SwapLimit = 10;

    public GameObject? coconut1, coconut2, coconut3;
    public CoconutMonkey? monkey;

    /// <summary>The ball the monkey drops into <see cref="coconut1"/>; its mover activates the marker on arrival.</summary>
    public GameObject? droppedBall;

    /// <summary><see cref="coconut1"/>'s ball marker (active while it holds the ball) and the ball that comes out of it.</summary>
    public GameObject? ballMarker, ballOut;

    public Vector3 droppedBallHome, coconut1Home, coconut2Home, coconut3Home;
    public List<GameObject> objectList = new();

    /// <summary>Wrong taps since the last right one.</summary>
    public int wrongCount;

    /// <summary>Swaps drawn for the current round.</summary>
    public int swapCount;

    public CoconutShellGame? shellGame;

    /// <summary>True from the round start until the coconuts wait for taps.</summary>
    public bool IsSwapping { get; private set; }

    protected override void Awake()
    {
        if (coconut1 == null || coconut2 == null || coconut3 == null || droppedBall == null || ballMarker == null || ballOut == null)
            throw new InvalidOperationException($"Coconut game '{Name}' needs three coconuts, a ball, its marker and the ball that comes out");
    }

    protected override void Start()
    {
        droppedBallHome = droppedBall!.Transform.Position;
        coconut1Home = coconut1!.Transform.Position;
        coconut2Home = coconut2!.Transform.Position;
        coconut3Home = coconut3!.Transform.Position;
        objectList = [coconut1, coconut2!, coconut3!];
    }

    /// <summary>Starts a round: the coconuts back in place, the ball drop, the swaps, then taps are welcome.</summary>
    public void Deal()
    {
        droppedBall!.SetActive(true);
        ballMarker!.SetActive(false);
        ballOut!.SetActive(false);
        wrongCount = 0;

        (Vector3 At, GameObject Coconut)[] places = [(coconut1Home, coconut1!), (coconut2Home, coconut2!), (coconut3Home, coconut3!)];
        foreach (var (at, coconut) in places)
        {
            var mover = coconut.GetComponent<MoveObject>()!;
            mover.isMoving = false;
            coconut.Transform.Position = at;
            Shell(coconut).SortingOrder = 1;
        }
        objectList = [coconut1!, coconut2!, coconut3!];
        DisableColliders();
        if (GameObject.ActiveInHierarchy) StartCoroutine(Story());
    }

    private IEnumerator Story()
    {
        IsSwapping = true;
        ballOut!.Transform.LocalPosition = Vector3.Zero;
        yield return new WaitForSeconds(0.6f);
        coconut1!.GetComponent<TouchCoconut>()?.SetIdle(0);
        yield return new WaitForSeconds(0.6f);

        shellGame?.PlaySwishSound();
        var target = coconut1.Transform.Position;
        SendToward(droppedBall!, target, hide: true);
        World.Log.Info($"Moving Dropped ball..{target}");
        yield return new WaitForSeconds(1.7f);

        droppedBall!.Transform.Position = droppedBallHome;
        swapCount = Random.Range(MinSwaps, SwapLimit);
        yield return new WaitForSeconds(0.6f);

        for (var s = 0; s < swapCount; s++)
        {
            var shuffled = new List<GameObject>();
            var rest = new List<GameObject>(objectList);
            while (rest.Count > 0)
            {
                var k = Random.Range(0, rest.Count);
                shuffled.Add(rest[k]);
                rest.RemoveAt(k);
            }
            objectList = shuffled;
            var (a, b, c) = (objectList[0], objectList[1], objectList[2]);
            Shell(a).SortingOrder = -2;
            Shell(b).SortingOrder = 2;
            Shell(c).SortingOrder = 1;
            var pa = a.Transform.Position;
            var pb = b.Transform.Position;
            var m = (pa.X + pb.X) / 2;

            shellGame?.PlaySwishSound();
            SendToward(a, new Vector3(m, HighY, 0));
            yield return new WaitForSeconds(0.2f);
            SendToward(b, new Vector3(m, LowY, 0));
            yield return new WaitForSeconds(0.1f);
            SendToward(a, pb);
            yield return new WaitForSeconds(0.1f);
            SendToward(b, pa);
            yield return new WaitForSeconds(s < swapCount - 1 ? SwapPause : 0.1f);
        }

        // Let the last pair land before the child may tap.
        while (objectList.Any(o => o.GetComponent<MoveObject>()!.isMoving)) yield return null;
        monkey?.SetTrigger(CoconutMonkey.NothingClicked);
        yield return new WaitForSeconds(1.4f);
        EnableColliders();
        IsSwapping = false;
    }

    /// <summary>Starts <paramref name="go"/>'s mover toward the world point <paramref name="target"/> at the swap speed.</summary>
    private static void SendToward(GameObject go, Vector3 target, bool hide = false)
    {
        var mover = go.GetComponent<MoveObject>()!;
        mover.newPosition = target;
        mover.speed = SwapSpeed;
        mover.hideObject = hide;
        mover.isRelativeMovement = false;
        mover.StartAgain();
    }

    public void EnableColliders() => SetColliders(true);

    public void DisableColliders() => SetColliders(false);

    private void SetColliders(bool on)
    {
        foreach (var c in new[] { coconut1, coconut2, coconut3 })
            if (c?.GetComponent<Collider2D>() is { } area) area.Enabled = on;
    }

    /// <summary>Brings the ball out of <see cref="coconut1"/> and hands it to the tree monkey.</summary>
    public IEnumerator MoveBallOutSide(TouchCoconut tapped)
    {
        yield return new WaitForSeconds(1.5f);
        tapped.ball?.SetActive(false);
        var ball = ballOut!;
        var r = ball.GetComponent<SpriteRenderer>()!;
        r.SortingOrder = 4;
        ball.SetActive(true);
        var mover = ball.GetComponent<MoveObject>()!;
        mover.newPosition = droppedBallHome;
        mover.speed = SwapSpeed;
        mover.hideObject = false;
        mover.StartAgain();
        Invoke("BallOrderBack", () => r.SortingOrder = 0, 2f);
        yield return new WaitForSeconds(2f);
        tapped.ball?.SetActive(true);
        shellGame?.PlayMonkeyNoiseSound();
        yield return new WaitForSeconds(0.7f);
        tapped.treeMonkey?.TakeBall(ball);
    }

    /// <summary>Puts the dropped ball back in the monkey's hands.</summary>
    public void ResetBallPosition() => droppedBall!.Transform.Position = droppedBallHome;

    private static SpriteRenderer Shell(GameObject coconut) => coconut.GetComponentInChildren<SpriteRenderer>(includeInactive: true)!;
}
