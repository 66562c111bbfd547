using System.Text.Json;

namespace Crackline.Engine.Sdk.RemoteConfig;

/// <summary>What a fetch reports: values activated, nothing activated, or a failure.</summary>
public enum FetchOutcome { True, False, Fail }

/// <summary>
/// The simulated server (<c>assets/services/remote-config.json</c>): the values it holds, the app's
/// in-code defaults, and how a fetch goes. Values may be any JSON scalar; they are kept as text.
/// </summary>
public sealed class RemoteConfigSettings
{
    public double FetchSeconds { get; set; } = 0.5;
    public FetchOutcome FetchOutcome { get; set; } = FetchOutcome.True;
    public Dictionary<string, JsonElement> Values { get; set; } = new();
    public Dictionary<string, JsonElement> Defaults { get; set; } = new();

    internal static string TextOf(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString() ?? "",
        JsonValueKind.Null or JsonValueKind.Undefined => "",
        _ => element.GetRawText(),
    };
}
