/*
 * Turns the store's entries into indented JSON bytes and back, without touching the disk itself.
 * StoreFile writes the bytes from Write to its temporary file and passes the bytes of a store or
 * its backup to Read. Reading is all or nothing: an InvalidDataException makes StoreFile treat the
 * whole file as unreadable and turn to the last good copy.
 */
using System.Text.Json;

namespace Crackline.Engine.Storage;

/// <summary>
/// The store's file format: <c>{"format":1,"entries":{"key":{"int":3},"other":{"text":"a"}}}</c>.
/// Each entry names its type, so an integer never comes back as a text or the other way round.
/// </summary>
internal static class StoreFormat
{
    /// <summary>
    /// Read accepts this number alone, so raising it makes stores already on disk unreadable unless
    /// Read also learns to take the old one.
    /// </summary>
    private const int Version = 1;

    public static byte[] Write(IReadOnlyDictionary<string, StoreEntry> entries)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes its buffered JSON into the stream
        // before ToArray copies it.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Version);
            json.WriteStartObject("entries");
            // Ordinal order makes the same entries give the same bytes, whatever order the
            // dictionary holds them in.
            foreach (var key in entries.Keys.Order(StringComparer.Ordinal))
            {
                var entry = entries[key];
                json.WriteStartObject(key);
                if (entry.IsText) json.WriteString("text", entry.Text);
                else json.WriteNumber("int", entry.Int);
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Parses a whole file; throws <see cref="InvalidDataException"/> saying what is wrong.</summary>
    public static Dictionary<string, StoreEntry> Read(byte[] bytes)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(bytes); }
        catch (JsonException e) { throw new InvalidDataException($"not valid JSON ({e.Message})"); }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the top level is not an object");
            if (!root.TryGetProperty("format", out var format) || !format.TryGetInt32(out int version) || version != Version)
                throw new InvalidDataException($"'format' is not {Version}");
            if (!root.TryGetProperty("entries", out var list) || list.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("'entries' is not an object");
            // KeyValueStore keeps this dictionary as its live one, so keys must compare ordinally
            // here too. A key repeated in the file keeps its last value.
            var entries = new Dictionary<string, StoreEntry>(StringComparer.Ordinal);
            foreach (var property in list.EnumerateObject()) entries[property.Name] = ReadEntry(property);
            return entries;
        }
    }

    private static StoreEntry ReadEntry(JsonProperty property)
    {
        var value = property.Value;
        if (value.ValueKind == JsonValueKind.Object)
        {
            var fields = value.EnumerateObject().ToArray();
            if (fields.Length == 1)
            {
                var field = fields[0];
                // A number such as 3.5 or 2147483648 does not fit an int and ends at the throw
                // below.
                if (field.Name == "int" && field.Value.ValueKind == JsonValueKind.Number && field.Value.TryGetInt32(out int number))
                    return StoreEntry.Of(number);
                if (field.Name == "text" && field.Value.ValueKind == JsonValueKind.String)
                    return StoreEntry.Of(field.Value.GetString()!);
            }
        }
        throw new InvalidDataException($"entry '{property.Name}' is not one int or one text");
    }
}
