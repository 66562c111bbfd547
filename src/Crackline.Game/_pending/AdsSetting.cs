namespace Monetization.AdsManagement;

/// <summary>Stand-in for the ads settings record until its branch is merged.</summary>
public sealed class AdsSetting
{
    public bool PlayIdleInterstital = true;
    public int interstitialGap = 40;
}
