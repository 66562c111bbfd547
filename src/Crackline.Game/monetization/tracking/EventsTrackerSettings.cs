using System.Text.Json;
using System.Text.Json.Serialization;
using Crackline.Engine.Core;

namespace Monetization.EventsTracking;

/// <summary>
/// The tracker's scene configuration as shipped in <c>assets/settings/events-tracker.json</c>. A file
/// that cannot be read is reported with its path and the tracker keeps its built-in values.
/// </summary>
public sealed class EventsTrackerSettings
{
    public const string FileName = "events-tracker.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter() },
        TypeInfoResolver = Crackline.Game.Data.GameJson.Resolver,
    };

    public EventsTracker.SDKType SdkType { get; set; }
    public bool ShowLogsOnEditor { get; set; }
    public bool ShowLogsOnDevice { get; set; }
    public bool ShowLogsOnAndroidToast { get; set; }
    public string UserCashPref { get; set; } = "Coins";
    public string SoundSettingsPref { get; set; } = "SoundToggle";
    public string MusicSettingPref { get; set; } = "MusicToggle";
    public string HapticSettingPref { get; set; } = "Vibration";
    public string UserLevPref { get; set; } = "Level";
    public bool LogOnGameAnalytics { get; set; } = true;
    public bool LogOnGoogleAnalytics { get; set; } = true;

    /// <summary>Reads <c>settings/events-tracker.json</c> of the assets folder.</summary>
    public static EventsTrackerSettings Load(string assetsDirectory) => Use(Read(Path.Combine(assetsDirectory, "settings", FileName)));

    /// <summary>The settings read, or the built-in values with the file's problem told.</summary>
    public static EventsTrackerSettings Use((EventsTrackerSettings? settings, string? problem) read)
    {
        if (read.problem is null) return read.settings!;
        Log.Warning($"crackline: {read.problem}; the tracker keeps its built-in values");
        return new();
    }

    /// <summary>The file's settings, or what is wrong with it as "FILE: FIELD: problem".</summary>
    public static (EventsTrackerSettings? settings, string? problem) Read(string path)
    {
        try
        {
            var settings = JsonSerializer.Deserialize<EventsTrackerSettings>(File.ReadAllText(path), Options);
            return DataCheck.Find(settings, _ => null, Options) is { } fault ? (null, $"{FileName}: {fault.Field}: {fault.Problem}") : (settings, null);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            return (null, $"{FileName}: {(e as JsonException)?.Path ?? "$"}: {e.Message}");
        }
    }

    public void ApplyTo(EventsTracker tracker)
    {
        tracker.SetSettings(SdkType, ShowLogsOnEditor, ShowLogsOnDevice, ShowLogsOnAndroidToast);
        tracker.SetPrefs(UserCashPref, SoundSettingsPref, MusicSettingPref, HapticSettingPref, UserLevPref);
        tracker.LogOnGameAnalytics = LogOnGameAnalytics;
        tracker.LogOnGoogleAnalytics = LogOnGoogleAnalytics;
    }
}
