/*
 * Plays an ad network for the game with simulated ads. Loads, presentation, ad values and the
 * activity record go through the one AdNetworkSimulation, and delayed answers through
 * SdkScheduler. A full-screen load hands its callback an ad object that can be presented once,
 * while a banner is a lasting view on the AdViewBoard that can be loaded, shown and hidden
 * repeatedly until it is destroyed. Initialize must have completed before a full-screen load.
 */
using Crackline.Engine.Core;

namespace Crackline.Engine.Sdk.Ads.Admob;

/// <summary>The AdMob-like network on the desktop, on <see cref="AdNetworkSimulation"/>.</summary>
public sealed class SimulatedAdmob : IAdmobSdk
{
    public const string ServiceName = "admob";

    public SimulatedAdmob(AdSimulationSettings settings, int seed) => Network = new AdNetworkSimulation(ServiceName, "AdMob", settings, seed);

    public AdNetworkSimulation Network { get; }
    public AdSimulationSettings Settings => Network.Settings;
    public bool Started { get; private set; }
    public AdmobRequestConfiguration? RequestConfiguration { get; private set; }

    public void SetRequestConfiguration(AdmobRequestConfiguration configuration)
    {
        RequestConfiguration = configuration;
        Network.Record("setRequestConfiguration", ("testDevices", configuration.TestDeviceIds.Count));
    }

