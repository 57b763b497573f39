/*
 * Turns 2D contact callbacks into text lines, so a test can compare what an object met and in
 * which order: "hit" and "apart" for collisions, "in" and "out" for triggers, each with the other
 * side's tag.
 */
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;

namespace Playtrain.Engine.Tests.Physics;

/// <summary>Notes every contact callback as "event:otherTag".</summary>
public sealed class ContactRecorder : Component,
    ICollisionEnter2DHandler, ICollisionExit2DHandler, ITriggerEnter2DHandler, ITriggerExit2DHandler
{
    public List<string> Log { get; } = new();

    public void OnCollisionEnter2D(Collision2D c) => Log.Add("hit:" + c.Tag);
    public void OnCollisionExit2D(Collision2D c) => Log.Add("apart:" + c.Tag);
    public void OnTriggerEnter2D(Collider2D other) => Log.Add("in:" + other.Tag);
    public void OnTriggerExit2D(Collider2D other) => Log.Add("out:" + other.Tag);
}
