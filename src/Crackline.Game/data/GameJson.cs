using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Monetization.EventsTracking;
using Crackline.Game.Scenes;

namespace Crackline.Game.Data;

/// <summary>
/// Compiled JSON metadata for the files the game reads at start-up, so reading them does not wait
/// for the serializer to reflect over the types and emit accessors. Each file keeps its own options;
/// types not listed here fall back to reflection.
/// </summary>
[JsonSerializable(typeof(LevelFile))]
[JsonSerializable(typeof(SceneSettings))]
[JsonSerializable(typeof(PhysicsTuning))]
[JsonSerializable(typeof(List<EggSkin>))]
[JsonSerializable(typeof(ChapterFile))]
[JsonSerializable(typeof(GameLinks))]
[JsonSerializable(typeof(ShopSettings.File))]
[JsonSerializable(typeof(EventsTrackerSettings))]
internal sealed partial class GameJson : JsonSerializerContext
{
    /// <summary>The resolver to give a file's options: compiled metadata first, reflection for the rest.</summary>
    // built on first use: an initializer here would run before the generated part has made Default
    public static IJsonTypeInfoResolver Resolver => _resolver ??= JsonTypeInfoResolver.Combine(Default, new DefaultJsonTypeInfoResolver());

    private static IJsonTypeInfoResolver? _resolver;
}
