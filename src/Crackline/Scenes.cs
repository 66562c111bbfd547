using Crackline.Engine.Hosting.CommandLine;
using Crackline.Game.Scenes;

namespace Crackline;

/// <summary>The scenes of the build, by build index.</summary>
internal static class Scenes
{
    public static void Register(LaunchOptions options) =>
        CracklineScenes.Register(GameContent.Load(options.ToHostOptions().AssetsDirectory, options.Development),
            new SceneOptions { ShowMainMenu = options.Play is null });
}
