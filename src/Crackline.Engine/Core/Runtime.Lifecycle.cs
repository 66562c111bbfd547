/*
 * Moves components through awake, enable and disable as they are added, toggled, or switched with
 * their object. While BuildDepth is above zero they only join _awakeQueue, which AwakePending
 * drains; otherwise they go straight to AwakeAndEnable. IsAwake and IsEnabledInRuntime are set
 * before the callbacks run, so a callback that re-enters this code does not trigger the same step
 * twice.
 */
namespace Crackline.Engine.Core;

// Awake, enable, disable and activation bookkeeping.
public sealed partial class Runtime
{
    internal void OnComponentAdded(Component c)
    {
        if (BuildDepth > 0) { _awakeQueue.Add(c); return; }
        if (c.GameObject.ActiveInHierarchy) AwakeAndEnable(c);
    }

    internal void QueueForAwake(Component c) => _awakeQueue.Add(c);

    internal void AwakePending()
    {
        // Awake and OnEnable callbacks can queue more components, so batches repeat until none are
        // left.
        while (_awakeQueue.Count > 0)
        {
            // Copying and clearing first lets callbacks add to the queue without disturbing this
            // pass.
            var batch = _awakeQueue.OrderBy(c => c.Serial).ToArray();
            _awakeQueue.Clear();
            foreach (var c in batch)
            {
                // An earlier callback in the batch may have destroyed or deactivated this one. An
                // inactive component is dropped here and picked up by Activate later.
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
        // Checked afresh because Awake may have disabled, destroyed, deactivated or already
        // enabled the component.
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
        // Disabling and re-enabling before the start must not queue it twice.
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
            // A callback just switched the object off, so its remaining components and children
            // are left alone.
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
        // Children switched off themselves were already inactive, so their subtrees need no
        // callbacks.
        foreach (var child in go.Transform.Children.ToArray())
            if (child.GameObject.ActiveSelf) Deactivate(child.GameObject);
    }
}
