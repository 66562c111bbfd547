namespace Monetization.AdsManagement;

public class AdsSetting
{
    public bool debugLogs;
    public int interstitialGap;
    public bool UseSolarEngine;
    public string? SolorEnginAppKey;
}
