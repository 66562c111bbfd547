using System.Collections;
using Crackline.Engine.Physics;

namespace Crackline.Engine.Core;

/// <summary>
/// A scripted component. The engine calls it in this order, and nowhere else is the order written:
/// <list type="number">
/// <item>Building: a scene builder or Instantiate creates the whole tree and sets configured
/// references first; then <c>Awake</c> and <c>OnEnable</c> run for the tree's active objects in
/// creation order. An object created inactive gets <c>Awake</c> when first activated. Outside a
/// build, AddComponent on an active object awakes the component at once.</item>
/// <item>Each frame: pending <c>Start</c>s (once, in creation order) → input (with the click
/// callbacks) → fixed steps (each: <c>FixedUpdate</c>, the physics step, then contact and trigger
/// callbacks) → <c>Update</c>
/// → delayed calls and routines → <c>LateUpdate</c> → render → deferred destroys → pending scene
/// load.</item>
/// <item><c>OnEnable</c>/<c>OnDisable</c> on activation changes of the object or the component;
/// <c>OnApplicationPause</c> when the app goes to the background and comes back;
/// <c>OnDestroy</c> when destroyed, and for every live object when the app quits.</item>
/// </list>
/// Delayed calls (<see cref="Invoke"/>) run in scaled time and end only when the component is
/// destroyed; routines end when their object is destroyed or deactivated.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool HasStarted { get; set; }

    /// <summary>Called once, before the first FixedUpdate or Update, at the beginning of a frame.</summary>
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    /// <summary>True when the app goes to the background (or a full-screen ad covers it), false on return.</summary>
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }
    /// <summary>A solid contact began with another object; once per object pair.</summary>
    protected virtual void OnCollisionEnter2D(Collision2D collision) { }
    /// <summary>A trigger overlap began with another collider; once per object pair.</summary>
    protected virtual void OnTriggerEnter2D(Collider2D other) { }
    /// <summary>The pointer was pressed over one of this object's colliders.</summary>
    protected virtual void OnMouseDown() { }
    /// <summary>The pointer was pressed and released over the same collider of this object.</summary>
    protected virtual void OnMouseUpAsButton() { }

    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallOnApplicationQuit() => OnApplicationQuit();
    internal void CallOnCollisionEnter2D(Collision2D collision) => OnCollisionEnter2D(collision);
    internal void CallOnTriggerEnter2D(Collider2D other) => OnTriggerEnter2D(other);
    internal void CallOnMouseDown() => OnMouseDown();
    internal void CallOnMouseUpAsButton() => OnMouseUpAsButton();

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="seconds"/> of scaled time.</summary>
    public void Invoke(string methodName, float seconds) => GameObject.Runtime.Invoker.Schedule(this, methodName, seconds, -1);

    /// <summary>Calls the method after a delay, then every <paramref name="repeatSeconds"/>.</summary>
    public void InvokeRepeating(string methodName, float seconds, float repeatSeconds)
    {
        if (repeatSeconds <= 0) throw new ArgumentOutOfRangeException(nameof(repeatSeconds), "repeat interval must be positive");
        GameObject.Runtime.Invoker.Schedule(this, methodName, seconds, repeatSeconds);
    }

    public void CancelInvoke(string methodName) => GameObject.Runtime.Invoker.Cancel(this, methodName);
    public void CancelInvoke() => GameObject.Runtime.Invoker.Cancel(this, null);
    public bool IsInvoking(string methodName) => GameObject.Runtime.Invoker.IsPending(this, methodName);
    public bool IsInvoking() => GameObject.Runtime.Invoker.IsPending(this, null);

    /// <summary>Starts a routine; it runs at once to its first yield. Null when the object is inactive.</summary>
    public Routine? StartCoroutine(IEnumerator routine) => GameObject.Runtime.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine)
    {
        if (routine is not null) GameObject.Runtime.Routines.Stop(routine);
    }

    public void StopAllCoroutines() => GameObject.Runtime.Routines.StopAll(this);

    // Shortcuts so behaviours read like ordinary engine scripts.
    protected static GameObject Instantiate(GameObject original, Transform? parent = null) => GameObject.Instantiate(original, parent);
    protected static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, float rotation, Transform? parent = null) => GameObject.Instantiate(original, position, rotation, parent);
    protected static T Instantiate<T>(T original, Transform? parent = null) where T : Component => GameObject.Instantiate(original, parent);
    protected static void Destroy(GameObject? obj, float delaySeconds = 0) => GameObject.Destroy(obj, delaySeconds);
    protected static void Destroy(Component? component) => GameObject.Destroy(component);
    protected static void DontDestroyOnLoad(GameObject obj) => GameObject.DontDestroyOnLoad(obj);
}
