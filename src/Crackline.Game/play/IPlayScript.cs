using Crackline.Engine.Hosting;

namespace Crackline.Game.Play;

/// <summary>Pointer input fed to a level one frame at a time.</summary>
public interface IPlayScript
{
    /// <summary>True once the script has nothing more to do.</summary>
    bool Done { get; }

    /// <summary>Sets this frame's pointer; call before each host step.</summary>
    void Drive(GameHost host, float frameSeconds);

    /// <summary>Seconds the frame set up by the last <see cref="Drive"/> lasts; null for the host's own.</summary>
    double? FrameSeconds => null;
}
