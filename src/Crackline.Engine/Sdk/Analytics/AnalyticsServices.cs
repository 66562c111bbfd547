using Crackline.Engine.Core;
using Crackline.Engine.Sdk.RemoteConfig;

namespace Crackline.Engine.Sdk.Analytics;

/// <summary>
/// The analytics and remote configuration services of this app run. Each host start puts the desktop
/// simulations here; tests may swap in their own before the game asks for them.
/// </summary>
public static class AnalyticsServices
{
    private static readonly PerRun<IFirebaseApp> App = new(() => new FirebaseAppSimulation(new FirebaseAppSettings()));
    private static readonly PerRun<IFirebaseAnalytics> Firebase = new(() => new FirebaseAnalyticsSimulation());
    private static readonly PerRun<IByteBrew> Brew = new(() => new ByteBrewSimulation(new DelayedServiceSettings()));
    private static readonly PerRun<ISolarEngine> Solar = new(() => new SolarEngineSimulation(new DelayedServiceSettings()));
    private static readonly PerRun<IRemoteConfig> Remote = new(() => new RemoteConfigSimulation(new RemoteConfigSettings()));

    public static IFirebaseApp FirebaseApp { get => App.Value; set => App.Value = value ?? throw new ArgumentNullException(nameof(value)); }
    public static IFirebaseAnalytics FirebaseAnalytics { get => Firebase.Value; set => Firebase.Value = value ?? throw new ArgumentNullException(nameof(value)); }
    public static IByteBrew ByteBrew { get => Brew.Value; set => Brew.Value = value ?? throw new ArgumentNullException(nameof(value)); }
    public static ISolarEngine SolarEngine { get => Solar.Value; set => Solar.Value = value ?? throw new ArgumentNullException(nameof(value)); }
    /// <summary>The remote configuration service's default instance.</summary>
    public static IRemoteConfig RemoteConfig { get => Remote.Value; set => Remote.Value = value ?? throw new ArgumentNullException(nameof(value)); }
}
