namespace Crackline.Engine.Sdk.Ads.Max;

/// <summary>What a mediated impression was: its ad unit, the network that served it and its revenue in US dollars.</summary>
public sealed record MaxAdInfo(string AdUnitIdentifier, string NetworkName, double Revenue);

/// <summary>
/// The AppLovin-MAX-like mediation network as the game uses it; every ad is addressed by its ad
/// unit id. Events are delivered on the main thread.
/// </summary>
public interface IMaxSdk
{
    void SetTestDeviceAdvertisingIdentifiers(IReadOnlyList<string> ids);
    void SetSdkKey(string sdkKey);
    void InitializeSdk();
    bool IsInitialized { get; }
    event Action? OnSdkInitialized;
    /// <summary>Screen pixels per density-independent pixel.</summary>
    float ScreenDensity { get; }

    /// <summary>Position codes: TopLeft 0, TopCenter 1, TopRight 2, Centered 3, CenterLeft 4, CenterRight 5, BottomLeft 6, BottomCenter 7, BottomRight 8.</summary>
    void CreateBanner(string adUnitId, int positionCode);
    void LoadBanner(string adUnitId);
    void SetBannerBackgroundColor(string adUnitId, float r, float g, float b, float a);
    void ShowBanner(string adUnitId);
    void HideBanner(string adUnitId);
    void DestroyBanner(string adUnitId);
    void UpdateBannerPosition(string adUnitId, int positionCode);
    event Action<string, MaxAdInfo>? OnBannerLoaded;
    event Action<string, AdError>? OnBannerLoadFailed;
    event Action<string, MaxAdInfo>? OnBannerRevenuePaid;

    void CreateMrec(string adUnitId, int positionCode);
    /// <summary>An MREC whose top-left corner is at (x, y) density-independent pixels from the screen's top left.</summary>
    void CreateMrec(string adUnitId, float x, float y);
    void LoadMrec(string adUnitId);
    void ShowMrec(string adUnitId);
    void HideMrec(string adUnitId);
    void DestroyMrec(string adUnitId);
    void UpdateMrecPosition(string adUnitId, int positionCode);
    event Action<string, MaxAdInfo>? OnMrecLoaded;
    event Action<string, AdError>? OnMrecLoadFailed;
    event Action<string, MaxAdInfo>? OnMrecRevenuePaid;

    void LoadInterstitial(string adUnitId);
    bool IsInterstitialReady(string adUnitId);
    void ShowInterstitial(string adUnitId);
    event Action<string, MaxAdInfo>? OnInterstitialRevenuePaid;
    event Action<string, MaxAdInfo>? OnInterstitialLoaded;
    event Action<string, AdError>? OnInterstitialLoadFailed;
    event Action<string, MaxAdInfo>? OnInterstitialHidden;
    event Action<string, AdError>? OnInterstitialDisplayFailed;

    void LoadRewarded(string adUnitId);
    bool IsRewardedReady(string adUnitId);
    void ShowRewarded(string adUnitId);
    event Action<string, MaxAdInfo>? OnRewardedLoaded;
    event Action<string, AdError>? OnRewardedLoadFailed;
    event Action<string, AdReward, MaxAdInfo>? OnRewardReceived;
    event Action<string, MaxAdInfo>? OnRewardedRevenuePaid;
    event Action<string, MaxAdInfo>? OnRewardedHidden;
    event Action<string, AdError>? OnRewardedDisplayFailed;
}
