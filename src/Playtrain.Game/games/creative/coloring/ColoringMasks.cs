using System.Collections.Concurrent;
using Playtrain.Engine.Physics;

namespace Playtrain.Game.Games.Creative.Coloring;

/// <summary>Touch shapes are drawn once per region and shared by every copy of its page.</summary>
public static class ColoringMasks
{
    private static readonly ConcurrentDictionary<string, AlphaMask> ByPicture = new();

    public static AlphaMask Of(ColoringRegionArt region) => ByPicture.GetOrAdd(region.Picture, _ => ColoringArt.Mask(region));
}
