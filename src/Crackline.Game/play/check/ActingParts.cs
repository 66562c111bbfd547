using System.Text.Json.Nodes;

namespace Crackline.Game.Play.Check;

/// <summary>One acting part of a level file, named for the table, and the file without it.</summary>
public sealed record PartRemoval(string Part, JsonObject Without);

/// <summary>
/// The level-file keys that hold acting parts and how each is taken out of a copy of the file. A key
/// holds a list (each entry is a part) or one object (the part). A new kind of part is one more row.
/// </summary>
public static class ActingParts
{
    private sealed record Kind(string Key, Action<JsonObject, JsonNode> Remove);

    private static readonly Kind[] All =
    [
        new("lifts", Drop),
        new("platforms", Drop),
        // Without its wheel the wheel's hint has nothing to point at.
        new("wheel", (level, _) => level.Remove("wheelTutorial")),
        // A target loses its marker and stays as a plain obstacle, so the line may no longer cross it.
        new("targets", (level, part) => Append(level, "obstacles", WithMaterial(part, "green"))),
    ];

    /// <summary>Every acting part of the level, each removed from its own copy of the file.</summary>
    public static IEnumerable<PartRemoval> Removals(JsonObject level)
    {
        foreach (var kind in All)
        {
            switch (level[kind.Key])
            {
                case JsonArray list:
                    for (int i = 0; i < list.Count; i++)
                    {
                        var copy = (JsonObject)level.DeepClone();
                        var entries = (JsonArray)copy[kind.Key]!;
                        var part = entries[i]!;
                        entries.RemoveAt(i);
                        kind.Remove(copy, part);
                        yield return new PartRemoval($"{kind.Key}[{i}]", copy);
                    }
                    break;
                case JsonObject:
                    var whole = (JsonObject)level.DeepClone();
                    var single = whole[kind.Key]!;
                    whole.Remove(kind.Key);
                    kind.Remove(whole, single);
                    yield return new PartRemoval(kind.Key, whole);
                    break;
            }
        }
    }

    private static void Drop(JsonObject level, JsonNode part) { }

    private static JsonNode WithMaterial(JsonNode part, string material)
    {
        var obstacle = (JsonObject)part.DeepClone();
        obstacle["material"] = material;
        return obstacle;
    }

    private static void Append(JsonObject level, string key, JsonNode entry)
    {
        if (level[key] is not JsonArray list) level[key] = list = new JsonArray();
        list.Add(entry);
    }
}
