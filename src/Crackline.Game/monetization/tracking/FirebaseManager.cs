using Crackline.Engine.Core;

namespace Monetization.AdsManagement;

/// <summary>Brings up the remote configuration and hands its values to the ads manager.</summary>
public class FirebaseManager : Behaviour
{
    private static readonly PerRun<bool> Initialized = new(false);

    public static bool hasInitialized => Initialized.Value;

    public static void Initialize() { }

    public static int GetRemoteConfigValue(string key, int defaultValue) => defaultValue;
}
