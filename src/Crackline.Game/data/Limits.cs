using System.Text.Json;
using Crackline.Engine.Core;
using static Crackline.Game.Data.LevelLoader;

namespace Crackline.Game.Data;

/// <summary>
/// The range of every number in the level and settings files, in one table. Sizes come from the
/// board (a part may span at most twice the board), speeds and masses from what the physics step
/// keeps stable; a value outside is refused when the file is read. Keys are "file kind: field path",
/// with list indexes left out.
/// </summary>
public static class Limits
{
    /// <summary>The file kind of every level file.</summary>
    public const string Level = "level";

    private const float BoardWidth = 2 * BoardHalfWidth, BoardHeight = 2 * BoardHalfHeight;
    /// <summary>Degrees a part may be turned either way.</summary>
    private const double TurnDegrees = 360;
    /// <summary>Kilograms: heavier bodies against the 0.1 kg pointer make the solver blow up.</summary>
    private const double MaxMass = 1000;
    /// <summary>World units per second; a faster part crosses the board in less than a frame.</summary>
    private const double MaxSpeed = 50;
    /// <summary>World units of ink: far more than any stroke the board holds.</summary>
    private const double MaxInk = 1000;

    private static readonly NumberRange OnBoardX = new(-BoardHalfWidth, BoardHalfWidth);
    private static readonly NumberRange OnBoardY = new(-BoardHalfHeight, BoardHalfHeight);
    private static readonly NumberRange Width = NumberRange.Positive(BoardWidth * 2);
    private static readonly NumberRange Height = NumberRange.Positive(BoardHeight * 2);
    // Stroke and path points: the level check holds them to the board and names x or y; this only stops the absurd.
    private static readonly NumberRange Point = new(-BoardHeight, BoardHeight);
    private static readonly NumberRange Turn = new(-TurnDegrees, TurnDegrees);
    private static readonly NumberRange Friction = new(0, 10);
    // Above 1 a bounce gains energy and bodies fly off for ever.
    private static readonly NumberRange Bounciness = new(0, 1);

    private static readonly Dictionary<string, NumberRange> Table = new(StringComparer.Ordinal)
    {
        [$"{Level}: badEggs[].x"] = OnBoardX,
        [$"{Level}: badEggs[].y"] = OnBoardY,
        [$"{Level}: goodEggs[].x"] = OnBoardX,
        [$"{Level}: goodEggs[].y"] = OnBoardY,
        [$"{Level}: solutionTaps[].x"] = OnBoardX,
        [$"{Level}: solutionTaps[].y"] = OnBoardY,
        [$"{Level}: tutorial[][]"] = Point,
        [$"{Level}: solution[][]"] = Point,
        [$"{Level}: stars[]"] = NumberRange.Positive(MaxInk),
        [$"{Level}: wheel.x"] = OnBoardX,
        [$"{Level}: wheel.y"] = OnBoardY,
        [$"{Level}: wheel.radius"] = NumberRange.Positive(BoardHalfWidth),
        [$"{Level}: wheel.mass"] = NumberRange.Positive(MaxMass),
        [$"{Level}: lifts[].x"] = OnBoardX,
        [$"{Level}: lifts[].y"] = OnBoardY,
        [$"{Level}: lifts[].width"] = Width,
        [$"{Level}: lifts[].height"] = Height,
        [$"{Level}: lifts[].lower"] = new(-BoardHalfHeight, BoardHalfHeight),
        [$"{Level}: lifts[].upper"] = new(-BoardHalfHeight, BoardHalfHeight),
        [$"{Level}: lifts[].speed"] = NumberRange.Positive(MaxSpeed),
        [$"{Level}: platforms[].speed"] = new(-TurnDegrees * 10, TurnDegrees * 10),
        [$"{Level}: seesaws[].x"] = OnBoardX,
        [$"{Level}: seesaws[].y"] = OnBoardY,
        [$"{Level}: seesaws[].width"] = Width,
        [$"{Level}: seesaws[].height"] = Height,
        [$"{Level}: seesaws[].pivot"] = new(-BoardWidth, BoardWidth),
        [$"{Level}: seesaws[].lower"] = new(-90, 0),
        [$"{Level}: seesaws[].upper"] = new(0, 90),
        [$"{Level}: seesaws[].mass"] = NumberRange.Positive(MaxMass),
        [$"{Level}: props[].x"] = OnBoardX,
        [$"{Level}: props[].y"] = OnBoardY,
        [$"{Level}: props[].width"] = Width,
        [$"{Level}: props[].height"] = Height,
        [$"{Level}: props[].radius"] = NumberRange.Positive(BoardHalfWidth),
        [$"{Level}: props[].rotation"] = Turn,
        [$"{Level}: props[].mass"] = NumberRange.Positive(MaxMass),
        [$"{Level}: ropes[].x"] = OnBoardX,
        [$"{Level}: ropes[].y"] = OnBoardY,
        [$"{Level}: ropes[].index"] = new(0, 1000),
        [$"{Level}: springPads[].x"] = OnBoardX,
        [$"{Level}: springPads[].y"] = OnBoardY,
        [$"{Level}: springPads[].width"] = Width,
        [$"{Level}: springPads[].rotation"] = Turn,
        [$"{Level}: springPads[].power"] = NumberRange.Positive(MaxSpeed),
        // a belt's surface speed, world units per second, either way
        [$"{Level}: conveyors[].speed"] = new(-MaxSpeed, MaxSpeed),
        [$"{Level}: glassPanes[].x"] = OnBoardX,
        [$"{Level}: glassPanes[].y"] = OnBoardY,
        [$"{Level}: glassPanes[].width"] = Width,
        [$"{Level}: glassPanes[].height"] = Height,
        [$"{Level}: glassPanes[].rotation"] = Turn,
        [$"{Level}: glassPanes[].breakSpeed"] = NumberRange.Positive(MaxSpeed),
        [$"{Level}: badEggs[].breakSpeed"] = NumberRange.Positive(MaxSpeed),
        [$"{Level}: goodEggs[].breakSpeed"] = NumberRange.Positive(MaxSpeed),
        // ink for a few times round the board's edge
        [$"{Level}: inkBudget"] = NumberRange.Positive(4 * (BoardWidth + BoardHeight)),
        ["scene.json: timer"] = NumberRange.Positive(600),
        ["scene.json: totalLevel"] = new(1, 100_000),
        // Closer points than this add thousands of bodies per stroke and stall the drawing step.
        ["scene.json: verticesDistance"] = new(0.01, 1),
        ["scene.json: strokeMass"] = NumberRange.Positive(MaxMass),
        ["scene.json: pointer.radius"] = NumberRange.Positive(1),
        ["scene.json: pointer.frequency"] = NumberRange.Positive(1000),
        ["scene.json: pointer.dampingRatio"] = NumberRange.Positive(100),
        ["scene.json: pointer.maxForce"] = NumberRange.Positive(1e7),
        ["scene.json: pointer.mass"] = NumberRange.Positive(MaxMass),
        ["physics-tuning.json: lineThickness"] = NumberRange.Positive(1),
        ["physics-tuning.json: lineMass"] = NumberRange.Positive(MaxMass),
        ["shop.json: items[].price"] = new(0, 1_000_000),
    };

