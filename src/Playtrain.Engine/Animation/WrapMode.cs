namespace Playtrain.Engine.Animation;

/// <summary>What a clip does when its time passes its length.</summary>
public enum WrapMode
{
    /// <summary>Plays once and holds its last pose; a <see cref="ClipPlayer"/> then stops.</summary>
    Once,

    /// <summary>Starts over from the beginning.</summary>
    Loop,

    /// <summary>Holds its last pose and keeps counting as playing.</summary>
    ClampForever,
}
