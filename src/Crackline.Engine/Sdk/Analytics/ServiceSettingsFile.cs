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

    /// <summary>The settings to use and, when a file was there but could not be used, its problem (the defaults stand then).</summary>
    public static SettingsRead<T> Find<T>(string fileName, string? assetsDirectory, string? dataDirectory) where T : new()
    {
        foreach (var folder in new[] { dataDirectory, assetsDirectory })
        {
            if (folder is null) continue;
            string path = Path.Combine(folder, "services", fileName);
            if (!File.Exists(path)) continue;
            var (settings, problem) = Read<T>(path);
            return problem is null ? new(settings!, null) : new(new T(), problem);
        }
        return new(new T(), null);
    }

    /// <summary>What is wrong with the file, as "FILE: FIELD: problem", or null when it can be used.</summary>
    public static (T? settings, string? problem) Read<T>(string path)
    {
        try
        {
            var settings = JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options);
            return (settings, ServiceLimits.Fault(path, settings, Options));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            return (default, $"{path}: {(e as JsonException)?.Path ?? "$"}: {e.Message}");
        }
    }
}
