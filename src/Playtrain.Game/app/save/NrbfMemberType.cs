namespace Playtrain.Game.App.Save;

/// <summary>
/// The declared type of one class member or array element: its binary type, and for <see cref="NrbfBinaryType.Primitive"/>
/// and <see cref="NrbfBinaryType.PrimitiveArray"/> the primitive type. Class names in the type info are read and dropped;
/// skipping a value never needs them.
/// </summary>
public readonly record struct NrbfMemberType(NrbfBinaryType Kind, NrbfPrimitiveType Primitive = 0)
{
    public static NrbfMemberType Int32 => new(NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32);
    public static NrbfMemberType Boolean => new(NrbfBinaryType.Primitive, NrbfPrimitiveType.Boolean);
    public static NrbfMemberType String => new(NrbfBinaryType.String);
}
