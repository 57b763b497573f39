namespace Playtrain.Engine.Physics;

/// <summary>
/// Implemented by a component that wants to know when its object's collider starts touching another
/// (non-trigger) collider. Called after the physics step, once per pair of colliders.
/// </summary>
public interface ICollisionEnter2DHandler
{
    void OnCollisionEnter2D(Collision2D collision);
}
