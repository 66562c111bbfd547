using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Crackline.Game.Data;

namespace Crackline.Game.Editor;

/// <summary>Writes a level file in one canonical form: the fields in the format's order, defaults left out.</summary>
public static class LevelFileWriter
{
    private static readonly JsonSerializerOptions Json = new(LevelLoader.Json)
    {
        WriteIndented = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { LeaveOutDefaults } },
    };

    // A position is always written (a part at x 0 reads better with its x); other fields only when they differ from nothing.
    private static void LeaveOutDefaults(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property.Name is "x" or "y") continue;
            var empty = property.PropertyType.IsValueType ? Activator.CreateInstance(property.PropertyType) : null;
            property.ShouldSerialize = (_, value) => !Equals(value, empty);
        }
    }

    public static string Write(LevelFile level) => JsonSerializer.Serialize(level, Json).Replace("\r\n", "\n", StringComparison.Ordinal) + "\n";

    /// <summary>Writes beside the target first, so a failed write leaves the old file whole.</summary>
    public static void Save(string path, string json)
    {
        string? dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        string temporary = path + ".tmp";
        File.WriteAllText(temporary, json);
        File.Move(temporary, path, overwrite: true);
    }
}
