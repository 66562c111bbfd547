using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Input;
using Crackline.Engine.Sdk;
using Crackline.Engine.UI;
using Crackline.Game.Play;
using Crackline.Game.Scenes;
using Monetization.AdsManagement;

namespace Crackline.Game.Tests.Scenes;

/// <summary>The shipped scenes on a headless host, with pointer clicks on UI objects by name.</summary>
public sealed class SceneRun : IDisposable
{
    private static readonly Lazy<GameContent> LoadedContent = new(() => GameContent.Load(AssetsDirectory));

    public static GameContent Content => LoadedContent.Value;

    public static string AssetsDirectory => Path.Combine(AppContext.BaseDirectory, "assets");

    public GameHost Host { get; }

    /// <param name="adsFill">Fill rate of every simulated ad format for this run (null: the shipped settings).</param>
    /// <param name="content">Levels and settings to build the scenes from (null: the shipped ones).</param>
    public SceneRun(bool showMainMenu = false, Action? store = null, int startScene = CracklineScenes.Launch, string? dataDirectory = null,
        double? adsFill = null, int seed = 1, GameContent? content = null, string? assetsDirectory = null, bool verbose = false)
    {
        CracklineScenes.Register(content ?? Content, new SceneOptions { ShowMainMenu = showMainMenu });
        Host = new GameHost(new HostOptions
        {
            App = GameIdentity.App,
            Seed = seed,
            LogToConsole = false,
            Verbose = verbose,
            DataDirectory = dataDirectory,
            AssetsDirectory = assetsDirectory ?? AssetsDirectory,
            Ads = new SdkOverrides { AdsFillRate = adsFill },
        });
        store?.Invoke();
        Host.LoadFirstScene(startScene);
        Host.Step();
    }

    /// <summary>Runs while a full-screen ad covers the game, then a few frames for its callbacks.</summary>
    public void UntilAdClosed()
    {
        Host.RunFrames(3);
        Assert.True(Host.RunUntil(() => !AppFocus.IsCovered && !Host.IsPaused, 60 * 30), "the ad never closed");
        Host.RunFrames(3);
    }

    /// <summary>Feeds the script frame by frame until the condition holds (false if it did not within the limit).</summary>
    public bool DriveUntil(IPlayScript script, Func<bool> condition, double seconds = 20)
    {
        float frame = (float)Host.Options.FrameSeconds;
        for (int i = 0; i < seconds / frame; i++)
        {
            if (condition()) return true;
            PlaySession.DismissPopups();
            script.Drive(Host, frame);
            Host.Step();
        }
        return condition();
    }

    /// <summary>Taps a key for one frame.</summary>
    public void Key(Key key)
    {
        Host.Scripted.Tap(key);
        Host.Step();
    }

    public static bool InGame => SceneManager.GetActiveScene().BuildIndex == CracklineScenes.Game;

    /// <summary>Runs until the game scene is loaded, the app-open ad after the splash has closed, and the level runs.</summary>
    public void UntilGame()
    {
        Assert.True(Host.RunUntil(() => InGame && !Host.IsPaused && !AdsManager.ShowingAppOpen && !MrecLoadingScreen.isLoading, 60 * 30),
            "the game scene never came up");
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

    /// <summary>An object of the active scene by its path from a root ("Canvas/WinPanel"), active or not.</summary>
    public static GameObject Find(string path)
    {
        var parts = path.Split('/', 2);
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects())
        {
            if (root.Name != parts[0]) continue;
            if (parts.Length == 1) return root;
            if (root.Transform.Find(parts[1]) is { } found) return found.GameObject;
        }
        throw new InvalidOperationException($"no object {path}");
    }

    public static bool Shown(string name) => Find(name).ActiveInHierarchy;

    /// <summary>The stored winning stroke of a level, in world units.</summary>
    public static IEnumerable<Vector2> Solution(int levelIndex) =>
        Content.Levels[levelIndex].Solution!.Select(p => new Vector2(p[0], p[1]));

    public void Dispose() => Host.Dispose();
}
