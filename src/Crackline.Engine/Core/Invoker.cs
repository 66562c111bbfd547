/*
 * Keeps pending calls in one unsorted list and runs them against scaled time. Schedule resolves
 * the name through MethodCache and appends an entry, Cancel only marks entries, and RunDue picks
 * the earliest due one again and again, then drops the marked ones. Marking instead of removing
 * lets a running method cancel calls, its own included.
 */
namespace Crackline.Engine.Core;

/// <summary>Delayed calls by method name, in scaled time; they end only when their component is destroyed.</summary>
internal sealed class Invoker
{
    private sealed class Call
    {
        public required Behaviour Target;
        public required string Name;
        public required Action<object> Method;
        public double Due;
        public float Repeat;
        public long Order;
        public bool Cancelled;
    }

    private readonly List<Call> _calls = new();
    private long _order;

    public void Schedule(Behaviour target, string name, float seconds, float repeat)
    {
        if (!float.IsFinite(seconds)) throw new ArgumentException("delay must be finite", nameof(seconds));
        var method = MethodCache.Find(target.GetType(), name);
        if (method is null)
        {
            Log.Error($"Trying to Invoke method: {target.GetType().Name}.{name} couldn't be called.");
            return;
        }
        // A negative delay counts as zero, and a repeat of zero or less means a single run.
        // Scheduling the same name twice gives two entries.
        _calls.Add(new Call { Target = target, Name = name, Method = method, Due = Time.TimeSinceStart + Math.Max(0, seconds), Repeat = repeat, Order = _order++ });
    }

    public void Cancel(Behaviour target, string? name)
    {
        foreach (var c in _calls)
            if (c.Target == target && (name is null || c.Name == name)) c.Cancelled = true;
    }

    public bool IsPending(Behaviour target, string? name)
    {
        foreach (var c in _calls)
            if (!c.Cancelled && c.Target == target && (name is null || c.Name == name)) return true;
        return false;
    }

    /// <summary>Runs every call that is due, earliest first; calls scheduled meanwhile wait for their own time.</summary>
    public void RunDue(double now)
    {
        if (_calls.Count == 0) return;
        while (true)
        {
            Call? next = null;
            foreach (var c in _calls)
            {
                if (c.Cancelled || c.Due > now + 1e-6) continue;
                if (next is null || c.Due < next.Due || (c.Due == next.Due && c.Order < next.Order)) next = c;
            }
            if (next is null) break;
            if (next.Target.IsDestroyed) { next.Cancelled = true; continue; }
            // The entry moves on before its method runs, so a Cancel from inside the method ends
            // the repeat. With Due 1.0, Repeat 0.5 and now 2.1, it runs for 1.0, 1.5 and 2.0 in
            // this pass, then waits for 2.5.
            if (next.Repeat > 0) { next.Due += next.Repeat; next.Order = _order++; }
            else next.Cancelled = true;
            next.Method(next.Target);
        }
        _calls.RemoveAll(c => c.Cancelled || c.Target.IsDestroyed);
    }

    public void Clear() => _calls.Clear();
}
