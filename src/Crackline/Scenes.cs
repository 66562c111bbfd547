using Crackline.CommandLine;
using Crackline.Game.Data;
using Crackline.Game.Scenes;

namespace Crackline;

/// <summary>The scenes of the build, by build index.</summary>
internal static class Scenes
{
    public static GameContent Register(LaunchOptions options)
    {
        var content = GameContent.Load(options.ToHostOptions().AssetsDirectory, options.Development);
        if (options.LevelFile is { } file) content = content.WithOnly(LevelLoader.Load(file));
        CracklineScenes.Register(content, new SceneOptions { ShowMainMenu = options.Play is null && options.RecordPath is null });
        return content;
    }
}
