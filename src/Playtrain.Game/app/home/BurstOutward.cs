using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Tweening;
using Playtrain.Engine.UI;

namespace Playtrain.Game.App.Home;

/// <summary>
/// A one-off burst made of its children (UI pictures): at start each flies out from the centre, evenly spread around
/// the circle, turning and fading; the object is gone after <see cref="duration"/> seconds.
/// </summary>
public sealed class BurstOutward : Component
{
    /// <summary>How far each piece flies, in canvas units.</summary>
    public float distance = 220f;

    /// <summary>Seconds from burst to gone.</summary>
    public float duration = 0.7f;

    protected override void Start()
    {
        var n = Transform.ChildCount;
        for (var i = 0; i < n; i++)
        {
            var piece = Transform.GetChild(i);
            var angle = (i + 0.5f) * MathF.Tau / Math.Max(1, n);
            var reach = distance * (i % 2 == 0 ? 1f : 0.7f);
            piece.LocalMoveTo(new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, 0), duration);
            piece.RotateTo(i % 2 == 0 ? 180f : -180f, duration);
            piece.ScaleTo(0.4f, duration).SetEase(Ease.InQuad);
            if (piece.GameObject.GetComponent<Image>() is { } image) image.FadeTo(0f, duration).SetEase(Ease.InQuad);
        }
        Destroy(GameObject, duration);
    }
}
