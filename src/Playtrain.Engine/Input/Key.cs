namespace Playtrain.Engine.Input;

/// <summary>The keys the system reacts to. <see cref="Escape"/> is also the device back key.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Backspace,
    Left,
    Right,
    Up,
    Down,
    F11,
}
