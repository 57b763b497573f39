using System.Numerics;
using Playtrain.Engine.Animation;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Creative.Concert;

/// <summary>
/// A musician. Once the curtain is open a tap starts or stops its part (its loop runs in time with the band from the
/// opening, silent until it plays), with notes flying from the finger and, now and then, a shower of music.
/// </summary>
public sealed class ToggleMusic : Component, IPointerClickHandler
{
    public const string PlayingParameter = "isPlaying";

    public bool isPlaying;
    /// <summary>The concert it plays in.</summary>
    public ConcertGame? concert;

    public Animator? characterAnim;
    public AudioSource? charachterAudio;
    public ParticleSystem? playingParticle;

    protected override void Start()
    {
        isPlaying = false;
        characterAnim?.SetBool(PlayingParameter, false);
    }

    /// <summary>Starts the loop with the rest of the band, muted until this musician plays.</summary>
    public void JoinBand()
    {
        if (charachterAudio == null) return;
        charachterAudio.Loop = true;
        charachterAudio.Mute = !isPlaying;
        Managers.PlaySfx(World, charachterAudio);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Managers.TouchBlocked(World) || concert == null || !concert.isCurtainOpen) return;
        isPlaying = !isPlaying;
        if (charachterAudio != null) charachterAudio.Mute = !isPlaying;
        if (playingParticle != null)
        {
            if (isPlaying) playingParticle.Play();
            else playingParticle.Stop();
        }
        characterAnim?.SetBool(PlayingParameter, isPlaying);
        concert.MusicShower();
        if (concert.musicNote != null) Instantiate(concert.musicNote, eventData.WorldPosition with { Z = 0 }, Vector3.Zero);
    }

    /// <summary>True while this musician's part can be heard (playing and not muted).</summary>
    public bool Audible => isPlaying && charachterAudio is { IsPlaying: true, Mute: false };
}
