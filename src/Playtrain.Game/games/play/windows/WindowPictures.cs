using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Balloons.Themed;

namespace Playtrain.Game.Games.Play.Windows;

/// <summary>
/// The animals that peek out of the windows, each with its own call (the animal sounds the balloon games use). A copy
/// is named after its picture, which is how two windows are known to hide the same one.
/// </summary>
public static class WindowPictures
{
    public static IReadOnlyList<ThemeItem> Animals => ThemeContent.Animals;

    public static Template[] Templates() => [.. Animals.Select(Template)];

    private static Template Template(ThemeItem animal) => new(animal.Picture, (world, parent) =>
    {
        var go = world.Create(animal.Picture, parent);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = SpriteBook.Of(world).WithHeight(animal.Picture, 1f);
        r.SortingOrder = 1;
        go.AddComponent<AudioSource>().Clip = ThemeContent.Clip(RecordedSounds.Of(world), animal);
        return go;
    });
}
