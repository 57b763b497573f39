using Playtrain.Game.App;
using Playtrain.Engine.Animation;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;

namespace Playtrain.Game.Components;

/// <summary>
/// A single tap on the object (not while touches are blocked) starts its tap animation by clearing the animator
/// boolean "idle", and plays <see cref="sound"/> through the sound manager. The animation's end calls
/// <see cref="OnAnimationComplete"/>, which sets "idle" again.
/// </summary>
public sealed class TouchScript : Component, IPointerClickHandler
{
    /// <summary>The animator boolean that holds the object in its idle pose.</summary>
    public const string IdleParameter = "idle";

    /// <summary>Played on a tap (optional).</summary>
    public AudioSource? sound;

    /// <summary>The animator to drive; the object's own, read at start, unless the scene wires another.</summary>
    public Animator? myAnimator;

    protected override void Start() => myAnimator ??= GetComponent<Animator>();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.ClickCount != 1 || Managers.TouchBlocked(World)) return;
        myAnimator?.SetBool(IdleParameter, false);
        Managers.PlaySfx(World, sound);
    }

    /// <summary>Called by the end of the tap animation: back to idle.</summary>
    public void OnAnimationComplete() => myAnimator?.SetBool(IdleParameter, true);
}
