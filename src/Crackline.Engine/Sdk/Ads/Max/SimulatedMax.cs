/*
 * Simulates an ad mediation SDK by turning load and show calls into requests on one shared
 * AdNetworkSimulation and its answers into events. Banners and MRECs live as MaxView objects keyed
 * by ad unit: a view must be created before it can be loaded, shown or moved, and it reports
 * revenue once it is both loaded and visible. Interstitials and rewarded ads have no view object;
 * their state is a key that moves from the loading set to the ready set and is used up by a show
 * attempt. Calls and outcomes are also written to the network's record.
 */
using System.Numerics;
using Crackline.Engine.UI;

namespace Crackline.Engine.Sdk.Ads.Max;

/// <summary>The AppLovin-MAX-like network on the desktop, on <see cref="AdNetworkSimulation"/>.</summary>
public sealed class SimulatedMax : IMaxSdk
{
    public const string ServiceName = "max";

    /// <summary>
    /// Banners and MRECs are kept in separate maps, so one ad unit id can hold a view of each kind
    /// without either replacing the other.
    /// </summary>
    private readonly Dictionary<string, MaxView> _banners = new();
    private readonly Dictionary<string, MaxView> _mrecs = new();
    /// <summary>
    /// Holds Key(format, adUnitId) from the start of a full-screen load until its callback runs,
    /// which keeps a second load of the same ad from starting meanwhile.
    /// </summary>
    private readonly HashSet<string> _loading = new();
    /// <summary>
    /// A key enters when a full-screen load succeeds and leaves at the next show attempt, so one
    /// load allows at most one presentation.
    /// </summary>
    private readonly HashSet<string> _ready = new();

    public SimulatedMax(AdSimulationSettings settings, int seed) => Network = new AdNetworkSimulation(ServiceName, "AppLovin MAX", settings, seed);

    public AdNetworkSimulation Network { get; }
    public AdSimulationSettings Settings => Network.Settings;
    public bool IsInitialized { get; private set; }
    public string? SdkKey { get; private set; }
    public IReadOnlyList<string> TestDevices { get; private set; } = Array.Empty<string>();
    /// <summary>
    /// Read from the settings on each access; zero or a negative density falls back to
    /// AdView.PixelsPerDp, so the result never comes from a non-positive setting.
    /// </summary>
    public float ScreenDensity => Network.Settings.ScreenDensity > 0 ? Network.Settings.ScreenDensity : AdView.PixelsPerDp;

    public event Action? OnSdkInitialized;
    public event Action<string, MaxAdInfo>? OnBannerLoaded;
    public event Action<string, AdError>? OnBannerLoadFailed;
    public event Action<string, MaxAdInfo>? OnBannerRevenuePaid;
    public event Action<string, MaxAdInfo>? OnMrecLoaded;
    public event Action<string, AdError>? OnMrecLoadFailed;
    public event Action<string, MaxAdInfo>? OnMrecRevenuePaid;
    public event Action<string, MaxAdInfo>? OnInterstitialRevenuePaid;
    public event Action<string, MaxAdInfo>? OnInterstitialLoaded;
    public event Action<string, AdError>? OnInterstitialLoadFailed;
    public event Action<string, MaxAdInfo>? OnRewardedLoaded;
    public event Action<string, AdError>? OnRewardedLoadFailed;
    public event Action<string, MaxAdInfo>? OnInterstitialHidden;
    public event Action<string, AdReward, MaxAdInfo>? OnRewardReceived;
    public event Action<string, MaxAdInfo>? OnRewardedRevenuePaid;
    public event Action<string, MaxAdInfo>? OnRewardedHidden;
    public event Action<string, AdError>? OnInterstitialDisplayFailed;
    public event Action<string, AdError>? OnRewardedDisplayFailed;

    public void SetTestDeviceAdvertisingIdentifiers(IReadOnlyList<string> ids)
    {
        // The ids are copied, so later changes to the caller's list do not alter TestDevices.
        TestDevices = ids.ToArray();
        Network.Record("setTestDevices", ("count", ids.Count));
    }

    public void SetSdkKey(string sdkKey)
    {
        SdkKey = sdkKey;
        // Only the masked key goes into the record; for example, a ten-character key appears as
        // six asterisks and its last four characters.
        Network.Record("setSdkKey", ("key", Mask(sdkKey)));
    }

