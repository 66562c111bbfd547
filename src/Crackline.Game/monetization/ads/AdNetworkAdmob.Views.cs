/*
 * Creates, shows, hides and moves the AdMob ads that sit in the screen layout: a plain or a
 * collapsible banner, chosen by useAdmobCollapsableBanner, and a medium rectangle. Both banner
 * kinds share the id list, _bannerIndex, _bannerStatus, _bannerImp and BannerLoaded, so a change
 * to one has to be checked against the other. A request builds a new view, attaches its handlers
 * and then loads. Plain banners and rectangles are hidden on load and wait for a show call, while
 * a collapsible banner is shown with its request. The visibility flags set here decide what
 * AdsManager.AppOpenDismissed brings back.
 */
using Crackline.Engine.Sdk.Ads;
using Crackline.Engine.Sdk.Ads.Admob;
using Monetization.EventsTracking;

namespace Monetization.AdsManagement;

// The banner, the collapsible banner and the MREC.
public partial class AdNetworkAdmob
{
    /// <summary>Most collapsible-banner retries after failures in a row, and the wait before each.</summary>
    public int maxCollapsibleRetries = 5;
    public float collapsibleRetryDelay = 10f;

    private IAdmobBannerView? _bannerView;
    private IAdmobBannerView? _collapsableBannerView;
    private IAdmobBannerView? _mrecView;
    private int _bannerIndex;
    private int _mrecIndex;
    private bool _bannerStatus;
    private bool _mrecStatus;
    private int _collapsibleFailures;
    private AdmobImpressionData _bannerImp, _mrecImp;
    public bool BannerLoaded;
    public bool MrecLoaded;

    /// <summary>A collapsible banner view is held (shown, or expanded and closed again).</summary>
    public bool HasCollapsibleBanner => _collapsableBannerView is not null;

    /// <summary>The manager hid the collapsible banner; the next show builds a fresh one.</summary>
    public bool CollapsibleBannerHidden { get; private set; }

    /// <summary>
    /// Asks for a width of 320 under the half setting and the full width otherwise, which includes
    /// missing settings.
    /// </summary>
    private AdSize BannerSize() =>
        Sdk.AnchoredAdaptiveBannerSize(Settings is { admobBannerSize: BannerWidth.Half } ? 320 : AdSize.FullWidth);

    public void RequestBanner()
    {
        Kelo_Extensions.LogDebug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Admob: Creating Banner, index: {0}", _bannerIndex));
        string? id = PickId(Settings?.bannerIds, _bannerIndex, AdType.Banner);
        // Leaves before the old view is destroyed, so a request without a usable id keeps the
        // current banner.
        if (string.IsNullOrEmpty(id)) return;
        var size = BannerSize();
        _bannerView?.Destroy();
        _bannerView = null;
        _bannerImp = new AdmobImpressionData(id, AdType.Banner);
        // PickId gives no id without settings, so getting this far means they were there; hence
        // the "!".
        var view = Sdk.CreateBannerView(id, size, (int)Settings!.admobBannerPos);
        _bannerView = view;
        view.OnBannerAdLoaded += () =>
        {
            BannerLoaded = true;
            OnMain(() =>
            {
                Kelo_Extensions.LogDebug("admob: Banner Ad Loaded");
                // Hidden before the manager is asked, since hiding afterwards would undo a show
                // made by its check.
                view.Hide();
                Manager?.CheckShowBannerOnLoad();
            });
        };
        view.OnBannerAdLoadFailed += error =>
        {
            BannerLoaded = false;
            OnMain(() => OnBannerLoadFailed(error));
        };
        view.OnAdPaid += value => OnMain(() => ReportPaid(value, SEAdType.Banner_Ads, _bannerImp));
        view.LoadAd(NewAdRequest);
    }

