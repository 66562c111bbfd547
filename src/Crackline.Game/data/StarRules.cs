/*
 * Validates the optional star thresholds of one level and throws a LevelFileException at the first
 * rule broken.
 */
using System.Globalization;
using Crackline.Game.Drawing;

namespace Crackline.Game.Data;

/// <summary>A level's star thresholds: two ink amounts, the three-star one no larger, and the stored solution within it.</summary>
internal static class StarRules
{
    public static void Check(string file, LevelFile level)
    {
        // Without thresholds the stored solution's ink is not measured either.
        if (level.Stars is null) return;
        if (level.Stars is not [var three, var two]) throw new LevelFileException(file, "stars", "is [threeStarInk, twoStarInk]");
        if (!float.IsFinite(three) || three <= 0) throw new LevelFileException(file, "stars[0]", "must be a positive number");
        // Equal thresholds pass, and since stars[0] is already known to be positive, stars[1] is
        // too.
        if (!float.IsFinite(two) || two < three) throw new LevelFileException(file, "stars[1]", "must be a number no smaller than stars[0]");
        // A level without a solution counts as 0 ink and passes; with stars [3, 5], a solution of
        // 3.2 is refused.
        float solution = level.Solution is { } points ? StrokeInk.Length(points) : 0;
        if (solution > three)
            throw new LevelFileException(file, "stars[0]", string.Format(CultureInfo.InvariantCulture,
                "the solution uses {0:0.00} of ink, more than three stars allow ({1:0.00})", solution, three));
    }
}
