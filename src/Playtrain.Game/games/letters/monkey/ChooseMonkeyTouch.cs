using System.Collections;
using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Time;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Letters.Monkey;

/// <summary>
/// The monkey's touch area: a new press on it plays one of its sounds at random (directly) and pulses the monkey
/// (its parent) 1.00 → 1.11 → 1.00 in steps of 0.01 every 0.02 s. It reacts at any time.
/// </summary>
public sealed class ChooseMonkeyTouch : Component
{
    public List<AudioSource> allAudios = new();
    public InputPlatform platform;

    private Collider2D? _collider;
    private PointerQuery? _pointer;
    private Coroutine? _zoom;

    protected override void Start()
    {
        allAudios = GetComponents<AudioSource>();
        platform = World.Input.Platform;
        _collider = GetComponent<Collider2D>();
    }

    protected override void Update()
    {
        if (Managers.TouchBlocked(World)) return;
        if (!(_pointer ??= PointerQuery.Of(World)).Tapped(_collider, out _)) return;
        if (allAudios.Count > 0) allAudios[Random.Range(0, allAudios.Count)].Play();
        StopCoroutine(_zoom);
        _zoom = StartCoroutine(Zoom());
    }

    public IEnumerator Zoom() => Pulse.Run(Transform.Parent ?? Transform);
}
