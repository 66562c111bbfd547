using System.Text.Json.Nodes;

namespace Crackline.Game.Tests.Play;

/// <summary>The services' record files of a data folder, with the fields that follow the wall clock left out.</summary>
internal static class ServiceRecordFiles
{
    // Fields that hold the date or time of day rather than the run's own clock ("t" is the run's clock
    // and stays); a record that gains such a field names it here.
    private static readonly HashSet<string> WallClockFields = ["startedAt"];

    /// <summary>Each file as its name, then its records one a line, files in name order.</summary>
    public static string[] Read(string dataDirectory)
    {
        var lines = new List<string>();
        foreach (string file in Directory.GetFiles(Path.Combine(dataDirectory, "services"), "*.jsonl").Order(StringComparer.Ordinal))
        {
            lines.Add(Path.GetFileName(file));
            foreach (string line in File.ReadLines(file)) lines.Add(WithoutWallClock(line));
        }
        return lines.ToArray();
    }

    private static string WithoutWallClock(string line)
    {
        var record = JsonNode.Parse(line)!.AsObject();
        foreach (string field in WallClockFields) record.Remove(field);
        return record.ToJsonString();
    }
}
