using Crackline.Engine.Core;
using Crackline.Engine.Services;
using Crackline.Engine.UI;
using Monetization.AdsManagement;
using Monetization.EventsTracking;
using Crackline.Game.Platform;

namespace Crackline.Game.UI;

/// <summary>The rate-us panel: a star tap is reported 1.8 s later; four stars or more open the store page.</summary>
public sealed class RateUs : Behaviour
{
    public Image[] starsImages = Array.Empty<Image>();
    public GameObject? rateUsPanel;
    public bool GoodRating;

    /// <summary>The store's app-details address (path /store/apps/details), a setting of the app.</summary>
    public string storeAppDetailsUrl = "";

    private int _ratedStars;
    private bool _rated;

    public int RatedStars => _ratedStars;

    public void OnClickStars(int index)
    {
        if (GoodRating || _rated) return;
        _ratedStars = index;
        for (int i = 0; i < starsImages.Length; i++) starsImages[i].Enabled = i < index;
        // Only the last tap is reported: quick taps must not send several ratings or open the store twice.
        CancelInvoke(nameof(OnClickRateUs));
        Invoke(nameof(OnClickRateUs), 1.8f);
    }

    public const string ThanksText = "Thank you for rating!";

    public void OnClickRateUs()
    {
        if (_ratedStars == 0 || _rated) return;
        _rated = true;
        EventsTracker.Instance?.TrackEvent(string.Format(System.Globalization.CultureInfo.InvariantCulture, "UserRateUs_{0}_Stars", _ratedStars), null);
        rateUsPanel?.SetActive(false);
        DeviceToasts.Show(ThanksText);
        if (_ratedStars < 4) return;
        AdsManager.Instance?.HideMrec();
        AppLinks.Open(AppLinks.StorePage(storeAppDetailsUrl, Application.Identifier));
    }

    public void RateUSPanelBackButtonPressed()
    {
        rateUsPanel?.SetActive(false);
        EventsTracker.Instance?.TrackEvent("UserRateUsDid'ntRate", null);
    }
}
