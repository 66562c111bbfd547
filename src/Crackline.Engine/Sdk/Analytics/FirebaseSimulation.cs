namespace Crackline.Engine.Sdk.Analytics;

/// <summary>The desktop app service: each dependency check settles after a delay; the first checks can be made to fail.</summary>
public sealed class FirebaseAppSimulation(FirebaseAppSettings settings) : IFirebaseApp
{
    private const string Service = "firebase-app";
    private int _attempts;

    public int Attempts => _attempts;

    public PendingOperation<DependencyStatus> CheckAndFixDependencies()
    {
        int attempt = ++_attempts;
        ServiceRecorder.Record(Service, "checkDependencies", ("attempt", attempt));
        return new PendingOperation<DependencyStatus>(settings.DependencyCheckSeconds, () =>
        {
            var status = attempt <= settings.FailedChecks ? settings.FailureStatus : DependencyStatus.Available;
            ServiceRecorder.Record(Service, "dependencyStatus", ("attempt", attempt), ("status", status));
            return OperationOutcome<DependencyStatus>.Success(status);
        });
    }
}

/// <summary>The desktop analytics service: every event logged while collection is on becomes a record.</summary>
public sealed class FirebaseAnalyticsSimulation : IFirebaseAnalytics
{
    public const string Service = "firebase-analytics";

    public bool CollectionEnabled { get; private set; }

    public void SetCollectionEnabled(bool enabled)
    {
        CollectionEnabled = enabled;
        ServiceRecorder.Record(Service, "collection", ("enabled", enabled));
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!CollectionEnabled) return;
        ServiceRecorder.Record(Service, "event", ("name", name), ("parameters", RecordedParameter.From(parameters)));
    }
}