    /// <summary>Keys are shown by their last four characters only.</summary>
    public static string Mask(string? key) =>
        string.IsNullOrEmpty(key) ? "" : key.Length <= 4 ? new string('*', key.Length) : new string('*', key.Length - 4) + key[^4..];

    public void InitializeSdk()
    {
        Network.Record("initialize");
        SdkScheduler.After(Network.Settings.InitializeSeconds, () =>
        {
            // Set before the event is raised, so handlers already see IsInitialized as true.
            IsInitialized = true;
            Network.Record("initialized");
            OnSdkInitialized?.Invoke();
        });
    }

    /// <summary>
    /// Asks for a serving network on each call, so the loaded and paid events of one ad may name
    /// different networks. Revenue stays 0 except where Paid supplies it.
    /// </summary>
    private MaxAdInfo Info(string adUnitId, double revenue = 0) => new(adUnitId, Network.NextServingNetwork(), revenue);

    private MaxAdInfo Paid(AdFormat format, string adUnitId)
    {
        // The value arrives in millionths of a currency unit: 2,500 micros become a revenue of
        // 0.0025.
        var info = Info(adUnitId, Network.NextValue().ValueMicros / 1_000_000.0);
        Network.Record("paid", ("format", format), ("adUnit", adUnitId), ("revenue", info.Revenue), ("network", info.NetworkName));
        return info;
    }

    // ---- banners and MRECs ----

    public void CreateBanner(string adUnitId, int positionCode) => Create(_banners, AdFormat.Banner, adUnitId, new AdSize(320, 50), view => view.Place(positionCode));
    public void CreateMrec(string adUnitId, int positionCode) => Create(_mrecs, AdFormat.Mrec, adUnitId, AdSize.MediumRectangle, view => view.Place(positionCode));
    public void CreateMrec(string adUnitId, float x, float y) => Create(_mrecs, AdFormat.Mrec, adUnitId, AdSize.MediumRectangle, view => view.View.PlaceAtPoint(new Vector2(x, y)));

    /// <summary>
    /// The view is placed before it is stored and recorded, so the recorded rectangle is the placed
    /// one. With a position code, Place writes its setPosition record ahead of createView; the
    /// overload taking a point writes no setPosition.
    /// </summary>
    private void Create(Dictionary<string, MaxView> views, AdFormat format, string adUnitId, AdSize size, Action<MaxView> place)
    {
        // Creating a view for an ad unit that already has one replaces it. Destroying the old view
        // also silences any load still running for it.
        if (views.Remove(adUnitId, out var old)) old.Destroy();
        var view = new MaxView(this, new AdView(Network.DisplayName, format, adUnitId, size, collapsible: false));
        place(view);
        views[adUnitId] = view;
        AdViewBoard.Add(view.View);
        Network.Record("createView", ("format", format), ("adUnit", adUnitId), ("rect", view.View.ScreenRect));
    }

    public void LoadBanner(string adUnitId) => LoadView(_banners, adUnitId, (id, info) => OnBannerLoaded?.Invoke(id, info), (id, e) => OnBannerLoadFailed?.Invoke(id, e));
    public void LoadMrec(string adUnitId) => LoadView(_mrecs, adUnitId, (id, info) => OnMrecLoaded?.Invoke(id, info), (id, e) => OnMrecLoadFailed?.Invoke(id, e));

    private void LoadView(Dictionary<string, MaxView> views, string adUnitId, Action<string, MaxAdInfo> loaded, Action<string, AdError> failed)
    {
        // Loading an ad unit without a view does nothing and raises neither event.
        if (!views.TryGetValue(adUnitId, out var view)) return;
        Network.Load(view.View.Format, adUnitId, error =>
        {
            // The callback holds the view the load began with, not whichever is in the map now, so
            // a view destroyed or replaced meanwhile gets no event and no revenue.
            if (view.View.Destroyed) return;
            view.View.Loaded = error is null;
            // Each finished load starts a new payment cycle: a banner that stays visible pays
            // again after every successful reload.
            view.Paid = false;
            // The loaded handler runs first and may show the view, which pays through SetVisible;
            // PayWhenSeen then finds Paid set and does not pay twice.
            if (error is null) { loaded(adUnitId, Info(adUnitId)); view.PayWhenSeen(); }
            else failed(adUnitId, error);
        });
    }

