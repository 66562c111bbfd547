using Crackline.Engine.Core;

namespace Monetization.AdsManagement;

public sealed class AdsManager : Behaviour
{
    public static AdsManager? Instance;
    public float adGapTimer;
    public bool isAppOpenReady;
    public AdsSetting adsSettings = new();
    public Func<bool> NextReward = () => false;
    public List<string> Requests = new();

    protected override void Awake() => Instance = this;

    public void PlayInterstitialAd(string location) => Requests.Add("interstitial:" + location);

    public void PlayRewardedAd(Action<bool> callback, string location)
    {
        Requests.Add("rewarded:" + location);
        callback(NextReward());
    }

    public void HideMrec() => Requests.Add("hideMrec");
    public void ShowAppOpenForceFully() => Requests.Add("appOpen");
}
