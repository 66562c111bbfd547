/*
 * Hooks the static log event when constructed and unhooks it on Dispose, so a test has to dispose
 * it to stop collecting.
 */
using Crackline.Engine.Core;

namespace Crackline.Engine.Tests.Support;

/// <summary>Collects the engine log's lines while it is alive.</summary>
public sealed class LoggedLines : IDisposable
{
    private readonly List<(LogLevel level, string text)> _lines = new();

    public LoggedLines() => Log.LineWritten += OnLine;

    public IReadOnlyList<string> Errors => Of(LogLevel.Error);
    public IReadOnlyList<string> Warnings => Of(LogLevel.Warning);
    public IReadOnlyList<string> Debugs => Of(LogLevel.Debug);

    public void Dispose() => Log.LineWritten -= OnLine;

    private IReadOnlyList<string> Of(LogLevel level)
    {
        // ToArray runs the query while the lock is held, so the caller gets a snapshot that later
        // lines cannot change.
        lock (_lines) return _lines.Where(l => l.level == level).Select(l => l.text).ToArray();
    }

    private void OnLine(LogLevel level, string text)
    {
        lock (_lines) _lines.Add((level, text));
    }
}
