namespace Playtrain.Desktop;

/// <summary>
/// One SDL finger event: its type (0x700 down, 0x701 up, 0x702 motion), the finger's id, and where it is as a share of
/// the window's width and height (0…1, origin top-left).
/// </summary>
internal readonly record struct FingerEvent(uint Type, long FingerId, float X, float Y)
{
    public const uint Down = 0x700, Up = 0x701, Motion = 0x702;
}
