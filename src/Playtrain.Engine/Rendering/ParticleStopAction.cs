namespace Playtrain.Engine.Rendering;

/// <summary>What a particle system does to its object once it has finished playing and its last particle died.</summary>
public enum ParticleStopAction
{
    None,

    /// <summary>Deactivates the object.</summary>
    Disable,

    /// <summary>Destroys the object.</summary>
    Destroy,
}
