using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.UI;
using Crackline.Game.Scenes;

namespace Crackline.Game.Tests.Scenes;

/// <summary>The shipped scenes on a headless host, with pointer clicks on UI objects by name.</summary>
public sealed class SceneRun : IDisposable
{
    private static readonly Lazy<GameContent> Content = new(() => GameContent.Load(AssetsDirectory));

    public static string AssetsDirectory => Path.Combine(AppContext.BaseDirectory, "assets");

    public GameHost Host { get; }

    public SceneRun(bool showMainMenu = false, Action? store = null, int startScene = CracklineScenes.Launch, string? dataDirectory = null)
    {
        CracklineScenes.Register(Content.Value, new SceneOptions { ShowMainMenu = showMainMenu });
        Host = new GameHost(new HostOptions { LogToConsole = false, DataDirectory = dataDirectory, AssetsDirectory = AssetsDirectory });
        store?.Invoke();
        Host.LoadFirstScene(startScene);
        Host.Step();
    }

    public static bool InGame => SceneManager.GetActiveScene().BuildIndex == CracklineScenes.Game;

    /// <summary>Runs until the game scene is loaded and has had its first frames.</summary>
    public void UntilGame()
    {
        Assert.True(Host.RunUntil(() => InGame, 60 * 20), "the game scene never loaded");
        Host.RunFrames(2);
    }

    /// <summary>Presses and releases the pointer over the centre of the active object with this path under the canvas.</summary>
    public void Click(string name)
    {
        var target = Find(name);
        Assert.True(target.ActiveInHierarchy, $"{name} is not shown");
        var at = ((RectTransform)target.Transform).ScreenCenter;
        Host.Scripted.Press(at);
        Host.Step();
        Host.Scripted.Release(at);
        Host.Step();
    }

    public static GameObject Find(string name)
    {
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
            if (root.Transform.Find(name) is { } found) return found.GameObject;
        throw new InvalidOperationException($"no object {name}");
    }

    public static bool Shown(string name) => Find(name).ActiveInHierarchy;

    public void Dispose() => Host.Dispose();
}
