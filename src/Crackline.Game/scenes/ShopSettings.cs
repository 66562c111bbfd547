using System.Text.Json;
using System.Text.Json.Serialization;
using Crackline.Engine.Rendering;
using Crackline.Game.Scenes.UI;
using Crackline.Game.UI;

namespace Crackline.Game.Scenes;

/// <summary>The shop's items (assets/settings/shop.json), one per line colour of the drawing manager, in its order.</summary>
public static class ShopSettings
{
    public const string FileName = "shop.json";

    private sealed record Item(string name, BtnHandler.ItemReward kind, int price);
    private sealed record File(List<Item> items);

    private static readonly JsonSerializerOptions Json = new() { Converters = { new JsonStringEnumConverter() } };

    /// <summary>Pairs each item with its dot colour; the counts must match, and names and prices must be sound.</summary>
    public static IReadOnlyList<LineColourItem> Load(string assetsDirectory, IReadOnlyList<string> lineColours)
    {
        string path = Path.Combine(assetsDirectory, "settings", FileName);
        File? file;
        try
        {
            file = JsonSerializer.Deserialize<File>(System.IO.File.ReadAllText(path), Json);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
        var items = file?.items ?? throw new InvalidDataException($"{path}: field 'items' is missing");
        if (items.Count != lineColours.Count)
            throw new InvalidDataException($"{path}: field 'items' has {items.Count} entries but there are {lineColours.Count} line colours");
        var names = new HashSet<string>();
        for (int i = 0; i < items.Count; i++)
        {
            if (string.IsNullOrWhiteSpace(items[i].name) || !names.Add(items[i].name))
                throw new InvalidDataException($"{path}: field 'items[{i}].name' must be set and unique (it is the stored unlock key)");
            if (items[i].price < 0) throw new InvalidDataException($"{path}: field 'items[{i}].price' must not be negative");
        }
        return items.Select((it, i) => new LineColourItem(it.name, Color.FromHex(lineColours[i]), it.kind, it.price)).ToArray();
    }
}
