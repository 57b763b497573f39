using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;

namespace Playtrain.Game.Games.Creative.Concert;

/// <summary>
/// A burst of sparkles on a canvas: pictures fly out from the object's centre, shrink and fade over
/// <see cref="Seconds"/>, then the object removes itself. For effects that must show over other canvases.
/// </summary>
public sealed class UiSparkBurst : Component
{
    public const float Seconds = 0.6f;

    public Sprite? sprite;
    public int count = 10;

    /// <summary>Canvas units per second the sparks fly out.</summary>
    public float speed = 420f;

    private readonly List<(RectTransform Rect, Image Image, Vector2 Direction)> _sparks = [];
    private float _age;

    protected override void Start()
    {
        for (var i = 0; i < count; i++)
        {
            var angle = (i + Random.Value * 0.6f) * MathF.PI * 2 / count;
            var image = UiFactory.CreateImage("spark", Transform, sprite, Vector2.Zero, new Vector2(70, 70));
            image.RaycastTarget = false;
            _sparks.Add((image.RectTransform, image, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (0.6f + Random.Value * 0.4f)));
        }
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        var t = Math.Clamp(_age / Seconds, 0f, 1f);
        foreach (var (rect, image, direction) in _sparks)
        {
            rect.AnchoredPosition = direction * speed * Seconds * (1 - (1 - t) * (1 - t));
            rect.SizeDelta = new Vector2(70, 70) * (1 - 0.6f * t);
            image.Color = Color.White.WithAlpha(1 - t);
        }
        if (t >= 1) Destroy(GameObject);
    }
}
