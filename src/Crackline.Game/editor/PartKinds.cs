/*
 * Describes each kind of level part as data: its list in the level file, its fields, shape and
 * special rules. LevelEditor reads these tables to fill the property panel, PartGeometry reads
 * them to find hit areas and handles, and the palette supplies the starting fields of a new part.
 * The kinds share field arrays and differ mainly in their field lists, with delegates where a
 * plain list is not enough. Static initializers run from top to bottom, so shared arrays come
 * first, then the kinds, then the lists built from them.
 */
using System.Text.Json.Nodes;
using Crackline.Game.Data;

namespace Crackline.Game.Editor;

/// <summary>Every kind of part the editor knows, with the palette that places them.</summary>
public static class PartKinds
{
    private static PartField Number(string name, float @default = 0, float step = 0.05f) => new(name, FieldType.Number, @default, step);
    /// <summary>
    /// The start value goes in as the field's default, while the absent text is what the panel
    /// shows when the file leaves the field out. Clearing the typed entry removes the field again.
    /// </summary>
    private static PartField Optional(string name, float start, float step, string absent) => new(name, FieldType.Number, start, step, Absent: absent);
    private static PartField Flag(string name) => new(name, FieldType.Flag);
    /// <summary>
    /// A click steps through the choices in the order given here and wraps at the end. A value that
    /// is not among them gives index -1, so the click lands on the first choice.
    /// </summary>
    private static PartField Choice(string name, params string[] choices) => new(name, FieldType.Choice, Choices: choices);

    private static readonly PartField[] Position = [Number("x"), Number("y")];
    /// <summary>
    /// The rotation field is what makes a kind turnable: PartKind.Rotates looks for it by name, and
    /// the turn handle depends on that.
    /// </summary>
    private static readonly PartField[] BoxFields = [.. Position, Number("width", 1), Number("height", 0.3f), Number("rotation", 0, 5)];

    // An egg with a break speed is armoured: only a hit at least that fast breaks it.
    public static readonly PartKind BadEgg = new("bad egg", "badEggs", PartShape.Egg, [.. Position, Flag("floating"), Optional("breakSpeed", 2, 0.5f, "not armoured")]);
    public static readonly PartKind GoodEgg = new("good egg", "goodEggs", PartShape.Egg, [.. Position, Flag("floating"), Optional("breakSpeed", 2, 0.5f, "not armoured")]);
    public static readonly PartKind Obstacle = new("obstacle", "obstacles", PartShape.Box, [.. BoxFields, Choice("material", "green", "yellow")]);
    public static readonly PartKind Platform = new("platform", "platforms", PartShape.Box, [.. BoxFields, Number("speed", 0, 5)]);
    public static readonly PartKind Target = new("target", "targets", PartShape.Box, BoxFields);
    /// <summary>
    /// With no rotation field, the wheel gets a size handle but no turn handle.
    /// </summary>
    public static readonly PartKind Wheel = new("wheel", "wheel", PartShape.Circle, [.. Position, Number("radius", 0.5f), Number("mass", 2, 0.1f), Flag("releasedByStroke")], Single: true);

    public static readonly PartKind Lift = new("lift", "lifts", PartShape.Box,
        [.. Position, Number("width", 1.2f), Number("height", 0.25f), Choice("axis", "horizontal", "vertical"), Choice("direction", "left", "right", "up", "down"),
         Number("lower"), Number("upper"), Number("speed", 1, 0.1f), Flag("startMoving"), Flag("ignoreLine")])
    {
        // A lift moves along its axis, so its direction must be one of that axis.
        TravelLimits = true,
        Normalize = lift =>
        {
            // A missing axis counts as vertical, since only the exact word "horizontal" matches.
            bool horizontal = (string?)lift["axis"] == "horizontal";
            string? direction = (string?)lift["direction"];
            // Keeps a direction that already fits the axis and translates one that does not:
            // switching a lift from horizontal to vertical turns "right" into "up" and "left" into
            // "down". A missing or unknown direction becomes "right" or "up". The editor runs this
            // on the selected part before the fault check, so changing the axis alone does not
            // leave a mismatched direction.
            lift["direction"] = (horizontal, direction) switch
            {
                (true, "up") => "right",
                (true, "down") => "left",
                (true, "left" or "right") => direction,
                (true, _) => "right",
                (false, "right") => "up",
                (false, "left") => "down",
                (false, "up" or "down") => direction,
                _ => "up",
            };
        },
        Moved = (lift, dx, dy) =>
        {
            // Only movement along the axis shifts the limits. A horizontal lift with limits 1 and
            // 3 moved by (0.5, 2) ends with 1.5 and 3.5. The offsets are measured after clamping
            // to the board, so the limits shift as far as the lift really went.
            float along = (string?)lift["axis"] == "horizontal" ? dx : dy;
            foreach (var limit in new[] { "lower", "upper" }) lift[limit] = Rounding.Round(((float?)lift[limit] ?? 0) + along);
        },
    };

    /// <summary>
    /// Lower and upper are plain numbers here: without TravelLimits they get no handles, and moving
    /// the seesaw leaves them unchanged.
    /// </summary>
    public static readonly PartKind Seesaw = new("seesaw", "seesaws", PartShape.Box,
        [.. Position, Number("width", 2.4f), Number("height", 0.15f), Number("pivot"), Number("lower", -25, 5), Number("upper", 25, 5), Number("mass", 1, 0.1f)]);

