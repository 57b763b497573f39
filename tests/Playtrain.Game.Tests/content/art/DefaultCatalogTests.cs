/*
 * Checks the default picture catalogue against its baked output: sizes, visibility, names used
 * elsewhere and shadow silhouettes. The class fixture bakes the catalogue once and xUnit hands the
 * same instance to the tests here, so they should only read from it.
 */
using Playtrain.Game.Content.Art;

namespace Playtrain.Game.Tests.Content.Art;

public sealed class DefaultCatalogTests(DefaultCatalogBake bake) : IClassFixture<DefaultCatalogBake>
{
    [Fact]
    public void Every_picture_bakes_from_its_real_source_at_its_size_and_can_be_seen()
    {
        Assert.DoesNotContain(bake.Log.Lines, l => l.Contains("Missing picture", StringComparison.Ordinal));
        // Faults are gathered and asserted at the end, so one run reports them all and not just
        // the first.
        var faults = new List<string>();
        foreach (var source in bake.Catalog)
        {
            var picture = bake.Pictures[source.Name];
            // The pixel buffer holds four bytes per pixel, so a 10 by 10 picture needs 400. A
            // picture that fails here skips the visibility count, which relies on that layout.
            if (picture.Width != source.Width || picture.Height != source.Height || picture.Pixels.Length != source.Width * source.Height * 4)
            {
                faults.Add($"{source.Name}: baked {picture.Width}×{picture.Height}, expected {source.Width}×{source.Height}");
                continue;
            }
            // Clearly visible: at least 1 % of the pixels at half opacity or more.
            var seen = 0;
            // Starting at 3 and stepping by 4 reads only the alpha byte of each pixel; 128 of 255
            // is about half opacity.
            for (var i = 3; i < picture.Pixels.Length; i += 4) if (picture.Pixels[i] >= 128) seen++;
            // Multiplying avoids the rounding of an integer division. A 200 by 100 picture has
            // 20,000 pixels and needs at least 200 visible ones.
            if (seen * 100 < source.Width * source.Height) faults.Add($"{source.Name}: only {seen} visible pixels");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_name_other_code_picks_by_index_is_in_the_catalogue()
    {
        var lists = new[]
        {
            PictureNames.Balloons, PictureNames.Faces, PictureNames.Letters, PictureNames.Digits, PictureNames.Flags,
            PictureNames.SizeButtons, PictureNames.Backgrounds("meadow"), PictureNames.Backgrounds("water"), PictureNames.Backgrounds("park"),
            ["character.bunny", "character.hippo", "character.tiger", "button.exit", "button.settings", "button.next", "button.replay",
             "button.close", "button.music.on", "button.music.off", "button.sound.on", "button.sound.off", "button.gate.on", "button.gate.off",
             "button.version.letters", "button.version.numbers", "panel.countdown", "loadingbar.frame", "loadingbar.fill",
             "bubble", "sparkle", "sparkle.big", "train.engine", "train.wagon.bunny", "train.wagon.hippo", "train.wagon.tiger"],
        };
        // The lists are flattened and the missing names kept, so a failure shows which ones are
        // absent.
        var unknown = lists.SelectMany(l => l).Where(n => !bake.Catalog.Contains(n)).ToList();
        Assert.Empty(unknown);
        Assert.Equal(11, PictureNames.Balloons.Count);
        // Skipping nine of the eleven leaves the last two, which fixes their indices at 9 and 10
        // for code that picks by position.
        Assert.Equal(["balloon.air.sunny", "balloon.air.rainbow"], PictureNames.Balloons.Skip(9));
        Assert.All(["instrument", "animal", "vehicle", "monster", "fruit"], g => Assert.True(PictureNames.Group(g).Count >= 8, g));
    }

    [Fact]
    public void Pictures_that_cast_a_shadow_come_with_a_silhouette_of_the_same_size()
    {
        var casters = bake.Catalog.Where(s => s.CastsShadow).ToList();
        // Assert.All passes on an empty list, so naming one known caster first keeps the check
        // below from passing on nothing.
        Assert.Contains(casters, s => s.Name == "animal.cat");
        Assert.All(casters, s =>
        {
            var shadow = bake.Pictures[Silhouette.NameOf(s.Name)];
            Assert.Equal((s.Width, s.Height), (shadow.Width, shadow.Height));
        });
        // The opposite case: a button must not get a silhouette in the bake.
        Assert.False(bake.Pictures.ContainsKey(Silhouette.NameOf("button.exit")));
    }
}
