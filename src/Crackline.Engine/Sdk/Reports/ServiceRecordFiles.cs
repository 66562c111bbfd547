using System.Text.Json;

namespace Crackline.Engine.Sdk.Reports;

/// <summary>Reads back the services' record files: one app run's records of each service.</summary>
public static class ServiceRecordFiles
{
    /// <summary>
    /// The records of the last app run in <c>&lt;service&gt;.jsonl</c> (those after its last run
    /// record; a file without one counts as one run). Lines that are not JSON objects are skipped.
    /// </summary>
    public static IReadOnlyList<JsonElement> LastRun(string servicesFolder, string service)
    {
        string path = Path.Combine(servicesFolder, service + ".jsonl");
        if (!File.Exists(path)) return [];
        var run = new List<JsonElement>();
        foreach (string line in File.ReadLines(path))
        {
            if (!TryParse(line, out var record)) continue;
            if (Kind(record) == ServiceRecorder.RunKind) run.Clear();
            run.Add(record);
        }
        return run;
    }

    public static string? Kind(JsonElement record) => Text(record, "kind");

    public static string? Text(JsonElement record, string name) =>
        record.TryGetProperty(name, out var p) ? p.ValueKind switch
        {
            JsonValueKind.String => p.GetString(),
            JsonValueKind.Null or JsonValueKind.Undefined => null,
            _ => p.GetRawText(),
        } : null;

    public static double Number(JsonElement record, string name) =>
        record.TryGetProperty(name, out var p) && p.ValueKind == JsonValueKind.Number ? p.GetDouble() : 0;

    private static bool TryParse(string line, out JsonElement record)
    {
        record = default;
        if (string.IsNullOrWhiteSpace(line)) return false;
        try
        {
            using var document = JsonDocument.Parse(line);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return false;
            record = document.RootElement.Clone();
            return true;
        }
        catch (JsonException) { return false; }
    }
}
