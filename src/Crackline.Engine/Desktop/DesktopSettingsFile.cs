using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Crackline.Engine.Storage;

namespace Crackline.Engine.Desktop;

/// <summary>
/// <c>desktop-settings.json</c> in the data folder. A file that cannot be read is moved aside,
/// reported through <see cref="Problem"/>, and the defaults are used; writes are atomic.
/// </summary>
public sealed class DesktopSettingsFile
{
    public const string FileName = "desktop-settings.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.Strict,
        TypeInfoResolver = Storage.EngineJson.Resolver,
    };

    private readonly object _gate = new();

    private DesktopSettingsFile(string? path, DesktopSettings settings, string? problem)
    {
        Path = path;
        Settings = settings;
        Problem = problem;
    }

    /// <summary>Null for settings kept in memory only.</summary>
    public string? Path { get; }
    public DesktopSettings Settings { get; private set; }
    /// <summary>Why the file on disk was not used, or null.</summary>
    public string? Problem { get; }

    public static DesktopSettingsFile InMemory() => new(null, DesktopSettings.Defaults, null);

    /// <summary>Reads the file in <paramref name="dataDirectory"/>; a missing file gives the defaults quietly.</summary>
    public static DesktopSettingsFile Open(string dataDirectory)
    {
        string path = System.IO.Path.Combine(dataDirectory, FileName);
        if (!File.Exists(path)) return new(path, DesktopSettings.Defaults, null);
        try
        {
            var read = JsonSerializer.Deserialize<DesktopSettings>(File.ReadAllText(path), Json) ?? throw new JsonException("the file holds null");
            return new(path, Checked(read), null);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            string aside = path + ".damaged";
            try { File.Move(path, aside, overwrite: true); } catch (IOException) { aside = path; }
            return new(path, DesktopSettings.Defaults, $"the desktop settings in {path} could not be read ({e.Message}); using the defaults (the old file is at {aside})");
        }
    }

    // Values a hand-edited file may hold that the game cannot use.
    private static DesktopSettings Checked(DesktopSettings s)
    {
        if (!(s.MusicVolume is >= 0 and <= 1) || !(s.EffectsVolume is >= 0 and <= 1)) throw new ArgumentException("a volume is outside 0 to 1");
        if (s.Window is { } w && (w.Width <= 0 || w.Height <= 0)) throw new ArgumentException("the window size is not positive");
        return s;
    }

    /// <summary>Changes the settings and writes them at once.</summary>
    public void Update(Func<DesktopSettings, DesktopSettings> change)
    {
        lock (_gate)
        {
            Settings = change(Settings);
            if (Path is null) return;
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            string temp = Path + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                stream.Write(new UTF8Encoding(false).GetBytes(JsonSerializer.Serialize(Settings, Json)));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
            DirectorySync.Flush(System.IO.Path.GetDirectoryName(Path)!);
        }
    }
}
