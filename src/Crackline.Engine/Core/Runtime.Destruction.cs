/*
 * Destroys objects and components late in the frame, after update and render callbacks.
 * RequestDestroy only queues a target or notes its due time; RunDestroys empties the queue through
 * DestroyNow and DestroyComponentNow, and Compact then drops dead entries from the frame lists.
 */
namespace Crackline.Engine.Core;

// Deferred destruction at the frame's end.
public sealed partial class Runtime
{
    internal void RequestDestroy(EngineObject? target, float delaySeconds = 0)
    {
        if (target is null || target.IsDestroyed || target.IsDestroying) return;
        if (target is Transform) throw new InvalidOperationException("a transform cannot be destroyed on its own; destroy its object");
        if (delaySeconds > 0)
        {
            // IsDestroying stays false here, so an immediate request can still overtake the
            // delayed one, which is then ignored when it falls due.
            _delayedDestroys.Add((target, Time.TimeSinceStart + delaySeconds));
            return;
        }
        target.IsDestroying = true;
        _destroyQueue.Add(target);
    }

    private void RunDestroys()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = _delayedDestroys[i];
            if (due > Time.TimeSinceStart + 1e-6) continue;
            _delayedDestroys.RemoveAt(i);
            RequestDestroy(target);
        }
        // OnDestroy may request more destruction; the loop handles those requests in the same
        // frame.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var target in batch)
            {
                // An earlier target in the batch may have been this one's ancestor and have taken
                // it along.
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
        // Three passes: the whole tree is marked and disabled before the first OnDestroy runs,
        // parents ahead of children.
        foreach (var o in tree) o.IsBeingDestroyed = true;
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
                // A component that was never awake gets no OnDestroy.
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
        // Routines and delayed calls of this component are not stopped here; their schedulers drop
        // them when they next find the owner destroyed.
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
}