    /// <summary>
    /// The colour only leaves a record, with its alpha; the view itself is not changed.
    /// </summary>
    public void SetBannerBackgroundColor(string adUnitId, float r, float g, float b, float a) =>
        Network.Record("setBackground", ("adUnit", adUnitId), ("alpha", a));

    public void ShowBanner(string adUnitId) => _banners.GetValueOrDefault(adUnitId)?.SetVisible(true);
    public void HideBanner(string adUnitId) => _banners.GetValueOrDefault(adUnitId)?.SetVisible(false);
    public void DestroyBanner(string adUnitId) { if (_banners.Remove(adUnitId, out var v)) v.Destroy(); }
    public void UpdateBannerPosition(string adUnitId, int positionCode) => _banners.GetValueOrDefault(adUnitId)?.Place(positionCode);
    public void ShowMrec(string adUnitId) => _mrecs.GetValueOrDefault(adUnitId)?.SetVisible(true);
    public void HideMrec(string adUnitId) => _mrecs.GetValueOrDefault(adUnitId)?.SetVisible(false);
    public void DestroyMrec(string adUnitId) { if (_mrecs.Remove(adUnitId, out var v)) v.Destroy(); }
    public void UpdateMrecPosition(string adUnitId, int positionCode) => _mrecs.GetValueOrDefault(adUnitId)?.Place(positionCode);

    /// <summary>MAX position codes to the board's thirds.</summary>
    /// <summary>The network's name of a position code, as the records show it.</summary>
    public static string PositionName(int code) => code switch
    {
        0 => "TopLeft",
        1 => "TopCenter",
        2 => "TopRight",
        3 => "Centered",
        4 => "CenterLeft",
        5 => "CenterRight",
        6 => "BottomLeft",
        7 => "BottomCenter",
        8 => "BottomRight",
        _ => $"Unknown({code})",
    };

    /// <summary>
    /// Code 7 and all unknown codes land at the bottom centre through the default arm. Code 12, for
    /// instance, is placed there while its record reads Unknown(12).
    /// </summary>
    public static (ViewColumn, ViewRow) PlaceOf(int code) => code switch
    {
        0 => (ViewColumn.Left, ViewRow.Top),
        1 => (ViewColumn.Center, ViewRow.Top),
        2 => (ViewColumn.Right, ViewRow.Top),
        3 => (ViewColumn.Center, ViewRow.Center),
        4 => (ViewColumn.Left, ViewRow.Center),
        5 => (ViewColumn.Right, ViewRow.Center),
        6 => (ViewColumn.Left, ViewRow.Bottom),
        8 => (ViewColumn.Right, ViewRow.Bottom),
        _ => (ViewColumn.Center, ViewRow.Bottom),
    };

    private sealed class MaxView(SimulatedMax max, AdView view)
    {
        public AdView View { get; } = view;
        /// <summary>
        /// Whether the latest finished load has already earned its revenue; LoadView clears it and
        /// PayWhenSeen sets it.
        /// </summary>
        public bool Paid { get; set; }

        public void Place(int code)
        {
            var (column, row) = PlaceOf(code);
            View.PlaceAt(column, row);
            max.Network.Record("setPosition", ("format", View.Format), ("adUnit", View.AdUnitId), ("position", PositionName(code)));
        }

        public void SetVisible(bool visible)
        {
            if (View.Destroyed) return;
            max.Network.Record(visible ? "showView" : "hideView", ("format", View.Format), ("adUnit", View.AdUnitId));
            View.Visible = visible;
            PayWhenSeen();
        }

        /// <summary>
        /// Called after both a load and a visibility change, because either may come last. Hiding
        /// and showing again does not pay a second time until another load finishes.
        /// </summary>
        public void PayWhenSeen()
        {
            if (Paid || !View.Loaded || !View.Visible) return;
            Paid = true;
            var info = max.Paid(View.Format, View.AdUnitId);
            // The amount is fixed and recorded above; only the event goes through the scheduler,
            // and its subscribers are looked up when it runs.
            SdkScheduler.After(0, () => (View.Format == AdFormat.Mrec ? max.OnMrecRevenuePaid : max.OnBannerRevenuePaid)?.Invoke(View.AdUnitId, info));
        }

