using Playtrain.Engine.Animation;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;

namespace Playtrain.Game.Components;

/// <summary>
/// Every tap on the object fires the trigger <see cref="triggerText"/> on <see cref="animator"/> and plays the
/// object's audio source directly (the sound switch does not apply).
/// </summary>
public sealed class TapAnimation : Component, IPointerClickHandler
{
    /// <summary>The animator to trigger (scene value).</summary>
    public Animator? animator;

    /// <summary>Played on each tap; the object's own audio source unless the scene wires another.</summary>
    public AudioSource? audioSource;

    /// <summary>Name of the trigger to fire.</summary>
    public string triggerText = "";

    protected override void Start() => audioSource ??= GetComponent<AudioSource>();

    public void OnPointerClick(PointerEventData eventData)
    {
        animator?.SetTrigger(triggerText);
        audioSource?.Play();
    }
}
