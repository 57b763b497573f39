namespace Playtrain.Engine.UI;

/// <summary>How far a scroll view's content may move.</summary>
public enum ScrollMovementType
{
    /// <summary>Anywhere.</summary>
    Unrestricted,

    /// <summary>The content always covers the viewport (a smaller content stays at the viewport's lower-left).</summary>
    Clamped,
}
