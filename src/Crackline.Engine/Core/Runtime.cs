using Crackline.Engine.Hosting.Backend;
using Crackline.Engine.Input;

namespace Crackline.Engine.Core;

/// <summary>A part of the engine that takes part in the frame (physics, UI events, rendering, audio).</summary>
public interface IEngineSystem
{
    /// <summary>After the frame's input was sampled, before the fixed steps.</summary>
    void OnInput() { }
    /// <summary>Once per fixed step, after every FixedUpdate.</summary>
    void OnFixedStep(float deltaSeconds) { }
    /// <summary>After LateUpdate.</summary>
    void OnLateUpdate() { }
    /// <summary>The render phase.</summary>
    void OnRender() { }
    /// <summary>After the deferred destroys of the frame.</summary>
    void OnFrameEnd() { }
    /// <summary>When the app run ends.</summary>
    void OnAppRunEnd() { }
}

/// <summary>
/// One app run's world: every object, the lifecycle bookkeeping, scenes and the frame order.
/// The host owns it; engine code reaches it through <see cref="Current"/>.
/// </summary>
public sealed partial class Runtime
{
    private static Runtime? _current;

    private readonly List<GameObject> _objects = new();
    private readonly List<Component> _awakeQueue = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<Behaviour> _updates = new();
    private readonly List<Behaviour> _fixedUpdates = new();
    private readonly List<Behaviour> _lateUpdates = new();
    private readonly List<Behaviour> _snapshot = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<(EngineObject target, double due)> _delayedDestroys = new();
    private readonly List<IEngineSystem> _systems = new();
    private readonly Scene _keptScene = new(-1, "DontDestroyOnLoad");
    private bool _compactNeeded;
    private double _fixedAccumulator;

    internal Runtime()
    {
        ActiveScene = new Scene(-1, "Empty");
    }

    /// <summary>The running app run's world, or null outside one.</summary>
    public static Runtime? Current => _current;

    internal static Runtime Require() => _current ?? throw new InvalidOperationException("No app run: start a GameHost first");

    internal static void SetCurrent(Runtime? runtime) => _current = runtime;

    public Scene ActiveScene { get; private set; }
    internal int BuildDepth { get; set; }
    internal int? PendingSceneLoad { get; set; }
    internal Invoker Invoker { get; } = new();
    internal RoutineScheduler Routines { get; } = new();

    /// <summary>Where the frame's pointer and keys come from (a window, or a script).</summary>
    public IInputSource InputSource { get; set; } = new NoInput();

    /// <summary>Frame-delta cap in seconds (scaled time never advances more than this per frame).</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public IReadOnlyList<IEngineSystem> Systems => _systems;

    public void AddSystem(IEngineSystem system) => _systems.Add(system);

    public T? GetSystem<T>() where T : class, IEngineSystem => _systems.OfType<T>().FirstOrDefault();

    /// <summary>Every live object, in creation order.</summary>
    public IEnumerable<GameObject> AllObjects => _objects.Where(o => !o.IsDestroyed);

    // ---- registration and hierarchy ----

    internal void Register(GameObject go, Transform? parent)
    {
        _objects.Add(go);
        if (parent is null) AttachRoot(go, null);
        else
        {
            parent.AttachChildRaw(go.Transform);
            go.Scene = parent.GameObject.Scene;
        }
    }

    internal void AttachRoot(GameObject go, Scene? scene)
    {
        var target = scene ?? ActiveScene;
        SetSceneRecursive(go, target);
        if (!go.IsTemplate) target.Roots.Add(go);
    }

    internal void DetachRoot(GameObject go) => go.Scene?.Roots.Remove(go);

    internal int RootIndexOf(GameObject go) => go.Scene?.Roots.IndexOf(go) ?? -1;

    private static void SetSceneRecursive(GameObject go, Scene scene)
    {
        go.Scene = scene;
        foreach (var child in go.Transform.Children) SetSceneRecursive(child.GameObject, scene);
    }

    internal void MakeTemplate(GameObject go)
    {
        DetachRoot(go);
        go.IsTemplate = true;
        _templates.Add(go);
    }

    private readonly List<GameObject> _templates = new();

    internal void KeepAcrossLoads(GameObject go)
    {
        if (go.Transform.Parent is not null) go.Transform.SetParent(null);
        if (go.IsTemplate) { SetSceneRecursive(go, _keptScene); return; }
        DetachRoot(go);
        _keptScene.Roots.Add(go);
        SetSceneRecursive(go, _keptScene);
    }

    internal GameObject? FindActive(string name)
    {
        foreach (var go in _objects)
            if (!go.IsDestroyed && go.Name == name && go.ActiveInHierarchy) return go;
        return null;
    }

    internal GameObject[] FindAllWithTag(string tag) =>
        _objects.Where(o => !o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy).ToArray();

    // ---- scenes ----

    /// <summary>Unloads the active scene (objects kept across loads stay) and builds the scene of that index.</summary>
    internal void LoadSceneNow(int buildIndex)
    {
        PendingSceneLoad = null;
        var old = ActiveScene;
        foreach (var root in old.Roots.ToArray()) if (!root.IsDestroyed) DestroyNow(root);
        foreach (var t in _templates.Where(t => t.Scene == old).ToArray()) DestroyNow(t);
        Compact();
        var (name, build) = SceneManager.BuilderFor(buildIndex);
        var scene = new Scene(buildIndex, name);
        ActiveScene = scene;
        Time.SceneLoadedAt = Time.TimeSinceStart;
        using (new BuildScope(this)) build(scene);
        SceneManager.RaiseLoaded(scene);
    }

    private sealed class NoInput : IInputSource
    {
        public PointerSample SamplePointer() => default;
        public IReadOnlyCollection<Key> KeysPressedThisFrame() => Array.Empty<Key>();
        public IReadOnlyCollection<Key> KeysHeld() => Array.Empty<Key>();
    }
}
