/*
 * Shows, hides, destroys and moves banners and MRECs on whichever network has a view loaded, with
 * AppLovin preferred when both do. ShowBanner is the central path: Update calls it periodically,
 * and HideMrec and CheckShowBannerOnLoad call it to bring the banner up. The static flags
 * BannerIsVisible and MrecIsVisible are shared between both formats and networks, so the order of
 * hide and show calls matters.
 */
using Crackline.Engine.Core;

namespace Monetization.AdsManagement;

// Which network's banner or MREC is shown, hidden, destroyed or moved.
public partial class AdsManager
{
    private bool ApplovinBannerLoaded => applovin is { BannerLoaded: true };
    private bool AdmobBannerLoaded => admob is { BannerLoaded: true };
    private bool UseCollapsible => adsSettings is { useAdmobCollapsableBanner: true };
    // A collapsible banner we hid is rebuilt at the next show, though its view is gone.
    private bool AdmobBannerShowable => AdmobBannerLoaded || (UseCollapsible && admob is { CollapsibleBannerHidden: true });

    public void ShowBanner()
    {
        // Blocking only refuses new shows; a banner already on screen stays there unless
        // HideBanner is called, as HideAndBlockBanner does.
        if (BlockBanner)
        {
            Kelo_Extensions.LogDebug("Banner is blocked");
            return;
        }
        Kelo_Extensions.LogDebug("AdsManager: ShowBanner Called");
        if (AdsRemoved)
        {
            Kelo_Extensions.LogDebug("AdsManager: Ads Removed, Hiding Banner");
            HideBanner();
            return;
        }
        // The choice rests on what is loaded, not on bannerAdSdkType. When neither network has a
        // banner to show, the call does nothing and leaves the timer alone.
        if (ApplovinBannerLoaded)
        {
            // AdMob's hide clears the shared visible flag, so it goes first.
            admob?.HideBanner();
            applovin!.ShowBanner();
            timerforbanner = 0;
            Kelo_Extensions.LogDebug("AdsManager: Showing Applovin Banner");
        }
        else if (AdmobBannerShowable)
        {
            timerforbanner = 0;
            applovin?.HideBanner();
            admob!.ShowBanner();
            Kelo_Extensions.LogDebug("AdsManager: Calling Admob Banner");
        }
    }

    public void HideBanner()
    {
        if (ApplovinBannerLoaded) applovin!.HideBanner();
        // An expanded-then-closed collapsible banner is no longer "loaded" but still on screen.
        if (UseCollapsible && admob is { HasCollapsibleBanner: true }) admob.HideCollapsibleBanner();
        else if (AdmobBannerLoaded) admob!.HideBanner();
    }

    public void HideAndBlockBanner()
    {
        // The flag stays set after the hide, so the periodic ShowBanner from Update returns early
        // too.
        BlockBanner = true;
        HideBanner();
    }

    // Destroys the banner of the network whose view is loaded, whatever the configured network.
    public void DestroyBanner()
    {
        if (adsSettings is null) return;
        if (ApplovinBannerLoaded) applovin!.DestroyBanner();
        // In collapsible mode the destroy call goes out without a loaded test, because such a
        // banner can be on screen while it no longer counts as loaded.
        if (UseCollapsible) admob?.DestroyCollapibleBanner();
        else if (AdmobBannerLoaded) admob!.DestroyBanner();
    }

    public void ShowMrec()
    {
        if (AdsRemoved)
        {
            HideMrec();
            return;
        }
        if (applovin is { MrecLoaded: true })
        {
            MrecShowCounter = 0;
            applovin.ShowMrec();
            Kelo_Extensions.LogDebug("AdsManager: Showing Applovin Mrec");
        }
        else if (admob is { MrecLoaded: true })
        {
            MrecShowCounter = 0;
            admob.ShowMrec();
            Kelo_Extensions.LogDebug("AdsManager: Showing Admob Mrec");
        }
        else
        {
            // Counts misses in a row, since a successful show resets it. Misses one and two only
            // count; the third sets the counter back to 0 and asks AdMob for a new MREC.
            MrecShowCounter += 1;
            if (MrecShowCounter >= 3)
            {
                MrecShowCounter = 0;
                admob?.RequestMrec();
            }
        }
    }

    public void HideMrec()
    {
        applovin?.HideMrec();
        admob?.HideMrec();
        // The banner returns if it was flagged visible or the settings want one from the start.
        // With ads removed, ShowBanner turns this into another hide.
        if (BannerIsVisible || adsSettings is { showBannerOnLoad: true }) ShowBanner();
    }

    public void DestroyMrec()
    {
        if (applovin is { MrecLoaded: true }) applovin.DestroyMrec();
        if (admob is { MrecLoaded: true }) admob.DestroyMrec();
    }

    // Hides the views of the networks that hold them, as HideBanner does, whatever the configured network.
    public void HideAllBanners(bool applyPreviousStatus, bool callFromAppOpen)
    {
        // Both flags are read before hiding, because a hide can clear them. Restoring them keeps
        // the memory of what was showing, so a later HideMrec can still decide to bring the banner
        // back.
        bool banner = BannerIsVisible, mrec = MrecIsVisible;
        HideBanner();
        if (applovin is { MrecLoaded: true }) applovin.HideMrec();
        if (admob is { MrecLoaded: true }) admob.HideMrec();
        if (applyPreviousStatus)
        {
            BannerIsVisible = banner;
            MrecIsVisible = mrec;
        }
        if (!callFromAppOpen) return;
        ShowingAppOpen = true;
        _appOpenShownThisRun = true;
    }

    public void RepositionBanner(AdmobPosition newPos, MaxPosition newpos)
    {
        Log.Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "+++++ Reposition Banner +++++++ admob: {0}, applovin: {1}", newPos, newpos));
        if (adsSettings is null) return;
        // The new position is stored first, then the network is told to move its view. A network
        // without a loaded banner keeps its stored position.
        if (ApplovinBannerLoaded)
        {
            adsSettings.applovinBannerPos = newpos;
            applovin!.RepositionBanner();
        }
        if (AdmobBannerLoaded)
        {
            adsSettings.admobBannerPos = newPos;
            admob!.RepositionBanner();
        }
    }

    public void RepositionMrec(AdmobPosition newPos, MaxPosition newpos)
    {
        if (adsSettings is null) return;
        if (applovin is { MrecLoaded: true })
        {
            adsSettings.applovinMrecPos = newpos;
            applovin.RepositionMrec();
        }
        if (admob is { MrecLoaded: true })
        {
            adsSettings.admobMrecPos = newPos;
            admob.RepositionMrec();
        }
    }

    public void CheckShowBannerOnLoad()
    {
        if (adsSettings is { showBannerOnLoad: true }) ShowBanner();
    }
}
