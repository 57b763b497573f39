namespace Playtrain.Game.Content.Sound;

/// <summary>
/// A small room: four damped feedback combs in parallel and two all-passes in series. Cheap, smooth enough to soften
/// synthetic tones. The tail is added in place and does not extend the buffer, so leave room at the end.
/// </summary>
public static class Reverb
{
    private static readonly int[] Combs = { 1116, 1188, 1277, 1356 };
    private static readonly int[] AllPasses = { 556, 441 };

    /// <summary>
    /// As <see cref="Apply"/> for a loop: the room is run over two rounds and the second kept, so the tail of the
    /// loop's end rings into its start and the seam stays continuous.
    /// </summary>
    public static void ApplyLooped(float[] buffer, double wet, double size = 0.7, double damping = 0.4)
    {
        var twice = new float[buffer.Length * 2];
        buffer.CopyTo(twice, 0);
        buffer.CopyTo(twice, buffer.Length);
        Apply(twice, wet, size, damping);
        Array.Copy(twice, buffer.Length, buffer, 0, buffer.Length);
    }

    /// <summary>
    /// Mixes the room into <paramref name="buffer"/>: <paramref name="wet"/> 0…1 is the room's level,
    /// <paramref name="size"/> 0…1 its decay (0.85 is a large hall), <paramref name="damping"/> 0…1 how dark it gets.
    /// </summary>
    public static void Apply(float[] buffer, double wet, double size = 0.7, double damping = 0.4)
    {
        var room = new float[buffer.Length];
        foreach (int d in Combs)
        {
            var line = new float[d];
            double store = 0;
            int at = 0;
            for (int n = 0; n < buffer.Length; n++)
            {
                double y = line[at];
                store = y * (1 - damping) + store * damping;
                line[at] = (float)(buffer[n] * 0.25 + store * size);
                room[n] += (float)y;
                at = at + 1 == d ? 0 : at + 1;
            }
        }
        foreach (int d in AllPasses)
        {
            var line = new float[d];
            int at = 0;
            for (int n = 0; n < room.Length; n++)
            {
                double delayed = line[at];
                double x = room[n];
                line[at] = (float)(x + delayed * 0.5);
                room[n] = (float)(delayed - x * 0.5);
                at = at + 1 == d ? 0 : at + 1;
            }
        }
        for (int n = 0; n < buffer.Length; n++) buffer[n] += (float)(room[n] * wet);
    }
}
