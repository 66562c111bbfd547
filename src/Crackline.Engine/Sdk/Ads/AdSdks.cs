using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Engine.Sdk.Ads.Admob;
using Crackline.Engine.Sdk.Ads.Max;

namespace Crackline.Engine.Sdk.Ads;

/// <summary>
/// The ad networks of this app run. On the desktop they are the simulations, set up from
/// <c>assets/services/ads-admob.json</c>, <c>ads-max.json</c> and <c>consent.json</c>; tests may
/// change their settings before the game starts them.
/// </summary>
public static class AdSdks
{
    private static readonly PerRun<SimulatedAdmob?> AdmobSim = new(() => null);
    private static readonly PerRun<SimulatedMax?> MaxSim = new(() => null);
    private static readonly PerRun<SimulatedConsent?> ConsentSim = new(() => null);

    public static SimulatedAdmob Admob => AdmobSim.Value ?? throw new InvalidOperationException("No app run: start a GameHost first");
    public static SimulatedMax Max => MaxSim.Value ?? throw new InvalidOperationException("No app run: start a GameHost first");
    public static SimulatedConsent Consent => ConsentSim.Value ?? throw new InvalidOperationException("No app run: start a GameHost first");

    internal static void Install(ServiceSettingsSet settings, int seed, SdkOverrides overrides)
    {
        var admob = Use(settings.Admob);
        var max = Use(settings.Max);
        if (overrides.AdsFillRate is { } fill)
            foreach (var s in new[] { admob, max }) { s.FillRate = fill; s.FormatFillRates.Clear(); }
        AdmobSim.Value = new SimulatedAdmob(admob, seed);
        MaxSim.Value = new SimulatedMax(max, seed);
        ConsentSim.Value = new SimulatedConsent(Use(settings.Consent));
        AdViewBoard.Install();
        ScreenOverlay.Register(new AdOverlay());
    }

    // A broken settings file is reported and the network runs on its defaults, so the game still starts.
    private static T Use<T>(SettingsRead<T> read)
    {
        if (read.Problem is { } problem) Log.Error($"{Log.Source}: {problem}; the network's defaults are used");
        return read.Value;
    }
}
