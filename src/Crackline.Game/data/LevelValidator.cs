/*
 * Checks a parsed level field by field and throws LevelFileException at the first rule broken, so
 * a level that gets through has met them all. LevelLoader runs Check before it fills in a missing
 * id or version, which is why both may still be null here. Check goes through the basic fields
 * itself, then hands over to PartRules and StarRules. Each walks a list and builds the indexed
 * field name, while one Checker carries the file name and the shared number, position, block and
 * path tests.
 */
using static Crackline.Game.Data.LevelLoader;

namespace Crackline.Game.Data;

/// <summary>The rules a parsed level must meet before it is built.</summary>
internal static class LevelValidator
{
    public static void Check(string file, LevelFile level)
    {
        var c = new Checker(file);
        CheckIdentity(file, level);
        if (level.Timer is { } timer) c.Positive("timer", timer);
        if (level.BadEggs is null) throw new LevelFileException(file, "badEggs", "missing egg list");
        // The bad egg list must be present but may be empty: "badEggs": [] passes as long as there
        // is a good egg.
        if (level.BadEggs.Count == 0 && (level.GoodEggs?.Count ?? 0) == 0) throw new LevelFileException(file, "badEggs", "a level needs at least one egg");
        Each(level.BadEggs, "badEggs", (e, f) => c.OnBoard(f, e.X, e.Y));
        Each(level.GoodEggs, "goodEggs", (e, f) => c.OnBoard(f, e.X, e.Y));
        Each(level.Obstacles, "obstacles", (b, f) =>
        {
            c.Block(f, b);
            // The pattern also refuses a null material, so a block listed under obstacles has to
            // name one.
            if (b.Material is not ("green" or "yellow")) throw new LevelFileException(file, f + ".material", "must be \"green\" or \"yellow\"");
        });
        Each(level.Platforms, "platforms", (b, f) => { c.Block(f, b); c.Finite(f + ".speed", b.Speed); });
        Each(level.Targets, "targets", (b, f) => c.Block(f, b));
        Each(level.Lifts, "lifts", (l, f) =>
        {
            c.OnBoard(f, l.X, l.Y);
            c.Positive(f + ".width", l.Width);
            c.Positive(f + ".height", l.Height);
            c.Positive(f + ".speed", l.Speed);
            c.Finite(f + ".lower", l.Lower);
            c.Finite(f + ".upper", l.Upper);
            // Equal bounds are refused too: lower 1 with upper 1 would leave the lift no travel.
            if (!(l.Lower < l.Upper)) throw new LevelFileException(file, f + ".upper", "must be above lower");
            bool horizontal = l.Axis == "horizontal";
            // A null axis fails here as well, so past this line anything not horizontal is
            // vertical and the direction list below fits the axis.
            if (!horizontal && l.Axis != "vertical") throw new LevelFileException(file, f + ".axis", "must be \"horizontal\" or \"vertical\"");
            string[] directions = horizontal ? new[] { "left", "right" } : new[] { "up", "down" };
            if (!directions.Contains(l.Direction)) throw new LevelFileException(file, f + ".direction", $"must be \"{directions[0]}\" or \"{directions[1]}\"");
        });
        if (level.Wheel is { } w)
        {
            c.OnBoard("wheel", w.X, w.Y);
            c.Positive("wheel.radius", w.Radius);
            c.Positive("wheel.mass", w.Mass);
        }
        else if (level.WheelTutorial) throw new LevelFileException(file, "wheelTutorial", "needs a wheel");
        // Without StartTutorial the path may be absent, but one that is given is still checked.
        c.Path("tutorial", level.Tutorial, required: level.StartTutorial, minimum: 2);
        c.Path("solution", level.Solution, required: true, minimum: 2);
        Each(level.SolutionTaps, "solutionTaps", (t, f) => c.OnBoard(f, t.X, t.Y));
        Each(level.Solutions, "solutions", c.Play);
        Each(level.MustFail, "mustFail", c.Play);
        // Keep this after the egg and path checks: PartRules measures ropes to egg positions and
        // reads both numbers of every solution point without testing them again.
        PartRules.Check(file, level, c);
        StarRules.Check(file, level);
    }

