using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Game.Games.Creative.Scratch;

/// <summary>
/// A scratch card. Every 0.5 s it counts its uncovered patches; once ⌊<see cref="percentToUnlock"/> × patches ÷ 100⌋
/// are open the card bursts, the animated animal replaces the still one with a sound, and the card goes away.
/// </summary>
public sealed class UnlockOnScratch : Component
{
    public List<SpriteMask> spritemasks = [];
    public float percentToUnlock = 60f;
    public int requiredNumberToUnlock;
    public int openSprites;
    public GameObject? animal, animatedAnimal;
    public Template? scratchOverEffect;
    public AudioSource? oneScratchCompleteAudio;

    /// <summary>The farm game it belongs to.</summary>
    public FarmGame? farm;
    public bool isUnlocked;

    protected override void Start()
    {
        spritemasks = GetComponentsInChildren<SpriteMask>(includeInactive: true);
        requiredNumberToUnlock = (int)MathF.Floor(percentToUnlock * spritemasks.Count / 100f);
        Check();
    }

    private void Check()
    {
        if (isUnlocked) return;
        openSprites = spritemasks.Count(m => m.Enabled);
        if (openSprites >= requiredNumberToUnlock) Uncover();
        else Invoke(nameof(Check), Check, 0.5f);
    }

    private void Uncover()
    {
        isUnlocked = true;
        if (scratchOverEffect != null && animatedAnimal != null)
            Destroy(Instantiate(scratchOverEffect, Transform.Position, Vector3.Zero, animatedAnimal.Transform), 1.5f);
        if (GetComponent<SpriteRenderer>() is { } cover) cover.Enabled = false;
        animal?.SetActive(false);
        animatedAnimal?.SetActive(true);
        oneScratchCompleteAudio?.Play();
        farm?.CheckToStartBubbles();
        Invoke("Hide", () => GameObject.SetActive(false), 0.1f);
    }
}
