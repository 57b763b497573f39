namespace Playtrain.Game.App.Save;

/// <summary>Primitive value kinds. Sizes in bytes are fixed except Char (one UTF-8 encoded char) and Decimal (a length-prefixed text).</summary>
public enum NrbfPrimitiveType : byte
{
    Boolean = 1,
    Byte = 2,
    Char = 3,
    Decimal = 5,
    Double = 6,
    Int16 = 7,
    Int32 = 8,
    Int64 = 9,
    SByte = 10,
    Single = 11,
    /// <summary>A signed 64-bit tick count.</summary>
    TimeSpan = 12,
    /// <summary>62 bits of ticks and 2 bits of kind.</summary>
    DateTime = 13,
    UInt16 = 14,
    UInt32 = 15,
    UInt64 = 16,
    /// <summary>No bytes; only legal in typed member records.</summary>
    Null = 17,
    /// <summary>A length-prefixed text; only legal in typed member records.</summary>
    String = 18,
}
