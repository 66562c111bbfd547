/*
 * Swaps a rewarded-ad button's icon between its own look and a spinning loading look. Start stores
 * the icon's original sprite, colour and angle and listens for the press. The first press sets
 * _canShowLoadingIcon, after which Update rechecks availability on a timer and turns the icon
 * while no ad is ready. CheckAdAvailability restores the stored look once one is.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;

namespace Monetization.AdsManagement;

/// <summary>
/// Shows on a rewarded-ad button whether an ad is ready: once pressed, its icon spins as a loading
/// icon for as long as no rewarded ad is available. The button's own handler asks for the ad.
/// </summary>
public class RewardedAdButton : Behaviour
{
    public Image? adIconImage;
    public bool useSameColor;
    public Color loadingIconColor = Color.White;
    public bool clockWiseLoadingIconRotation;
    public float recheckingTime = 1f;
    public float loadingAdRotationAngle = 10f;

    private Button? _myButton;
    private Sprite? _myDefaultAdIconSprite;
    private Color _myDefaultAdIconColor;
    private float _adIconDefaultRotation;
    private Sprite? _loadingAdIconSprite;
    private RectTransform? _adIconRT;
    private float _recheckingTimer;
    private bool _adAvailable;
    /// <summary>
    /// Set by the first press and never cleared, so the loading look can return later when the
    /// ready ad is gone.
    /// </summary>
    private bool _canShowLoadingIcon;

    public bool AdAvailable => _adAvailable;

    protected override void Start()
    {
        _myButton = GetComponent<Button>();
        _myButton?.OnClick.AddListener(EnableAdLoadingIcon);
        if (adIconImage is not null)
        {
            _myDefaultAdIconColor = adIconImage.Color;
            _myDefaultAdIconSprite = adIconImage.Sprite;
            _adIconDefaultRotation = adIconImage.Transform.LocalRotation;
            _adIconRT = adIconImage.RectTransform;
            adIconImage.PreserveAspect = true;
        }
        _recheckingTimer = recheckingTime;
        _loadingAdIconSprite = AdsManager.Instance?.adsSettings?.adLoadingIcon;
        CheckAdAvailability();
        // Must follow the capture of the icon's colour above, which it copies.
        if (useSameColor) loadingIconColor = _myDefaultAdIconColor;
        // The sign is flipped once, here; an angle assigned later must carry its own sign.
        if (clockWiseLoadingIconRotation) loadingAdRotationAngle = -loadingAdRotationAngle;
        if (_myButton is not null)
        {
            // Three of the four state colours equal the normal one; the other keeps 80% of its
            // alpha, so 1 becomes 0.8.
            var normal = _myButton.Colors.Normal;
            _myButton.Colors = new ColorBlock(normal, normal, normal with { A = normal.A * 0.8f }, normal);
        }
    }

    public void CheckAdAvailability()
    {
        // Before the first press, or while AdsManager disallows checks, the last answer and the
        // icon stay as they are.
        if (!AdsManager.CanCheckAdButtonAdAvailability || !_canShowLoadingIcon) return;
        var manager = AdsManager.Instance;
        // The order matters: RewardedAdAvailable is read only after the manager is known to be
        // alive.
        _adAvailable = Kelo_Extensions.InternetAvailable && manager.IsAlive() && manager!.RewardedAdAvailable;
        if (adIconImage is null) return;
        if (_adAvailable)
        {
            adIconImage.Sprite = _myDefaultAdIconSprite;
            adIconImage.Color = _myDefaultAdIconColor;
            // Undoes the turning, so the icon does not stop at a slant.
            if (_adIconRT is not null) _adIconRT.LocalRotation = _adIconDefaultRotation;
        }
        else ShowLoadingLook();
    }

    private void ShowLoadingLook()
    {
        adIconImage!.Sprite = _loadingAdIconSprite;
        adIconImage.Color = loadingIconColor;
    }

    protected override void Update()
    {
        if (!_canShowLoadingIcon) return;
        _recheckingTimer -= Time.DeltaTime;
        // With recheckingTime at 1 this asks about once a second; a value of 0 or less asks every
        // frame.
        if (_recheckingTimer <= 0)
        {
            _recheckingTimer = recheckingTime;
            CheckAdAvailability();
        }
        if (_adAvailable || adIconImage is null) return;
        ShowLoadingLook();
        // Added per frame, not per second: 10 at 60 frames a second makes 600 each second.
        if (_adIconRT is not null) _adIconRT.LocalRotation += loadingAdRotationAngle;
    }

    public void EnableAdLoadingIcon()
    {
        _canShowLoadingIcon = true;
        // Checks at once, so the icon reacts to the press without waiting for the timer.
        CheckAdAvailability();
    }
}
