using Playtrain.Engine.Core;
using Playtrain.Engine.Input;

namespace Playtrain.Game.Games.Letters.Clock;

/// <summary>The clock's nose: a single tap spins the minute hand by a random amount with a tick-tock.</summary>
public sealed class ClockNoseScript : Component, IPointerClickHandler
{
    public GameObject? ClockHr_hand, ClockMn_hand;

    /// <summary>The scene's sounds.</summary>
    public ClockHub? hub;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.ClickCount != 1) return;
        if (ClockMn_hand?.GetComponent<HandsRotation>() is { } spin)
        {
            spin.RotationAngle = Random.Range(30, 250);
            spin.ang = 1;
            spin.Enabled = true;
        }
        hub?.PlayTickTockSound();
    }
}
