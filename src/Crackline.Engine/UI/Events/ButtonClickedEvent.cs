using Crackline.Engine.Core;

namespace Crackline.Engine.UI;

/// <summary>
/// A button's click listeners, called in the order added. Instantiate copies the list: a listener
/// bound to a component inside the copied tree is re-bound to that component's copy.
/// </summary>
public sealed class ButtonClickedEvent : ICopiedOnInstantiate
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener; one added or removed during the call takes effect next time.</summary>
    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray()) listener();
    }

    object ICopiedOnInstantiate.CopyFor(CopyMap map)
    {
        var copy = new ButtonClickedEvent();
        foreach (var listener in _listeners) copy._listeners.Add(Rebind(listener, map));
        return copy;
    }

    private static Action Rebind(Action listener, CopyMap map)
    {
        if (listener.Target is not EngineObject target) return listener;
        var remapped = map.Remap(target);
        return ReferenceEquals(remapped, target) ? listener : (Action)Delegate.CreateDelegate(typeof(Action), remapped, listener.Method);
    }
}
