/*
 * Builds and runs a hidden panel of ad buttons for development. Build creates the canvas, puts
 * this component and AdTesting on it, and hangs the panel below as a child. From then on Update
 * toggles that child with the key, and LateUpdate moves it clear of a visible MREC. Buttons go
 * through AdTesting or straight to AdsManager, which is looked up at each press, so the panel can
 * be built before a manager exists.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Input;
using Crackline.Engine.Rendering;
using Crackline.Engine.Sdk.Ads;
using Crackline.Engine.UI;
using Monetization.AdsManagement;

namespace Monetization;

/// <summary>
/// The development build's ads test panel: <see cref="ToggleKey"/> opens and closes it; its buttons
/// drive <see cref="AdTesting"/>, and show an MREC, an interstitial and a rewarded ad.
/// </summary>
public sealed class AdTestPanel : Behaviour
{
    public const Key ToggleKey = Key.F2;

    /// <summary>
    /// A child of the object that carries this component, so hiding it leaves Update running to
    /// hear the key again.
    /// </summary>
    public GameObject? panel;

    protected override void Update()
    {
        if (panel is not null && InputState.GetKeyDown(ToggleKey)) panel.SetActive(!panel.ActiveSelf);
    }

    /// <summary>
    /// HalfHeight is half of the 440 that Build gives the panel; change the two together.
    /// </summary>
    private const float HalfHeight = 220, Margin = 8;

    // The MREC it shows takes a third of the board at the top or the bottom: the panel moves to the other side.
    protected override void LateUpdate()
    {
        if (panel is not { ActiveSelf: true } || panel.Transform is not RectTransform rect) return;
        float y = 0;
        // With no visible MREC y stays 0 and the panel returns to the centre; with several, the
        // last one decides.
        foreach (var view in AdViewBoard.Views)
        {
            if (!view.Visible || view.Format != AdFormat.Mrec) continue;
            // Converts screen pixels to design units; the Max keeps a zero-height window from
            // dividing by zero.
            float scale = Screen.DesignHeight / (float)Math.Max(1, Screen.Height);
            var r = view.ScreenRect;
            bool atTop = (r.Y + r.Height / 2) > Screen.Height / 2f;
            // Y grows upwards, and half the design height is taken off because the panel is
            // anchored at the centre. With a 1000-pixel screen, a design height of 2000 and an
            // MREC at Y 750, scale is 2 and y is 1500 - 8 - 220 - 1000 = 272, so the panel's top
            // edge at 492 lies 8 below the MREC's lower edge at 500.
            y = atTop ? r.Y * scale - Margin - HalfHeight - Screen.DesignHeight / 2f
                : (r.Y + r.Height) * scale + Margin + HalfHeight - Screen.DesignHeight / 2f;
        }
        if (rect.AnchoredPosition.Y != y) rect.AnchoredPosition = new Vector2(0, y);
    }

    public static AdTestPanel Build()
    {
        var canvas = UiFactory.CreateCanvas("AdTestPanel", sortingOrder: 200);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var root = canvas.GameObject.AddComponent<AdTestPanel>();
        var testing = canvas.GameObject.AddComponent<AdTesting>();
        var panel = UiFactory.CreateImage("Panel", canvas.Transform, Anchors.Center, Vector2.Zero, new Vector2(480, 440), new Color(0.08f, 0.1f, 0.14f, 0.92f));
        root.panel = panel.GameObject;
        UiFactory.CreateText("Title", panel.Transform, Anchors.Top, new Vector2(0, -28), new Vector2(440, 40), "Ads test panel (F2)", 26, Color.White, TextAnchor.MiddleCenter, bold: true);
        var actions = new (string label, Action action)[]
        {
            ("Show Banner", testing.ShowBanner), ("Hide Banner", testing.Hide),
            ("Show MREC", () => AdsManager.Instance?.ShowMrec()), ("Hide MREC", testing.HideMrec),
            ("Interstitial", ShowInterstitialNow), ("Rewarded", ShowRewarded),
            ("Destroy Banner", testing.DestroyBanner), ("Destroy MREC", testing.DestroyMrec),
            ("Use AdMob", testing.SwitchToAdmob), ("Use AppLovin", testing.SwitchToApplovin),
        };
        for (int i = 0; i < actions.Length; i++)
        {
            // Even indexes go left and odd ones right, with a new row every second button: index 0
            // lands at (-115, -80), index 9 at (115, -344). More rows need a taller panel.
            var position = new Vector2(i % 2 == 0 ? -115 : 115, -80 - (i / 2) * 66);
            var button = UiFactory.CreateButton(actions[i].label.Replace(" ", ""), panel.Transform, Anchors.Top, position, new Vector2(215, 54),
                Color.FromHex("#F2B632"), actions[i].label, 24, Color.FromHex("#1E2A3A"));
            button.OnClick.AddListener(actions[i].action);
        }
        root.panel.SetActive(false);
        return root;
    }

    // The test button skips the interstitial gap: it is there to see the ad, not the pacing.
    private static void ShowInterstitialNow()
    {
        if (AdsManager.Instance is not { } manager) return;
        manager.adsGapOver = true;
        manager.PlayInterstitialAd("AdTesting");
    }

    /// <summary>
    /// The callback's flag picks the toast; with no manager nothing runs and no toast appears.
    /// </summary>
    private static void ShowRewarded() =>
        AdsManager.Instance?.PlayRewardedAd(earned => Kelo_Extensions.ShowAndroidToast(earned ? "Reward earned" : "No reward", false), "AdTesting");
}
