using Crackline.Engine.Core;
using Crackline.Engine.Input;

namespace Crackline.Engine.Hosting;

/// <summary>P or Pause in a running frame holds the game from the next frame on; the host hears the key that goes on.</summary>
internal sealed class PauseKeySystem(GameHost host) : IEngineSystem
{
    void IEngineSystem.OnInput()
    {
        foreach (var key in PlayerHold.Keys)
            if (InputState.GetKeyDown(key)) { host.Pause(PauseReason.PauseKey); return; }
    }
}
