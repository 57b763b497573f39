namespace Playtrain.Game.Games.Creative.Coloring;

/// <summary>A picture a region brings into view when coloured: catalogue name, centre on the page grid (pixels, y down), world height.</summary>
public sealed record ColoringExtra(string Picture, float X, float Y, float Height);
