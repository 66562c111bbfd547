using System.Text.Json;
using System.Text.Json.Serialization;

namespace Crackline.Game.Scenes;

/// <summary>The web addresses the game opens, from assets/settings/links.json.</summary>
public sealed record GameLinks(
    [property: JsonPropertyName("privacyPolicyUrl")] string privacyPolicyUrl,
    [property: JsonPropertyName("storeAppDetailsUrl")] string storeAppDetailsUrl)
{
    public const string FileName = "links.json";

    /// <summary>Reads the links; a missing or broken file is reported with its path and field.</summary>
    public static GameLinks Load(string assetsDirectory)
    {
        string path = Path.Combine(assetsDirectory, "settings", FileName);
        GameLinks? links;
        try
        {
            links = JsonSerializer.Deserialize<GameLinks>(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
        if (links is null) throw new InvalidDataException($"{path}: empty file");
        Require(links.privacyPolicyUrl, "privacyPolicyUrl", path);
        Require(links.storeAppDetailsUrl, "storeAppDetailsUrl", path);
        return links;
    }

    private static void Require(string? address, string field, string path)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
            throw new InvalidDataException($"{path}: field '{field}' must be an http or https address");
    }
}
