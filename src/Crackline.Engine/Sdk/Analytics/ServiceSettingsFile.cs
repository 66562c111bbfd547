using System.Text.Json;
using Crackline.Engine.Core;

namespace Crackline.Engine.Sdk.Analytics;

/// <summary>
/// Reads a simulated service's settings: <c>&lt;data&gt;/services/NAME</c> when the player put one
/// there, else the shipped <c>assets/services/NAME</c>, else the built-in defaults. A file that cannot
/// be read is reported with its path and the defaults are used.
/// </summary>
internal static class ServiceSettingsFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        TypeInfoResolver = Storage.EngineJson.Resolver,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
    };

    public static T Load<T>(string fileName, string? assetsDirectory, string? dataDirectory) where T : new()
    {
        foreach (var folder in new[] { dataDirectory, assetsDirectory })
        {
            if (folder is null) continue;
            string path = Path.Combine(folder, "services", fileName);
            if (!File.Exists(path)) continue;
            var (settings, problem) = Read<T>(path);
            if (problem is null) return settings!;
            Log.Error($"{Log.Source}: {problem}; the defaults are used");
            return new T();
        }
        return new T();
    }

    /// <summary>What is wrong with the file, as "FILE: FIELD: problem", or null when it can be used.</summary>
    public static (T? settings, string? problem) Read<T>(string path)
    {
        try
        {
            var settings = JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options);
            return (settings, ServiceLimits.Fault(path, settings));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            return (default, $"{path}: {(e as JsonException)?.Path ?? "$"}: {e.Message}");
        }
    }
}
