using Crackline.Engine.Core;

namespace Crackline.Engine.Sdk.Analytics;

/// <summary>
/// An outside service's asynchronous answer, polled by the caller once per frame. It settles when the
/// host's real-time clock reaches its due time (pauses and time scale do not hold it back); the outcome
/// is decided at that moment, so a network lost meanwhile still counts.
/// </summary>
public sealed class PendingOperation<T>
{
    private readonly double _dueAt;
    private readonly Func<OperationOutcome<T>> _settle;
    private OperationOutcome<T>? _outcome;

    /// <param name="delaySeconds">Real seconds from now until the operation settles.</param>
    /// <param name="settle">Decides the outcome when the operation settles; called once.</param>
    public PendingOperation(double delaySeconds, Func<OperationOutcome<T>> settle)
    {
        if (!double.IsFinite(delaySeconds) || delaySeconds < 0) throw new ArgumentException("delay must be finite and not negative", nameof(delaySeconds));
        _dueAt = Time.RealtimeSinceStartup + delaySeconds;
        _settle = settle;
    }

    public bool IsCompleted
    {
        get
        {
            if (_outcome is null && Time.RealtimeSinceStartup + 1e-6 >= _dueAt) _outcome = _settle();
            return _outcome is not null;
        }
    }

    /// <summary>True once the operation settled with a failure instead of a result.</summary>
    public bool IsFaulted => IsCompleted && _outcome!.Error is not null;

    /// <summary>The failure's message, or null.</summary>
    public string? Error => IsCompleted ? _outcome!.Error : null;

    /// <summary>The result; only valid once completed without a failure.</summary>
    public T Result => IsCompleted && _outcome!.Error is null
        ? _outcome.Value
        : throw new InvalidOperationException("the operation has no result (not completed, or failed)");
}

/// <summary>How a <see cref="PendingOperation{T}"/> settled: a value, or an error message.</summary>
public sealed record OperationOutcome<T>(T Value, string? Error)
{
    public static OperationOutcome<T> Success(T value) => new(value, null);
    public static OperationOutcome<T> Failure(string error) => new(default!, error);
}
