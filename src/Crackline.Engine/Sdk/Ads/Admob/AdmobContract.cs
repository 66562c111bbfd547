namespace Crackline.Engine.Sdk.Ads.Admob;

/// <summary>
/// The AdMob-like network as the game uses it. Callbacks may arrive on the network's own thread:
/// hand them to <see cref="MainThreadDispatcher"/> before touching game state.
/// </summary>
public interface IAdmobSdk
{
    void SetRequestConfiguration(AdmobRequestConfiguration configuration);
    /// <summary>Starts the network; <paramref name="onInitialized"/> is called once it has started.</summary>
    void Initialize(Action onInitialized);
    void LoadInterstitial(string adUnitId, AdRequest request, Action<IAdmobFullScreenAd?, AdError?> onLoaded);
    void LoadRewarded(string adUnitId, AdRequest request, Action<IAdmobRewardedAd?, AdError?> onLoaded);
    void LoadAppOpen(string adUnitId, AdRequest request, Action<IAdmobFullScreenAd?, AdError?> onLoaded);
    /// <summary>A hidden-until-shown banner view at a position code (Top 0, Bottom 1, TopLeft 2, TopRight 3, BottomLeft 4, BottomRight 5, Center 6).</summary>
    IAdmobBannerView CreateBannerView(string adUnitId, AdSize size, int positionCode);
    /// <summary>The adaptive banner size for a width in density-independent pixels, or <see cref="AdSize.FullWidth"/>.</summary>
    AdSize AnchoredAdaptiveBannerSize(int width);
}

public sealed record AdmobRequestConfiguration(IReadOnlyList<string> TestDeviceIds);

/// <summary>A loaded interstitial or app-open ad.</summary>
public interface IAdmobFullScreenAd
{
    string AdUnitId { get; }
    string ResponseInfo { get; }
    bool CanShowAd();
    void Show();
    void Destroy();
    event Action? OnAdFullScreenContentOpened;
    event Action? OnAdFullScreenContentClosed;
    event Action<AdError>? OnAdFullScreenContentFailed;
    event Action<AdValue>? OnAdPaid;
}

/// <summary>A loaded rewarded ad; the reward callback comes when the player earned it.</summary>
public interface IAdmobRewardedAd : IAdmobFullScreenAd
{
    void Show(Action<AdReward> onUserEarnedReward);
}

public interface IAdmobBannerView
{
    AdSize Size { get; }
    event Action? OnBannerAdLoaded;
    event Action<AdError>? OnBannerAdLoadFailed;
    event Action? OnAdFullScreenContentOpened;
    event Action? OnAdFullScreenContentClosed;
    event Action<AdValue>? OnAdPaid;
    void LoadAd(AdRequest request);
    void Show();
    void Hide();
    void SetPosition(int positionCode);
    void Destroy();
}

/// <summary>The consent (user messaging) service in front of the AdMob-like network.</summary>
public interface IConsentSdk
{
    /// <summary>Asks for the consent state; <paramref name="done"/> gets an error or null.</summary>
    void RequestConsentInfoUpdate(ConsentRequest request, Action<ConsentError?> done);
    /// <summary>Shows the consent form when one is needed; <paramref name="dismissed"/> gets an error or null.</summary>
    void LoadAndShowConsentFormIfRequired(Action<ConsentError?> dismissed);
    bool CanRequestAds { get; }
    ConsentStatus Status { get; }
}

/// <summary>Debug geography: 0 disabled, 1 EEA, 2 not EEA.</summary>
public sealed record ConsentRequest(bool TagForUnderAgeOfConsent, int DebugGeography, IReadOnlyList<string> TestDeviceHashedIds);

public sealed record ConsentError(int Code, string Message)
{
    public override string ToString() => $"Consent error {Code}: {Message}";
}

public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }
