using Crackline.Engine.Core;

namespace Crackline.Game.Scenes;

/// <summary>The game's two scenes by build index: 0 the launch scene, 1 the game scene.</summary>
public static class CracklineScenes
{
    public const int Launch = 0;
    public const int Game = 1;

    public static void Register(GameContent content, SceneOptions? options = null) => Register(PendingContent.Ready(content), options);

    /// <summary>The launch scene builds at once; the game scene waits for the content.</summary>
    public static void Register(PendingContent content, SceneOptions? options = null)
    {
        options ??= new SceneOptions();
        SceneManager.Register(Launch, "Launch", _ => LaunchScene.Build(content.AssetsDirectory));
        SceneManager.Register(Game, "Game", scene => GameScene.Build(scene, content.Value, options));
    }
}
