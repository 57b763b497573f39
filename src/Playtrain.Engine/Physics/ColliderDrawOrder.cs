using Playtrain.Engine.Rendering;

namespace Playtrain.Engine.Physics;

/// <summary>
/// Which of two colliders a child sees in front: the one whose picture is drawn later. A collider's picture is the
/// sprite renderer on its object or its nearest parent that has one; the keys are those of the draw list (sorting
/// layer, order, depth — smaller z nearer the camera — then the order the pictures were first enabled). A collider
/// without a picture counts as layer "Default", order 0, at its own z; two such colliders tie on their registration,
/// the newer in front.
/// </summary>
internal static class ColliderDrawOrder
{
    /// <summary>True when <paramref name="a"/> is drawn in front of <paramref name="b"/>.</summary>
    public static bool IsInFront(Collider2D a, Collider2D b)
    {
        var ra = a.GameObject.GetComponentInParent<SpriteRenderer>();
        var rb = b.GameObject.GetComponentInParent<SpriteRenderer>();
        var la = ra?.SortingLayerRank ?? SortingLayers.IndexOf("Default");
        var lb = rb?.SortingLayerRank ?? SortingLayers.IndexOf("Default");
        if (la != lb) return la > lb;
        var oa = ra?.SortingOrder ?? 0;
        var ob = rb?.SortingOrder ?? 0;
        if (oa != ob) return oa > ob;
        var za = ra?.Transform.LocalToWorld.M43 ?? a.Transform.Position.Z;
        var zb = rb?.Transform.LocalToWorld.M43 ?? b.Transform.Position.Z;
        if (za != zb) return za < zb;
        if (ra != null && rb != null && ra.DrawSequence != rb.DrawSequence) return ra.DrawSequence > rb.DrawSequence;
        return a.Serial > b.Serial;
    }
}
