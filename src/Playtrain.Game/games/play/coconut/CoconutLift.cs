using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Tweening;

namespace Playtrain.Game.Games.Play.Coconut;

/// <summary>
/// A coconut's poses: idle (the shell rests on the ground) or lifted for <see cref="HoldSeconds"/>, tilted, and
/// set down again by itself. Keeps the ball marker drawn just behind its own shell, whatever order the swaps give it.
/// </summary>
public sealed class CoconutLift : Component
{
    /// <summary>How high the shell lifts (world units) and for how long it stays up (seconds).</summary>
    public const float LiftHeight = 1.25f, HoldSeconds = 1.1f;

    public Transform? shell;
    public SpriteRenderer? marker;

    /// <summary>False while the shell is up.</summary>
    public bool idle = true;

    public void SetIdle(bool status)
    {
        if (shell == null || status == idle) return;
        idle = status;
        World.Tweens.Kill(shell);
        if (status)
        {
            shell.LocalMoveTo(Vector3.Zero, 0.3f).SetEase(Ease.InQuad).SetTarget(shell);
            shell.RotateTo(0, 0.3f).SetTarget(shell);
            return;
        }
        shell.LocalMoveTo(new Vector3(0.3f, LiftHeight, 0), 0.25f).SetTarget(shell);
        shell.RotateTo(-14f, 0.25f).SetTarget(shell);
        Invoke("SetDown", () => SetIdle(true), 0.25f + HoldSeconds);
    }

    protected override void LateUpdate()
    {
        if (marker != null && shell?.GameObject.GetComponent<SpriteRenderer>() is { } s) marker.SortingOrder = s.SortingOrder - 1;
    }
}
