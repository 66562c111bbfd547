using System.Text.Json;
using System.Text.Json.Serialization;
using Crackline.Game.Data;

namespace Crackline.Game.Editor;

/// <summary>Writes a level file in one canonical form: the fields in the format's order, defaults left out.</summary>
public static class LevelFileWriter
{
    private static readonly JsonSerializerOptions Json = new(LevelLoader.Json)
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
    };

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
