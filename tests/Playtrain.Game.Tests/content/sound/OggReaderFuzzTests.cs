/*
 * Feeds the Ogg reader 1000 damaged copies for each kind of damage. Mutate spoils a copy of one
 * clip at a randomly chosen page or byte, and OggPages seals the page again where the damage
 * should get past the checksum. Each decode runs in its own task, raced against a delay.
 */
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Tests.Content.Voices;

namespace Playtrain.Game.Tests.Content.Sound;

/// <summary>
/// Damaged copies of a shipped voice clip: each either decodes to a short clip or fails as invalid data, and none may
/// hang. The time bound only tells a hang from a slow machine; it is no speed goal.
/// </summary>
public sealed class OggReaderFuzzTests
{
    private static readonly TimeSpan HangBound = TimeSpan.FromSeconds(20);
    private static readonly byte[] Clip = File.ReadAllBytes(Path.Combine(VoiceAssets.Directory, "voices", "english", "alien.bye.ogg"));

    public static TheoryData<string> Kinds => new() { "bit flips", "sealed bit flips", "truncation", "granule", "lacing" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task A_damaged_recording_decodes_or_fails_as_invalid_data_and_never_hangs(string kind)
    {
        // The seed depends only on the kind, for example 7919 + 7 = 7926 for "granule", so a
        // failing case number comes up again on the next run.
        var random = new Random(7919 + kind.Length);
        for (int i = 0; i < 1000; i++)
        {
            var bytes = Mutate(kind, random);
            var decode = Task.Run(() =>
            {
                // Only InvalidDataException counts as a proper refusal, recorded as length 0; any
                // other exception comes out at the await below and fails the test.
                try { return OggReader.Read(new MemoryStream(bytes), "fuzz").Length; }
                catch (InvalidDataException) { return 0f; }
            });
            Assert.True(await Task.WhenAny(decode, Task.Delay(HangBound)) == decode, $"{kind} case {i} still decoding after {HangBound.TotalSeconds} s");
            Assert.InRange(await decode, 0f, 60f);
        }
    }

    private static byte[] Mutate(string kind, Random random)
    {
        var bytes = (byte[])Clip.Clone();
        var pages = OggPages.Starts(bytes);
        var page = pages[random.Next(pages.Count)];
        switch (kind)
        {
            case "bit flips":
                for (int n = random.Next(1, 9); n > 0; n--) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return bytes;
            case "sealed bit flips":
                // The page ends where the next one starts, or at the end of the file for the last.
                // Flips begin at byte 27, past the fixed header, so the segment count that Seal
                // reads at byte 26 stays intact.
                int next = pages.FirstOrDefault(p => p > page, bytes.Length);
                for (int n = random.Next(1, 5); n > 0; n--) bytes[random.Next(page + 27, next)] ^= (byte)(1 << random.Next(8));
                OggPages.Seal(bytes, page);
                return bytes;
            case "truncation":
                // The upper bound is exclusive: the result may be empty but is never the whole
                // file.
                return bytes[..random.Next(bytes.Length)];
            case "granule":
                long[] granules = [-1, 0, 1, long.MaxValue, long.MinValue, int.MaxValue, random.NextInt64()];
                OggPages.SetGranule(bytes, page, granules[random.Next(granules.Length)]);
                OggPages.Seal(bytes, page);
                return bytes;
            default:
                // SetLacing wraps the index to the page's segment count, so the range fits any
                // page. Sealing comes after, since it measures the body from the changed table.
                OggPages.SetLacing(bytes, page, random.Next(255), (byte)random.Next(256));
                OggPages.Seal(bytes, page);
                return bytes;
        }
    }
}