    public void Initialize(Action onInitialized)
    {
        Network.Record("initialize");
        // Started turns true only when the delay has run out, so a full-screen load made before
        // then throws. It is set ahead of onInitialized so that the callback itself can already
        // load ads.
        SdkScheduler.After(Network.Settings.InitializeSeconds, () =>
        {
            Started = true;
            Network.Record("initialized");
            onInitialized();
        });
    }

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<IAdmobFullScreenAd?, AdError?> onLoaded) =>
        LoadFullScreen(AdFormat.Interstitial, adUnitId, (ad, error) => onLoaded(ad, error));

    public void LoadRewarded(string adUnitId, AdRequest request, Action<IAdmobRewardedAd?, AdError?> onLoaded) =>
        LoadFullScreen(AdFormat.Rewarded, adUnitId, onLoaded);

    public void LoadAppOpen(string adUnitId, AdRequest request, Action<IAdmobFullScreenAd?, AdError?> onLoaded) =>
        LoadFullScreen(AdFormat.AppOpen, adUnitId, (ad, error) => onLoaded(ad, error));

    /// <summary>
    /// Serves the three full-screen formats with one class: FullScreenAd implements the rewarded
    /// interface, and interstitial and app-open callers see it through the base interface. The
    /// callback gets either an ad or an error, with the other one null.
    /// </summary>
    private void LoadFullScreen(AdFormat format, string adUnitId, Action<IAdmobRewardedAd?, AdError?> onLoaded)
    {
        if (!Started) throw new InvalidOperationException("the network has not started");
        Network.Load(format, adUnitId, error => onLoaded(error is null ? new FullScreenAd(Network, format, adUnitId) : null, error));
    }

    public IAdmobBannerView CreateBannerView(string adUnitId, AdSize size, int positionCode)
    {
        // AdSize compares by value, so any 300 by 250 request counts as an MREC and every other
        // size as a banner.
        var format = size == AdSize.MediumRectangle ? AdFormat.Mrec : AdFormat.Banner;
        Network.Record("createView", ("format", format), ("adUnit", adUnitId), ("width", size.Width), ("height", size.Height), ("position", PositionName(positionCode)));
        return new BannerView(Network, format, adUnitId, size, positionCode);
    }

    /// <summary>
    /// Height is 0.15625 of the width, rounded and kept within 50 to 90: 360 gives 56.25 and so 56,
    /// 300 gives 47 and is raised to 50, 728 gives 114 and is cut to 90. The full-width marker is
    /// -1, so it must be caught before the formula.
    /// </summary>
    public AdSize AnchoredAdaptiveBannerSize(int width) =>
        width == AdSize.FullWidth ? new AdSize(AdSize.FullWidth, 56) : new AdSize(width, Math.Clamp((int)MathF.Round(width * 0.15625f), 50, 90));

    /// <summary>AdMob position codes to the board's thirds.</summary>
    /// <summary>The network's name of a position code, as the records show it.</summary>
    public static string PositionName(int code) => code switch
    {
        0 => "Top",
        1 => "Bottom",
        2 => "TopLeft",
        3 => "TopRight",
        4 => "BottomLeft",
        5 => "BottomRight",
        6 => "Center",
        _ => $"Unknown({code})",
    };

    /// <summary>
    /// Code 1 has no arm of its own: it shares the default with unknown codes, so a bad code still
    /// lands at the bottom center while PositionName reports it as Unknown.
    /// </summary>
    public static (ViewColumn, ViewRow) Place(int code) => code switch
    {
        0 => (ViewColumn.Center, ViewRow.Top),
        2 => (ViewColumn.Left, ViewRow.Top),
        3 => (ViewColumn.Right, ViewRow.Top),
        4 => (ViewColumn.Left, ViewRow.Bottom),
        5 => (ViewColumn.Right, ViewRow.Bottom),
        6 => (ViewColumn.Center, ViewRow.Center),
        _ => (ViewColumn.Center, ViewRow.Bottom),
    };

    private sealed class FullScreenAd(AdNetworkSimulation network, AdFormat format, string adUnitId) : IAdmobRewardedAd
    {
        private bool _shown, _destroyed;

        public string AdUnitId => adUnitId;
        public string ResponseInfo => $"{{ \"network\": \"{network.DisplayName}\", \"adUnit\": \"{adUnitId}\", \"format\": \"{format}\" }}";
        public event Action? OnAdFullScreenContentOpened;
        public event Action? OnAdFullScreenContentClosed;
        public event Action<AdError>? OnAdFullScreenContentFailed;
        public event Action<AdValue>? OnAdPaid;

        public bool CanShowAd() => !_shown && !_destroyed;

        public void Show() => Present(null);

        public void Show(Action<AdReward> onUserEarnedReward) => Present(onUserEarnedReward);

        private void Present(Action<AdReward>? onReward)
        {
            // A refusal leaves _shown unset, so an ad turned away because something covered the
            // app can be shown later. The failure event goes through the scheduler.
            if (!CanShowAd() || network.PresentFails(format) || AppFocus.IsCovered)
            {
                network.Record("showFailed", ("format", format), ("adUnit", adUnitId));
                SdkScheduler.After(0, () => OnAdFullScreenContentFailed?.Invoke(new AdError(4, "The ad could not be presented", ResponseInfo)));
                return;
            }
            // Set before presenting, so a handler that calls Show again while the ad is up is
            // refused.
            _shown = true;
            // Drawn once, so the record and OnAdPaid report the same amount. Payment follows the
            // opened event and does not wait for the reward or the close.
            var value = network.NextValue();
            network.Present(format, adUnitId,
                () =>
                {
                    OnAdFullScreenContentOpened?.Invoke();
                    network.Record("paid", ("format", format), ("adUnit", adUnitId), ("valueMicros", value.ValueMicros), ("currency", value.CurrencyCode));
                    OnAdPaid?.Invoke(value);
                },
                onReward is null ? null : () => onReward(new AdReward("coins", 1)),
                () => OnAdFullScreenContentClosed?.Invoke());
        }

        /// <summary>
        /// Blocks later shows through CanShowAd; it does not close an ad that is already up.
        /// Repeated calls do nothing.
        /// </summary>
        public void Destroy()
        {
            if (_destroyed) return;
            _destroyed = true;
            network.Record("destroy", ("format", format), ("adUnit", adUnitId));
        }
    }

    private sealed class BannerView : IAdmobBannerView
    {
        private readonly AdNetworkSimulation _network;
        private readonly AdView _view;
        private bool _paid;

        public BannerView(AdNetworkSimulation network, AdFormat format, string adUnitId, AdSize size, int positionCode)
        {
            _network = network;
            Size = size;
            _view = new AdView(network.DisplayName, format, adUnitId, size, collapsible: false);
            var (column, row) = Place(positionCode);
            _view.PlaceAt(column, row);
            _view.Clicked += () => _network.Record("click", ("format", _view.Format), ("adUnit", _view.AdUnitId));
            // Tapping a collapsible banner is reported as full-screen content opening or closing.
            _view.ExpandedChanged += expanded =>
            {
                _network.Record(expanded ? "expanded" : "collapsed", ("adUnit", _view.AdUnitId));
                SdkScheduler.After(0, () => (expanded ? OnAdFullScreenContentOpened : OnAdFullScreenContentClosed)?.Invoke());
            };
            AdViewBoard.Add(_view);
        }

        public AdSize Size { get; }
        public AdView View => _view;
        public event Action? OnBannerAdLoaded;
        public event Action<AdError>? OnBannerAdLoadFailed;
        public event Action? OnAdFullScreenContentOpened;
        public event Action? OnAdFullScreenContentClosed;
        public event Action<AdValue>? OnAdPaid;

        public void LoadAd(AdRequest request)
        {
            if (_view.Destroyed) return;
            // Only the key's presence matters, not its value. The view stays collapsible for later
            // loads, even those without the key.
            if (request.Extras.ContainsKey("collapsible")) _view.MakeCollapsible();
            foreach (var (key, value) in request.Extras) _network.Record("extra", ("adUnit", _view.AdUnitId), ("key", key), ("value", value));
            _network.Load(_view.Format, _view.AdUnitId, error =>
            {
                // The banner can be destroyed while its load is pending; the late answer is then
                // dropped without an event.
                if (_view.Destroyed) return;
                _view.Loaded = error is null;
                // Each answer starts a new impression, so a banner that is reloaded while visible
                // pays again. After a failed load Loaded is false, which holds payment back until
                // a load succeeds.
                _paid = false;
                if (error is null) { OnBannerAdLoaded?.Invoke(); PayWhenSeen(); }
                else OnBannerAdLoadFailed?.Invoke(error);
            });
        }

        public void Show()
        {
            if (_view.Destroyed) return;
            _network.Record("showView", ("format", _view.Format), ("adUnit", _view.AdUnitId));
            _view.Visible = true;
            PayWhenSeen();
        }

        /// <summary>
        /// Pays once per loaded ad, when it is both loaded and visible. LoadAd and Show both call
        /// this because either can come last; load, show, hide, show pays only once.
        /// </summary>
        private void PayWhenSeen()
        {
            if (_paid || !_view.Loaded || !_view.Visible) return;
            _paid = true;
            var value = _network.NextValue();
            _network.Record("paid", ("format", _view.Format), ("adUnit", _view.AdUnitId), ("valueMicros", value.ValueMicros), ("currency", value.CurrencyCode));
            SdkScheduler.After(0, () => OnAdPaid?.Invoke(value));
        }

        public void Hide()
        {
            if (_view.Destroyed) return;
            _network.Record("hideView", ("format", _view.Format), ("adUnit", _view.AdUnitId));
            _view.Visible = false;
            // Collapse does not raise ExpandedChanged, so hiding an expanded banner sends no
            // closed event, and the next Show starts at normal height.
            _view.Collapse();
        }

        public void SetPosition(int positionCode)
        {
            var (column, row) = Place(positionCode);
            _view.PlaceAt(column, row);
            _network.Record("setPosition", ("format", _view.Format), ("adUnit", _view.AdUnitId), ("position", PositionName(positionCode)));
        }

        public void Destroy()
        {
            if (_view.Destroyed) return;
            // From here on LoadAd, Show, Hide and a second Destroy return early, and leaving the
            // board ends drawing and presses for this view.
            _view.Destroyed = true;
            _view.Visible = false;
            AdViewBoard.Remove(_view);
            _network.Record("destroyView", ("format", _view.Format), ("adUnit", _view.AdUnitId));
        }
    }
}
