using System.Numerics;
using Crackline.Engine.Hosting;
using Crackline.Game.Play;
using Crackline.Game.Scenes;

namespace Crackline.Bench.Game;

/// <summary>
/// Writes recordings of the plays that once stalled the game, made the way --record makes them (the pointer
/// of every frame of a headless play), for the whole-process runs of bench/recorded-plays.sh.
/// Usage: Crackline.Bench recordings DIR
/// </summary>
internal static class Recordings
{
    public static void Run(string[] args)
    {
        if (args.Length != 1) throw new ArgumentException("usage: Crackline.Bench recordings DIR");
        Directory.CreateDirectory(args[0]);
        var content = GameContent.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
        int going = StrokeBench.GoingUp(content);
        Record(content, going, Path.Combine(args[0], "scribble.json"), StrokeBench.ScribbleScript(11));
        // out past every edge of the board and back in
        Record(content, going, Path.Combine(args[0], "off-the-board.json"),
            LevelScript.Stroke(new Vector2[] { new(-1.5f, 2.5f), new(5f, 2.5f), new(5f, -7f), new(-5f, -7f), new(-5f, 6f), new(0.5f, 6f), new(0.5f, 1f) }, 6f));
        // a dab too short to be a line first, then a spiral of twenty turns
        Record(content, going, Path.Combine(args[0], "spiral-after-a-line.json"), new Sequence(
            LevelScript.Stroke(new Vector2[] { new(0f, 0.6f), new(0.05f, 0.6f) }),
            LevelScript.Stroke(Spiral(new Vector2(0, -1f), turns: 20, pointsPerTurn: 120, outer: 1f), 8f)));
    }

    private static IEnumerable<Vector2> Spiral(Vector2 centre, int turns, int pointsPerTurn, float outer)
    {
        int count = turns * pointsPerTurn;
        for (int i = 0; i <= count; i++)
        {
            float angle = i * MathF.Tau / pointsPerTurn;
            float radius = outer * (0.15f + 0.85f * i / count);
            yield return centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
    }

    private static void Record(GameContent content, int level, string path, IPlayScript script)
    {
        using (var host = StrokeBench.Level(content, level))
        {
            host.Runtime.AddSystem(new PlayRecorder(path, host));
            var result = PlaySession.Run(host, script);
            Console.WriteLine($"{Path.GetFileName(path)}: {result}");
        }
        // the headless level was loaded by index; the file names it as the game counts levels
        var recording = RecordedPlay.Load(path);
        recording.Level = level + 1;
        recording.Save(path);
    }

    /// <summary>One script after the other.</summary>
    private sealed class Sequence(params IPlayScript[] scripts) : IPlayScript
    {
        private int _at;

        public bool Done => _at >= scripts.Length;

        public double? FrameSeconds => Done ? null : scripts[_at].FrameSeconds;

        public void Drive(GameHost host, float frameSeconds)
        {
            while (!Done && scripts[_at].Done) _at++;
            if (!Done) scripts[_at].Drive(host, frameSeconds);
        }
    }
}
