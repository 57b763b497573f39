using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;

namespace Playtrain.Engine.Tests.Input;

/// <summary>A draggable piece that follows the pointer with its collider off, and turns it back on at pointer up.</summary>
public sealed class FollowWhileDragged : Component, IDragHandler, IPointerUpHandler
{
    public void OnDrag(PointerEventData e)
    {
        Transform.Position = e.WorldPosition;
        GetComponent<BoxCollider2D>()!.Enabled = false;
    }

    public void OnPointerUp(PointerEventData e) => GetComponent<BoxCollider2D>()!.Enabled = true;
}
