using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Game.Components;

/// <summary>
/// The parts of a rising balloon or bubble copy, on its root, named by the template that builds it so spawners and
/// taps reach them without counting children: root → <see cref="body"/> (body picture, mover, touch area, tap) →
/// <see cref="picture"/> and, on a balloon that can carry a two-digit number, <see cref="second"/>.
/// </summary>
public sealed class RisingParts : Component
{
    /// <summary>The object that rises and is touched.</summary>
    public GameObject? body;

    /// <summary>What the body carries: a face, a letter, a number's first digit, a picture.</summary>
    public SpriteRenderer? picture;

    /// <summary>The units digit of a two-digit number; null where the template has none.</summary>
    public SpriteRenderer? second;

    /// <summary>Names the parts on <paramref name="root"/>, for a template building a copy.</summary>
    public static RisingParts Add(GameObject root, GameObject body, SpriteRenderer picture, SpriteRenderer? second = null)
    {
        var parts = root.AddComponent<RisingParts>();
        (parts.body, parts.picture, parts.second) = (body, picture, second);
        return parts;
    }

    /// <summary>The parts of <paramref name="copy"/>, or a clear error naming the template that lacks them.</summary>
    public static RisingParts Of(GameObject copy) =>
        copy.GetComponent<RisingParts>() is { body: not null, picture: not null } parts
            ? parts
            : throw new InvalidOperationException($"'{copy.Name}' is not a rising balloon or bubble with a body and a picture");
}