    static Limits()
    {
        Table[$"{Level}: version"] = new(1, LevelFile.CurrentVersion);
        Table[$"{Level}: timer"] = Table["scene.json: timer"];
        foreach (string plays in new[] { "solutions", "mustFail" })
        {
            Table[$"{Level}: {plays}[].stroke[][]"] = Point;
            Table[$"{Level}: {plays}[].taps[].x"] = OnBoardX;
            Table[$"{Level}: {plays}[].taps[].y"] = OnBoardY;
            // Seconds after the release, or before the stroke when negative; a tap later than any timer never happens.
            Table[$"{Level}: {plays}[].taps[].at"] = new(-60, 600);
        }
        foreach (string block in new[] { "obstacles", "platforms", "targets", "conveyors", "noDrawZones" })
        {
            Table[$"{Level}: {block}[].x"] = OnBoardX;
            Table[$"{Level}: {block}[].y"] = OnBoardY;
            Table[$"{Level}: {block}[].width"] = Width;
            Table[$"{Level}: {block}[].height"] = Height;
            Table[$"{Level}: {block}[].rotation"] = Turn;
            Table.TryAdd($"{Level}: {block}[].speed", new(-TurnDegrees * 10, TurnDegrees * 10));
        }
        foreach (string part in new[] { "character", "target", "greenObstacle", "yellowObstacle", "line" })
        {
            Table[$"physics-tuning.json: {part}Friction"] = Friction;
            Table[$"physics-tuning.json: {part}Bounciness"] = Bounciness;
        }
    }

    /// <summary>The range of a field of a file kind, or null when the field has none.</summary>
    public static NumberRange? Of(string kind, string field) => Table.TryGetValue($"{kind}: {field}", out var r) ? r : null;

    /// <summary>Every key of the table, for a check that no number goes without a range.</summary>
    public static IEnumerable<string> Keys => Table.Keys;

    /// <summary>Refuses the object read from a file when a null or a number breaks the table.</summary>
    public static void Check(string file, string kind, object? value, JsonSerializerOptions? json = null)
    {
        if (DataCheck.Find(value, field => Of(kind, field), json) is { } fault) throw new LevelFileException(file, fault.Field, fault.Problem);
    }
}