    private void OnBannerLoadFailed(AdError? error)
    {
        if (error is not null) EventsTracker.Instance?.FailtoLoad("Admob", AdType.Banner, error.ResponseInfo);
        _bannerIndex += 1;
        // A failure only moves the index on; the next RequestBanner uses it. With two ids, the
        // first failure leaves index 1, and the second reaches 2, which destroys the view and puts
        // the index back to 0.
        if (_bannerIndex >= Count(Settings?.bannerIds))
        {
            DestroyBanner();
            _bannerStatus = false;
        }
    }

    public void ShowBanner()
    {
        Kelo_Extensions.LogDebug("Admob: Show Banner Called " + (_bannerStatus ? "True" : "False"));
        if (!isInitialized)
        {
            Kelo_Extensions.LogDebug("Admob: Not Initialized");
            return;
        }
        if (Settings is { useAdmobCollapsableBanner: true })
        {
            // Every show replaces a loaded or hidden collapsible banner with a new one. While the
            // first load is still under way neither flag is set, so the running request is left
            // alone.
            if (BannerLoaded || CollapsibleBannerHidden) RequestCollapibleBanner();
            return;
        }
        if (!BannerLoaded) return;
        if (_bannerView is not null)
        {
            Kelo_Extensions.LogDebug("Admob: Showing Banner");
            _bannerStatus = true;
            AdsManager.BannerIsVisible = true;
            _bannerView.Show();
        }
        else
        {
            Kelo_Extensions.LogDebug("Admob: bannerView is null");
            // The delayed call is looked up by method name, so RequestBanner has to stay callable
            // without arguments.
            Invoke(nameof(RequestBanner), 2);
        }
    }

    public void HideBanner()
    {
        _bannerView?.Hide();
        AdsManager.BannerIsVisible = false;
        _bannerStatus = false;
    }

    /// <summary>
    /// Back to the first id and to "not loaded", so ShowBanner does nothing until another load
    /// succeeds. AdNetworkAppLovin calls this when its own banner has loaded.
    /// AdsManager.BannerIsVisible is left as it was; HideBanner is the one that clears it.
    /// </summary>
    public void DestroyBanner()
    {
        _bannerView?.Destroy();
        _bannerIndex = 0;
        _bannerView = null;
        _bannerStatus = false;
        BannerLoaded = false;
    }

    public void RequestCollapibleBanner()
    {
        Kelo_Extensions.LogDebug("RequestCollapsableBanner");
        string? id = PickId(Settings?.bannerIds, _bannerIndex, AdType.Banner);
        if (string.IsNullOrEmpty(id)) return;
        // A retry still waiting would otherwise fire later and throw away the view built below.
        CancelInvoke(nameof(RetryCollapsibleBanner));
        CollapsibleBannerHidden = false;
        var size = BannerSize();
        if (_collapsableBannerView is { } old)
        {
            old.Destroy();
        }
        _collapsableBannerView = null;
        _bannerImp = new AdmobImpressionData(id, AdType.Banner);
        var view = Sdk.CreateBannerView(id, size, (int)AdmobPosition.Bottom);
        _collapsableBannerView = view;
        view.OnBannerAdLoaded += () =>
        {
            BannerLoaded = true;
            OnMain(() =>
            {
                // An event of a view that has since been replaced or destroyed must not mark a
                // banner as visible or reset the failure count.
                if (view != _collapsableBannerView) return;
                Kelo_Extensions.LogDebug("admob: CollapsBanner Ad Loaded");
                _collapsibleFailures = 0;
                _bannerStatus = true;
                AdsManager.BannerIsVisible = true;
            });
        };
        view.OnBannerAdLoadFailed += _ =>
        {
            BannerLoaded = false;
            OnMain(() => { if (view == _collapsableBannerView) OnCollapsibleLoadFailed(); });
        };
        // With the flag cleared, a later ShowBanner keeps the view the user has just closed
        // instead of requesting another.
        view.OnAdFullScreenContentClosed += () => BannerLoaded = false;
        view.OnAdPaid += value => OnMain(() => ReportPaid(value, SEAdType.Banner_Ads, _bannerImp));
        var request = NewAdRequest;
        // These extras make it a collapsible request that opens from the bottom, matching the
        // position given to the view. The request id is new each time.
        request.Extras["collapsible"] = "bottom";
        request.Extras["collapsible_request_id"] = Crackline.Engine.Core.GameRandom.NewGuid().ToString("D");
        Kelo_Extensions.LogDebug("collapsible=>");
        view.LoadAd(request);
        // Shown without waiting for the load; the visibility flags follow only once the ad has
        // arrived.
        view.Show();
    }

