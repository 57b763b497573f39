using System.Collections;
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Time;
using Playtrain.Engine.Tweening;

namespace Playtrain.Game.Games.Play.Coconut;

/// <summary>
/// The monkey who hides the ball: it swings in at the start and calls the first round, cheers a right tap (more
/// for a first try), shakes its head at wrong taps (harder each time), shrugs "where is it?" when the swaps end,
/// and on "restart" hops and calls a new round. <see cref="Reaction"/> names what it did last.
/// </summary>
public sealed class CoconutMonkey : Component
{
    public const string RightAfterWrong = "rightAnswer_1", RightFirstTry = "rightAnswer_2";
    public const string Wrong1 = "wrongAnswer_1", Wrong2 = "wrongAnswer_2", Wrong3 = "wrongAnswer_3";
    public const string NothingClicked = "NothingClicked", Restart = "restart";

    /// <summary>Seconds the entrance takes before the first round starts.</summary>
    public const float EntranceSeconds = 1.2f;

    public CoconutShellGame? shellGame;

    /// <summary>Where the monkey stands once in; it swings in from above.</summary>
    public Vector3 home;

    /// <summary>The last reaction played.</summary>
    public string Reaction { get; private set; } = "";

    protected override void Start()
    {
        home = Transform.LocalPosition;
        StartCoroutine(Entrance());
    }

    private IEnumerator Entrance()
    {
        Transform.LocalPosition = home + new Vector3(0, 6, 0);
        shellGame?.PlayMonkeyEntranceSound();
        Transform.LocalMoveTo(home, EntranceSeconds).SetEase(Ease.OutBack).SetTarget(Transform);
        yield return new WaitForSeconds(EntranceSeconds + 0.2f);
        shellGame?.StartSwap();
    }

    /// <summary>Plays the reaction named <paramref name="trigger"/>.</summary>
    public void SetTrigger(string trigger)
    {
        Reaction = trigger;
        World.Tweens.Kill(Transform);
        Transform.LocalPosition = home;
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        switch (trigger)
        {
            case RightFirstTry:
                Transform.LocalMoveTo(home + new Vector3(0, 1.2f, 0), 0.3f).SetLoops(4, LoopType.Yoyo).SetTarget(Transform);
                Transform.PunchRotation(new Vector3(0, 0, 25), 1.2f, 6).SetTarget(Transform);
                break;
            case RightAfterWrong:
                Transform.LocalMoveTo(home + new Vector3(0, 0.8f, 0), 0.3f).SetLoops(2, LoopType.Yoyo).SetTarget(Transform);
                break;
            case Wrong1:
            case Wrong2:
            case Wrong3:
                var strength = trigger == Wrong1 ? 10f : trigger == Wrong2 ? 18f : 28f;
                Transform.ShakeRotation(0.5f + strength / 40f, new Vector3(0, 0, strength), 8).SetTarget(Transform);
                if (trigger == Wrong3) shellGame?.PlayWhistleSound();
                break;
            case NothingClicked:
                Transform.PunchScale(new Vector3(0.12f, -0.1f, 0), 0.8f, 4).SetTarget(Transform);
                break;
            case Restart:
                StartCoroutine(NewBall());
                break;
        }
    }

    private IEnumerator NewBall()
    {
        Transform.LocalMoveTo(home + new Vector3(0, 0.6f, 0), 0.25f).SetLoops(2, LoopType.Yoyo).SetTarget(Transform);
        shellGame?.PlayBallDropSound();
        yield return new WaitForSeconds(0.7f);
        shellGame?.coconuts?.ResetBallPosition();
        shellGame?.StartSwap();
    }
}
