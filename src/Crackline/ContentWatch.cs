using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Game.Scenes;

namespace Crackline;

/// <summary>Ends the run before its next frame once the content read beside the splash turns out refused.</summary>
internal sealed class ContentWatch(PendingContent content, GameHost host) : IEngineSystem
{
    public void OnFrameEnd()
    {
        if (content.HasFailed) host.RequestQuit("a content file was refused");
    }
}
