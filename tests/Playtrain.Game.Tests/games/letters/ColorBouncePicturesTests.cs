/*
 * Checks the colour game's content against its pictures: each listed thing is baked, its solid
 * pixels are sorted into named colours, and the commonest name must match the word it is listed
 * under. Mismatches are collected and reported together. A second test keeps a thing from being
 * listed twice.
 */
using Playtrain.Engine.Core;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Games.Letters.ColorBounce;

namespace Playtrain.Game.Tests.Games.Letters;

public class ColorBouncePicturesTests
{
    /// <summary>The colour a child would name one pixel (straight RGB, 0…1); null for outlines and grey shading.</summary>
    private static string? Named(float r, float g, float b)
    {
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b));
        float value = max, saturation = max == 0 ? 0 : (max - min) / max;
        if (value < 0.25f) return null;
        if (saturation < 0.2f) return value > 0.75f ? "white" : null;
        // Adding 6 before the remainder keeps hues just below red positive: (1, 0, 0.5) gives 330,
        // not -30.
        var hue = max == r ? 60 * ((g - b) / (max - min) + 6) % 360
            : max == g ? 60 * ((b - r) / (max - min) + 2)
            : 60 * ((r - g) / (max - min) + 4);
        var reddish = hue >= 345 || hue < 20;
        // The order matters: brown is a dark orange or red, so (0.6, 0.3, 0.1), with hue 24, must
        // be caught before orange.
        return hue < 50 && value < 0.75f ? "brown"
            : reddish && saturation < 0.6f && value > 0.8f ? "pink"
            : hue >= 345 || hue < 15 ? "red"
            : hue < 40 ? "orange"
            : hue < 70 ? "yellow"
            : hue < 170 ? "green"
            : hue < 245 ? "blue"
            : hue < 290 ? "purple"
            : "pink";
    }

    /// <summary>Share of a picture's solid pixels its listed colour must at least cover, as the most common colour.</summary>
    private const float MinShare = 0.4f;

    [Fact]
    public void Every_thing_shown_under_a_colour_is_mostly_that_colour()
    {
        // Baked as the game bakes them, from the game's own catalogue
        var full = PictureCatalog.CreateDefault();
        // Only the listed things are copied over, which spares baking the whole catalogue.
        var catalog = new PictureCatalog();
        foreach (var name in ColorBounceContent.Things.Distinct()) catalog.Add(full[name]);
        var pictures = PictureBaker.BakeAll(catalog, null, new RecordingLog());

        var faults = new List<string>();
        foreach (var (word, things) in ColorBounceContent.Colors)
        foreach (var thing in things)
        {
            var p = pictures[thing];
            var counts = new Dictionary<string, int>();
            var solid = 0;
            for (var i = 0; i < p.Pixels.Length; i += 4)
            {
                var a = p.Pixels[i + 3];
                // Soft edges and see-through parts are not counted as solid.
                if (a < 200) continue;
                solid++;
                // Colours are stored multiplied by alpha, so dividing restores them: 100 at alpha
                // 200 becomes 0.5.
                if (Named(p.Pixels[i] / (float)a, p.Pixels[i + 1] / (float)a, p.Pixels[i + 2] / (float)a) is { } c)
                    counts[c] = counts.GetValueOrDefault(c) + 1;
            }
            var (top, n) = counts.MaxBy(kv => kv.Value);
            // Outline and grey pixels have no name but still count as solid, so of 1000 solid
            // pixels at least 400 must carry the listed colour.
            if (top != word || n < MinShare * solid) faults.Add($"{thing} under {word} is mostly {top} ({100 * n / solid} %)");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void No_thing_is_listed_twice()
    {
        var things = ColorBounceContent.Things.ToList();
        Assert.Equal(things.Count, things.Distinct().Count());
    }
}
