/*
 * Holds the figures a simulated phone answers from, as an immutable record, and reads them from
 * JSON. Load hands the document's root to Parse, which starts from the defaults and replaces one
 * property per field, so an absent field keeps its default. Int and Bool check the values and name
 * the field when they refuse one; Load then puts the path in front.
 */
using System.Text.Json;

namespace Crackline.Engine.Android;

/// <summary>
/// The simulated phone: API level, vibrator, memory (megabytes) and whether the internet is reachable.
/// Read from <c>assets/services/device.json</c>; every field is optional.
/// </summary>
public sealed record DeviceProfile
{
    public int ApiLevel { get; init; } = 33;
    public bool HasVibrator { get; init; } = true;
    public bool HasAmplitudeControl { get; init; } = true;
    public int MemoryMb { get; init; } = 4096;
    public int AvailableMemoryMb { get; init; } = 2048;
    /// <summary>
    /// GetMemoryInfo reports low memory once AvailableMemoryMb is at or below this.
    /// </summary>
    public int LowMemoryThresholdMb { get; init; } = 216;
    public bool Reachable { get; init; } = true;

    /// <summary>Reads a profile; a bad file is refused with a message naming the file and the field.</summary>
    public static DeviceProfile Load(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            return Parse(document.RootElement);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // Parse's own messages already start with a field name or "$", so "$: " is added only
            // to JSON and file errors.
            throw new InvalidDataException($"{path}: {(e is InvalidDataException ? "" : "$: ")}{e.Message}", e);
        }
    }

    /// <summary>The same profile with this much memory; available memory never exceeds the total.</summary>
    public DeviceProfile WithMemory(int memoryMb)
    {
        if (memoryMb < 0) throw new ArgumentOutOfRangeException(nameof(memoryMb), "memory must not be negative");
        // From the defaults, 1024 cuts available memory to 1024, while 8192 leaves it at 2048.
        return this with { MemoryMb = memoryMb, AvailableMemoryMb = Math.Min(AvailableMemoryMb, memoryMb) };
    }

    private static DeviceProfile Parse(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("$: the top level is not an object");
        var profile = new DeviceProfile();
        // A field given twice is checked twice, and the last value wins.
        foreach (var field in root.EnumerateObject())
        {
            profile = field.Name switch
            {
                "apiLevel" => profile with { ApiLevel = Int(field, 1, 100) },
                "hasVibrator" => profile with { HasVibrator = Bool(field) },
                "hasAmplitudeControl" => profile with { HasAmplitudeControl = Bool(field) },
                "memoryMb" => profile with { MemoryMb = Int(field, 0, 1 << 20) },
                "availableMemoryMb" => profile with { AvailableMemoryMb = Int(field, 0, 1 << 20) },
                "lowMemoryThresholdMb" => profile with { LowMemoryThresholdMb = Int(field, 0, 1 << 20) },
                "reachable" => profile with { Reachable = Bool(field) },
                _ => throw new InvalidDataException($"{field.Name}: unknown field"),
            };
        }
        // Waits until the loop ends because fields come in any order. Defaults count too: a file
        // with only memoryMb 1024 is refused, since available memory is still 2048.
        if (profile.AvailableMemoryMb > profile.MemoryMb)
            throw new InvalidDataException("availableMemoryMb: is larger than memoryMb");
        return profile;
    }

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on anything but a number, an exception
    /// Load does not catch. It returns false for 1.5 or a value beyond int, so those get the
    /// message below.
    /// </summary>
    private static int Int(JsonProperty field, int min, int max) =>
        field.Value.ValueKind == JsonValueKind.Number && field.Value.TryGetInt32(out int v) && v >= min && v <= max
            ? v
            : throw new InvalidDataException($"{field.Name}: must be a whole number from {min} to {max}");

    private static bool Bool(JsonProperty field) => field.Value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new InvalidDataException($"{field.Name}: must be true or false"),
    };
}
