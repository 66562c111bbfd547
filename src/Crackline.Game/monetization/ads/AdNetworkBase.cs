using Crackline.Engine.Core;

namespace Monetization.AdsManagement;

/// <summary>What the ads manager needs of an ad network adapter. Everything answers false before the network started.</summary>
public abstract class AdNetworkBase : Behaviour
{
    public bool isInitialized;

    public abstract void Initialize();

    /// <summary>True when a showable interstitial is loaded; otherwise starts a load when <paramref name="doRequest"/>.</summary>
    public abstract bool HasInterstitial(bool doRequest);

    /// <summary>The same for rewarded ads.</summary>
    public abstract bool HasRewarded(bool doRequest);

    /// <summary>A rewarded load is in flight; cleared by its answer, whatever it is.</summary>
    public bool RewardedLoading { get; protected set; }

    /// <summary>An interstitial load is in flight; cleared by its answer, whatever it is.</summary>
    public bool InterstitialLoading { get; protected set; }

    protected static AdsManager? Manager => AdsManager.Instance.IsAlive() ? AdsManager.Instance : null;

    protected static AdsSetting? Settings => Manager?.adsSettings;
}
