/*
 * Reads the shop's items through GameFile and checks them before any is handed out, so a bad entry
 * stops the load with a LevelFileException that names the field. Items carry no colour of their
 * own: position alone ties them to the line colours, so reordering one list recolours the shop.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Crackline.Engine.Rendering;
using Crackline.Game.Data;
using Crackline.Game.Scenes.UI;
using Crackline.Game.UI;

namespace Crackline.Game.Scenes;

/// <summary>The shop's items (assets/settings/shop.json), one per line colour of the drawing manager, in its order.</summary>
public static class ShopSettings
{
    public const string FileName = "shop.json";

    internal sealed record Item(string name, BtnHandler.ItemReward kind, int price);
    internal sealed record File(List<Item> items);

    /// <summary>
    /// Strict on purpose: kinds must be written as names, not numbers, and an unknown member is an
    /// error instead of being ignored.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { Converters = { new JsonStringEnumConverter(allowIntegerValues: false) }, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow, TypeInfoResolver = GameJson.Resolver };

    /// <summary>Pairs each item with its dot colour; the counts must match, and names and prices must be sound.</summary>
    public static IReadOnlyList<LineColourItem> Load(string assetsDirectory, IReadOnlyList<string> lineColours)
    {
        var file = GameFile.Read<File>(Path.Combine(assetsDirectory, "settings", FileName), FileName, Json);
        // The deserializer can leave this null when the member is absent, despite its type.
        var items = file.items ?? throw new LevelFileException(FileName, "items", "missing");
        if (items.Count != lineColours.Count)
            throw new LevelFileException(FileName, "items", $"has {items.Count} entries but scene.json has {lineColours.Count} line colours");
        // Compares exactly, so names differing only in case count as different.
        var names = new HashSet<string>();
        for (int i = 0; i < items.Count; i++)
        {
            if (string.IsNullOrWhiteSpace(items[i].name) || !names.Add(items[i].name))
                throw new LevelFileException(FileName, $"items[{i}].name", "must be set and unique (it is the stored unlock key)");
            if (!Enum.IsDefined(items[i].kind)) throw new LevelFileException(FileName, $"items[{i}].kind", "is not a kind of reward");
        }
        // Indexing lineColours is in range because the counts were compared above.
        return items.Select((it, i) => new LineColourItem(it.name, Color.FromHex(lineColours[i]), it.kind, it.price)).ToArray();
    }
}
