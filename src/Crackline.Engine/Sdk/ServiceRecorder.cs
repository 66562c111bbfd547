using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Crackline.Engine.Core;

namespace Crackline.Engine.Sdk;

/// <summary>
/// What the simulated outside services were asked and what they answered: one JSON line per call
/// or event, kept in memory for the app run and appended to <c>&lt;data&gt;/services/&lt;service&gt;.jsonl</c>
/// when the host has a data folder.
/// </summary>
public static class ServiceRecorder
{
    private static readonly object Gate = new();
    private static readonly List<ServiceRecord> Memory = new();
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static string? _folder;
    private static DateTimeOffset _runStarted;
    private static readonly HashSet<string> Marked = new();

    /// <summary>Kind of the record that opens each app run's records in a service file.</summary>
    public const string RunKind = "run";

    static ServiceRecorder() => AppRun.Register(() => Bind(null));

    /// <summary>Where the files go for this app run; null keeps records in memory only.</summary>
    public static void Bind(string? dataDirectory)
    {
        lock (Gate)
        {
            Memory.Clear();
            Marked.Clear();
            _runStarted = DateTimeOffset.UtcNow;
            _folder = dataDirectory is null ? null : Path.Combine(dataDirectory, "services");
        }
    }

    /// <summary>Appends one record: <paramref name="kind"/> names the call or event ("load", "paid", …).</summary>
    public static void Record(string service, string kind, params (string key, object? value)[] fields)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(service);
        if (service.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || service.Contains("..")) throw new ArgumentException("not a service name", nameof(service));
        var record = new ServiceRecord(service, kind, Time.RealtimeSinceStartup, fields);
        string line = record.ToJson();
        lock (Gate)
        {
            Memory.Add(record);
            if (_folder is null) return;
            Directory.CreateDirectory(_folder);
            // the files keep every run's records, so each run's start is marked before its first one
            if (Marked.Add(service)) line = RunRecord() + "\n" + line;
            File.AppendAllText(Path.Combine(_folder, service + ".jsonl"), line + "\n", new UTF8Encoding(false));
        }
    }

    /// <summary>Records written in this app run so far, every service counted.</summary>
    public static int Count
    {
        get { lock (Gate) return Memory.Count; }
    }

    /// <summary>The last <paramref name="count"/> records of this app run, of one service or of all (null), oldest first.</summary>
    public static IReadOnlyList<ServiceRecord> Recent(int count, string? service = null)
    {
        lock (Gate)
        {
            var matching = service is null ? Memory : Memory.Where(r => r.Service == service).ToList();
            return matching.Skip(Math.Max(0, matching.Count - count)).ToArray();
        }
    }

    /// <summary>The services that wrote records in this app run, by name.</summary>
    public static IReadOnlyList<string> Services()
    {
        lock (Gate) return Memory.Select(r => r.Service).Distinct().Order(StringComparer.Ordinal).ToArray();
    }

    /// <summary>This app run's records of one service, oldest first.</summary>
    public static IReadOnlyList<ServiceRecord> Of(string service)
    {
        lock (Gate) return Memory.Where(r => r.Service == service).ToArray();
    }

    internal static JsonWriterOptions JsonOptions => WriterOptions;

    private static string RunRecord() =>
        new ServiceRecord("", RunKind, 0f, [("startedAt", _runStarted.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture))]).ToJson();
}

/// <summary>One call of, or event from, an outside service; <see cref="Time"/> is real seconds since start.</summary>
public sealed record ServiceRecord(string Service, string Kind, float Time, IReadOnlyList<(string key, object? value)> Fields)
{
    public object? this[string key] => Fields.FirstOrDefault(f => f.key == key).value;

    public bool Has(string key) => Fields.Any(f => f.key == key);

    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, ServiceRecorder.JsonOptions))
        {
            json.WriteStartObject();
            json.WriteNumber("t", Math.Round(Time, 3));
            json.WriteString("kind", Kind);
            foreach (var (key, value) in Fields)
            {
                json.WritePropertyName(key);
                if (value is Rect r)
                {
                    json.WriteStartObject();
                    json.WriteNumber("x", Math.Round(r.X, 2));
                    json.WriteNumber("y", Math.Round(r.Y, 2));
                    json.WriteNumber("width", Math.Round(r.Width, 2));
                    json.WriteNumber("height", Math.Round(r.Height, 2));
                    json.WriteEndObject();
                    continue;
                }
                WriteValue(json, value is Enum e ? e.ToString() : value);
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    // The values services record, written as the serializer writes them, without its reflection (which
    // emits and compiles code at the first record, at start-up); anything else still goes through it.
    internal static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case string text: json.WriteStringValue(text); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            case int number: json.WriteNumberValue(number); break;
            case long number: json.WriteNumberValue(number); break;
            case float number: json.WriteNumberValue(number); break;
            case double number: json.WriteNumberValue(number); break;
            case Analytics.RecordedParameter parameter:
                json.WriteStartObject();
                json.WriteString("name", parameter.Name);
                json.WriteString("type", parameter.Type);
                json.WritePropertyName("value");
                WriteValue(json, parameter.Value);
                json.WriteEndObject();
                break;
            case Analytics.RecordedParameter[] parameters:
                json.WriteStartArray();
                foreach (var parameter in parameters) WriteValue(json, parameter);
                json.WriteEndArray();
                break;
            default: JsonSerializer.Serialize(json, value, value.GetType()); break;
        }
    }
}
