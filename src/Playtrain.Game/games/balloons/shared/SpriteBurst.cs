using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Game.Games.Balloons.Shared;

/// <summary>
/// A one-picture burst: grows from <see cref="startScale"/> to <see cref="endScale"/> while fading from the colour it
/// was given to clear over <see cref="duration"/> seconds, turning a little, then removes its object.
/// </summary>
public sealed class SpriteBurst : Component
{
    public float duration = 0.45f;
    public float startScale = 0.4f;
    public float endScale = 1.3f;

    /// <summary>Degrees turned over the burst.</summary>
    public float spin = 40f;

    private SpriteRenderer? _renderer;
    private Color _color;
    private float _age;

    protected override void Start()
    {
        _renderer = GetComponent<SpriteRenderer>();
        _color = _renderer?.Color ?? Color.White;
        Transform.LocalScale = new Vector3(startScale, startScale, 1);
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        var t = Math.Clamp(_age / duration, 0f, 1f);
        var ease = 1 - (1 - t) * (1 - t);
        var s = startScale + (endScale - startScale) * ease;
        Transform.LocalScale = new Vector3(s, s, 1);
        Transform.LocalEulerAngles = new Vector3(0, 0, spin * ease);
        if (_renderer != null) _renderer.Color = _color with { A = _color.A * (1 - t) };
        if (t >= 1) World.Destroy(GameObject);
    }
}
