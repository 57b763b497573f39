using Playtrain.Engine.Animation;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Tweening;

namespace Playtrain.Game.App.Home;

/// <summary>
/// One car of the home train. A press wobbles it (unless touches are blocked); a single tap starts its ride: a wagon
/// plays its rider's sound and animation with the train's colliders off (the animation ends in the sub-menu), the
/// engine toots and stays tappable.
/// </summary>
public sealed class TrainCartTouch : Component, IPointerDownHandler, IPointerClickHandler
{
    /// <summary>Seconds after an engine tap until the click blocker hides again.</summary>
    public const float EngineBlockSeconds = 2f;

    /// <summary>This car: 0 bunny, 1 hippo, 2 tiger, any other value the engine.</summary>
    public int PanelNum;

    public TrainWagonManager? trainWagonManager;

    /// <summary>The train's animation controller (the cars share the train's one).</summary>
    public Animator? animator;

    /// <summary>Full-screen blocker shown while the car's animation plays; may be unset.</summary>
    public GameObject? clickBlocker;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Managers.TouchBlocked(World)) return;
        World.Tweens.Complete(Transform);
        Transform.ShakeScale(0.2f, 0.4f, 10, 90f, true);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.ClickCount != 1) return;
        World.Log.Info("click");
        var train = trainWagonManager;
        if (train != null) train.panelNum = PanelNum;
        clickBlocker?.SetActive(true);
        switch (PanelNum)
        {
            case 0: Ride(() => train?.PlayBunnyClickSound(), "BunnyClicked"); break;
            case 1: Ride(() => train?.PlayHippoClickSound(), "HippoClicked"); break;
            case 2: Ride(() => train?.PlayTigerClick(), "TigerClicked"); break;
            default:
                train?.PlayEngineClickSound();
                animator?.SetTrigger("EngineClicked");
                Invoke(nameof(HideClickBlocker), EngineBlockSeconds);
                break;
        }

        void Ride(Action sound, string trigger)
        {
            sound();
            animator?.SetTrigger(trigger);
            train?.DisableWagonClick();
        }
    }

    /// <summary>Hides the click blocker (called 2 s after an engine tap).</summary>
    public void HideClickBlocker() => clickBlocker?.SetActive(false);
}
