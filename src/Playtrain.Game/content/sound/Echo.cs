namespace Playtrain.Game.Content.Sound;

/// <summary>A feedback echo, added in place (the buffer keeps its length). Delay in seconds, feedback and mix 0…1.</summary>
public static class Echo
{
    public static void Apply(float[] buffer, double delaySeconds, double feedback, double mix)
    {
        int d = Math.Max(1, Dsp.Samples(delaySeconds));
        var line = new float[d];
        var tone = new OnePole(3500);
        int at = 0;
        for (int n = 0; n < buffer.Length; n++)
        {
            float delayed = line[at];
            line[at] = (float)(buffer[n] + tone.Low(delayed) * feedback);
            buffer[n] += (float)(delayed * mix);
            at = at + 1 == d ? 0 : at + 1;
        }
    }
}
