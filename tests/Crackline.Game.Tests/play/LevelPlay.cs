using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Physics;
using Crackline.Game.Data;
using Crackline.Game.Feedback;
using Crackline.Game.Drawing;
using Crackline.Game.Level;
using Crackline.Game.Play;
using Crackline.Game.Scenes;
using Crackline.Game.Tests.Scenes;

namespace Crackline.Game.Tests.Play;

/// <summary>One level in the shipped game scene on a headless host, ready for scripted input.</summary>
internal sealed class LevelPlay : IDisposable
{
    private readonly SceneRun _run;

    /// <summary>A shipped level by index.</summary>
    public LevelPlay(int levelIndex, int seed = 1)
    {
        File = Levels[levelIndex];
        _run = new SceneRun(store: levelIndex > 0 ? () => PrefsManager.level = levelIndex : null, startScene: CracklineScenes.Game, seed: seed);
    }

    /// <summary>A level made for the test, played as the only one.</summary>
    public LevelPlay(LevelFile level)
    {
        File = level;
        _run = new SceneRun(startScene: CracklineScenes.Game, content: SceneRun.Content with { Levels = new[] { level } });
    }

    public static IReadOnlyList<LevelFile> Levels => SceneRun.Content.Levels;

    /// <summary>Where the shipped level with this id is played, so a test keeps its level when levels are added before it.</summary>
    public static int IndexOf(string id)
    {
        int index = Levels.ToList().FindIndex(l => l.Id == id);
        return index >= 0 ? index : throw new ArgumentException($"no shipped level has the id {id}", nameof(id));
    }

    public static IEnumerable<object[]> LevelIndexes => Levels.Select((_, i) => new object[] { i });

    public LevelFile File { get; }
    public Engine.Hosting.GameHost Host => _run.Host;
    public LevelManager Manager => LevelManager.Instance!;
    public LevelPreFabHandler Handler => Manager.currlevelHandler!;
    public DrawingManager Drawing => Manager.drawingManager!;

    /// <summary>The first stroke of the scene, if it still exists.</summary>
    public static GameObject? Line => GameObject.Find("Drawing0");

    /// <summary>Bodies tagged "Line" now in the scene: finished strokes and point bodies.</summary>
    public static int LineBodies => GameObject.FindGameObjectsWithTag("Line").Count(o => o.GetComponent<Rigidbody2D>() is not null);

    public PlayOutcome Play(IPlayScript script) => PlaySession.Run(Host, script);

    public PlayOutcome PlaySolution() => Play(LevelScript.Solution(File));

    /// <summary>Feeds the script frame by frame until the condition holds (false if it did not within the limit).</summary>
    public bool DriveUntil(IPlayScript script, Func<bool> condition, double seconds = 20) => _run.DriveUntil(script, condition, seconds);

    public static LevelScript Stroke(params (float x, float y)[] points) => LevelScript.Stroke(points.Select(p => new Vector2(p.x, p.y)));

    public void Dispose() => _run.Dispose();
}
