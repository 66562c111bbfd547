namespace Crackline.Engine.Sdk.Analytics;

/// <summary>Behaviour of the simulated analytics services (<c>assets/services/analytics.json</c>).</summary>
public sealed class AnalyticsSettings
{
    public FirebaseAppSettings Firebase { get; set; } = new();
    public DelayedServiceSettings ByteBrew { get; set; } = new() { InitializationSeconds = 1.0 };
    public DelayedServiceSettings SolarEngine { get; set; } = new() { InitializationSeconds = 1.5 };
}

public sealed class FirebaseAppSettings
{
    /// <summary>Real seconds one dependency check takes.</summary>
    public double DependencyCheckSeconds { get; set; } = 0.25;
    /// <summary>How many checks, from the first, report <see cref="FailureStatus"/>.</summary>
    public int FailedChecks { get; set; }
    public DependencyStatus FailureStatus { get; set; } = DependencyStatus.UnavailableOther;
}

public sealed class DelayedServiceSettings
{
    /// <summary>Real seconds of reachable network from initialization to readiness.</summary>
    public double InitializationSeconds { get; set; }
    /// <summary>Result code handed to the completion callback (services that have one).</summary>
    public int ResultCode { get; set; }
}
