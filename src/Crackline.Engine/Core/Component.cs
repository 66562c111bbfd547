namespace Crackline.Engine.Core;

/// <summary>
/// A piece of an object. Engine components (renderers, colliders, bodies) and game behaviours
/// derive from it. The lifecycle order is written once, on <see cref="Behaviour"/>.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    /// <summary>True once Awake ran (Awake runs when the object is first active after its tree was built).</summary>
    public bool IsAwake { get; internal set; }

    /// <summary>True while OnEnable has run without a matching OnDisable.</summary>
    internal bool IsEnabledInRuntime { get; set; }

    /// <summary>The component's own switch; it acts only while its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject is not null) _gameObject.Runtime.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, awake, on an active object and not destroyed.</summary>
    public bool IsActiveAndEnabled => IsEnabledInRuntime;

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    internal void Attach(GameObject owner) => _gameObject = owner;
    internal void SetEnabledRaw(bool value) => _enabled = value;

    /// <summary>Called once, when the object is first active after its tree was built.</summary>
    protected virtual void Awake() { }
    /// <summary>Called when the component becomes enabled on an active object (after Awake the first time).</summary>
    protected virtual void OnEnable() { }
    /// <summary>Called when the component is disabled, its object deactivated, or before destruction.</summary>
    protected virtual void OnDisable() { }
    /// <summary>Called when the component or its object is destroyed, and for every live object at quit.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>
    /// Called on a copy made by Instantiate after its fields were copied and references into the
    /// copied tree remapped; deep-copy any private mutable state here.
    /// </summary>
    protected virtual void OnCopied(Component original, CopyMap map) { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnCopied(Component original, CopyMap map) => OnCopied(original, map);

    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        copy.IsAwake = false;
        copy.IsEnabledInRuntime = false;
        copy.IsDestroyed = false;
        copy.IsDestroying = false;
        copy.RenewSerial();
        return copy;
    }
}
