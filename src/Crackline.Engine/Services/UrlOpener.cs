using System.ComponentModel;
using System.Diagnostics;
using Crackline.Engine.Core;

namespace Crackline.Engine.Services;

/// <summary>Hands a checked web address to something that shows it.</summary>
public interface IUrlOpener
{
    /// <summary>False when the address could not be handed on (the failure is logged).</summary>
    bool Open(Uri address);
}

/// <summary>Opens addresses in the desktop's browser through <c>xdg-open</c>, the address being one argument, never a shell line.</summary>
public sealed class XdgUrlOpener(string program = "xdg-open") : IUrlOpener
{
    public bool Open(Uri address)
    {
        using var process = Start(address);
        return process is not null;
    }

    /// <summary>Starts the opener; the process, or null (and an error in the log) when it could not start.</summary>
    internal Process? Start(Uri address)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            return Process.Start(start);
        }
        catch (Win32Exception e)
        {
            Log.Error($"Could not open {address.AbsoluteUri} with {program}: {e.Message}");
            return null;
        }
    }
}

/// <summary>Keeps the addresses instead of opening them (headless runs and tests).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public bool Open(Uri address)
    {
        _opened.Add(address.AbsoluteUri);
        return true;
    }
}
