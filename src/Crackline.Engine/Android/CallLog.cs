namespace Crackline.Engine.Android;

/// <summary>Every call made on the simulated device, in order, with failures armed by tests.</summary>
public sealed class CallLog
{
    private readonly List<string> _calls = new();
    private readonly Dictionary<string, int> _failures = new(StringComparer.Ordinal);

    /// <summary>Calls as text, such as <c>vibrate(oneShot(50, 255))</c> or <c>makeText("Hi", 0)</c>.</summary>
    public IReadOnlyList<string> Calls => _calls;

    public void Clear() => _calls.Clear();

    /// <summary>The next call of this method (the name before the parenthesis) throws an <see cref="AndroidException"/>.</summary>
    public void FailNext(string method) => _failures[method] = _failures.GetValueOrDefault(method) + 1;

    internal void Record(string method, string arguments = "")
    {
        _calls.Add($"{method}({arguments})");
        if (!_failures.TryGetValue(method, out int left)) return;
        if (left <= 1) _failures.Remove(method);
        else _failures[method] = left - 1;
        throw new AndroidException($"{method} failed");
    }
}
