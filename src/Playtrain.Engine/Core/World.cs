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
public sealed partial class World : IDisposable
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
        // A new world starts with the class-wide values of a fresh start.
        ClassWideRegistry.ResetAll();
        Options = options;
        Log = options.Log;
        Random = new RandomSource(options.Seed);
        Scheduler = new Scheduler(Time);
        Screen.Resize(options.ScreenWidth, options.ScreenHeight);
        Paths = new Storage.AppPaths(options.DataDirectory, options.AssetDirectory);
        if (Paths.PersistentDataPath is var data && Paths.DataPathProblem is { } problem)
            Log.Error($"The data folder {data} cannot be made ({problem}); nothing is saved this run");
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

    /// <summary>Platform services the host registered (see <see cref="Core.Services"/>).</summary>
    public Services Services { get; } = new();

    /// <summary>True once something asked the app to quit; the host ends the run after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the app after this frame.</summary>
    public void Quit()
    {
        Log.Info("Quit requested");
        QuitRequested = true;
    }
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
                if (!Options.ContainComponentErrors) { c.RunStart(); continue; }
                try { c.RunStart(); }
                catch (Exception e) { ReportContained(c, "Start", e); }
            }
        }
    }

    /// <summary>Logs a component's failure that <see cref="WorldOptions.ContainComponentErrors"/> kept from ending the app.</summary>
    internal void ReportContained(Component c, string what, Exception e) =>
        Log.Error($"{c.GetType().Name} on '{c.GameObject.Name}' failed in {what}: {e}");

    private void RunUpdates(List<Component> list, bool late)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            if (!Options.ContainComponentErrors) { if (late) c.RunLateUpdate(); else c.RunUpdate(); continue; }
            try { if (late) c.RunLateUpdate(); else c.RunUpdate(); }
            catch (Exception e) { ReportContained(c, late ? "LateUpdate" : "Update", e); }
        }
    }

    /// <summary>True once <see cref="Dispose"/> ran.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Ends the world: every object, persistent ones included, is destroyed (enabled components get <c>OnDisable</c>,
    /// awoken ones <c>OnDestroy</c>), so handlers the components put on class-wide events come off again and nothing
    /// outside keeps this world alive; then routines, tweens and loads are dropped, sound stops and preferences are
    /// written. A second call does nothing.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        _pendingLoad = null;
        _asyncLoads.Clear();
        _delayedDestroys.Clear();
        try
        {
            foreach (var root in _roots.ToArray()) Destroy(root);
            FlushDestroys();
            Tweens.KillAll();
        }
        finally
        {
            SceneLoaded = null;
            Audio.Dispose();
            Prefs.Flush();
        }
    }
}
