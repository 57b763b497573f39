using Playtrain.Engine.Core;

namespace Playtrain.Engine.UI;

/// <summary>
/// Clips everything drawn on this object and below it to the object's screen rectangle (its axis-aligned box), and
/// keeps pointer hits outside it from reaching them. Scroll views put one on their viewport.
/// </summary>
public sealed class RectMask : Component
{
}
