/*
 * Ties the ads to a panel's life: OnEnable sets up the banner, the MREC and the banner's backdrop
 * as the flags ask, and OnDisable undoes the MREC and the hidden banner. The flags are independent
 * and handled in a fixed order, so a later block can override an earlier one. Without a live
 * manager neither method does anything, not even to the backdrop.
 */
using Crackline.Engine.Core;
using Crackline.Engine.UI;
using Monetization.AdsManagement;

/// <summary>Shows, hides and places the banner and the MREC as the panel it sits on is shown and hidden.</summary>
public class AddCaller : Behaviour
{
    public Image? bannerBackground;
    public bool showBigBanner;
    public bool hideBanner;
    public bool BigBannerTopPosition;
    public bool BigBannerCenterPosition;
    public bool winpanel;

    private static AdsManager? Manager => AdsManager.Instance.IsAlive() ? AdsManager.Instance : null;

    private void SetBackdrop(bool on) => bannerBackground?.GameObject.SetActive(on);

    protected override void OnEnable()
    {
        var manager = Manager;
        if (manager is null) return;
        if (showBigBanner)
        {
            // An MREC at the top leaves the banner and its backdrop alone; in the other two
            // positions they are hidden first.
            if (!BigBannerTopPosition)
            {
                manager.HideBanner();
                SetBackdrop(false);
            }
            manager.ShowMrec();
            // Top wins when both position flags are set; with neither, the MREC goes to the
            // bottom.
            if (BigBannerTopPosition) manager.RepositionMrec(AdmobPosition.Top, MaxPosition.TopCenter);
            else if (BigBannerCenterPosition) manager.RepositionMrec(AdmobPosition.Center, MaxPosition.Centered);
            else manager.RepositionMrec(AdmobPosition.Bottom, MaxPosition.BottomCenter);
        }
        if (hideBanner)
        {
            SetBackdrop(false);
            manager.HideBanner();
        }
        // Runs last, so if hideBanner is set as well, the banner still ends up shown.
        if (winpanel)
        {
            manager.ShowBanner();
            manager.RepositionBanner(AdmobPosition.Bottom, MaxPosition.BottomCenter);
        }
    }

    protected override void OnDisable()
    {
        var manager = Manager;
        if (manager is null) return;
        if (showBigBanner)
        {
            manager.HideMrec();
            SetBackdrop(true);
        }
        if (hideBanner)
        {
            SetBackdrop(true);
            manager.ShowBanner();
            manager.RepositionBanner(AdmobPosition.Bottom, MaxPosition.BottomCenter);
        }
    }
}
