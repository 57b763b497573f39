namespace Playtrain.Desktop;

/// <summary>What one drawn frame held: draw calls, quads, and the quads' area over the screen's (overdraw; 1 is one layer).</summary>
internal readonly record struct FrameContent(int DrawCalls, int Quads, double Overdraw);
