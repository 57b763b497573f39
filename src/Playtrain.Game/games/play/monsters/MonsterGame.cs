using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Play.Monsters;

/// <summary>
/// The monster bubble game's controller, handed to each monster by the scene: the scene-entry steps, the
/// monsters' pictures and sounds, and where bubbles and falling monsters go. The game has no end.
/// </summary>
public sealed class MonsterGame : Component
{
    public List<Sprite> monsterSprites = new();
    public List<AudioClip?> monsterClips = new();
    public Transform? bubblesParent, droppingMonstersParent;

    /// <summary>A random monster picture.</summary>
    public Sprite? SelectSpriteForMonster() =>
        monsterSprites.Count == 0 ? null : monsterSprites[Random.Range(0, monsterSprites.Count)];

    public AudioClip? SelectAudioForMonster() => monsterClips.Count == 0 ? null : monsterClips[Random.Range(0, monsterClips.Count)];
}
