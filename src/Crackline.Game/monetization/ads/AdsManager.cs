using Crackline.Engine.Core;

namespace Monetization.AdsManagement;

public class AdsManager : Behaviour
{
    private static readonly PerRun<AdsManager?> Live = new((AdsManager?)null);

    public static AdsManager? Instance { get => Live.Value; private set => Live.Value = value; }

    public AdsSetting? adsSettings;
    public string? adCallLocation;
    public event Action? OnRemoteConfigDataLoad;

    protected override void Awake() => Instance ??= this;

    public void RemoteConfigDataLoad()
    {
        if (adsSettings is not null) adsSettings.interstitialGap = FirebaseManager.GetRemoteConfigValue("ADGap", 40);
        OnRemoteConfigDataLoad?.Invoke();
    }
}
