namespace Playtrain.Engine.Animation;

/// <summary>
/// A float property a clip curve drives on the object at the curve's path. Positions are local units, angles local
/// Euler degrees, scale factors local, colour channels 0…1 of the object's coloured component.
/// </summary>
public enum AnimatedProperty
{
    LocalPositionX, LocalPositionY, LocalPositionZ,
    LocalScaleX, LocalScaleY, LocalScaleZ,
    LocalEulerX, LocalEulerY, LocalEulerZ,
    ColorR, ColorG, ColorB, ColorA,
}
