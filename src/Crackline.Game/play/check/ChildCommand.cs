using System.Diagnostics;
using System.Reflection;

namespace Crackline.Game.Play.Check;

/// <summary>How to start the program again as a child: the executable and the arguments that come before the child's own.</summary>
public sealed record ChildCommand(string FileName, IReadOnlyList<string> LeadingArguments)
{
    /// <summary>The running program; under "dotnet Program.dll" that is the host with the program's assembly.</summary>
    public static ChildCommand ThisProgram()
    {
        string process = Environment.ProcessPath ?? "dotnet";
        bool viaHost = Path.GetFileNameWithoutExtension(process).Equals("dotnet", StringComparison.OrdinalIgnoreCase);
        return viaHost ? new ChildCommand(process, new[] { Assembly.GetEntryAssembly()!.Location }) : new ChildCommand(process, Array.Empty<string>());
    }

    /// <summary>A program's assembly run through the dotnet host.</summary>
    public static ChildCommand ThroughHost(string assemblyPath) =>
        new(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet", new[] { assemblyPath });

    public ProcessStartInfo Start(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(FileName) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in LeadingArguments.Concat(arguments)) start.ArgumentList.Add(a);
        return start;
    }
}
