using System.Collections;
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;
using Playtrain.Engine.Tweening;

namespace Playtrain.Game.Games.Match.Aliens;

/// <summary>
/// The crocodile's spaceship: it flies in from <see cref="startPos"/> to park at <see cref="defaultPos"/> with a load of
/// aliens at its portholes, and flies off to <see cref="endPos"/>. The pilot looks ahead while flying, looks back at
/// the aliens while parked and smiles after a match.
/// </summary>
public sealed class SpaceshipController : Component
{
    public const float FlightSeconds = 3f;

    public Vector3 startPos, defaultPos, endPos;
    public SpriteRenderer? croc_spriteRenderer;

    /// <summary>The aliens at the portholes: no touching while the ship flies.</summary>
    public List<Collider2D> aliens = new();

    /// <summary>The hint is shown once per scene, on the first arrival.</summary>
    public bool showHint = true;
    public AlienDragMatch? alienDragMatch;

    protected override void Awake()
    {
        startPos = Transform.Position;
        defaultPos = new Vector3(0, startPos.Y, startPos.Z);
    }

    public void SpaceShipCome(List<AlienSpot> dropItems)
    {
        World.Log.Info("SpaceShip comes");
        World.Tweens.Kill(Transform);
        Transform.Position = startPos;
        EnableDrag(false);
        crocNormal();
        Transform.MoveTo(defaultPos, FlightSeconds).SetEase(Ease.OutBack).OnComplete(() => StartCoroutine(Arrived(dropItems)));
        alienDragMatch?.PlayUfoSound();
    }

    private IEnumerator Arrived(List<AlienSpot> dropItems)
    {
        crocLookBack();
        alienDragMatch?.PlayBoingSound();
        foreach (var spot in dropItems) spot.GameObject.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        if (showHint && alienDragMatch?.HintHand != null)
        {
            showHint = false;
            alienDragMatch.HintHand.SetActive(true);
        }
        // Every load must stay playable, so the aliens can be touched after each arrival, not only the first.
        EnableDrag(true);
    }

    public void SpaceShipGoes(bool restart)
    {
        World.Log.Info("spaceShipGoes");
        crocNormal();
        World.Tweens.Kill(Transform);
        Transform.MoveTo(endPos, FlightSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            if (restart) alienDragMatch?.SetUpDragDropItems();
            else alienDragMatch?.GameOver();
        });
        alienDragMatch?.PlayUfoSound();
    }

    public void EnableDrag(bool val)
    {
        foreach (var c in aliens) c.Enabled = val;
    }

    /// <summary>The pilot smiles for a second, then looks back at the aliens again.</summary>
    public void CrockSmile()
    {
        if (croc_spriteRenderer == null) return;
        crocLookBack();
        var pilot = croc_spriteRenderer.Transform;
        World.Tweens.Kill(pilot);
        pilot.PunchScale(new Vector3(0.15f, 0.15f, 0), 1f, vibrato: 3, elasticity: 0.5f);
        pilot.PunchRotation(new Vector3(0, 0, 12), 1f, vibrato: 4, elasticity: 0.6f);
    }

    // The crocodile faces left, the way the ship flies in; looking back is facing the aliens behind it.
    private void crocNormal() { if (croc_spriteRenderer != null) croc_spriteRenderer.FlipX = false; }
    private void crocLookBack() { if (croc_spriteRenderer != null) croc_spriteRenderer.FlipX = true; }
}
