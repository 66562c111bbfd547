using Crackline.Engine.Audio;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Hosting.Backend;

/// <summary>
/// Everything a window backend gives the host: its clock, input, drawing and sound. The host asks
/// for each part by name when it starts and refuses a backend that lacks one.
/// </summary>
public interface IHostBackend
{
    /// <summary>Seconds on the backend's clock (monotonic).</summary>
    double Now { get; }
    /// <summary>False once the player closed the window.</summary>
    bool KeepRunning { get; }
    IInputSource Input { get; }
    IRenderBackend Renderer { get; }
    IAudioDevice Audio { get; }
    /// <summary>Called once per frame before the frame runs (window events, resizes, pause reasons).</summary>
    void BeginFrame(GameHost host);
    /// <summary>Called once per frame after the frame ran, to present it.</summary>
    void EndFrame(GameHost host);
    void Shutdown();
}
