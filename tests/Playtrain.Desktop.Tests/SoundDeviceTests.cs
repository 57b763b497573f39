using Playtrain.Desktop;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;

namespace Playtrain.Desktop.Tests;

/// <summary>The sound device's own copies of clips: kept while they play, let go between scenes.</summary>
public sealed class SoundDeviceTests
{
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeEnvironment(string name, string value, int overwrite);

    [Fact]
    public void Between_scenes_the_device_lets_go_of_clips_not_playing_and_keeps_the_tune_that_plays_on()
    {
        // The null output plays nothing aloud and needs no sound card; the sound library reads the C environment.
        SetNativeEnvironment("ALSOFT_DRIVERS", "null", 1);
        var log = new RecordingLog();
        using var device = MonoGameAudioDevice.TryCreate(log);
        Assert.True(device != null, string.Join("; ", log.Lines));
        Assert.NotNull(device);
        var tune = new AudioClip("tune", new short[44100 * 2], 44100, 1);
        var pop = new AudioClip("pop", new short[4410], 44100, 1);

        device.Play(tune, 1f, 1f, loop: true);
        device.Play(pop, 1f, 1f, loop: false).Stop();
        var both = device.BufferBytes;
        device.ForgetUnplayed();
        var kept = device.BufferBytes;
        device.Play(pop, 1f, 1f, loop: false);

        Assert.Equal(2L * (44100 * 2 + 4410), both);
        Assert.Equal(2L * 44100 * 2, kept);
        Assert.Equal(2L * (44100 * 2 + 4410), device.BufferBytes);
    }
}
