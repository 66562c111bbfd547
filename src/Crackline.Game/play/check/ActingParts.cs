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
    private sealed record Kind(string Key, Action<JsonObject, JsonNode, int> Remove);

    private static readonly Kind[] All =
    [
        new("lifts", Drop),
        new("platforms", Drop),
        // Without its wheel the wheel's hint has nothing to point at.
        new("wheel", (level, _, _) => level.Remove("wheelTutorial")),
        // A target loses its marker and stays as a plain obstacle, so the line may no longer cross it.
        new("targets", (level, part, _) => Append(level, "obstacles", WithMaterial(part, "green"))),
        new("seesaws", Drop),
        // The ropes that held the prop go with it; the others keep holding the same props.
        new("props", (level, _, index) => Reindex(level, "prop", index)),
        new("ropes", Drop),
        new("springPads", Drop),
        // A belt stands still: a plain ledge where it was, so only its motion is measured.
        new("conveyors", (level, part, _) => Append(level, "obstacles", WithMaterial(Without(part, "speed"), "green"))),
        new("noDrawZones", Drop),
        new("glassPanes", Drop),
        new("inkBudget", Drop),
    ];

    /// <summary>Parts that are a field of an entry (an egg's armour): the entry stays, the field goes.</summary>
    private static readonly (string List, string Field)[] Fields = [("badEggs", "breakSpeed"), ("goodEggs", "breakSpeed")];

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
                        kind.Remove(copy, part, i);
                        yield return new PartRemoval($"{kind.Key}[{i}]", copy);
                    }
                    break;
                case JsonNode:
                    var whole = (JsonObject)level.DeepClone();
                    var single = whole[kind.Key]!;
                    whole.Remove(kind.Key);
                    kind.Remove(whole, single, 0);
                    yield return new PartRemoval(kind.Key, whole);
                    break;
            }
        }
        foreach (var (list, field) in Fields)
        {
            if (level[list] is not JsonArray entries) continue;
            for (int i = 0; i < entries.Count; i++)
            {
                if (entries[i] is not JsonObject entry || !entry.ContainsKey(field)) continue;
                var copy = (JsonObject)level.DeepClone();
                ((JsonObject)((JsonArray)copy[list]!)[i]!).Remove(field);
                yield return new PartRemoval($"{list}[{i}].{field}", copy);
            }
        }
    }

    private static void Drop(JsonObject level, JsonNode part, int index) { }

    private static JsonNode Without(JsonNode part, string field)
    {
        var copy = (JsonObject)part.DeepClone();
        copy.Remove(field);
        return copy;
    }

    // Ropes name what they hold by index: drop those that held the removed entry, shift those past it.
    private static void Reindex(JsonObject level, string holds, int removed)
    {
        if (level["ropes"] is not JsonArray ropes) return;
        for (int i = ropes.Count - 1; i >= 0; i--)
        {
            if (ropes[i] is not JsonObject rope || (string?)rope["holds"] != holds) continue;
            int index = (int?)rope["index"] ?? 0;
            if (index == removed) ropes.RemoveAt(i);
            else if (index > removed) rope["index"] = index - 1;
        }
    }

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
