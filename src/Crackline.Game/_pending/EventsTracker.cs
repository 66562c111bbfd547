/*
 * Keeps tracked events as text in one list, in call order, reached through the Instance that Awake
 * sets.
 */
using Crackline.Engine.Core;
using Monetization;

namespace Monetization.EventsTracking;

/// <summary>Stand-in for the events tracker until its branch is merged.</summary>
public sealed class EventsTracker : Behaviour
{
    public static EventsTracker? Instance;
    public List<string> Tracked = new();

    protected override void Awake() => Instance = this;

    public void TrackEvent(string eventName, Dictionary<string, object>? parameters) => Tracked.Add(eventName);

    /// <summary>
    /// Completed with level "7" is stored as "Completed 7".
    /// </summary>
    public void TrackLevelProgressionStatus(ProgressStatusType type, string level) => Tracked.Add($"{type} {level}");
}
