using Crackline.Engine.Core;

namespace Crackline.Engine.Sdk;

/// <summary>
/// The simulated services' own clock: callbacks due after a number of real seconds (the host's
/// clock), delivered on the main thread at the start of the first frame that reaches them.
/// </summary>
public sealed class SdkScheduler : IEngineSystem
{
    private static readonly PerRun<SdkScheduler?> Running = new(() => null);
    private readonly List<(double due, long order, Action action)> _pending = new();
    private long _order;

    internal static void Install(Runtime runtime)
    {
        var scheduler = new SdkScheduler();
        runtime.AddSystem(scheduler);
        Running.Value = scheduler;
    }

    /// <summary>Calls <paramref name="action"/> once <paramref name="seconds"/> of real time have passed.</summary>
    public static void After(double seconds, Action action)
    {
        if (!double.IsFinite(seconds) || seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds));
        var scheduler = Running.Value;
        if (scheduler is null) return;
        scheduler._pending.Add((Time.RealtimeSinceStartup + seconds, scheduler._order++, action));
    }

    public void OnInput()
    {
        double now = Time.RealtimeSinceStartup + 1e-6;
        while (true)
        {
            int next = -1;
            for (int i = 0; i < _pending.Count; i++)
            {
                var p = _pending[i];
                if (p.due > now) continue;
                if (next < 0 || p.due < _pending[next].due || (p.due == _pending[next].due && p.order < _pending[next].order)) next = i;
            }
            if (next < 0) return;
            var action = _pending[next].action;
            _pending.RemoveAt(next);
            action();
        }
    }
}
