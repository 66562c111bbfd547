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
public sealed class Runtime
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

    // ---- lifecycle ----

    internal void OnComponentAdded(Component c)
    {
        if (BuildDepth > 0) { _awakeQueue.Add(c); return; }
        if (c.GameObject.ActiveInHierarchy) AwakeAndEnable(c);
    }

    internal void QueueForAwake(Component c) => _awakeQueue.Add(c);

    internal void AwakePending()
    {
        while (_awakeQueue.Count > 0)
        {
            var batch = _awakeQueue.OrderBy(c => c.Serial).ToArray();
            _awakeQueue.Clear();
            foreach (var c in batch)
            {
                if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) continue;
                if (!c.IsAwake) AwakeAndEnable(c);
                else if (c.Enabled && !c.IsEnabledInRuntime) Enable(c);
            }
        }
    }

    private void AwakeAndEnable(Component c)
    {
        if (!c.IsAwake)
        {
            c.IsAwake = true;
            if (c is Behaviour b) Track(b);
            c.CallAwake();
        }
        if (c.Enabled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy && !c.IsEnabledInRuntime) Enable(c);
    }

    private void Track(Behaviour b)
    {
        var (update, fixedUpdate, lateUpdate) = BehaviourTraits.For(b.GetType());
        if (update) _updates.Add(b);
        if (fixedUpdate) _fixedUpdates.Add(b);
        if (lateUpdate) _lateUpdates.Add(b);
    }

    private void Enable(Component c)
    {
        c.IsEnabledInRuntime = true;
        if (c is Behaviour { HasStarted: false } b && !_pendingStart.Contains(b)) _pendingStart.Add(b);
        c.CallOnEnable();
    }

    private static void Disable(Component c)
    {
        c.IsEnabledInRuntime = false;
        c.CallOnDisable();
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (!c.IsAwake || c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled && !c.IsEnabledInRuntime) Enable(c);
        else if (!c.Enabled && c.IsEnabledInRuntime) Disable(c);
    }

    internal void OnActivationChanged(GameObject go, bool wasActive) => OnHierarchyChanged(go, wasActive);

    internal void OnHierarchyChanged(GameObject go, bool wasActive)
    {
        bool now = go.ActiveInHierarchy;
        if (now == wasActive) return;
        if (now) Activate(go);
        else Deactivate(go);
    }

    private void Activate(GameObject go)
    {
        if (!go.ActiveSelf) return;
        foreach (var c in go.Components.ToArray())
        {
            if (c.IsDestroyed) continue;
            if (BuildDepth > 0) { _awakeQueue.Add(c); continue; }
            if (!go.ActiveInHierarchy) return;
            AwakeAndEnable(c);
        }
        foreach (var child in go.Transform.Children.ToArray()) Activate(child.GameObject);
    }

    private void Deactivate(GameObject go)
    {
        foreach (var c in go.Components.ToArray())
            if (c.IsEnabledInRuntime) Disable(c);
        Routines.StopAllOn(go);
        foreach (var child in go.Transform.Children.ToArray())
            if (child.GameObject.ActiveSelf) Deactivate(child.GameObject);
    }

    // ---- destruction ----

    internal void RequestDestroy(EngineObject? target, float delaySeconds = 0)
    {
        if (target is null || target.IsDestroyed || target.IsDestroying) return;
        if (target is Transform) throw new InvalidOperationException("a transform cannot be destroyed on its own; destroy its object");
        if (delaySeconds > 0)
        {
            _delayedDestroys.Add((target, Time.TimeSinceStart + delaySeconds));
            return;
        }
        target.IsDestroying = true;
        _destroyQueue.Add(target);
    }

    private void RunDestroys()
    {
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = _delayedDestroys[i];
            if (due > Time.TimeSinceStart + 1e-6) continue;
            _delayedDestroys.RemoveAt(i);
            RequestDestroy(target);
        }
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var target in batch)
            {
                if (target.IsDestroyed) continue;
                if (target is GameObject go) DestroyNow(go);
                else if (target is Component c) DestroyComponentNow(c);
            }
        }
    }

    private void DestroyNow(GameObject go)
    {
        var tree = new List<GameObject>();
        Collect(go, tree);
        foreach (var o in tree)
            foreach (var c in o.Components.ToArray())
                if (c.IsEnabledInRuntime) Disable(c);
        foreach (var o in tree)
        {
            Routines.StopAllOn(o);
            foreach (var c in o.Components.ToArray())
            {
                if (c.IsDestroyed) continue;
                c.IsDestroyed = true;
                if (c.IsAwake) c.CallOnDestroy();
            }
            o.IsDestroyed = true;
        }
        if (go.Transform.Parent is null) DetachRoot(go);
        else go.Transform.DetachFromParentRaw();
        _templates.Remove(go);
        _compactNeeded = true;

        static void Collect(GameObject o, List<GameObject> into)
        {
            into.Add(o);
            foreach (var child in o.Transform.Children) Collect(child.GameObject, into);
        }
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsEnabledInRuntime) Disable(c);
        c.IsDestroyed = true;
        if (c.IsAwake) c.CallOnDestroy();
        c.GameObject.RemoveComponentRaw(c);
        _compactNeeded = true;
    }

    private void Compact()
    {
        if (!_compactNeeded) return;
        _compactNeeded = false;
        _objects.RemoveAll(o => o.IsDestroyed);
        _updates.RemoveAll(b => b.IsDestroyed);
        _fixedUpdates.RemoveAll(b => b.IsDestroyed);
        _lateUpdates.RemoveAll(b => b.IsDestroyed);
        _pendingStart.RemoveAll(b => b.IsDestroyed);
    }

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

    // ---- the frame ----

    /// <summary>
    /// Runs one frame whose real duration was <paramref name="realDeltaSeconds"/> (pauses included).
    /// </summary>
    internal void RunFrame(double realDeltaSeconds, double realNow)
    {
        float unscaled = (float)Math.Max(0, realDeltaSeconds);
        Time.FrameCount++;
        Time.UnscaledDeltaTime = unscaled;
        Time.UnscaledTime = (float)realNow;
        float scaled = Math.Min(unscaled, MaximumDeltaTime) * Time.TimeScale;
        Time.FrameDeltaTime = scaled;

        RunPendingStarts();

        InputState.Sample(InputSource);
        foreach (var s in _systems) s.OnInput();

        _fixedAccumulator += scaled;
        double time0 = Time.TimeSinceStart;
        int steps = 0;
        while (_fixedAccumulator + 1e-7 >= Time.FixedDeltaTime)
        {
            _fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            Time.InFixedStep = true;
            Time.TimeSinceStart = (float)(time0 + steps * Time.FixedDeltaTime);
            CallEach(_fixedUpdates, static b => b.CallFixedUpdate());
            foreach (var s in _systems) s.OnFixedStep(Time.FixedDeltaTime);
            Time.InFixedStep = false;
        }
        Time.TimeSinceStart = (float)(time0 + scaled);

        CallEach(_updates, static b => b.CallUpdate());
        Invoker.RunDue(Time.TimeSinceStart);
        Routines.StepAll();
        CallEach(_lateUpdates, static b => b.CallLateUpdate());
        foreach (var s in _systems) s.OnLateUpdate();
        foreach (var s in _systems) s.OnRender();

        RunDestroys();
        Compact();
        foreach (var s in _systems) s.OnFrameEnd();

        if (PendingSceneLoad is { } index) LoadSceneNow(index);
    }

    /// <summary>Only the render phase, for frames the game does not run (a full-screen cover is up).</summary>
    internal void RenderOnly()
    {
        foreach (var s in _systems) s.OnRender();
    }

    private void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        var batch = _pendingStart.OrderBy(b => b.Serial).ToArray();
        _pendingStart.Clear();
        foreach (var b in batch)
        {
            if (b.IsDestroyed || b.HasStarted) continue;
            if (!b.IsEnabledInRuntime) continue; // waits until enabled again
            b.HasStarted = true;
            b.CallStart();
        }
    }

    private void CallEach(List<Behaviour> list, Action<Behaviour> call)
    {
        _snapshot.Clear();
        _snapshot.AddRange(list);
        foreach (var b in _snapshot)
            if (b.HasStarted && b.IsEnabledInRuntime && !b.IsDestroyed) call(b);
        _snapshot.Clear();
    }

    /// <summary>Tells every behaviour on an active object that the app is going to (true) or back from (false) the background.</summary>
    public void BroadcastPause(bool paused)
    {
        foreach (var b in AllBehaviours().ToArray())
            if (!b.IsDestroyed && b.GameObject.ActiveInHierarchy) b.CallOnApplicationPause(paused);
    }

    /// <summary>The app quits: OnApplicationQuit, then OnDestroy for every live object.</summary>
    internal void Quit()
    {
        foreach (var b in AllBehaviours().ToArray())
            if (!b.IsDestroyed && b.GameObject.ActiveInHierarchy) b.CallOnApplicationQuit();
        foreach (var go in _objects.ToArray())
            if (!go.IsDestroyed && go.Transform.Parent is null) DestroyNow(go);
        foreach (var t in _templates.ToArray()) if (!t.IsDestroyed) DestroyNow(t);
        Compact();
        Invoker.Clear();
        Routines.Clear();
        foreach (var s in _systems) s.OnAppRunEnd();
    }

    private IEnumerable<Behaviour> AllBehaviours() =>
        _objects.Where(o => !o.IsDestroyed).SelectMany(o => o.Components).OfType<Behaviour>().Where(b => b.IsAwake);

    private sealed class NoInput : IInputSource
    {
        public PointerSample SamplePointer() => default;
        public IReadOnlyCollection<Key> KeysPressedThisFrame() => Array.Empty<Key>();
        public IReadOnlyCollection<Key> KeysHeld() => Array.Empty<Key>();
    }
}
