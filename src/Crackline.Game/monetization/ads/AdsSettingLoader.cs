/*
 * Turns the settings file into an AdsSetting, or into one message that names the fault. Load walks
 * the record's fields and the JSON properties side by side, and Read converts each value according
 * to the field's type. Faults in the file travel as InvalidDataException, which TryLoad logs and
 * turns into a null result. The first fault stops the load, so a half-filled record never reaches
 * a caller.
 */
using System.Reflection;
using System.Text.Json;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;

namespace Monetization.AdsManagement;

/// <summary>
/// Reads the ads settings record strictly: every field must be present, in the record's order,
/// with its type. A fault is reported naming the file and the field, and no record is returned.
/// </summary>
public static class AdsSettingLoader
{
    public const string RelativePath = "settings/ads-settings.json";

    /// <summary>The record's fields in declaration order.</summary>
    public static IReadOnlyList<FieldInfo> Fields { get; } = typeof(AdsSetting)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .OrderBy(f => f.MetadataToken)
        .ToArray();

    /// <summary>
    /// Exactly one of the result and the fault is null on return. Only InvalidDataException is
    /// caught, so a file that exists but cannot be read still throws to the caller.
    /// </summary>
    public static AdsSetting? TryLoad(string path, out string? fault)
    {
        try
        {
            fault = null;
            return Load(path);
        }
        catch (InvalidDataException e)
        {
            fault = e.Message;
            Log.Error(e.Message);
            return null;
        }
    }

    public static AdsSetting Load(string path)
    {
        string file = Path.GetFileName(path);
        if (!File.Exists(path)) throw new InvalidDataException($"{file}: the ads settings file is missing");
        JsonDocument document;
        // The parser counts lines from 0, so 1 is added to match what an editor shows.
        try { document = JsonDocument.Parse(File.ReadAllText(path)); }
        catch (JsonException e) { throw new InvalidDataException($"{file}: not valid JSON (line {e.LineNumber + 1}): {e.Message}"); }
        // The elements are usable only until the document is disposed, so all reading happens
        // inside this block. Read returns plain values, and the record keeps no link to the
        // document.
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{file}: the settings must be a JSON object");
            // The list keeps file order and repeated names. For fields A, B and a file with A, A,
            // B, the second A stands where B is expected and is reported as out of order.
            var properties = document.RootElement.EnumerateObject().ToList();
            var record = new AdsSetting();
            for (int i = 0; i < Fields.Count; i++)
            {
                var field = Fields[i];
                // All earlier names matched, so running out of properties means this field is
                // absent.
                if (i >= properties.Count) throw new InvalidDataException($"{file}: {field.Name}: missing");
                var property = properties[i];
                if (property.Name != field.Name)
                {
                    bool elsewhere = properties.Any(p => p.Name == field.Name);
                    throw new InvalidDataException(elsewhere
                        ? $"{file}: {field.Name}: out of order (found '{property.Name}' in its place)"
                        : $"{file}: {field.Name}: missing (found '{property.Name}' in its place)");
                }
                field.SetValue(record, Read(file, field, property.Value));
            }
            // The loop has matched every field by now, so the first surplus property sits at index
            // Fields.Count.
            if (properties.Count > Fields.Count) throw new InvalidDataException($"{file}: {properties[Fields.Count].Name}: not a settings field");
            return record;
        }
    }

    private static object? Read(string file, FieldInfo field, JsonElement value)
    {
        var type = field.FieldType;
        // Returns the exception instead of throwing it, so it fits into the throw expressions
        // below.
        InvalidDataException Wrong(string expected) => new($"{file}: {field.Name}: must be {expected}, not {Describe(value)}");

        if (type == typeof(bool))
            return value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : throw Wrong("true or false");
        // 4.5 and 3000000000 are both refused: a fraction or a value beyond 32 bits does not
        // convert.
        if (type == typeof(int))
            return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i) ? i : throw Wrong("a whole number");
        // The finite test refuses a number too large for a float, such as 1e39, which can
        // otherwise parse as infinity.
        if (type == typeof(float))
            return value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float f) && float.IsFinite(f) ? f : throw Wrong("a number");
        if (type == typeof(string))
            return value.ValueKind switch { JsonValueKind.Null => null, JsonValueKind.String => value.GetString(), _ => throw Wrong("text or null") };
        if (type == typeof(string[]))
        {
            if (value.ValueKind == JsonValueKind.Null) return null;
            // The list itself may be null, and so may single entries; a number or object inside it
            // fails the whole field.
            if (value.ValueKind != JsonValueKind.Array || value.EnumerateArray().Any(e => e.ValueKind is not (JsonValueKind.String or JsonValueKind.Null)))
                throw Wrong("a list of texts or null");
            return value.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.Null ? null : e.GetString()).ToArray();
        }
        if (type.IsEnum)
        {
            // Only the number is accepted, not the member's name as text.
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int code)) throw Wrong($"a {type.Name} code");
            // Refuses codes without a member: AdmobPosition 7 fails, and the message lists 0 to 6.
            if (!Enum.IsDefined(type, code)) throw Wrong($"one of the {type.Name} codes ({string.Join(", ", Enum.GetValues(type).Cast<object>().Select(v => Convert.ToInt32(v)))})");
            return Enum.ToObject(type, code);
        }
        if (type == typeof(Sprite))
            return value.ValueKind switch
            {
                JsonValueKind.Null => null,
                JsonValueKind.String => LoadingIcon(value.GetString()!),
                _ => throw Wrong("the name of an icon or null"),
            };
        // Reached when a field of a new type is added to the record without a branch here. TryLoad
        // does not catch this type of exception, so the omission shows up as a program error and
        // not as a bad file.
        throw new InvalidOperationException("no reader for " + type.Name);
    }

    // Values are not echoed: some fields hold keys.
    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => "text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true/false",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => "null",
    };

    /// <summary>
    /// Only the name comes from the file; shape, size and colour are fixed here.
    /// </summary>
    private static Sprite LoadingIcon(string name) => new(name, SpriteShape.Ring, new System.Numerics.Vector2(1), Color.White, default, 0.18f);
}
