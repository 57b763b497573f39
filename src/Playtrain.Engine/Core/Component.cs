using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Playtrain.Engine.Time;

namespace Playtrain.Engine.Core;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. Lifecycle, in order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when added to an active object (or when the object first becomes active);</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled on an active object;</item>
/// <item><see cref="Start"/> once, in the first frame it is enabled and active, before its first <see cref="Update"/>;</item>
/// <item><see cref="Update"/> then <see cref="LateUpdate"/> every frame while enabled and active;</item>
/// <item><see cref="OnDisable"/> when disabled, deactivated or destroyed while enabled;</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which it (or its object) was destroyed, if it was awoken.</item>
/// </list>
/// Operations called by name (delayed calls, animation events, buttons in scene data) are found by reflection, so
/// every component class keeps its methods in a trimmed or natively compiled build.
/// </summary>
[DynamicallyAccessedMembers(OperationCache.Kept)]
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;

    /// <summary>The world's clock: the only source of time a component reads.</summary>
    public Clock Time => World.Time;

    /// <summary>The world's seeded random source.</summary>
    public RandomSource Random => World.Random;

    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    /// <summary>
    /// Whether the component takes part in updates (and, for renderers, colliders and sources, in drawing,
    /// hits and sound). Changing it on an active object calls <see cref="OnEnable"/> / <see cref="OnDisable"/>.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed) return;
            _enabled = value;
            World.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending { get; set; }
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }

    internal void Bind(GameObject go) => _gameObject = go;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    // The world drives the lifecycle through these; subclasses only override the hooks above.
    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();

    // Look-ups on the own object and its hierarchy.
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    // Creating and removing objects.
    public GameObject Instantiate(Template template, Transform? parent = null) => World.Instantiate(template, parent);
    public GameObject Instantiate(Template template, Vector3 position, Vector3 eulerDegrees, Transform? parent = null) =>
        World.Instantiate(template, position, eulerDegrees, parent);
    public void Destroy(GameObject go, float delaySeconds = 0) => World.Destroy(go, delaySeconds);
    public void Destroy(Component c) => World.Destroy(c);

    // Routines.

    /// <summary>Starts a routine; it runs at once up to its first yield. Fails (logged) on an inactive object.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => World.Scheduler.Start(this, routine);

    /// <summary>Starts a routine returned by the named operation of this component.</summary>
    public Coroutine? StartCoroutine(string operation)
    {
        var m = OperationCache.Find(GetType(), operation, 0);
        return m?.Invoke(this, null) is IEnumerator routine ? StartCoroutine(routine) : null;
    }

    public void StopCoroutine(Coroutine? routine) => World.Scheduler.Stop(routine);
    public void StopAllCoroutines() => World.Scheduler.StopAll(this);

    // Delayed and repeating calls by operation name.

    /// <summary>Calls the named parameterless operation after <paramref name="delaySeconds"/> scaled seconds.</summary>
    public void Invoke(string operation, float delaySeconds) => World.Scheduler.Invoke(this, operation, Bound(operation), delaySeconds, 0);

    /// <summary>Calls the named operation after <paramref name="delaySeconds"/>, then every <paramref name="rateSeconds"/>.</summary>
    public void InvokeRepeating(string operation, float delaySeconds, float rateSeconds)
    {
        if (rateSeconds <= 0) throw new ArgumentOutOfRangeException(nameof(rateSeconds), "A repeating call needs a rate above 0");
        World.Scheduler.Invoke(this, operation, Bound(operation), delaySeconds, rateSeconds);
    }

    /// <summary>Calls <paramref name="action"/> after a delay; <paramref name="name"/> is what cancel and is-invoking match.</summary>
    public void Invoke(string name, Action action, float delaySeconds) => World.Scheduler.Invoke(this, name, action, delaySeconds, 0);

    public void CancelInvoke() => World.Scheduler.Cancel(this, null);
    public void CancelInvoke(string operation) => World.Scheduler.Cancel(this, operation);
    public bool IsInvoking() => World.Scheduler.IsInvoking(this, null);
    public bool IsInvoking(string operation) => World.Scheduler.IsInvoking(this, operation);

    private Action Bound(string operation)
    {
        if (OperationCache.Find(GetType(), operation, 0) == null)
            throw new MissingMethodException($"{GetType().Name} has no parameterless operation '{operation}'");
        return () => OperationCache.TryCall(this, operation, null);
    }

    public override string ToString() => $"{GetType().Name}({_gameObject?.Name})";
}
