using Crackline.Engine.Core;

namespace Crackline.Engine.Hosting;

/// <summary>The engine systems every app run has, in frame order.</summary>
internal static class DefaultSystems
{
    public static void AddTo(Runtime runtime, GameHost host)
    {
        runtime.AddSystem(new Physics.PhysicsWorld());
    }
}
