namespace Crackline.Engine.Core;

/// <summary>
/// One app run: starting a host starts a new one. Every static that must live for exactly one run
/// (singletons, switches kept across scene loads, per-run flags) is a <see cref="PerRun{T}"/> or
/// registers a reset here, so tests can run many app runs in one process.
/// </summary>
public static class AppRun
{
    private static readonly List<Action> Resets = new();
    private static readonly object Gate = new();

    /// <summary>Counts app runs started in this process (1 for the first).</summary>
    public static int Number { get; private set; }

    /// <summary>Registers a reset that runs at the start of every later app run.</summary>
    public static void Register(Action reset)
    {
        lock (Gate) Resets.Add(reset);
    }

    /// <summary>Called by the host when it starts: puts every per-run static back to its initial value.</summary>
    public static void Begin()
    {
        Action[] resets;
        lock (Gate) resets = Resets.ToArray();
        foreach (var reset in resets) reset();
        Number++;
    }
}

/// <summary>A static value that starts again from its initial value at every app run.</summary>
public sealed class PerRun<T>
{
    private readonly Func<T> _initial;

    public PerRun(Func<T> initial)
    {
        _initial = initial;
        Value = initial();
        AppRun.Register(() => Value = _initial());
    }

    public PerRun(T initial) : this(() => initial) { }

    public T Value { get; set; }
}
