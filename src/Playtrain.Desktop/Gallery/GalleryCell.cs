using Playtrain.Engine.Core;
using Playtrain.Engine.UI;

namespace Playtrain.Desktop.Gallery;

/// <summary>One grid cell of the gallery: its card, the picture (a button) and the name under it.</summary>
public sealed record GalleryCell(GameObject Card, Image Picture, Button Button, Text Label);
