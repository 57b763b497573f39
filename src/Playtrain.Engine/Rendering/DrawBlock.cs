namespace Playtrain.Engine.Rendering;

/// <summary>
/// A run of staged items that sorts as one: a sprite (one item), a particle system or a canvas (all their items, in
/// their own order). Back to front: group (world, then overlay canvases), layer rank, order, depth (larger z — farther
/// from a camera looking along +z — first), then the order in which the sources were first enabled.
/// </summary>
internal struct DrawBlock : IComparable<DrawBlock>
{
    public int Group;
    public int Layer;
    public int Order;
    public float Depth;
    public long Sequence;
    public int Start;
    public int Count;

    public readonly int CompareTo(DrawBlock other)
    {
        if (Group != other.Group) return Group.CompareTo(other.Group);
        if (Layer != other.Layer) return Layer.CompareTo(other.Layer);
        if (Order != other.Order) return Order.CompareTo(other.Order);
        if (Depth != other.Depth) return other.Depth.CompareTo(Depth);
        return Sequence.CompareTo(other.Sequence);
    }
}
