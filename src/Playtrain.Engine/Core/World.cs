using System.Numerics;
using System.Reflection;
using Playtrain.Engine.Time;

namespace Playtrain.Engine.Core;

/// <summary>
/// Everything one running game has: its objects, clock, scheduler, random source, input, physics, audio, tweens,
/// drawing, storage and scenes. The host calls <see cref="Step"/> once per frame. A frame runs, in order:
/// clock → input → pointer events → physics → <c>Start</c> of new components → <c>Update</c> → delayed calls and
/// routines → tweens → <c>LateUpdate</c> → audio → preferences write (if changed) → destroys → scene loads.
/// Drawing reads the state afterwards.
/// </summary>
public sealed class World : IDisposable
{
    private readonly List<GameObject> _roots = new();
    private readonly List<GameObject> _objects = new();
    private readonly List<Component> _components = new();
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _pendingAwake = new();
    private readonly List<object> _destroyQueue = new();
    private readonly List<(GameObject Target, double Due)> _delayedDestroys = new();
    private readonly List<SceneLoadOperation> _asyncLoads = new();
    private int? _pendingLoad;
    private int _batchDepth;
    private bool _inFrame;
    private bool _compactNeeded;

    private static readonly Dictionary<Type, (bool Update, bool Late)> Overrides = new();

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Options = options;
        Log = options.Log;
        Random = new RandomSource(options.Seed);
        Scheduler = new Scheduler(Time);
        Screen.Resize(options.ScreenWidth, options.ScreenHeight);
        Paths = new Storage.AppPaths(options.DataDirectory, options.AssetDirectory);
        Prefs = new Storage.Preferences(Path.Combine(Paths.PersistentDataPath, "prefs.json"), Log);
        Input = new Input.InputState(this);
        Events = new Input.EventSystem(this);
        Physics = new Physics.PhysicsWorld(this);
        Audio = new Audio.AudioSystem(this, options.AudioDevice);
        Tweens = new Tweening.TweenRunner(this);
        Rendering = new Rendering.RenderSystem(this);
        Web = new Web.WebClient(Log);
    }

    public WorldOptions Options { get; }
    public ILog Log { get; }
    public Clock Time { get; } = new();
    public Scheduler Scheduler { get; }
    public RandomSource Random { get; }
    public Screen Screen { get; } = new();
    public SceneRegistry Scenes { get; } = new();
    public Storage.AppPaths Paths { get; }
    public Storage.Preferences Prefs { get; }
    public Input.InputState Input { get; }
    public Input.EventSystem Events { get; }
    public Physics.PhysicsWorld Physics { get; }
    public Audio.AudioSystem Audio { get; }
    public Tweening.TweenRunner Tweens { get; }
    public Rendering.RenderSystem Rendering { get; }
    public Web.WebClient Web { get; }

    /// <summary>Build number of the active scene; -1 before the first load.</summary>
    public int CurrentScene { get; private set; } = -1;

    /// <summary>Raised after a scene was built and activated, with its build number.</summary>
    public event Action<int>? SceneLoaded;

    /// <summary>Root objects in sibling order.</summary>
    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Every live object, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    /// <summary>Every live component, in the order added.</summary>
    public IReadOnlyList<Component> AllComponents => _components;

    // ---- creating ----

    /// <summary>Creates an empty active object under <paramref name="parent"/> (a root when null).</summary>
    public GameObject Create(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name);
        _objects.Add(go);
        if (parent == null) _roots.Add(go);
        else go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    /// <summary>
    /// Defers <c>Awake</c>/<c>OnEnable</c> of components added inside the scope until the scope ends, so builders can
    /// wire fields first. Scene loads and <see cref="Instantiate(Template, Transform?)"/> open one themselves.
    /// </summary>
    public IDisposable Batch()
    {
        _batchDepth++;
        return new BatchScope(this);
    }

    private sealed class BatchScope(World world) : IDisposable
    {
        private bool _done;
        public void Dispose()
        {
            if (_done) return;
            _done = true;
            world.EndBatch();
        }
    }

    private void EndBatch()
    {
        if (--_batchDepth > 0) return;
        while (_pendingAwake.Count > 0)
        {
            var list = _pendingAwake.ToArray();
            _pendingAwake.Clear();
            foreach (var c in list) Wake(c);
        }
    }

    /// <summary>Builds a copy of <paramref name="template"/> under <paramref name="parent"/>.</summary>
    public GameObject Instantiate(Template template, Transform? parent = null)
    {
        using (Batch()) return template.Build(this, parent);
    }

    /// <summary>Builds a copy of <paramref name="template"/> at a world position and rotation (Euler degrees).</summary>
    public GameObject Instantiate(Template template, Vector3 position, Vector3 eulerDegrees, Transform? parent = null)
    {
        using (Batch())
        {
            var go = template.Build(this, parent);
            go.Transform.Position = position;
            go.Transform.LocalEulerAngles = eulerDegrees;
            return go;
        }
    }

    /// <summary>Marks a root object (or the root of <paramref name="go"/>'s hierarchy) to survive scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform;
        while (root.Parent != null) root = root.Parent;
        root.GameObject.SurvivesSceneLoad = true;
    }

    // ---- finding ----

    /// <summary>The first active object with this name, or null.</summary>
    public GameObject? Find(string name) => _objects.FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);

    /// <summary>The first active object with this tag, or null.</summary>
    public GameObject? FindWithTag(string tag) => _objects.FirstOrDefault(o => o.Tag == tag && o.ActiveInHierarchy);

    public List<GameObject> FindAllWithTag(string tag) => _objects.Where(o => o.Tag == tag && o.ActiveInHierarchy).ToList();

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        _components.OfType<T>().FirstOrDefault(c => includeInactive || ((Component)(object)c).IsActiveAndEnabled);

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        _components.OfType<T>().Where(c => includeInactive || ((Component)(object)c).IsActiveAndEnabled).ToList();

    // ---- destroying ----

    /// <summary>
    /// Destroys <paramref name="go"/> and everything below it at the end of this frame (or the first frame after
    /// <paramref name="delaySeconds"/>): enabled components get <c>OnDisable</c>, awoken ones <c>OnDestroy</c>.
    /// </summary>
    public void Destroy(GameObject? go, float delaySeconds = 0)
    {
        if (go == null || go.IsDestroyed) return;
        if (delaySeconds > 0) { _delayedDestroys.Add((go, Time.TimeAsDouble + delaySeconds)); return; }
        if (go.IsDestroyPending) return;
        MarkPending(go);
        _destroyQueue.Add(go);
        if (!_inFrame) FlushDestroys();

        static void MarkPending(GameObject g)
        {
            g.IsDestroyPending = true;
            foreach (var c in g.Transform.Children) MarkPending(c.GameObject);
        }
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component? c)
    {
        if (c == null || c.IsDestroyed || c.DestroyPending) return;
        c.DestroyPending = true;
        _destroyQueue.Add(c);
        if (!_inFrame) FlushDestroys();
    }

    // ---- scenes ----

    /// <summary>
    /// Replaces every object not marked to survive by scene <paramref name="buildNumber"/>, at the end of this frame
    /// (at once outside a frame). An unregistered number is logged and ignored.
    /// </summary>
    public void LoadScene(int buildNumber)
    {
        if (!CheckScene(buildNumber)) return;
        if (_inFrame) _pendingLoad = buildNumber;
        else ActivateScene(buildNumber);
    }

    /// <summary>Starts an asynchronous load; null (logged) for an unregistered number.</summary>
    public SceneLoadOperation? LoadSceneAsync(int buildNumber)
    {
        if (!CheckScene(buildNumber)) return null;
        var op = new SceneLoadOperation(buildNumber);
        _asyncLoads.Add(op);
        return op;
    }

    private bool CheckScene(int buildNumber)
    {
        if (Scenes.Contains(buildNumber)) return true;
        Log.Error($"Scene {buildNumber} is not registered; staying in scene {CurrentScene}");
        return false;
    }

    private void ActivateScene(int buildNumber)
    {
        foreach (var root in _roots.ToArray())
            if (!root.SurvivesSceneLoad) Destroy(root);
        FlushDestroys();
        CurrentScene = buildNumber;
        using (Batch()) Scenes.BuilderOf(buildNumber)(this);
        SceneLoaded?.Invoke(buildNumber);
    }

    // ---- the frame ----

    /// <summary>Runs one frame of <paramref name="seconds"/> (unscaled).</summary>
    public void Step(float seconds = Clock.DefaultStep)
    {
        _inFrame = true;
        try
        {
            Time.Advance(seconds);
            Input.BeginFrame();
            Events.Process();
            Physics.Step(Time.DeltaTime);
            RunStarts();
            RunUpdates(_updaters, late: false);
            Scheduler.Tick();
            Tweens.Update();
            RunUpdates(_lateUpdaters, late: true);
            Audio.Update();
            Prefs.EndFrame();
            DueDelayedDestroys();
            FlushDestroys();
            RunSceneLoads();
            Input.EndFrame();
        }
        finally
        {
            _inFrame = false;
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames of the default step.</summary>
    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs default-step frames until at least <paramref name="seconds"/> of scaled time have passed.</summary>
    public void StepSeconds(double seconds)
    {
        var end = Time.TimeAsDouble + seconds;
        while (!Time.Reached(end)) Step();
    }

    private void RunStarts()
    {
        while (_pendingStart.Count > 0)
        {
            var list = _pendingStart.ToArray();
            _pendingStart.Clear();
            foreach (var c in list)
            {
                if (c.Started || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                c.RunStart();
            }
        }
    }

    private void RunUpdates(List<Component> list, bool late)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            if (late) c.RunLateUpdate(); else c.RunUpdate();
        }
    }

    private void DueDelayedDestroys()
    {
        if (_delayedDestroys.Count == 0) return;
        foreach (var (target, due) in _delayedDestroys.ToArray())
            if (Time.Reached(due)) { _delayedDestroys.Remove((target, due)); Destroy(target); }
    }

    private void RunSceneLoads()
    {
        if (_pendingLoad is { } n)
        {
            _pendingLoad = null;
            ActivateScene(n);
        }
        foreach (var op in _asyncLoads.ToArray())
        {
            op.FramesPrepared++;
            op.Progress = Math.Min(0.9f, 0.9f * op.FramesPrepared / SceneLoadOperation.PreparationFrames);
            if (op.Progress < 0.9f || !op.AllowSceneActivation) continue;
            _asyncLoads.Remove(op);
            ActivateScene(op.BuildNumber);
            op.Progress = 1f;
            op.IsDone = true;
        }
    }

    private void FlushDestroys()
    {
        while (_destroyQueue.Count > 0)
        {
            var list = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var item in list)
            {
                if (item is GameObject go) DestroyNow(go);
                else if (item is Component c && !c.IsDestroyed) DestroyComponentNow(c);
            }
        }
        if (_compactNeeded) Compact();
    }

    private void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        foreach (var child in go.Transform.Children.ToArray()) DestroyNow(child.GameObject);
        foreach (var c in go.Components.ToArray()) DestroyComponentNow(c);
        go.IsDestroyed = true;
        go.Transform.DetachFromParent();
        _roots.Remove(go);
        _objects.Remove(go);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledCalled) { c.EnabledCalled = false; c.RunOnDisable(); }
        if (c.Awoken) c.RunOnDestroy();
        c.IsDestroyed = true;
        Scheduler.StopAll(c);
        Scheduler.Cancel(c, null);
        if (!c.GameObject.IsDestroyPending) c.GameObject.RemoveComponent(c);
        _compactNeeded = true;
    }

    private void Compact()
    {
        _compactNeeded = false;
        _components.RemoveAll(c => c.IsDestroyed);
        _updaters.RemoveAll(c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(c => c.IsDestroyed);
        _pendingStart.RemoveAll(c => c.IsDestroyed);
    }

    // ---- lifecycle plumbing ----

    internal void OnComponentAdded(Component c)
    {
        _components.Add(c);
        var (update, late) = OverridesOf(c.GetType());
        if (update) _updaters.Add(c);
        if (late) _lateUpdaters.Add(c);
        if (!c.GameObject.ActiveInHierarchy) return;
        if (_batchDepth > 0) _pendingAwake.Add(c);
        else Wake(c);
    }

    private void Wake(Component c)
    {
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (!c.Awoken) { c.Awoken = true; c.RunAwake(); }
        if (c.Enabled && !c.EnabledCalled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
        {
            c.EnabledCalled = true;
            c.RunOnEnable();
            if (!c.Started) _pendingStart.Add(c);
        }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (!c.GameObject.ActiveInHierarchy || !c.Awoken) return;
        if (c.Enabled) Wake(c);
        else if (c.EnabledCalled) { c.EnabledCalled = false; c.RunOnDisable(); }
    }

    internal void OnActiveChanged(GameObject go, bool wasActiveInHierarchy)
    {
        var now = go.ActiveInHierarchy;
        if (now == wasActiveInHierarchy) return;
        Propagate(go, now);
    }

    internal void OnReparented(GameObject go, bool wasActiveInHierarchy)
    {
        if (go.Transform.Parent == null) { if (!_roots.Contains(go)) _roots.Add(go); }
        else _roots.Remove(go);
        OnActiveChanged(go, wasActiveInHierarchy);
    }

    private void Propagate(GameObject go, bool active)
    {
        if (active)
        {
            foreach (var c in go.Components.ToArray())
            {
                if (_batchDepth > 0) { if (!c.Awoken || (c.Enabled && !c.EnabledCalled)) _pendingAwake.Add(c); }
                else Wake(c);
            }
        }
        else
        {
            Scheduler.StopAllOn(go);
            foreach (var c in go.Components.ToArray())
                if (c.EnabledCalled) { c.EnabledCalled = false; c.RunOnDisable(); }
        }
        foreach (var child in go.Transform.Children.ToArray())
            if (child.GameObject.ActiveSelf) Propagate(child.GameObject, active);
    }

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    private static (bool, bool) OverridesOf(Type t)
    {
        lock (Overrides)
        {
            if (Overrides.TryGetValue(t, out var o)) return o;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
            var u = t.GetMethod("Update", flags, Type.EmptyTypes)!.DeclaringType != typeof(Component);
            var l = t.GetMethod("LateUpdate", flags, Type.EmptyTypes)!.DeclaringType != typeof(Component);
            return Overrides[t] = (u, l);
        }
    }

    public void Dispose()
    {
        Audio.Dispose();
        Prefs.Flush();
    }
}
