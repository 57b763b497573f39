using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Game.Components;

/// <summary>
/// Moves its object in a straight line at <see cref="speed"/> world units per second to <see cref="newPosition"/>,
/// or back and forth between its start and that point. Games set the target, speed and flags, then call
/// <see cref="StartAgain"/>; <see cref="isMoving"/> tells whether the move is still running.
/// </summary>
public sealed class MoveObject : Component
{
    /// <summary>Squared distance under which the object counts as on a point.</summary>
    private const float ArrivalSquared = 1e-10f;

    /// <summary>The target, or the far end of a loop (world units).</summary>
    public Vector3 newPosition;

    /// <summary>World units per second.</summary>
    public float speed;

    /// <summary>When set, every (re)start aims at the current position plus (<see cref="distanceX"/>, <see cref="distanceY"/>).</summary>
    public bool isRelativeMovement;
    public float distanceX;
    public float distanceY;

    /// <summary>Go back and forth between the start point and <see cref="newPosition"/>.</summary>
    public bool loop;

    /// <summary>Round trips to make when looping; 0 means endless.</summary>
    public int loopCount;

    /// <summary>Turn by 180° about the own up axis at each end of a loop.</summary>
    public bool reverse;

    /// <summary>The mover only moves while this is set.</summary>
    public bool isMoving;

    /// <summary>On arrival (not looping), hide the own object and show <see cref="ball"/>.</summary>
    public bool hideObject;
    public GameObject? ball;

    /// <summary>The start point of the current move.</summary>
    public Vector3 currentPosition;

    /// <summary>The current target.</summary>
    public Vector3 tempLoopPosition;

    /// <summary>The configured <see cref="loopCount"/>, kept to restore it on restart.</summary>
    public int tempLoopCount;

    /// <summary>
    /// Shared by all movers: raised each time a looping mover reaches its far end, reset to 0 by any mover's
    /// <see cref="StartAgain"/>. The start-point rule of a loop only applies while it is not 0.
    /// </summary>
    public static int counter
    {
        get => CounterValue.Value;
        set => CounterValue.Value = value;
    }

    private static readonly ClassWide<int> CounterValue = new(0);

    protected override void OnEnable()
    {
        TakeStartPoint();
        tempLoopCount = loopCount;
    }

    /// <summary>Restarts the mover from where it is, with the current target, speed and flags.</summary>
    public void StartAgain()
    {
        TakeStartPoint();
        loopCount = tempLoopCount;
        counter = 0;
        isMoving = true;
    }

    private void TakeStartPoint()
    {
        currentPosition = Transform.Position;
        if (isRelativeMovement)
            newPosition = new Vector3(currentPosition.X + distanceX, currentPosition.Y + distanceY, currentPosition.Z);
        tempLoopPosition = newPosition;
    }

    protected override void Update()
    {
        if (!isMoving) return;
        if (!loop)
        {
            Step();
            if (Vector3.DistanceSquared(Transform.Position, tempLoopPosition) < ArrivalSquared)
            {
                isMoving = false;
                if (hideObject)
                {
                    GameObject.SetActive(false);
                    ball?.SetActive(true);
                }
            }
            return;
        }

        if (tempLoopCount == 0 || (tempLoopCount >= 1 && loopCount >= 1))
        {
            CheckLoopEnd();
            // The last round trip just ended on the start point: stay there rather than set off once more.
            if (tempLoopCount >= 1 && loopCount == 0) return;
            Step();
        }
        else if (tempLoopCount >= 1 && loopCount == 0)
        {
            isMoving = false;
        }
    }

    private void CheckLoopEnd()
    {
        var position = Transform.Position;
        if (Vector3.DistanceSquared(position, newPosition) < ArrivalSquared)
        {
            TurnIfReversing();
            tempLoopPosition = currentPosition;
            counter++;
        }
        else if (Vector3.DistanceSquared(position, currentPosition) < ArrivalSquared && counter != 0)
        {
            TurnIfReversing();
            tempLoopPosition = newPosition;
            if (tempLoopCount >= 1) loopCount--;
        }
    }

    private void TurnIfReversing()
    {
        if (reverse) Transform.Rotate(new Vector3(0, 180, 0));
    }

    private void Step() => Transform.Position = MoveTowards(Transform.Position, tempLoopPosition, speed * Time.DeltaTime);

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        var distance = delta.Length();
        return distance <= maxStep || distance == 0f ? to : from + delta / distance * maxStep;
    }
}
