using Crackline.Engine.Core;

namespace Crackline.Engine.Sdk;

/// <summary>
/// Runs actions handed over from service callbacks on the main thread at the next frame (before
/// the frame's updates). Safe to call from any thread.
/// </summary>
public sealed class MainThreadDispatcher : IEngineSystem
{
    private static readonly PerRun<MainThreadDispatcher?> Running = new(() => null);
    private readonly object _gate = new();
    private List<Action> _queued = new();
    private List<Action> _running = new();

    internal static void Install(Runtime runtime)
    {
        var dispatcher = new MainThreadDispatcher();
        runtime.AddSystem(dispatcher);
        Running.Value = dispatcher;
    }

    /// <summary>Queues the action for the next frame; dropped when no app run is going.</summary>
    public static void RunOnMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var dispatcher = Running.Value;
        if (dispatcher is null) return;
        lock (dispatcher._gate) dispatcher._queued.Add(action);
    }

    public void OnInput()
    {
        lock (_gate) (_queued, _running) = (_running, _queued);
        try
        {
            foreach (var action in _running) action();
        }
        finally { _running.Clear(); }
    }
}
