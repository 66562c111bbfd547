using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Crackline.Game.Data;

namespace Crackline.Game.Editor;

/// <summary>A part of the document: its kind and its place in the kind's list.</summary>
public readonly record struct PartRef(PartKind Kind, int Index)
{
    /// <summary>The part's path in the level file, as the validator names it.</summary>
    public string Path => Kind.Single ? Kind.List : $"{Kind.List}[{Index.ToString(CultureInfo.InvariantCulture)}]";
}

/// <summary>
/// The level being edited, as the JSON tree of its file: every field kept as it stands, including
/// those of kinds the editor does not place. Built, checked and saved through the game's own loader.
/// </summary>
public sealed class LevelDocument
{
    private LevelDocument(string fileName, JsonObject root)
    {
        FileName = fileName;
        Root = root;
    }

    /// <summary>The file's name, as the validator's messages name it.</summary>
    public string FileName { get; }

    public JsonObject Root { get; private set; }

    /// <summary>A new level named after its file ("13-over-the-top.json" is "Over the top").</summary>
    public static LevelDocument New(string fileName) => new(fileName, new JsonObject
    {
        ["id"] = IdFromFile(fileName),
        ["version"] = LevelFile.CurrentVersion,
        ["name"] = NameFromFile(fileName),
        ["badEggs"] = new JsonArray(),
    });

    /// <summary>The stable id a file's name gives: "13-Over the top.json" is "over-the-top".</summary>
    public static string IdFromFile(string fileName)
    {
        var id = new string(Stem(fileName).ToLowerInvariant().Select(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') ? c : '-').ToArray()).Trim('-');
        return id.Length == 0 ? "new-level" : id;
    }

    private static string Stem(string fileName) =>
        System.IO.Path.GetFileNameWithoutExtension(fileName).TrimStart("0123456789".ToCharArray()).Trim('-', '_', ' ');

    /// <summary>An existing file, checked by the game's loader; a bad file throws <see cref="LevelFileException"/>.</summary>
    public static LevelDocument Load(string path)
    {
        var level = LevelLoader.Load(path);
        return new LevelDocument(System.IO.Path.GetFileName(path), (JsonObject)JsonNode.Parse(LevelFileWriter.Write(level))!);
    }

    public static LevelDocument OpenOrNew(string path) => File.Exists(path) ? Load(path) : New(System.IO.Path.GetFileName(path));

    public static string NameFromFile(string fileName)
    {
        string stem = Stem(fileName).Replace('-', ' ').Replace('_', ' ');
        return stem.Length == 0 ? "New level" : char.ToUpperInvariant(stem[0]) + stem[1..];
    }

    public string Snapshot() => Root.ToJsonString();

    public void Restore(string snapshot) => Root = (JsonObject)JsonNode.Parse(snapshot)!;

    /// <summary>Every part, kind by kind in the registry's order, each list in file order.</summary>
    public IEnumerable<PartRef> Parts()
    {
        foreach (var kind in PartKinds.All)
        {
            if (kind.Single)
            {
                if (Root[kind.List] is JsonObject) yield return new PartRef(kind, 0);
                continue;
            }
            if (Root[kind.List] is JsonArray list)
                for (int i = 0; i < list.Count; i++) yield return new PartRef(kind, i);
        }
    }

    public bool Contains(PartRef part) => Parts().Contains(part);

    public JsonObject Part(PartRef part) =>
        (part.Kind.Single ? Root[part.Kind.List] : (Root[part.Kind.List] as JsonArray)?[part.Index]) as JsonObject
        ?? throw new ArgumentException($"no part {part.Path}", nameof(part));

    /// <summary>Adds a part at the end of its kind's list (a single part replaces the one there).</summary>
    public PartRef Add(PartKind kind, JsonObject part)
    {
        if (kind.Single)
        {
            Root[kind.List] = part;
            return new PartRef(kind, 0);
        }
        if (Root[kind.List] is not JsonArray list) Root[kind.List] = list = new JsonArray();
        list.Add(part);
        return new PartRef(kind, list.Count - 1);
    }

    public void Remove(PartRef part)
    {
        if (part.Kind.Single)
        {
            Root.Remove(part.Kind.List);
            return;
        }
        var list = (JsonArray)Root[part.Kind.List]!;
        list.RemoveAt(part.Index);
        // An empty optional list is the same level as none; the bad eggs' list stays, the format requires it.
        if (list.Count == 0 && part.Kind.List != PartKinds.BadEgg.List) Root.Remove(part.Kind.List);
    }

    public float Number(PartRef part, PartField field) => Number(Part(part), field);

    public static float Number(JsonObject node, PartField field) => node[field.Name] is JsonValue v && v.TryGetValue(out float f) ? f : field.Default;

    /// <summary>The field's value as the panel shows it.</summary>
    public static string Show(JsonObject node, PartField field) => node[field.Name] is null && field.Absent is { } absent ? absent : field.Type switch
    {
        FieldType.Number => Number(node, field).ToString("0.###", CultureInfo.InvariantCulture),
        FieldType.Flag => node[field.Name] is JsonValue v && v.TryGetValue(out bool b) && b ? "yes" : "no",
        _ => node[field.Name] is JsonValue s && s.TryGetValue(out string? text) ? text ?? "" : "",
    };

    /// <summary>The level as the game reads it, without the validator's rules: what the board shows while editing.</summary>
    public LevelFile ToLevelFile() => Root.Deserialize<LevelFile>(LevelLoader.Json) ?? new LevelFile();

    /// <summary>The level with stand-ins for what a level in the making lacks (an egg, a solution), so every other field can be checked and built.</summary>
    public LevelFile ForBuilding()
    {
        var level = ToLevelFile();
        level.BadEggs ??= new();
        level.Solution ??= [[0, 0], [0.1f, 0]];
        return level;
    }

    /// <summary>The loader's fault with the stand-ins in place: the faults of the parts themselves, or null.</summary>
    public LevelFileException? PartFault()
    {
        LevelFileException? fault = null;
        // a stand-in stroke may itself cross a part (a no-draw zone); then another place is tried
        foreach (var at in StandInPlaces)
        {
            fault = FaultWithStandIns(at);
            bool standInsFault = Root["solution"] is null && fault is { Field: var f } && f.StartsWith("solution", StringComparison.Ordinal);
            if (!standInsFault) return fault;
        }
        return fault;
    }

    private static readonly System.Numerics.Vector2[] StandInPlaces =
        [new(0, 0), new(-2.6f, 4.8f), new(2.5f, 4.8f), new(-2.6f, -4.8f), new(2.5f, -4.8f)];

    private LevelFileException? FaultWithStandIns(System.Numerics.Vector2 at)
    {
        try
        {
            var level = ForBuilding();
            if (Root["solution"] is null) level.Solution = [[at.X, at.Y], [at.X + 0.1f, at.Y]];
            if (level.BadEggs!.Count == 0 && (level.GoodEggs?.Count ?? 0) == 0) level.BadEggs.Add(new EggSpec());
            // the loader itself, so its bounds and the validator's rules refuse here what they refuse in the game
            LevelLoader.Parse(FileName, LevelFileWriter.Write(level));
            return null;
        }
        catch (LevelFileException e)
        {
            return e;
        }
        catch (JsonException e)
        {
            return new LevelFileException(FileName, e.Path ?? "$", e.Message);
        }
    }

    /// <summary>The file as saved: the game's loader reads it back, so a level the game would refuse is refused here.</summary>
    public string ToFileJson()
    {
        string json = LevelFileWriter.Write(ToLevelFile());
        return LevelFileWriter.Write(LevelLoader.Parse(FileName, json));
    }
}
