using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Tweening;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Match.Animals;

/// <summary>A placed animal answers a tap with a happy hop, a squash and its call (the audio source on its object).</summary>
public sealed class AnimalClick : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData)
    {
        if (Managers.TouchBlocked(World)) return;
        Managers.PlaySfx(World, GetComponent<AudioSource>());
        Animate();
    }

    public void Animate()
    {
        if (World.Tweens.IsTweening(Transform)) return;
        Transform.PunchPosition(new Vector3(0, 0.45f, 0), 0.5f, vibrato: 2, elasticity: 0.3f);
        Transform.PunchScale(new Vector3(0.12f, -0.1f, 0), 0.5f, vibrato: 4, elasticity: 0.5f);
    }
}
