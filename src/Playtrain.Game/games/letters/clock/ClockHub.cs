using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Game.App;
using Playtrain.Game.Components;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.Games.Letters.Clock;

/// <summary>
/// The clock scene's sound hub and the way in to its puzzle. Every sound of the scene goes through one audio source,
/// so a new one cuts off the last. It goes dark <see cref="LeaveDelay"/> after the gated exit.
/// </summary>
public sealed class ClockHub : Component, IBirdSongs
{
    private static readonly ClassWide<ClockHub?> InstanceValue = new((ClockHub?)null);

    public static ClockHub? instance => InstanceValue.Value;

    public AudioClip? characterHideSound, stickerShowSound, stickerSelectSound, dropCorrectSound, dropWrongSound,
        boingSound, tickTockSound, completeSound, touchSound, cheerSound, popOutSound;

    public List<AudioClip?> birdSounds = new();
    public AudioSource? myAudioSource;
    public PuzzleGame? puzzleGame;

    /// <summary>Seconds from the gated exit to the hub going dark (its scene builder adds the leaving).</summary>
    public const float LeaveDelay = 0.2f;

    protected override void Awake()
    {
        if (Singleton.Claim(InstanceValue, this)) return;
        var root = Transform;
        while (root.Parent != null) root = root.Parent;
        Destroy(root.GameObject);
    }

    public void PlayCharacterHideSound() => Play(characterHideSound);
    public void PlayStickerShowSound() => Play(stickerShowSound);
    public void PlayStickerSelectSound() => Play(stickerSelectSound);
    public void PlayDropCorrectSound() => Play(dropCorrectSound);
    public void PlayDropWrongSound() => Play(dropWrongSound);
    public void PlayBirdSound() => Play(getBirdSound());
    public void PlayBoingSound() => Play(boingSound);
    public void PlayTickTockSound() => Play(tickTockSound);
    public void PlayCompleteSound() => Play(completeSound);
    public void PlayCheerSound() => Play(cheerSound);
    public void PlayTouchSound() => Play(touchSound);
    public void PlayPopOutSound() => Play(popOutSound);

    public AudioClip? getBirdSound() => birdSounds.Count == 0 ? null : birdSounds[Random.Range(0, birdSounds.Count)];

    private void Play(AudioClip? clip)
    {
        if (myAudioSource == null) return;
        myAudioSource.Clip = clip;
        Managers.PlaySfx(World, myAudioSource);
    }
}
