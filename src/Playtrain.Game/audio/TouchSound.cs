using Playtrain.Game.App;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;

namespace Playtrain.Game.Audio;

/// <summary>
/// Plays <see cref="sound"/> on a single tap of its object (click count exactly 1) while touches are not blocked.
/// It plays directly, so the sound-effects switch does not silence it. Press and release alone do nothing.
/// </summary>
public sealed class TouchSound : Component, IPointerClickHandler
{
    /// <summary>The source to play; the object's own audio source when left unset.</summary>
    public AudioSource? sound;

    protected override void Start() => sound ??= GetComponent<AudioSource>();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.ClickCount != 1) return;
        if (Managers.Game(World)?.disableClickOnScreen == true) return;
        sound?.Play();
    }
}
