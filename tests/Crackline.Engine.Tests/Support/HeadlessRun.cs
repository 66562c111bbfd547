using Crackline.Engine.Hosting;

namespace Crackline.Engine.Tests.Support;

/// <summary>A headless app run for the length of one test.</summary>
public abstract class HeadlessRun : IDisposable
{
    protected GameHost Host { get; } = new(new HostOptions { LogToConsole = false });

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
