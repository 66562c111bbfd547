/*
 * Logs ad requests as short tags in call order, reached through the static Instance that Awake
 * sets. A rewarded request also answers its caller at once, with the outcome NextReward supplies.
 */
using Crackline.Engine.Core;

namespace Monetization.AdsManagement;

/// <summary>Stand-in for the ads facade until its branch is merged: records what was asked.</summary>
public sealed class AdsManager : Behaviour
{
    public static AdsManager? Instance;
    public float adGapTimer;
    public bool isAppOpenReady;
    public AdsSetting adsSettings = new();
    public Func<bool> NextReward = () => false;
    public List<string> Requests = new();

    protected override void Awake() => Instance = this;

    public void ShowBanner() => Requests.Add("banner");

    public void PlayInterstitialAd(string location) => Requests.Add("interstitial:" + location);

    public void PlayRewardedAd(Action<bool> callback, string location)
    {
        // Logged before the callback runs, so requests made inside the callback land after this
        // one.
        Requests.Add("rewarded:" + location);
        callback(NextReward());
    }

    public void HideMrec() => Requests.Add("hideMrec");
    public void ShowAppOpenForceFully() => Requests.Add("appOpen");
}
