using Crackline.Game.Data;
using Crackline.Game.Drawing;

namespace Crackline.Game.Chapters;

/// <summary>The most ink, world units, a win may use for three stars and for two; anything more earns one.</summary>
public readonly record struct StarThresholds(float ThreeStarInk, float TwoStarInk)
{
    /// <summary>Without thresholds in the file, three stars allow a quarter more ink than the stored solution, two three quarters more.</summary>
    public const float DerivedThreeStar = 1.25f, DerivedTwoStar = 1.75f;

    public static StarThresholds Of(LevelFile level)
    {
        if (level.Stars is [var three, var two]) return new StarThresholds(three, two);
        float solution = level.Solution is { } points ? StrokeInk.Length(points) : 0;
        return new StarThresholds(solution * DerivedThreeStar, solution * DerivedTwoStar);
    }

    /// <summary>One to three stars for a win that used this much ink.</summary>
    public int Rate(float ink) => ink <= ThreeStarInk ? 3 : ink <= TwoStarInk ? 2 : 1;
}
