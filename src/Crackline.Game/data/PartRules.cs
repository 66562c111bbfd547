/*
 * Checks the optional puzzle parts of a level and refuses the first one that breaks a rule.
 * LevelValidator calls Check after its own egg and path tests, and the code here relies on those
 * having passed. Simple parts are tested field by field through the shared Checker. Ropes are also
 * matched against the prop or egg they hold, and stored solutions are measured against the ink
 * budget and the no-draw zones.
 */
using System.Globalization;
using System.Numerics;
using Crackline.Game.Drawing;
using Crackline.Game.Level.Parts;

namespace Crackline.Game.Data;

/// <summary>The rules for the puzzle parts a level may add (levers, props, ropes, pads, belts, zones, glass, armour, ink).</summary>
internal static class PartRules
{
    /// <summary>
    /// Compared exactly, so "Crate" or a missing kind is refused.
    /// </summary>
    public static readonly string[] PropKinds = { "crate", "ball", "plank" };
    public static readonly string[] RopeHolds = { "prop", "badEgg", "goodEgg" };

    /// <summary>Longest rope, world units: longer ones sag through the board.</summary>
    public const float LongestRope = 6f;

    public static void Check(string file, LevelFile level, LevelValidator.Checker c)
    {
        EggArmour(file, level.BadEggs, "badEggs", c);
        EggArmour(file, level.GoodEggs, "goodEggs", c);
        LevelValidator.Each(level.Seesaws, "seesaws", (s, f) =>
        {
            c.OnBoard(f, s.X, s.Y);
            c.Positive(f + ".width", s.Width);
            c.Positive(f + ".height", s.Height);
            c.Positive(f + ".mass", s.Mass);
            c.Finite(f + ".pivot", s.Pivot);
            // Pivot is taken as an offset from the plank's centre, and the ends are excluded: a
            // width of 2 allows values between -1 and 1, but not 1 itself.
            if (MathF.Abs(s.Pivot) >= s.Width / 2) throw new LevelFileException(file, f + ".pivot", "the hinge must lie on the plank");
            c.Finite(f + ".lower", s.Lower);
            c.Finite(f + ".upper", s.Upper);
            // Level (0 degrees) must lie within the limits and they must leave some swing: -20 to
            // 20 and 0 to 30 pass, 5 to 30 and 0 to 0 do not.
            if (!(s.Lower <= 0 && s.Upper >= 0 && s.Lower < s.Upper)) throw new LevelFileException(file, f + ".upper", "limits must hold level: lower ≤ 0 ≤ upper, lower below upper");
            // The signs are settled above, so only the outer side of each limit is left to test.
            if (s.Lower < -90 || s.Upper > 90) throw new LevelFileException(file, f + ".lower", "limits must lie within ±90 degrees");
        });
        LevelValidator.Each(level.Props, "props", (p, f) =>
        {
            if (!PropKinds.Contains(p.Kind)) throw new LevelFileException(file, f + ".kind", "must be \"crate\", \"ball\" or \"plank\"");
            c.OnBoard(f, p.X, p.Y);
            // Sizes are optional for a prop; a null one is skipped here rather than refused.
            if (p.Width is { } w) c.Positive(f + ".width", w);
            if (p.Height is { } h) c.Positive(f + ".height", h);
            if (p.Radius is { } r) c.Positive(f + ".radius", r);
            c.Finite(f + ".rotation", p.Rotation);
            c.Positive(f + ".mass", p.Mass);
        });
        // Runs after the props so that a held prop's position is known to be finite. A NaN length
        // would pass both comparisons in the rope length test.
        LevelValidator.Each(level.Ropes, "ropes", (r, f) => Rope(file, level, r, f, c));
        LevelValidator.Each(level.SpringPads, "springPads", (s, f) =>
        {
            c.OnBoard(f, s.X, s.Y);
            c.Positive(f + ".width", s.Width);
            c.Finite(f + ".rotation", s.Rotation);
            c.Positive(f + ".power", s.Power);
        });
        LevelValidator.Each(level.Conveyors, "conveyors", (b, f) =>
        {
            c.Block(f, b);
            c.Finite(f + ".speed", b.Speed);
            // Negative speeds are allowed and run the belt the other way; only zero is refused.
            if (b.Speed == 0) throw new LevelFileException(file, f + ".speed", "a belt that stands still is an obstacle");
        });
        LevelValidator.Each(level.NoDrawZones, "noDrawZones", (b, f) => c.Block(f, b));
        LevelValidator.Each(level.GlassPanes, "glassPanes", (g, f) =>
        {
            c.OnBoard(f, g.X, g.Y);
            c.Positive(f + ".width", g.Width);
            c.Positive(f + ".height", g.Height);
            c.Finite(f + ".rotation", g.Rotation);
            c.Positive(f + ".breakSpeed", g.BreakSpeed);
        });
        if (level.InkBudget is { } budget) c.Positive("inkBudget", budget);
        Solution(file, level);
    }

