using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Play.Monsters;

/// <summary>A floating bubble with a caught monster: a tap bursts it and the monster tumbles out of the scene.</summary>
public sealed class BubbleBurst : Component, IPointerDownHandler
{
    public Template? blastTemplate, fallingMonsterTemplate;

    /// <summary>The game, whose falling monsters go under its holder.</summary>
    public MonsterGame? game;

    /// <summary>The caught monster's picture inside the bubble.</summary>
    public SpriteRenderer? picture;

    /// <summary>Seconds a falling monster lives.</summary>
    public const float FallLife = 7f;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Managers.TouchBlocked(World)) return;
        var area = GetComponent<Collider2D>();
        if (area is { Enabled: false }) return;
        if (blastTemplate != null) Instantiate(blastTemplate, Transform);
        Managers.PlaySfx(World, GetComponent<AudioSource>());

        if (fallingMonsterTemplate != null)
        {
            GameObject falling;
            using (World.Batch())
            {
                falling = Instantiate(fallingMonsterTemplate, Transform.Position, Vector3.Zero, game?.droppingMonstersParent);
                if (falling.GetComponent<SpriteRenderer>() is { } r) r.Sprite = picture?.Sprite;
            }
            Destroy(falling, FallLife);
        }
        if (picture != null) picture.GameObject.SetActive(false);
        if (GetComponent<SpriteRenderer>() is { } body) body.Enabled = false;
        if (area != null) area.Enabled = false;
    }
}
