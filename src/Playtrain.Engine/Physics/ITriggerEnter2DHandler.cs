namespace Playtrain.Engine.Physics;

/// <summary>
/// Implemented by a component that wants to know when a trigger collider (its own or the other's) starts overlapping
/// another collider; the argument is the other object's collider. Called after the physics step.
/// </summary>
public interface ITriggerEnter2DHandler
{
    void OnTriggerEnter2D(Collider2D other);
}