        public void Destroy()
        {
            // This flag makes later SetVisible calls and pending load callbacks return early.
            View.Destroyed = true;
            View.Visible = false;
            AdViewBoard.Remove(View);
            max.Network.Record("destroyView", ("format", View.Format), ("adUnit", View.AdUnitId));
        }
    }

    // ---- interstitial and rewarded ----

    public void LoadInterstitial(string adUnitId) =>
        LoadFullScreen(AdFormat.Interstitial, adUnitId, () => OnInterstitialLoaded?.Invoke(adUnitId, Info(adUnitId)), e => OnInterstitialLoadFailed?.Invoke(adUnitId, e));
    public void LoadRewarded(string adUnitId) =>
        LoadFullScreen(AdFormat.Rewarded, adUnitId, () => OnRewardedLoaded?.Invoke(adUnitId, Info(adUnitId)), e => OnRewardedLoadFailed?.Invoke(adUnitId, e));
    public bool IsInterstitialReady(string adUnitId) => _ready.Contains(Key(AdFormat.Interstitial, adUnitId));
    public bool IsRewardedReady(string adUnitId) => _ready.Contains(Key(AdFormat.Rewarded, adUnitId));

    /// <summary>
    /// The format is part of the key, so an interstitial and a rewarded ad sharing an ad unit id
    /// are tracked apart.
    /// </summary>
    private static string Key(AdFormat format, string adUnitId) => format + "/" + adUnitId;

    // A load of an ad that is ready answers loaded at once; one already in flight is answered by that load.
    private void LoadFullScreen(AdFormat format, string adUnitId, Action loaded, Action<AdError> failed)
    {
        string key = Key(format, adUnitId);
        if (_ready.Contains(key))
        {
            SdkScheduler.After(0, loaded);
            return;
        }
        if (!_loading.Add(key)) return;
        Network.Load(format, adUnitId, error =>
        {
            // Cleared before the callbacks run, so a failure handler can start a new load at once.
            // Likewise the ready key is added before the loaded handler, which may therefore show
            // the ad immediately.
            _loading.Remove(key);
            if (error is null) { _ready.Add(key); loaded(); }
            else failed(error);
        });
    }

    public void ShowInterstitial(string adUnitId) => ShowFullScreen(AdFormat.Interstitial, adUnitId, e => OnInterstitialDisplayFailed?.Invoke(adUnitId, e),
        info => OnInterstitialRevenuePaid?.Invoke(adUnitId, info), null, info => OnInterstitialHidden?.Invoke(adUnitId, info));

    /// <summary>
    /// The reward is always one "coins", whatever the ad unit.
    /// </summary>
    public void ShowRewarded(string adUnitId) => ShowFullScreen(AdFormat.Rewarded, adUnitId, e => OnRewardedDisplayFailed?.Invoke(adUnitId, e),
        info => OnRewardedRevenuePaid?.Invoke(adUnitId, info), info => OnRewardReceived?.Invoke(adUnitId, new AdReward("coins", 1), info),
        info => OnRewardedHidden?.Invoke(adUnitId, info));

    private void ShowFullScreen(AdFormat format, string adUnitId, Action<AdError> failed, Action<MaxAdInfo> paid, Action<MaxAdInfo>? reward, Action<MaxAdInfo> hidden)
    {
        // The order matters: Remove runs first and uses up the ready ad even when presenting then
        // fails or the app is covered, so another load is needed before the next attempt.
        // PresentFails is asked only when an ad was ready.
        if (!_ready.Remove(Key(format, adUnitId)) || Network.PresentFails(format) || AppFocus.IsCovered)
        {
            Network.Record("showFailed", ("format", format), ("adUnit", adUnitId));
            SdkScheduler.After(0, () => failed(new AdError(4, "The ad is not ready or could not be shown", adUnitId)));
            return;
        }
        // Drawn once before presenting, so the paid, reward and hidden events all carry the same
        // network and revenue. Interstitials pass no reward callback.
        var info = Paid(format, adUnitId);
        Network.Present(format, adUnitId, () => paid(info), reward is null ? null : () => reward(info), () => hidden(info));
    }
}
