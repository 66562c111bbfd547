using Crackline.Engine.Core;
using Crackline.Sandbox;

namespace Crackline;

/// <summary>The scenes of the build, by build index.</summary>
internal static class Scenes
{
    public static void Register() => SceneManager.Register(0, SandboxScene.Name, SandboxScene.Build);
}
