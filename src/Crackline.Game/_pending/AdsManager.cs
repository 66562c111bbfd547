namespace Monetization.AdsManagement;

/// <summary>Stand-in for the ads facade until its branch is merged.</summary>
public class AdsManager : Crackline.Engine.Core.Behaviour
{
    public static AdsManager? Instance;
    public static readonly List<string> Calls = new();
    public float adGapTimer;
    public AdsSetting adsSettings = new();

    protected override void Awake() => Instance = this;
    public void ShowBanner() => Calls.Add("ShowBanner");
    public void PlayInterstitialAd(string Location) => Calls.Add($"PlayInterstitialAd {Location}");
}

public class AdsSetting
{
    public int interstitialGap = 40;
}