    // Retried after a wait and only a few times in a row, so a network that keeps failing is
    // not asked again every frame for the rest of the run.
    private void OnCollapsibleLoadFailed()
    {
        _collapsibleFailures += 1;
        // With the default of 5, failures one to five each schedule a retry and the sixth stops.
        // Only a successful load sets the count back to 0, so a request made after that gets no
        // retries of its own.
        if (_collapsibleFailures > maxCollapsibleRetries) return;
        Invoke(nameof(RetryCollapsibleBanner), collapsibleRetryDelay);
    }

    public void RetryCollapsibleBanner() => RequestCollapibleBanner();

    /// <summary>Hiding destroys a collapsible banner; it is marked so that the next show brings a fresh one.</summary>
    public void HideCollapsibleBanner()
    {
        DestroyCollapibleBanner();
        CollapsibleBannerHidden = true;
        AdsManager.BannerIsVisible = false;
    }

    public void DestroyCollapibleBanner()
    {
        // Without this a waiting retry would bring back the banner just destroyed.
        CancelInvoke(nameof(RetryCollapsibleBanner));
        _collapsableBannerView?.Destroy();
        _bannerIndex = 0;
        _collapsableBannerView = null;
        _bannerStatus = false;
        BannerLoaded = false;
    }

    public void RequestMrec()
    {
        // Unlike RequestBanner, this refuses to run before the start, so OnStarted has to set
        // isInitialized first.
        if (!isInitialized) return;
        string? id = PickId(Settings?.mrecIds, _mrecIndex, AdType.Mrec);
        if (string.IsNullOrEmpty(id)) return;
        _mrecView?.Destroy();
        _mrecView = null;
        _mrecImp = new AdmobImpressionData(id, AdType.Mrec);
        var view = Sdk.CreateBannerView(id, AdSize.MediumRectangle, (int)Settings!.admobMrecPos);
        _mrecView = view;
        view.OnBannerAdLoaded += () =>
        {
            MrecLoaded = true;
            view.Hide();
        };
        view.OnBannerAdLoadFailed += error =>
        {
            MrecLoaded = false;
            if (error is not null) EventsTracker.Instance?.FailtoLoad("Admob", AdType.Mrec, error.ResponseInfo);
        };
        view.OnAdPaid += value => OnMain(() => ReportPaid(value, SEAdType.Mrec, _mrecImp));
        view.LoadAd(NewAdRequest);
    }

    public void ShowMrec()
    {
        // A missing view returns before _mrecStatus is set; otherwise a later show, with a view in
        // place, would be taken for a repeat and ignored.
        if (!isInitialized || _mrecStatus) return;
        if (_mrecView is null) return;
        _mrecStatus = true;
        AdsManager.MrecIsVisible = true;
        _mrecView.Show();
    }

    public void HideMrec()
    {
        _mrecView?.Hide();
        AdsManager.MrecIsVisible = false;
        _mrecStatus = false;
    }

    public void DestroyMrec()
    {
        _mrecView?.Destroy();
        MrecLoaded = false;
        _mrecStatus = false;
        _mrecView = null;
        _mrecIndex = 0;
    }

    public void RepositionBanner()
    {
        // Reads the position from the settings again, so call it after changing them. Only the
        // plain banner moves; the collapsible one stays at the bottom.
        if (BannerLoaded && _bannerView is not null) _bannerView.SetPosition((int)Settings!.admobBannerPos);
    }

    public void RepositionMrec()
    {
        if (MrecLoaded && _mrecView is not null) _mrecView.SetPosition((int)Settings!.admobMrecPos);
    }
}
