/*
 * Checks that a recording device given a keepLast limit drops old plays, and the clips they hold,
 * while one without a limit keeps them all.
 */
using Playtrain.Engine.Audio;

namespace Playtrain.Engine.Tests.Audio;

public class RecordingAudioDeviceTests
{
    [Fact]
    public void A_device_that_keeps_only_the_latest_plays_lets_old_clips_go()
    {
        var device = new RecordingAudioDevice(keepLast: 3);
        var clips = Enumerable.Range(0, 50).Select(i => new AudioClip($"note{i}", new float[1000], 16000)).ToList();

        foreach (var clip in clips) device.Play(clip, 1f, 1f, loop: false);

        // The count may reach twice the limit, which leaves the device free to trim now and then
        // instead of on every play.
        Assert.InRange(device.Plays.Count, 3, 6);
        Assert.Equal("note49", device.Last!.ClipName);
        Assert.DoesNotContain(device.Plays, p => p.ClipName == "note0");

        var everything = new RecordingAudioDevice();
        foreach (var clip in clips) everything.Play(clip, 1f, 1f, loop: false);
        Assert.Equal(50, everything.Plays.Count);
    }
}
