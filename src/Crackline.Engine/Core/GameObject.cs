namespace Crackline.Engine.Core;

/// <summary>
/// A scene object: name, tag, layer, active flag, a transform and components. Created in the active
/// scene; templates (see <see cref="Prefab"/>) are kept out of it and never run.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    public GameObject(string name = "GameObject") : this(name, new Transform()) { }

    private GameObject(string name, Transform transform) : this(name, transform, null) { }

    internal static GameObject CreateWithTransformInstance(string name, Transform transform, Transform? parent)
    {
        var go = new GameObject(name, transform, parent);
        return go;
    }

    private GameObject(string name, Transform transform, Transform? parent)
    {
        Name = name;
        Runtime = Runtime.Require();
        Transform = transform;
        transform.Attach(this);
        _components.Add(transform);
        Runtime.Register(this, parent);
    }

    internal void AddComponentDuringCopy(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        Runtime.QueueForAwake(component);
    }

    /// <summary>Creates an object whose transform is of the given kind (the UI's rectangle transform).</summary>
    public static GameObject CreateWith<TTransform>(string name) where TTransform : Transform, new() =>
        new(name, new TTransform());

    internal Runtime Runtime { get; }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public Scene? Scene { get; internal set; }

    /// <summary>Physics layer index, 0 to 30.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value < 0 || value > Layers.MaxIndex) throw new ArgumentOutOfRangeException(nameof(value), $"layer must be 0..{Layers.MaxIndex}");
            if (_layer == value) return;
            _layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised when <see cref="Layer"/> changes; colliders re-filter on it.</summary>
    internal event Action<GameObject>? LayerChanged;

    /// <summary>True for the root of a template and everything under it.</summary>
    public bool IsTemplate { get; internal set; }

    /// <summary>True from the start of its destruction, while its components are still being disabled.</summary>
    internal bool IsBeingDestroyed { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active, not part of a template, not destroyed.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed || IsTemplate) return false;
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject._activeSelf || t.GameObject.IsTemplate) return false;
            return true;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool was = ActiveInHierarchy;
        _activeSelf = value;
        Runtime.OnActivationChanged(this, was);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        component.Attach(this);
        _components.Add(component);
        Runtime.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class =>
        _components.Where(c => !c.IsDestroyed).OfType<T>().ToArray();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.GameObject.ActiveSelf) continue;
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        Collect(this, result, includeInactive);
        return result.ToArray();

        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            if (!inactive && !go.ActiveSelf) return;
            into.AddRange(go.GetComponents<T>());
            foreach (var child in go.Transform.Children) Collect(child.GameObject, into, inactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Calls the parameterless method of that name on every behaviour of this object.</summary>
    public void SendMessage(string methodName, bool requireReceiver = false)
    {
        bool received = false;
        foreach (var c in _components.ToArray())
            if (c is Behaviour b && !b.IsDestroyed && MethodCache.TryCall(b, methodName)) received = true;
        if (!received && requireReceiver) Log.Error($"SendMessage {methodName} has no receiver on '{Name}'");
    }

    internal void RemoveComponentRaw(Component component) => _components.Remove(component);
    internal void SetActiveRaw(bool value) => _activeSelf = value;

    // Finding, copying and destroying live at the engine's scope, as in most component engines.

    /// <summary>The first active object with this name, or null.</summary>
    public static GameObject? Find(string name) => Runtime.Require().FindActive(name);

    /// <summary>Every active object with the given tag.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Require().FindAllWithTag(tag);

    /// <summary>Destroys the object and its children at the end of the frame (after a delay in scaled seconds, if given).</summary>
    public static void Destroy(GameObject? obj, float delaySeconds = 0) => Runtime.Require().RequestDestroy(obj, delaySeconds);

    /// <summary>Removes a component at the end of the frame.</summary>
    public static void Destroy(Component? component) => Runtime.Require().RequestDestroy(component);

    /// <summary>Copies a template or live object with its current state; references inside the copied tree point to the copy.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        Instantiator.Copy(original, parent, null, null);

    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, float rotation, Transform? parent = null) =>
        Instantiator.Copy(original, parent, position, rotation);

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = Instantiator.Copy(original.GameObject, parent, null, null);
        int index = original.GameObject.Components.ToList().IndexOf(original);
        return (T)copy.Components[index];
    }

    /// <summary>Keeps the object (as a root) and its children across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => Runtime.Require().KeepAcrossLoads(obj);

    public override string ToString() => $"GameObject({Name})";
}
