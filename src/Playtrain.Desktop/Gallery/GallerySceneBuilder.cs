/*
 * Builds the gallery screen in one pass: camera, canvas, title and a grid of cards, then a
 * GalleryController on the canvas that is handed all of it. Cards start without a picture or name;
 * the controller's Show fills them in.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.Content.Art;

namespace Playtrain.Desktop.Gallery;

/// <summary>Every catalogue picture in a paged grid with its name: the place to judge the art.</summary>
public static class GallerySceneBuilder
{
    public const int Columns = 6;
    public const int Rows = 4;

    public static void Build(World world)
    {
        var camera = Camera.CreateMain(world);
        camera.BackgroundColor = Color.FromHex("#FFF6E0");
        var book = SpriteBook.Of(world);

        // Canvas, title and the grid of cells.
        var canvas = UiFactory.CreateCanvas(world, "GalleryCanvas", "UI");
        var root = canvas.Transform;
        var title = UiFactory.CreateText("Title", root, "", 44, new Vector2(0, -50), new Vector2(1800, 80), new Vector2(0.5f, 1f));
        title.Color = Color.FromHex("#5A3E2B");
        var cells = new List<GalleryCell>();
        const float cellW = 300, cellH = 230;
        for (var r = 0; r < Rows; r++)
        for (var c = 0; c < Columns; c++)
        {
            // Centres the grid across the canvas and shifts it down 40 to leave room for the
            // title: columns run from -750 to 750, rows from 305 down to -385.
            var pos = new Vector2((c - (Columns - 1) / 2f) * cellW, ((Rows - 1) / 2f - r) * cellH - 40);
            // Smaller than the cell pitch, which leaves gaps of 16 across and 14 down.
            var card = UiFactory.CreateImage($"Cell{r}.{c}", root, book.Get("panel.message"), pos, new Vector2(cellW - 16, cellH - 14));
            card.Color = new Color(1, 1, 1, 0.9f);
            // A 144-unit square raised by 26, so its lower edge at -46 clears the label's top at
            // -54.
            var picture = UiFactory.CreateButton("Picture", card.Transform, null, new Vector2(0, 26), new Vector2(cellH - 86, cellH - 86));
            ((Image)picture.TargetGraphic!).PreserveAspect = true;
            var label = UiFactory.CreateText("Name", card.Transform, "", 24, new Vector2(0, -cellH / 2 + 44), new Vector2(cellW - 24, 34));
            label.Color = Color.FromHex("#5A3E2B");
            // Added row by row, since the controller fills cells in list order: row 1, column 2 is
            // cell 8.
            cells.Add(new GalleryCell(card.GameObject, (Image)picture.TargetGraphic!, picture, label));
        }

        // The controller pages through the catalogue and plays what a picture stands for.
        var controller = canvas.GameObject.AddComponent<GalleryController>();
        // The controller's Start wires the buttons from Cells, so these must be set before it
        // runs.
        controller.Title = title;
        controller.Cells = cells;
        controller.Names = book.Catalog.Names.ToList();
        controller.Source = canvas.GameObject.AddComponent<Playtrain.Engine.Audio.AudioSource>();
    }
}