    private static void CheckIdentity(string file, LevelFile level)
    {
        if (level.Version is { } v && (v < 1 || v > LevelFile.CurrentVersion))
            throw new LevelFileException(file, "version", $"must be from 1 to {LevelFile.CurrentVersion}, not {v}");
        // All is true for an empty string, hence the separate length test. "level-07" passes,
        // "Level_7" does not.
        if (level.Id is { } id && (id.Length == 0 || !id.All(ch => ch is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-')))
            throw new LevelFileException(file, "id", "must be lower-case letters, digits and '-'");
        if (level.Name is { } name && string.IsNullOrWhiteSpace(name)) throw new LevelFileException(file, "name", "must not be blank");
        if (level.Teaches is { } teaches && string.IsNullOrWhiteSpace(teaches)) throw new LevelFileException(file, "teaches", "must not be blank");
    }

    /// <summary>
    /// A null list counts as absent and passes. The second lift is reported as "lifts[1]", and the
    /// callback appends the member name.
    /// </summary>
    internal static void Each<T>(List<T>? items, string field, Action<T, string> check)
    {
        if (items is null) return;
        for (int i = 0; i < items.Count; i++) check(items[i], $"{field}[{i}]");
    }

    internal sealed class Checker(string file)
    {
        public void Finite(string field, float v)
        {
            if (!float.IsFinite(v)) throw new LevelFileException(file, field, "must be a finite number");
        }

        public void Positive(string field, float v)
        {
            // Finite has to come first: NaN <= 0 is false, so NaN would slip through the test
            // below.
            Finite(field, v);
            if (v <= 0) throw new LevelFileException(file, field, "must be positive");
        }

        /// <summary>
        /// Tests the centre point only, so a wide part may reach past the edge. The edge itself
        /// counts as on the board: x = 2.8125 passes, 2.82 is refused.
        /// </summary>
        public void OnBoard(string field, float x, float y)
        {
            Finite(field + ".x", x);
            Finite(field + ".y", y);
            if (MathF.Abs(x) > BoardHalfWidth) throw new LevelFileException(file, field + ".x", $"{x} is off the board (±{BoardHalfWidth})");
            if (MathF.Abs(y) > BoardHalfHeight) throw new LevelFileException(file, field + ".y", $"{y} is off the board (±{BoardHalfHeight})");
        }

        /// <summary>
        /// Speed is left to the callers, since only platforms and conveyors check it.
        /// </summary>
        public void Block(string field, BlockSpec b)
        {
            OnBoard(field, b.X, b.Y);
            // A box without area would turn its body's position into NaN after a step.
            Positive(field + ".width", b.Width);
            Positive(field + ".height", b.Height);
            Finite(field + ".rotation", b.Rotation);
        }

        /// <summary>
        /// The parameter order matches the callback of Each, so this method can be passed to it
        /// directly.
        /// </summary>
        public void Play(PlaySpec play, string field)
        {
            if (play is null) throw new LevelFileException(file, field, "must be a stroke with its taps");
            Path(field + ".stroke", play.Stroke, required: true, minimum: 2);
            Each(play.Taps, field + ".taps", (t, f) =>
            {
                OnBoard(f, t.X, t.Y);
                Finite(f + ".at", t.At);
            });
        }

        /// <summary>
        /// An optional path may be null but not too short: an empty list is refused even when the
        /// path is not required.
        /// </summary>
        public void Path(string field, List<float[]>? points, bool required, int minimum)
        {
            if (points is null)
            {
                if (required) throw new LevelFileException(file, field, "missing");
                return;
            }
            if (points.Count < minimum) throw new LevelFileException(file, field, $"needs at least {minimum} points");
            for (int i = 0; i < points.Count; i++)
            {
                // Refuses a null point as well as a wrong length, which makes the two index reads
                // below valid.
                if (points[i] is not { Length: 2 }) throw new LevelFileException(file, $"{field}[{i}]", "a point is [x, y]");
                OnBoard($"{field}[{i}]", points[i][0], points[i][1]);
            }
        }
    }
}
