using Monetization;

namespace Monetization.EventsTracking;

/// <summary>Stand-in for the events tracker until its branch is merged.</summary>
public class EventsTracker : Crackline.Engine.Core.Behaviour
{
    public static EventsTracker? Instance;
    public static readonly List<string> Calls = new();

    protected override void Awake() => Instance = this;
    public void TrackLevelProgressionStatus(ProgressStatusType type, string level) => Calls.Add($"{type} {level}");
}