    /// <summary>
    /// One kind covers round and square props, so the fields include both radius and width with
    /// height. ShapeOf picks the shape for each part, and anything but "ball" is a box.
    /// </summary>
    public static readonly PartKind Prop = new("prop", "props", PartShape.Box,
        [Choice("kind", PartRules.PropKinds), .. Position, Number("width", 0.5f), Number("height", 0.5f), Number("radius", 0.25f), Number("rotation", 0, 5), Number("mass", 1, 0.1f), Flag("breaksEggs")])
    {
        ShapeOf = prop => (string?)prop["kind"] == "ball" ? PartShape.Circle : PartShape.Box,
    };

    /// <summary>A rope's position is its fixed end; what it holds is named by list and index.</summary>
    public static readonly PartKind Rope = new("rope", "ropes", PartShape.Egg, [.. Position, Choice("holds", "badEgg", "goodEgg", "prop"), Number("index", 0, 1), Flag("chain")]);

    /// <summary>
    /// There is no height field, so PartGeometry falls back to its minimum half height and the pad
    /// can be picked in a band 0.16 high.
    /// </summary>
    public static readonly PartKind SpringPad = new("spring pad", "springPads", PartShape.Box, [.. Position, Number("width", 1), Number("rotation", 0, 5), Number("power", 8, 0.5f)]);
    public static readonly PartKind Conveyor = new("conveyor", "conveyors", PartShape.Box, [.. BoxFields, Number("speed", 0, 0.1f)]);
    public static readonly PartKind NoDrawZone = new("no-draw zone", "noDrawZones", PartShape.Box, BoxFields);
    public static readonly PartKind Glass = new("glass", "glassPanes", PartShape.Box, [.. Position, Number("width", 1.2f), Number("height", 0.12f), Number("rotation", 0, 5), Number("breakSpeed", 3, 0.5f)]);

    public static IReadOnlyList<PartKind> All { get; } = [BadEgg, GoodEgg, Obstacle, Lift, Wheel, Platform, Target, Seesaw, Prop, Rope, SpringPad, Conveyor, NoDrawZone, Glass];

    /// <summary>
    /// Each press calls the function for a fresh object, because a JSON node can have only one
    /// parent. Position is left out since Place writes x and y afterwards. Only the lift needs the
    /// x it is given, to set its limits: placed at x 2, it travels between 1 and 3.
    /// </summary>
    public static IReadOnlyList<PaletteEntry> Palette { get; } =
    [
        new("bad egg", BadEgg, (_, _) => new JsonObject()),
        new("good egg", GoodEgg, (_, _) => new JsonObject()),
        new("green", Obstacle, (_, _) => new JsonObject { ["width"] = 1f, ["height"] = 0.3f, ["material"] = "green" }),
        new("yellow", Obstacle, (_, _) => new JsonObject { ["width"] = 1f, ["height"] = 0.3f, ["material"] = "yellow" }),
        new("lift", Lift, (x, _) => new JsonObject { ["width"] = 1.2f, ["height"] = 0.25f, ["axis"] = "horizontal", ["lower"] = x - 1f, ["upper"] = x + 1f, ["speed"] = 1f, ["direction"] = "right" }),
        new("wheel", Wheel, (_, _) => new JsonObject { ["radius"] = 0.5f, ["mass"] = 2f }),
        new("platform", Platform, (_, _) => new JsonObject { ["width"] = 1.4f, ["height"] = 0.25f, ["speed"] = 45f }),
        new("target", Target, (_, _) => new JsonObject { ["width"] = 1f, ["height"] = 0.25f }),
        new("seesaw", Seesaw, (_, _) => new JsonObject { ["width"] = 2.4f, ["height"] = 0.15f }),
        new("crate", Prop, (_, _) => new JsonObject { ["kind"] = "crate", ["width"] = 0.5f, ["height"] = 0.5f }),
        new("ball", Prop, (_, _) => new JsonObject { ["kind"] = "ball", ["radius"] = 0.25f }),
        new("plank", Prop, (_, _) => new JsonObject { ["kind"] = "plank", ["width"] = 1.6f, ["height"] = 0.14f }),
        new("rope", Rope, (_, _) => new JsonObject { ["holds"] = "badEgg", ["index"] = 0 }),
        new("spring", SpringPad, (_, _) => new JsonObject { ["width"] = 1f, ["power"] = 8f }),
        new("conveyor", Conveyor, (_, _) => new JsonObject { ["width"] = 1.6f, ["height"] = 0.2f, ["speed"] = 1f }),
        new("no-draw", NoDrawZone, (_, _) => new JsonObject { ["width"] = 1.2f, ["height"] = 1.2f }),
        new("glass", Glass, (_, _) => new JsonObject { ["width"] = 1.2f, ["height"] = 0.12f, ["breakSpeed"] = 3f }),
    ];

    /// <summary>The fields of the level itself, shown while no part is selected.</summary>
    public static IReadOnlyList<PartField> LevelFields { get; } =
        [new("id", FieldType.Text), new("name", FieldType.Text), new("teaches", FieldType.Text), Optional("timer", 6, 0.5f, "the scene's"), Optional("inkBudget", 10, 0.5f, "unlimited"), Flag("startTutorial"), Flag("wheelTutorial")];
}
