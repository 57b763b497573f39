using System.Numerics;

namespace Playtrain.Engine.Input;

/// <summary>One finger in one frame. Positions are screen pixels, origin bottom-left, y up.</summary>
/// <param name="FingerId">Stable id of the finger for as long as it touches.</param>
/// <param name="Position">Where the finger is this frame, in pixels.</param>
/// <param name="DeltaPosition">Movement since the previous frame, in pixels (zero in the frame it began).</param>
/// <param name="Phase">What the finger did this frame.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
