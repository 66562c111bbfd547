using System.Text.Json.Serialization;

namespace Crackline.Engine.Sdk.Analytics;

/// <summary>One event parameter as a service record shows it: its name, its type and its value.</summary>
public sealed record RecordedParameter(
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("type")] string Type,
    [property: JsonPropertyName("value")] object? Value)
{
    public static RecordedParameter[] From(IReadOnlyList<KeyValuePair<string, string>>? parameters) =>
        parameters is null ? [] : parameters.Select(p => new RecordedParameter(p.Key, "string", p.Value)).ToArray();

    public static RecordedParameter[] From(IReadOnlyList<AnalyticsParameter> parameters) =>
        parameters.Select(p => p.Number is { } n
            ? new RecordedParameter(p.Name, "double", n)
            : new RecordedParameter(p.Name, "string", p.Text)).ToArray();

    /// <summary>Keeps keys out of the records: the first four characters and the length.</summary>
    internal static string Masked(string? secret) =>
        string.IsNullOrEmpty(secret) ? "" : (secret.Length <= 4 ? new string('*', secret.Length) : $"{secret[..4]}…({secret.Length})");
}
