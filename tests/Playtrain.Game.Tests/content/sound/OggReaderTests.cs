/*
 * Checks OggReader on a shipped recording, on bytes that are no Vorbis stream and on a file cut
 * short. Callers can rely on one kind of failure for bad content, InvalidDataException, whatever
 * went wrong inside the decoder.
 */
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Tests.Content.Voices;

namespace Playtrain.Game.Tests.Content.Sound;

public sealed class OggReaderTests
{
    [Fact]
    public void A_shipped_recording_decodes_to_mono_samples_within_range()
    {
        var clip = OggReader.Read(Path.Combine(VoiceAssets.Directory, "sounds", "animal.cow.ogg"), "cow");

        Assert.Equal(("cow", 1, 32000), (clip.Name, clip.Channels, clip.SampleRate));
        Assert.InRange(clip.Length, 0.5f, 2.5f);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 79, 103, 103, 83 })]
    [InlineData(new byte[] { 82, 73, 70, 70, 36, 0, 0, 0, 87, 65, 86, 69 })]
    public void Anything_but_a_vorbis_stream_is_invalid_data(byte[] bytes)
    {
        Assert.Throws<InvalidDataException>(() => OggReader.Read(new MemoryStream(bytes), "bad"));
    }

    [Fact]
    public void A_cut_off_file_fails_only_as_invalid_data_or_gives_its_readable_beginning()
    {
        var whole = File.ReadAllBytes(Path.Combine(VoiceAssets.Directory, "sounds", "cheer.applause.ogg"));
        var head = whole.AsSpan(0, 3000).ToArray();

        // Both outcomes are accepted, a short clip or InvalidDataException. Any other exception
        // fails the test, and so does a clip of a second or more, because the assertion's own
        // exception isn't caught here.
        try
        {
            var clip = OggReader.Read(new MemoryStream(head), "cut");
            Assert.True(clip.Length < 1f, $"{clip.Length} s from 3 kB");
        }
        catch (InvalidDataException)
        {
        }
    }
}
