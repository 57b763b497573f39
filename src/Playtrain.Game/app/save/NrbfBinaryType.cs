namespace Playtrain.Game.App.Save;

/// <summary>How a class member or array element is declared; decides what follows in the value position.</summary>
public enum NrbfBinaryType : byte
{
    /// <summary>Raw primitive bytes; a primitive-type byte follows in the type info.</summary>
    Primitive = 0,
    String = 1,
    Object = 2,
    /// <summary>A framework class; its name follows in the type info.</summary>
    SystemClass = 3,
    /// <summary>A user class; its name and library id follow in the type info.</summary>
    Class = 4,
    ObjectArray = 5,
    StringArray = 6,
    /// <summary>An array of primitives; a primitive-type byte follows in the type info.</summary>
    PrimitiveArray = 7,
}
