using System.Text.Json;
using System.Text.RegularExpressions;

namespace Crackline.Game.Data;

/// <summary>Reads one of the game's JSON files; anything wrong with it becomes a message naming the file and the field.</summary>
public static partial class GameFile
{
    /// <summary>Reads and checks the file at this path against <see cref="Limits"/> under the given kind.</summary>
    public static T Read<T>(string path, string kind, JsonSerializerOptions json)
    {
        string name = Path.GetFileName(path);
        if (!File.Exists(path)) throw new LevelFileException(name, "$", "missing file");
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new LevelFileException(name, "$", "cannot be read: " + e.Message); }
        return Parse<T>(name, text, kind, json);
    }

    /// <summary>Parses a file's text and checks it against <see cref="Limits"/> under the given kind.</summary>
    public static T Parse<T>(string name, string text, string kind, JsonSerializerOptions json)
    {
        T? value;
        try { value = JsonSerializer.Deserialize<T>(text, json); }
        catch (JsonException e) { throw Refused(name, e); }
        // Thrown by the serializer for shapes it cannot bind (a null handed to a record's parameter, and the like).
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            throw new LevelFileException(name, "$", FirstSentence(e.Message));
        }
        if (value is null) throw new LevelFileException(name, "$", "empty file");
        Limits.Check(name, kind, value, json);
        return value;
    }

    private static LevelFileException Refused(string name, JsonException e)
    {
        if (MissingRequired().Match(e.Message) is { Success: true } m) return new LevelFileException(name, m.Groups[1].Value, "missing");
        string field = string.IsNullOrEmpty(e.Path) || e.Path == "$" ? "$" : e.Path.StartsWith("$.", StringComparison.Ordinal) ? e.Path[2..] : e.Path[1..];
        return new LevelFileException(name, field, FirstSentence(e.Message));
    }

    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(". ", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message.TrimEnd('.');
    }

    [GeneratedRegex("missing required properties including: '([^']+)'")]
    private static partial Regex MissingRequired();
}
