using SkiaSharp;

namespace Playtrain.Game.Games.Creative.Coloring;

/// <summary>One colouring page's drawing: its pictures, its regions in colouring order and its ink details.</summary>
public sealed record ColoringPageArt(string Key, string Paper, string Ink, IReadOnlyList<ColoringRegionArt> Regions, Action<SKCanvas, SKColor> Details);
