using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Crackline.Engine.Desktop;
using Crackline.Engine.Sdk.Ads;
using Crackline.Engine.Sdk.Analytics;
using Crackline.Engine.Sdk.RemoteConfig;

namespace Crackline.Engine.Storage;

/// <summary>
/// Compiled JSON metadata for the files the engine reads at start-up, so the first read does not
/// wait for the serializer to reflect over the types. Each file keeps its own options (names,
/// comments, unknown fields); types not listed here fall back to reflection.
/// </summary>
[JsonSerializable(typeof(DesktopSettings))]
[JsonSerializable(typeof(AdSimulationSettings))]
[JsonSerializable(typeof(ConsentSimulationSettings))]
[JsonSerializable(typeof(AnalyticsSettings))]
[JsonSerializable(typeof(RemoteConfigSettings))]
internal sealed partial class EngineJson : JsonSerializerContext
{
    /// <summary>The resolver to give a file's options: compiled metadata first, reflection for the rest.</summary>
    // built on first use: an initializer here would run before the generated part has made Default
    public static IJsonTypeInfoResolver Resolver => _resolver ??= JsonTypeInfoResolver.Combine(Default, new DefaultJsonTypeInfoResolver());

    private static IJsonTypeInfoResolver? _resolver;
}
