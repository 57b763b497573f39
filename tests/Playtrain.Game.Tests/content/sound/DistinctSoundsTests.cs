/*
 * Compares the picture and sound pairs in the vehicle tables of three games, then the samples of
 * the recordings with one another. Both tests collect the offending names and expect an empty
 * list, so a failure shows which ones clash.
 */
using Playtrain.Engine.Core;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Balloons.Themed;
using Playtrain.Game.Games.Match.Vehicles;
using Playtrain.Game.Games.Play.Vehicles;
using Playtrain.Game.Tests.Content.Voices;

namespace Playtrain.Game.Tests.Content.Sound;

/// <summary>Each thing sounds like itself: a child who taps the tractor and then the truck hears two sounds.</summary>
public sealed class DistinctSoundsTests
{
    [Fact]
    public void Every_vehicle_has_its_own_sound_and_the_same_one_in_every_game()
    {
        var tables = new[]
        {
            ThemeContent.Vehicles.Select(v => (v.Picture, v.Sound)),
            VehicleMatchScene.Vehicles.Concat(VehicleMatchScene.DriveBys), VehicleGameScene.Vehicles,
        };
        var all = tables.SelectMany(t => t).Distinct().ToList();

        // Tuples compare by value, so Distinct has merged pairs that several games share. A
        // picture left twice has two sounds; a sound left twice, below, belongs to two vehicles.
        Assert.Empty(all.GroupBy(v => v.Picture).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.Empty(all.GroupBy(v => v.Sound).Where(g => g.Count() > 1).Select(g => string.Join(" and ", g.Select(v => v.Picture))));
    }

    [Fact]
    public void No_two_recordings_are_copies_of_one_recording()
    {
        var shelf = new RecordedSounds(VoiceAssets.Directory, new RecordingLog());
        var clips = RecordedNames.All.Select(n => (Name: n, Samples: shelf.Get(n)!.Samples)).ToList();

        // Skipping i + 1 clips compares each pair once and no clip with itself.
        var copies = clips.SelectMany((a, i) => clips.Skip(i + 1).Select(b => (a, b)))
            .Where(p => Correlation(p.a.Samples, p.b.Samples) > 0.9)
            .Select(p => $"{p.a.Name} and {p.b.Name}");

        Assert.Empty(copies);
    }

    // Over the shorter clip, aligned at their starts: 1 for the same waveform at any level.
    private static double Correlation(float[] a, float[] b)
    {
        int n = Math.Min(a.Length, b.Length);
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < n; i++) { ab += a[i] * b[i]; aa += a[i] * a[i]; bb += b[i] * b[i]; }
        // Dividing by both energies cancels loudness: (1, 2) against (2, 4) gives 10 / √(5 × 20) =
        // 1. A silent or empty clip gives 0 instead of a division by zero.
        return aa > 0 && bb > 0 ? ab / Math.Sqrt(aa * bb) : 0;
    }
}
