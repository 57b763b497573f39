using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Creative.Scratch;

/// <summary>
/// One scratch patch of a card. A held finger or mouse coming onto it (never a hovering mouse) re-arms the hint,
/// scratches audibly unless the scratch sound is already going or the patch is open, and 0.2 s later uncovers the
/// patch by enabling its mask.
/// </summary>
public sealed class ActivateMask : Component, IPointerPressedEnterHandler
{
    /// <summary>Seconds between the rub and the patch opening.</summary>
    public const float OpenDelay = 0.2f;

    public SpriteMask? mask;

    /// <summary>The farm game it belongs to.</summary>
    public FarmGame? farm;

    protected override void Awake()
    {
        mask ??= GetComponent<SpriteMask>();
        if (mask != null) mask.Enabled = false;
    }

    public void OnPointerPressedEnter(PointerEventData eventData)
    {
        if (Managers.TouchBlocked(World)) return;
        farm?.HideHandHint();
        if (mask == null || mask.Enabled) return;
        var sound = farm?.scratchSound;
        if (sound != null && !sound.IsPlaying) sound.Play();
        Invoke("OpenPatch", () => { if (mask != null) mask.Enabled = true; }, OpenDelay);
    }
}
