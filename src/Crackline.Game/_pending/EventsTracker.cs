using Crackline.Engine.Core;

namespace Monetization.EventsTracking;

public sealed class EventsTracker : Behaviour
{
    public static EventsTracker? Instance;
    public List<string> Tracked = new();

    protected override void Awake() => Instance = this;

    public void TrackEvent(string eventName, Dictionary<string, object>? parameters) => Tracked.Add(eventName);
}
