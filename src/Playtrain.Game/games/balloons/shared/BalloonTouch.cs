using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Game.App;
using Playtrain.Game.Games.Balloons.Themed;

namespace Playtrain.Game.Games.Balloons.Shared;

/// <summary>
/// A balloon of the balloon games: it bursts as every <see cref="RisingTapBalloon"/> does, unless touches are
/// blocked; it speaks what it carries (or just pops), and any creature it carries flies out.
/// </summary>
public sealed class BalloonTouch : RisingTapBalloon
{
    /// <summary>Delay of the spoken word, in seconds.</summary>
    public const float VoiceDelay = 0.3f;

    /// <summary>
    /// Volume of what a balloon says, and the pitch that raises a sound without a balloon voice of its own (a theme's
    /// recording, the bird's song, a word whose balloon voice is missing) to the balloons' brighter register.
    /// </summary>
    public const float VoiceVolume = 0.8f, VoicePitch = 1.23f;

    /// <summary>The creature released on pop; none for most balloons.</summary>
    public Template? creatureTemplate;

    /// <summary>The word (or theme sound) to play on pop.</summary>
    public AudioClip? buttonSound;

    /// <summary>Pitch <see cref="buttonSound"/> plays at: 1 for a word in the balloon voice, else <see cref="VoicePitch"/>.</summary>
    public float buttonPitch = VoicePitch;

    protected override bool IgnoresTouches => Managers.TouchBlocked(World);

    /// <summary>A face without a creature pops; anything else says its word (or sings, or plays its sound), higher and softer.</summary>
    public override void PlayAudio()
    {
        if (charName == BalloonGame.FaceOnly && creatureTemplate == null)
        {
            if (balloonAudio.Count > 0) Managers.PlaySfxWithDelay(World, balloonAudio[0], PopDelay);
            return;
        }
        var voice = GameObject.AddComponent<AudioSource>();
        voice.Clip = buttonSound;
        voice.Volume = VoiceVolume;
        voice.Pitch = buttonPitch;
        Managers.PlaySfxWithDelay(World, voice, VoiceDelay);
    }

    protected override void Released(Vector3 at)
    {
        if (creatureTemplate != null) Instantiate(creatureTemplate, at, Vector3.Zero, Transform.Parent);
    }
}
