using SkiaSharp;

namespace Playtrain.Game.Games.Creative.Coloring;

/// <summary>
/// One region of a page: its coloured picture's name, its shape and colour on the page grid, the box its picture and
/// touch shape cover (grid pixels), and the pictures colouring it brings into view.
/// </summary>
public sealed record ColoringRegionArt(string Picture, string Name, SKColor Color, SKPath Shape, SKRect Box, IReadOnlyList<ColoringExtra> Extras);
