/*
 * Starts this program again with --check-levels and a level path, gathers both of its output
 * streams as lines, and hands them over once as a CheckReport. The caller polls: TakeReport gives
 * null until the child has exited, and again after the report is taken. Starting anew or disposing
 * kills a child still running.
 */
using System.Diagnostics;
using Crackline.Game.Editor;

namespace Crackline;

/// <summary>Checks a saved level in a child run of this program, reading its report when it ends.</summary>
internal sealed class ChildLevelCheck : ILevelCheckRunner, IDisposable
{
    private Process? _child;
    private readonly List<string> _lines = new();
    /// <summary>
    /// Guards _lines, since the output handlers run on other threads than the caller's.
    /// </summary>
    private readonly object _gate = new();

    public bool Running => _child is { HasExited: false };

    public void Start(string path)
    {
        Stop();
        lock (_gate) _lines.Clear();
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Run as "dotnet Crackline.dll" the program is its entry assembly, not the host it runs in.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(ChildLevelCheck).Assembly.Location);
        foreach (var a in new[] { "--check-levels", path }) start.ArgumentList.Add(a);
        var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, e) => Add(e.Data);
        child.ErrorDataReceived += (_, e) => Add(e.Data);
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        _child = child;
    }

    private void Add(string? line)
    {
        // A null line marks the end of a stream, not output.
        if (line is null) return;
        lock (_gate) _lines.Add(line);
    }

    public CheckReport? TakeReport()
    {
        if (_child is not { HasExited: true } child) return null;
        // HasExited can be true while redirected output is still arriving; this wait returns only
        // once both streams have been read to their end.
        child.WaitForExit();
        _child = null;
        string[] lines;
        lock (_gate) lines = _lines.ToArray();
        int code = child.ExitCode;
        child.Dispose();
        return new CheckReport(code == 0, ["check  result", .. lines.Select(l => "validation  " + l)]);
    }

    private void Stop()
    {
        if (_child is not { } child) return;
        if (!child.HasExited) child.Kill(entireProcessTree: true);
        child.Dispose();
        _child = null;
    }

    public void Dispose() => Stop();
}
