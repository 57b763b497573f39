using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Creative.Rockets;

/// <summary>
/// The sky behind the rockets: a finger down that misses every rocket still makes a small sparkle where it is, so no
/// touch goes unanswered.
/// </summary>
public sealed class SkySparkle : Component, IPointerDownHandler
{
    public Template? sparkle;
    public Transform? holder;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Managers.TouchBlocked(World) || sparkle == null) return;
        Instantiate(sparkle, eventData.WorldPosition with { Z = 0 }, System.Numerics.Vector3.Zero, holder);
    }
}
