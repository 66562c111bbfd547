/*
 * Passes each button press on to the current AdsManager, and does nothing when none is alive.
 */
using Crackline.Engine.Core;
using Monetization;
using Monetization.AdsManagement;

/// <summary>The ad actions as parameterless operations for the buttons of a test panel.</summary>
public class AdTesting : Behaviour
{
    /// <summary>
    /// Looked up at every use, so buttons wired before the manager exists, or after it is replaced,
    /// still reach the current one.
    /// </summary>
    private static AdsManager? Manager => AdsManager.Instance.IsAlive() ? AdsManager.Instance : null;

    public void ShowBanner() => Manager?.ShowBanner();
    public void Hide() => Manager?.HideBanner();
    public void DestroyBanner() => Manager?.DestroyBanner();
    public void HideMrec() => Manager?.HideMrec();
    public void DestroyMrec() => Manager?.DestroyMrec();

    public void SwitchToAdmob()
    {
        Kelo_Extensions.LogDebug("Switching to Admob");
        // Changes only the settings' priorities; no ad is shown or hidden here.
        Manager?.adsSettings?.OverrideAllPrioritiesTo(AdSdkType.Admob);
    }

    public void SwitchToApplovin()
    {
        Kelo_Extensions.LogDebug("Switching to Applovin");
        Manager?.adsSettings?.OverrideAllPrioritiesTo(AdSdkType.Applovin);
    }
}
