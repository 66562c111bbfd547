/*
 * Carries events to ByteBrew and Firebase Analytics and writes the tracker's own log lines.
 * TrackEvent and TrackLevelProgression first make one null-free copy of the parameters, then treat
 * the two services independently, so one being switched off or unready does not hold back the
 * other. Readiness is checked at each call, and an event raised before a service is up is lost to
 * that service. LogLine, ErrorLine and EventLine share three switches that choose editor, device
 * and toast output.
 */
using System.Globalization;
using Crackline.Engine.Core;
using Crackline.Engine.Sdk.Analytics;
using Monetization.AdsManagement;

namespace Monetization.EventsTracking;

public partial class EventsTracker
{
    private const string LogPrefix = "EventsTracker: Log: ";
    /// <summary>
    /// Also used as the start of a format string in onInitCallback, so it must not contain braces.
    /// </summary>
    private const string ErrorPrefix = "Event Tracker: Error: ";

    /// <summary>
    /// Sends one event to ByteBrew and to Firebase Analytics as the two switches say. A service that
    /// is not ready gets an error line and loses the event; nothing is queued or retried.
    /// </summary>
    public void TrackEvent(string eventName, Dictionary<string, string>? parameters = null)
    {
        // One copy serves both services and the log lines. Null parameters stay null, which
        // EventLine words differently from an empty set.
        var sent = Sendable(parameters);
        if (LogOnGameAnalytics)
        {
            if (AnalyticsServices.ByteBrew.IsInitialized)
            {
                AnalyticsServices.ByteBrew.CustomEvent(eventName, sent);
                // The GameAnalytics label and switch stand for ByteBrew throughout.
                EventLine(SDKType.GameAnalytics, eventName, sent);
            }
            else ErrorLine("LogEvent: Byte Brew Not Initialized");
        }
        if (LogOnGoogleAnalytics)
        {
            if (FirebaseManager.hasInitialized)
            {
                var firebaseParameters = ToFirebase(sent);
                EventLine(SDKType.GoogleAnalytics, eventName, sent);
                AnalyticsServices.FirebaseAnalytics.LogEvent(eventName, firebaseParameters);
            }
            else ErrorLine("LogEvent: Firebase Not Initialized");
        }
    }

    // Level progression: ByteBrew's own progression event, and no error lines for unready services.
    private void TrackLevelProgression(ProgressStatusType kind, string? level)
    {
        // Without a level the progression step is the bare "LevelNumber_".
        level ??= "";
        var sent = Sendable(new Dictionary<string, string> { ["ProgType"] = kind.ToString(), ["LevelNumber"] = level });
        if (LogOnGameAnalytics)
        {
            // Converted by number, not by name: the two enums must keep matching values, and the
            // compiler will not notice if they drift apart.
            if (AnalyticsServices.ByteBrew.IsInitialized)
                AnalyticsServices.ByteBrew.ProgressionEvent((ProgressionStatus)(int)kind, "basic", "LevelNumber_" + level);
            // Written whether or not ByteBrew was ready, so this line does not prove that the
            // event was sent.
            EventLine(SDKType.GameAnalytics, "levelProgression", sent);
        }
        if (LogOnGoogleAnalytics)
        {
            EventLine(SDKType.GoogleAnalytics, "levelProgression", sent);
            if (FirebaseManager.hasInitialized) AnalyticsServices.FirebaseAnalytics.LogEvent("levelProgression", ToFirebase(sent));
        }
    }

    // A service parameter is never null: a missing text goes out empty.
    private static List<KeyValuePair<string, string>>? Sendable(Dictionary<string, string>? parameters) =>
        parameters?.Select(p => KeyValuePair.Create(p.Key, p.Value ?? "")).ToList();

    /// <summary>
    /// Firebase gets an empty array for an event without parameters, while ByteBrew is handed the
    /// null itself.
    /// </summary>
    private static AnalyticsParameter[] ToFirebase(List<KeyValuePair<string, string>>? parameters) =>
        parameters is null ? [] : parameters.Select(p => AnalyticsParameter.OfText(p.Key, p.Value)).ToArray();

    /// <summary>
    /// The switches add up: in the editor with all three on, one message gives a coloured line, a
    /// plain line, the toast's echo and the toast.
    /// </summary>
    private void LogLine(string message)
    {
        string line = LogPrefix + message;
        if (showLogsOnEditor) Log.Debug("<color=#00FFF8>" + line + "</color>");
        if (showLogsOnDevice) Log.Debug(line);
        if (showLogsOnAndroidToast) Kelo_Extensions.ShowAndroidToast(line, true);
    }

    private void ErrorLine(string message)
    {
        string line = ErrorPrefix + message;
        if (showLogsOnEditor && Kelo_Extensions.InEditor) Log.Error("<color=#B43232>" + line + "</color>");
        if (showLogsOnDevice) Log.Error(line);
        if (showLogsOnAndroidToast) Kelo_Extensions.ShowAndroidToast(line, true);
    }

    private void EventLine(SDKType label, string eventName, List<KeyValuePair<string, string>>? parameters)
    {
        // Gives for example "EventsTracker: EventLogged(GoogleAnalytics):gamePlayed with
        // properties: {gameName : Quiz}". ToDictionary throws on a repeated key, which cannot
        // occur while the pairs come from a dictionary.
        string line = parameters is null
            ? string.Format(CultureInfo.InvariantCulture, "EventsTracker: EventLogged({0}):{1}", label, eventName)
            : string.Format(CultureInfo.InvariantCulture, "EventsTracker: EventLogged({0}):{1} with properties: {2}", label, eventName,
                Kelo_Extensions.DictionaryToString(parameters.ToDictionary(p => p.Key, p => p.Value)));
        if (showLogsOnEditor && Kelo_Extensions.InEditor)
            Log.Debug((parameters is null ? "<color=#00A67D>" : "<color=#0AC395>") + line + "</color>");
        if (showLogsOnDevice) Log.Debug(line);
        if (showLogsOnAndroidToast) Kelo_Extensions.ShowAndroidToast(line, true);
    }
}
