namespace Playtrain.Engine.Physics;

/// <summary>
/// Implemented by a component that wants to know when a trigger collider (its own or the other's) stops overlapping
/// another collider; the argument is the other object's collider. Called after the physics step.
/// </summary>
public interface ITriggerExit2DHandler
{
    void OnTriggerExit2D(Collider2D other);
}
