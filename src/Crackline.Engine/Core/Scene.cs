namespace Crackline.Engine.Core;

/// <summary>A loaded scene: its build index, name and root objects in creation order.</summary>
public sealed class Scene
{
    internal Scene(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
    }

    public int BuildIndex { get; }
    public string Name { get; }
    internal List<GameObject> Roots { get; } = new();

    public IReadOnlyList<GameObject> GetRootGameObjects() => Roots.Where(r => !r.IsDestroyed).ToArray();

    public override string ToString() => $"Scene({BuildIndex}, {Name})";
}

/// <summary>Builds a scene's objects in code; runs inside a build, so Awake follows once the whole scene exists.</summary>
public delegate void SceneBuilder(Scene scene);

/// <summary>Scenes by build index; a load takes effect after the current frame.</summary>
public static class SceneManager
{
    private static readonly Dictionary<int, (string name, SceneBuilder build)> Builders = new();

    /// <summary>Raised after a scene was built and awoken.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>
    /// Registers the builder of a build index. The builders are the program's table of scenes, not run
    /// state: they are registered before a host starts and kept for the hosts that follow.
    /// </summary>
    public static void Register(int buildIndex, string name, SceneBuilder build) => Builders[buildIndex] = (name, build);

    public static bool HasScene(int buildIndex) => Builders.ContainsKey(buildIndex);

    public static Scene GetActiveScene() => Runtime.Require().ActiveScene;

    /// <summary>Asks for the scene to load after the current frame; the last request of a frame wins.</summary>
    public static void LoadScene(int buildIndex)
    {
        if (!Builders.ContainsKey(buildIndex)) throw new ArgumentOutOfRangeException(nameof(buildIndex), $"no scene with build index {buildIndex}");
        Runtime.Require().PendingSceneLoad = buildIndex;
    }

    internal static (string name, SceneBuilder build) BuilderFor(int buildIndex) => Builders[buildIndex];

    internal static void RaiseLoaded(Scene scene) => SceneLoaded?.Invoke(scene);
}
