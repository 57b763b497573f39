using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Creative.Coloring;

/// <summary>
/// One tappable region of a colouring page, hit by its own shape. A single tap shows its coloured picture and any
/// further pictures it brings, pops at the finger, raises <see cref="Coloured"/>, and takes the region away (it cannot
/// be tapped again).
/// </summary>
public sealed class ColoringObject : Component, IPointerClickHandler
{
    public GameObject? colorImage;
    public GameObject[] nextImage = [];

    /// <summary>The region's hint spot, well inside it (world units); zero means the region's own position.</summary>
    public Vector3 imagePosition;

    /// <summary>Where the hint bird stands for this region (world units), beside a small region so it does not hide
    /// it; zero means at <see cref="imagePosition"/>.</summary>
    public Vector3 perchPosition;

    public bool isTouched;

    /// <summary>The book whose page this is: its pop effect and its sound for further pictures.</summary>
    public ColoringBookManager? book;

    /// <summary>Raised when the region is coloured.</summary>
    public event Action<ColoringObject>? Coloured;

    protected override void Start()
    {
        if (imagePosition.LengthSquared() < 1e-10f) imagePosition = Transform.Position;
        if (perchPosition.LengthSquared() < 1e-10f) perchPosition = imagePosition;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Managers.TouchBlocked(World) || eventData.ClickCount != 1) return;
        if (nextImage.Length > 0)
        {
            book?.PlayShowSound();
            foreach (var extra in nextImage) extra.SetActive(true);
        }
        colorImage?.SetActive(true);
        PopOnTouch(eventData.WorldPosition with { Z = 0 });
        isTouched = true;
        Coloured?.Invoke(this);
        GameObject.SetActive(false);
    }

    /// <summary>The book's pop effect at <paramref name="at"/> (world units).</summary>
    public void PopOnTouch(Vector3 at)
    {
        if (book?.popEffect == null) return;
        var pop = Instantiate(book.popEffect, at, Vector3.Zero);
        Managers.PlaySfx(World, pop.GetComponent<Engine.Audio.AudioSource>());
    }
}
