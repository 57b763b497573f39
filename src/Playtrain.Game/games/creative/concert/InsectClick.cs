using System.Collections;
using System.Numerics;
using Playtrain.Engine.Animation;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Time;
using Playtrain.Game.App;
using Playtrain.Game.Components;

namespace Playtrain.Game.Games.Creative.Concert;

/// <summary>
/// A spider or the dragonfly on stage. A tap sends it back where it came from (the dragonfly first turns to the
/// middle, says something and buzzes again); once there it is parked off stage and the next insect may come.
/// </summary>
public sealed class InsectClick : Component, IPointerClickHandler
{
    public const string MovingParameter = "isMoving";
    public const string DragonflyName = "Dragon_fly";

    public Vector3 startPos;
    public Vector3 poolPosition = new(0, 30, 0);

    /// <summary>The body's moves (boolean "isMoving").</summary>
    public Animator? moves;

    /// <summary>The concert it plays in.</summary>
    public ConcertGame? concert;

    /// <summary>True from a tap until the insect is parked.</summary>
    public bool Leaving { get; private set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Managers.TouchBlocked(World) || Leaving) return;
        Managers.PlaySfx(World, concert?.insectClickAudio);
        Leaving = true;
        StartCoroutine(Leave(concert));
    }

    private IEnumerator Leave(ConcertGame? concert)
    {
        var audio = GetComponent<AudioSource>();
        if (Name == DragonflyName)
        {
            Transform.LocalScale = Transform.Position.X > 0 ? new Vector3(-1, 1, 1) : Vector3.One;
            if (audio != null && concert is { insectVoices.Length: > 0 })
            {
                audio.Clip = concert.insectVoices[Random.Range(0, concert.insectVoices.Length)];
                Managers.PlaySfx(World, audio);
                yield return new WaitUntil(() => !audio.IsPlaying);
                audio.Clip = concert.dragonFlyBuzz;
                Managers.PlaySfx(World, audio);
            }
        }
        var mover = GetComponent<MoveObject>()!;
        mover.newPosition = startPos;
        moves?.SetBool(MovingParameter, true);
        mover.StartAgain();
        yield return new WaitUntil(() => !mover.isMoving);
        audio?.Stop();
        if (concert != null) concert.isInsectSpawned = false;
        Transform.LocalPosition = poolPosition;
        Leaving = false;
    }
}
