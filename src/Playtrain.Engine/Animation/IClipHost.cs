namespace Playtrain.Engine.Animation;

/// <summary>A component playing clips; event firing stops when it switches clips or stops running.</summary>
internal interface IClipHost
{
    /// <summary>Changes whenever the host starts playing something else.</summary>
    int PlayVersion { get; }

    bool IsActiveAndEnabled { get; }
}
