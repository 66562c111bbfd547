using Crackline.Game.Data;

namespace Crackline.Game.Play;

/// <summary>The strokes a level file holds, each as a stroke with timed taps.</summary>
public static class LevelPlays
{
    /// <summary>The stored solution with its taps timed as they are played: one pause apart, before and after the stroke.</summary>
    public static PlaySpec StoredSolution(LevelFile level)
    {
        var taps = level.SolutionTaps ?? new();
        var before = taps.Where(t => !t.AfterStroke).ToArray();
        var after = taps.Where(t => t.AfterStroke).ToArray();
        var timed = before.Select((t, i) => new TimedTap { X = t.X, Y = t.Y, At = -LevelScript.Pause * (before.Length - i) })
            .Concat(after.Select((t, i) => new TimedTap { X = t.X, Y = t.Y, At = LevelScript.Pause * (i + 1) }));
        return new PlaySpec { Stroke = level.Solution, Taps = timed.ToList() };
    }

    /// <summary>The stored solution, then the further ones.</summary>
    public static IReadOnlyList<PlaySpec> Solutions(LevelFile level) =>
        level.Solution is null ? level.Solutions ?? new() : new[] { StoredSolution(level) }.Concat(level.Solutions ?? new()).ToArray();
}
