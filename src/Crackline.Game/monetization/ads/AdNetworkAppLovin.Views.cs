/*
 * Puts the MAX banner and MREC on screen and takes them off, guarded by _bannerStatus and
 * _mrecStatus so that a repeated show, or a hide or destroy of something not shown, ends early.
 * The ids and loaded flags it reads are filled by Initialize and the load events. Showing and
 * hiding also update the visibility flags in AdsManager.
 */
namespace Monetization.AdsManagement;

// Showing, hiding, destroying and moving the MAX banner and MREC.
public partial class AdNetworkAppLovin
{
    public void ShowBanner()
    {
        Kelo_Extensions.LogDebug("Applovin: Banner Called");
        if (!isInitialized)
        {
            Kelo_Extensions.LogDebug("Applovin : Not initialized");
            return;
        }
        if (_bannerStatus)
        {
            Kelo_Extensions.LogError("Banner is already visible, still trying to call Banner");
            return;
        }
        Kelo_Extensions.LogDebug("Applovin: Showing Banner");
        _bannerStatus = true;
        AdsManager.BannerIsVisible = true;
        // Without an id the flags above still change and only the SDK call is left out.
        if (!string.IsNullOrEmpty(_bannerID)) Sdk.ShowBanner(_bannerID);
    }

    public void HideBanner()
    {
        if (!_bannerStatus)
        {
            Kelo_Extensions.LogError("Banner is not visible, still trying to Hide it");
            return;
        }
        _bannerStatus = false;
        AdsManager.BannerIsVisible = false;
        if (!string.IsNullOrEmpty(_bannerID)) Sdk.HideBanner(_bannerID);
    }

    public void DestroyBanner()
    {
        if (!_bannerStatus)
        {
            Kelo_Extensions.LogError("Banner is not visible, still trying to Destroy it");
            return;
        }
        // Once cleared, RepositionBanner does nothing until a load event sets it again.
        BannerLoaded = false;
        _bannerStatus = false;
        if (!string.IsNullOrEmpty(_bannerID)) Sdk.DestroyBanner(_bannerID);
    }

    public void ShowMrec()
    {
        // A repeated show returns silently here, whereas ShowBanner logs an error.
        if (_mrecStatus) return;
        _mrecStatus = true;
        AdsManager.MrecIsVisible = true;
        if (!string.IsNullOrEmpty(_mrecID)) Sdk.ShowMrec(_mrecID);
    }

    public void HideMrec()
    {
        if (!_mrecStatus)
        {
            Kelo_Extensions.LogError("Mrec is not visible, still trying to Hide it");
            return;
        }
        _mrecStatus = false;
        AdsManager.MrecIsVisible = false;
        if (!string.IsNullOrEmpty(_mrecID)) Sdk.HideMrec(_mrecID);
    }

    public void DestroyMrec()
    {
        if (!_mrecStatus)
        {
            Kelo_Extensions.LogError("MREC is not visible, still trying to Destroy it");
            return;
        }
        _mrecStatus = false;
        if (!string.IsNullOrEmpty(_mrecID)) Sdk.DestroyMrec(_mrecID);
        MrecLoaded = false;
    }

    public void RepositionBanner()
    {
        // Takes the position from the current settings, so change those first; a banner not yet
        // loaded is left alone.
        if (BannerLoaded && !string.IsNullOrEmpty(_bannerID)) Sdk.UpdateBannerPosition(_bannerID, (int)Settings!.applovinBannerPos);
    }

    public void RepositionMrec()
    {
        // Follows the same rule, with the MREC's own loaded flag and position.
        if (MrecLoaded && !string.IsNullOrEmpty(_mrecID)) Sdk.UpdateMrecPosition(_mrecID, (int)Settings!.applovinMrecPos);
    }
}