    /// <summary>
    /// An egg without a break speed of its own is left alone.
    /// </summary>
    private static void EggArmour(string file, List<EggSpec>? eggs, string field, LevelValidator.Checker c) =>
        LevelValidator.Each(eggs, field, (e, f) => { if (e.BreakSpeed is { } s) c.Positive(f + ".breakSpeed", s); });

    private static void Rope(string file, LevelFile level, RopeSpec r, string f, LevelValidator.Checker c)
    {
        c.OnBoard(f, r.X, r.Y);
        if (!RopeHolds.Contains(r.Holds)) throw new LevelFileException(file, f + ".holds", "must be \"prop\", \"badEgg\" or \"goodEgg\"");
        // A null position means the index is negative or past the end of the held list, so the
        // reads below can index it directly.
        var end = HeldPosition(level, r) ?? throw new LevelFileException(file, f + ".index",
            string.Format(CultureInfo.InvariantCulture, "no {0} {1} to hold (the level has {2})", r.Holds, r.Index, HeldCount(level, r.Holds)));
        // Holds is already one of the three known names, so what is neither prop nor badEgg must
        // be goodEgg.
        if (r.Holds != "prop" && (r.Holds == "badEgg" ? level.BadEggs! : level.GoodEggs!)[r.Index].Floating)
            throw new LevelFileException(file, f + ".index", "a floating egg holds its place and cannot hang");
        // The straight distance from anchor to the held part's centre: an anchor at (0, 4) and an
        // egg at (0, 1) give 3, which passes. A length of exactly 6 is still allowed.
        float length = Vector2.Distance(new Vector2(r.X, r.Y), end);
        if (length < 0.3f || length > LongestRope)
            throw new LevelFileException(file, f, string.Format(CultureInfo.InvariantCulture, "rope length {0:0.00} must lie between 0.3 and {1}", length, LongestRope));
    }

    /// <summary>Where the rope's held end is, or null when the index names nothing.</summary>
    public static Vector2? HeldPosition(LevelFile level, RopeSpec r)
    {
        // An unknown or null hold has a count of 0 and returns here, so the last arm of the switch
        // only ever serves goodEgg.
        if (r.Index < 0 || r.Index >= HeldCount(level, r.Holds)) return null;
        return r.Holds switch
        {
            "prop" => new Vector2(level.Props![r.Index].X, level.Props[r.Index].Y),
            "badEgg" => new Vector2(level.BadEggs![r.Index].X, level.BadEggs[r.Index].Y),
            _ => new Vector2(level.GoodEggs![r.Index].X, level.GoodEggs[r.Index].Y),
        };
    }

    /// <summary>
    /// A missing list counts as empty, so any rope that points into it is refused.
    /// </summary>
    private static int HeldCount(LevelFile level, string? holds) => holds switch
    {
        "prop" => level.Props?.Count ?? 0,
        "badEgg" => level.BadEggs?.Count ?? 0,
        "goodEgg" => level.GoodEggs?.Count ?? 0,
        _ => 0,
    };

    // A stored solution the level's own drawing rules would refuse can never win.
    private static void Solution(string file, LevelFile level)
    {
        // Too much ink in the main solution is reported against inkBudget, in a further solution
        // against its own stroke. MustFail strokes are not checked here, so they may break the
        // drawing rules.
        if (level.Solution is { } solution) Stroke(file, level, "solution", solution, "inkBudget");
        for (int s = 0; s < (level.Solutions?.Count ?? 0); s++)
            if (level.Solutions![s].Stroke is { } stroke) Stroke(file, level, $"solutions[{s}].stroke", stroke, $"solutions[{s}].stroke");
    }

    /// <summary>
    /// Without a budget the ink test is skipped, and a stroke that uses exactly the budget passes.
    /// </summary>
    private static void Stroke(string file, LevelFile level, string field, List<float[]> stroke, string inkField)
    {
        if (level.InkBudget is { } budget && StrokeInk.Length(stroke) > budget)
            throw new LevelFileException(file, inkField, string.Format(CultureInfo.InvariantCulture,
                "the stroke needs {0:0.00} of ink, more than the budget {1:0.00}", StrokeInk.Length(stroke), budget));
        var zones = level.NoDrawZones ?? new();
        for (int z = 0; z < zones.Count; z++)
        {
            var shape = new ZoneShape(new Vector2(zones[z].X, zones[z].Y), new Vector2(zones[z].Width, zones[z].Height), zones[z].Rotation);
            // Starts at 1 because each step tests the segment between two neighbouring points. A
            // fault at "solution[3]" means the piece from point 2 to point 3.
            for (int i = 1; i < stroke.Count; i++)
                if (shape.Touches(new Vector2(stroke[i - 1][0], stroke[i - 1][1]), new Vector2(stroke[i][0], stroke[i][1])))
                    throw new LevelFileException(file, $"{field}[{i}]", $"crosses noDrawZones[{z}]");
        }
    }
}
