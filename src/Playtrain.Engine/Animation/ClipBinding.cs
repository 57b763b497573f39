using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;

namespace Playtrain.Engine.Animation;

/// <summary>
/// A clip resolved against one animated object: the objects and components its paths name, found once. A path or
/// component that is missing is logged once and its curves are skipped.
/// </summary>
internal sealed class ClipBinding
{
    private const double Epsilon = Clock.Epsilon;

    private readonly GameObject _root;
    private readonly ILog _log;
    private readonly Transform?[] _curveTransforms;
    private readonly IColored?[] _curveColored;
    private readonly IHasSprite?[] _spriteTargets;
    private readonly GameObject?[] _activeTargets;
    private readonly HashSet<AnimationEvent> _unanswered = new();

    public ClipBinding(AnimationClip clip, GameObject root, ILog log)
    {
        Clip = clip;
        Version = clip.Version;
        _root = root;
        _log = log;

        var curves = clip.Curves;
        _curveTransforms = new Transform?[curves.Count];
        _curveColored = new IColored?[curves.Count];
        for (var i = 0; i < curves.Count; i++)
        {
            var t = Resolve(curves[i].Path);
            if (t == null) continue;
            if (curves[i].Property >= AnimatedProperty.ColorR)
            {
                _curveColored[i] = t.GameObject.GetComponent<IColored>();
                if (_curveColored[i] == null) Missing(curves[i].Path, "a coloured component");
            }
            else _curveTransforms[i] = t;
        }

        _spriteTargets = new IHasSprite?[clip.SpriteTracks.Count];
        for (var i = 0; i < _spriteTargets.Length; i++)
        {
            var path = clip.SpriteTracks[i].Path;
            var t = Resolve(path);
            if (t == null) continue;
            _spriteTargets[i] = t.GameObject.GetComponent<IHasSprite>();
            if (_spriteTargets[i] == null) Missing(path, "a component that shows a sprite");
        }

        _activeTargets = new GameObject?[clip.ActiveTracks.Count];
        for (var i = 0; i < _activeTargets.Length; i++) _activeTargets[i] = Resolve(clip.ActiveTracks[i].Path)?.GameObject;
    }

    public AnimationClip Clip { get; }

    /// <summary>The clip's version this binding was made for.</summary>
    public int Version { get; }

    private Transform? Resolve(string path)
    {
        var t = path.Length == 0 ? _root.Transform : _root.Transform.Find(path);
        if (t == null) _log.Error($"Clip '{Clip.Name}' on '{_root.Name}': no object at path '{path}'");
        return t;
    }

    private void Missing(string path, string what) =>
        _log.Error($"Clip '{Clip.Name}' on '{_root.Name}': the object at path '{path}' has no {what}");

    /// <summary>
    /// The clip time shown after <paramref name="playTime"/> seconds of play: wrapped into 0…Length for a looping clip
    /// (a pass that ends exactly on the length shows the next pass's start), else held at the length once reached.
    /// </summary>
    public float LocalTime(double playTime, bool loop)
    {
        double length = Clip.Length;
        if (length <= 0) return 0f;
        if (loop) return (float)Math.Max(0, playTime - Math.Floor((playTime + Epsilon) / length) * length);
        return playTime + Epsilon >= length ? Clip.Length : (float)playTime;
    }

    /// <summary>Sets every bound property to its value at <paramref name="time"/> seconds into the clip.</summary>
    public void Sample(float time)
    {
        var curves = Clip.Curves;
        for (var i = 0; i < curves.Count; i++)
        {
            var property = curves[i].Property;
            var v = curves[i].Curve.Evaluate(time);
            if (_curveTransforms[i] is { } t)
            {
                if (!t.GameObject.IsDestroyed) Write(t, property, v);
            }
            else if (_curveColored[i] is { } colored && !(colored is Component { IsDestroyed: true }))
            {
                var c = colored.Color;
                colored.Color = property switch
                {
                    AnimatedProperty.ColorR => c with { R = v },
                    AnimatedProperty.ColorG => c with { G = v },
                    AnimatedProperty.ColorB => c with { B = v },
                    _ => c with { A = v },
                };
            }
        }

        var sprites = Clip.SpriteTracks;
        for (var i = 0; i < sprites.Count; i++)
        {
            var target = _spriteTargets[i];
            if (target == null || target is Component { IsDestroyed: true }) continue;
            var sprite = sprites[i].Evaluate(time);
            if (!ReferenceEquals(target.Sprite, sprite)) target.Sprite = sprite;
        }

        var active = Clip.ActiveTracks;
        for (var i = 0; i < active.Count; i++)
            _activeTargets[i]?.SetActive(active[i].Evaluate(time));
    }

    private static void Write(Transform t, AnimatedProperty property, float v)
    {
        switch (property)
        {
            case AnimatedProperty.LocalPositionX: t.LocalPosition = t.LocalPosition with { X = v }; break;
            case AnimatedProperty.LocalPositionY: t.LocalPosition = t.LocalPosition with { Y = v }; break;
            case AnimatedProperty.LocalPositionZ: t.LocalPosition = t.LocalPosition with { Z = v }; break;
            case AnimatedProperty.LocalScaleX: t.LocalScale = t.LocalScale with { X = v }; break;
            case AnimatedProperty.LocalScaleY: t.LocalScale = t.LocalScale with { Y = v }; break;
            case AnimatedProperty.LocalScaleZ: t.LocalScale = t.LocalScale with { Z = v }; break;
            case AnimatedProperty.LocalEulerX: t.LocalEulerAngles = t.LocalEulerAngles with { X = v }; break;
            case AnimatedProperty.LocalEulerY: t.LocalEulerAngles = t.LocalEulerAngles with { Y = v }; break;
            case AnimatedProperty.LocalEulerZ: t.LocalEulerAngles = t.LocalEulerAngles with { Z = v }; break;
        }
    }

    /// <summary>
    /// Fires the events whose moments lie in (<paramref name="from"/>, <paramref name="to"/>] of play time (seconds
    /// since the clip was entered at time 0), or in [from, to] when <paramref name="includeFrom"/> (the frame a clip
    /// is entered). A looping clip has an event's moment once per pass, so an event at 0 and one at the length both
    /// fire at each wrap, and a frame that spans several passes fires each pass's events in order. Stops early when
    /// the host switches clips or stops running.
    /// </summary>
    public void FireEvents(double from, double to, bool includeFrom, bool loop, IClipHost host)
    {
        var events = Clip.Events;
        if (events.Count == 0 || to + Epsilon < from || !host.IsActiveAndEnabled) return;
        double length = Clip.Length;
        long firstPass = 0, lastPass = 0;
        if (loop && length > 0)
        {
            firstPass = Math.Max(0, (long)Math.Floor((from - Epsilon) / length));
            lastPass = (long)Math.Floor((to + Epsilon) / length);
            firstPass = Math.Max(firstPass, lastPass - 1000); // a huge jump fires only the latest passes
        }
        var version = host.PlayVersion;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                var at = pass * length + e.Time;
                var reached = includeFrom ? at >= from - Epsilon : at > from + Epsilon;
                if (!reached || at > to + Epsilon) continue;
                if (!_root.SendMessage(e.Operation, e.Argument) && _unanswered.Add(e))
                    _log.Error($"Clip '{Clip.Name}' on '{_root.Name}': no component has an operation '{e.Operation}' for the event at {e.Time} s");
                if (host.PlayVersion != version || !host.IsActiveAndEnabled || _root.IsDestroyed) return;
            }
        }
    }
}
