using System.Text.Json.Nodes;

namespace Crackline.Game.Editor;

public enum FieldType { Number, Flag, Choice, Text }

/// <summary>One field of a part as the property panel shows it: its name in the level file, its type, the step of a drag.</summary>
/// <param name="Absent">What the panel shows for an optional field the file leaves out (null: its default).</param>
public sealed record PartField(string Name, FieldType Type, float Default = 0, float Step = 0.05f, string[]? Choices = null, string? Absent = null);

/// <summary>How a part is hit and handled on the board.</summary>
public enum PartShape { Egg, Box, Circle }

/// <summary>
/// A kind of part a level file holds: the list it lives in (or a single object), its fields and shape.
/// A new kind of part is one more entry in <see cref="PartKinds"/>.
/// </summary>
public sealed record PartKind(string Label, string List, PartShape Shape, IReadOnlyList<PartField> Fields, bool Single = false)
{
    /// <summary>Called after every edit, to keep fields that depend on each other consistent (a lift's direction follows its axis).</summary>
    public Action<JsonObject>? Normalize { get; init; }

    /// <summary>Called after a part moved by (dx, dy), for fields that travel with it (a lift's limits).</summary>
    public Action<JsonObject, float, float>? Moved { get; init; }

    /// <summary>The part's lower and upper fields are limits of its travel along its axis (a lift's), with handles on the board.</summary>
    public bool TravelLimits { get; init; }

    /// <summary>The shape of one part, for kinds whose parts differ (a ball among crates); null: <see cref="Shape"/>.</summary>
    public Func<JsonObject, PartShape>? ShapeOf { get; init; }

    public PartField? Field(string name) => Fields.FirstOrDefault(f => f.Name == name);

    public bool Rotates => Field("rotation") is not null;
}

/// <summary>A button of the palette: the kind it places and the fields a new one starts with.</summary>
public sealed record PaletteEntry(string Label, PartKind Kind, Func<float, float, JsonObject> NewPart);
