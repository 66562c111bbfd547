/*
 * Reads the game's web addresses from JSON and checks each before handing them out, so a record
 * that comes from Load holds two absolute http or https addresses. The check is in Load only;
 * building the record directly skips it.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Crackline.Game.Data;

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
        var links = GameFile.Read<GameLinks>(Path.Combine(assetsDirectory, "settings", FileName), FileName, Json);
        Require(links.privacyPolicyUrl, "privacyPolicyUrl");
        Require(links.storeAppDetailsUrl, "storeAppDetailsUrl");
        return links;
    }

    /// <summary>
    /// An unknown field is an error, so a misspelt name is reported rather than ignored.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow, TypeInfoResolver = GameJson.Resolver };

    /// <summary>
    /// A null or relative address fails to parse and is refused, so this also catches a missing
    /// field.
    /// </summary>
    private static void Require(string? address, string field)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
            throw new LevelFileException(FileName, field, "must be an http or https address");
    }
}
