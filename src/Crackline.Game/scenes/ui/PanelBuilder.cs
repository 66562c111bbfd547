/*
 * Builds the modal panels around a level and the main menu, and gives the UI manager a reference
 * to each panel's root object. The modals are made by the shared Modal helper, filled through the
 * card it returns, wired to the manager or their own component, and then deactivated. The main
 * menu covers the full canvas instead, and its caller decides whether it starts visible. The
 * canvas and the UI manager must exist first, as button handlers are bound while building.
 */
using System.Numerics;
using Crackline.Engine.Audio;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Engine.Services;
using Crackline.Engine.UI;
using Crackline.Game.UI;
using static Crackline.Game.Scenes.UI.UiKit;

namespace Crackline.Game.Scenes.UI;

/// <summary>The result panels, settings, the rewarded-hint offer, the rate-us panel and the main menu.</summary>
internal static class PanelBuilder
{
    /// <summary>
    /// Serves as the anchor for nearly everything on a card, so positions there are offsets from
    /// the card's centre.
    /// </summary>
    private static readonly Vector2 Middle = new(0.5f);

    public static void BuildResults(UiManager ui, RectTransform canvas)
    {
        var (win, winCard) = Modal("WinPanel", canvas, new Vector2(440, 480), "LEVEL COMPLETE!");
        // The dim is drawn among the world's sprites instead, under the confetti.
        win.GetComponent<Image>()!.Color = Shade.WithAlpha(0);
        // Goes with the transparent image above: the panel's own dim is made invisible, and this
        // component is there to provide the darkening.
        win.AddComponent<Feedback.WorldDim>();
        ui.winLevelTxt = Label("Level", winCard, "LEVEL 1", Middle, new Vector2(0, 120), new Vector2(400, 50), 34, Reward, bold: true);
        // Fixed text, not linked to any amount here; the running total below is a separate label
        // driven by CoinCountUp.
        Label("Reward", winCard, "+70", Middle, new Vector2(0, 55), new Vector2(200, 60), 48, Good, bold: true);
        var total = Place("Total", winCard, Middle, new Vector2(0, -20), new Vector2(220, 64));
        Fill(total, Ink.WithAlpha(0.85f), Rounded);
        Fill(Place("Coin", total, new Vector2(0, 0.5f), new Vector2(34, 0), new Vector2(44, 44)), Gold, Round);
        var count = total.GameObject.AddComponent<CoinCountUp>();
        count.label = Label("TotalText", total, "0", new Vector2(0.5f), new Vector2(22, 0), new Vector2(150, 54), 36, Engine.Rendering.Color.White, bold: true);
        ui.winCoins = count;
        Button("NextButton", winCard, "NEXT", Middle, new Vector2(0, -150), new Vector2(280, 90), Good, ui.ReloadScene, 40);
        // Marks this AddCaller as the win panel's; the main menu uses the same component with the
        // banner flags instead.
        win.AddComponent<AddCaller>().winpanel = true;
        // Deactivated after its components are added and their fields set, so they are ready when
        // the panel is next activated.
        win.SetActive(false);
        ui.winPanel = win;

        var (fail, failCard) = Modal("FailPanel", canvas, new Vector2(440, 460), "LEVEL FAILED");
        // Starts with the text for no reason; the label is kept in the manager so the real reason
        // can be written before the panel shows.
        ui.failReasonTxt = Label("Reason", failCard, FailPanelText.For(Level.FailReason.None), Middle, new Vector2(0, 60), new Vector2(400, 90), 34, Bad, bold: true);
        Button("RetryButton", failCard, "RETRY", Middle, new Vector2(0, -50), new Vector2(280, 86), Accent, ui.OnClickRetry, 40);
        Button("SkipButton", failCard, "SKIP LEVEL (AD)", Middle, new Vector2(0, -160), new Vector2(280, 76), Reward, ui.OnClickSkipLevel, 28);
        fail.SetActive(false);
        ui.FailPanel = fail;
    }

    /// <summary>The keys the settings panel lists, in the order a player meets them.</summary>
    public const string KeysText = "R retry · N next · M sound · P pause\nC chapter map · F11 fullscreen · Esc back";

    /// <summary>
    /// Rows run down the card from y = 250 to y = -280. The card is 780 high, so its lower edge is
    /// at -390; a new row means shifting the ones below.
    /// </summary>
    public static void BuildSettings(UiManager ui, RectTransform canvas)
    {
        var (settings, card) = Modal("SettingsPanel", canvas, new Vector2(480, 780), "SETTINGS");
        ui.soundSetting = Switch("SoundSwitch", card, "Sound", new Vector2(0, 250), ui.OnClickSoundButton).GameObject;
        ui.hapticSetting = Switch("VibrationSwitch", card, "Vibration", new Vector2(0, 170), ui.OnClickHapticButton).GameObject;
        Volume("MusicVolume", card, "Music", AudioChannel.Music, new Vector2(0, 90));
        Volume("EffectsVolume", card, "Effects", AudioChannel.Effects, new Vector2(0, 15));
        Label("Keys", card, KeysText, Middle, new Vector2(0, -75), new Vector2(440, 80), 24, Ink);
        Button("PrivacyPolicyButton", card, "Privacy Policy", Middle, new Vector2(0, -170), new Vector2(300, 64), Reward, ui.OnclickPrivacyPOlicy, 28);
        // Bound directly to the application, not to the UI manager like its neighbours.
        Button("QuitButton", card, "QUIT", Middle, new Vector2(-110, -280), new Vector2(190, 76), Bad, Application.Quit, 36);
        Button("BackButton", card, "BACK", Middle, new Vector2(110, -280), new Vector2(190, 76), Accent, ui.OnClickBackBtn, 36);
        settings.SetActive(false);
        ui.SettingsPanel = settings;
    }

    // Caption, softer, the percentage, louder: the rows line up with the switches above.
    private static void Volume(string name, RectTransform card, string caption, AudioChannel channel, Vector2 position)
    {
        // From left to right the row takes -190 to 10 for the caption, 17 to 73 for softer, 75 to
        // 165 for the value and 167 to 223 for louder. The card's edge is at 240, so little room
        // is left.
        Label(name + "Caption", card, caption, Middle, position + new Vector2(-90, 0), new Vector2(200, 60), 34, Ink, alignment: TextAnchor.MiddleLeft);
        // Added to the card, not to a row object, so the card carries two of these, one for music
        // and one for effects. Looking the component up by type on the card would not tell them
        // apart; the channel does.
        var control = card.GameObject.AddComponent<VolumeControl>();
        control.channel = channel;
        Button(name + "Softer", card, "\u2212", Middle, position + new Vector2(45, 0), new Vector2(56, 56), Ink, control.Softer, 36);
        control.valueTxt = Label(name + "Value", card, "100 %", Middle, position + new Vector2(120, 0), new Vector2(90, 56), 28, Ink, bold: true);
        Button(name + "Louder", card, "+", Middle, position + new Vector2(195, 0), new Vector2(56, 56), Ink, control.Louder, 36);
    }

    public static void BuildHintOffer(UiManager ui, RectTransform canvas)
    {
        var (offer, card) = Modal("RewardedHintPanel", canvas, new Vector2(440, 440), "OUT OF HINTS");
        Label("Offer", card, "Watch an ad\nfor 2 free hints!", Middle, new Vector2(0, 50), new Vector2(400, 100), 32, Ink);
        var watch = Button("WatchButton", card, "WATCH AD", Middle, new Vector2(0, -60), new Vector2(280, 86), Reward, ui.AddRewardedHints, 36);
        // A second listener on the same button: the press that asks for the ad also closes the
        // offer, without waiting for the ad's outcome.
        watch.OnClick.AddListener(() => offer.SetActive(false));
        Button("NoThanksButton", card, "NO THANKS", Middle, new Vector2(0, -160), new Vector2(240, 64), Color(0.6f), ui.OnClickBackHintPanel, 28);
        offer.SetActive(false);
        ui.rewrdedHintPanel = offer;
    }

    /// <summary>
    /// Returns the component as well as storing the panel, because the caller passes it on to the
    /// keyboard handler.
    /// </summary>
    public static RateUs BuildRateUs(UiManager ui, RectTransform canvas, string storeAppDetailsUrl)
    {
        var (panel, card) = Modal("RateUsPanel", canvas, new Vector2(480, 420), "ENJOYING IT?");
        var rateUs = panel.AddComponent<RateUs>();
        rateUs.rateUsPanel = panel;
        rateUs.storeAppDetailsUrl = storeAppDetailsUrl;
        Label("Ask", card, "Tap a star to rate us", Middle, new Vector2(0, 70), new Vector2(420, 50), 28, Ink);
        var stars = new Image[5];
        for (int i = 0; i < stars.Length; i++)
        {
            // A copy made on each pass for the click handler. Capturing i itself would share one
            // variable, and after the loop all five stars would report 6 if i + 1 were used there.
            int number = i + 1;
            // Steps of 85 put the stars at -170, -85, 0, 85 and 170, centred on the card.
            var star = Button("Star" + number, card, "", Middle, new Vector2(-170 + 85 * i, -10), new Vector2(76, 76), Color(0.8f), () => rateUs.OnClickStars(number));
            star.GetComponent<Image>()!.Sprite = Star;
            var lit = Place("Lit", star.Transform, Middle, Vector2.Zero, new Vector2(76, 76));
            // A gold star lies over the grey one and starts disabled, so a rating is shown by
            // enabling images. It takes no pointer, which leaves the press to the grey button
            // below.
            stars[i] = Fill(lit, Gold, Star);
            stars[i].RaycastTarget = false;
            stars[i].Enabled = false;
        }
        // Index 0 is the leftmost star, while the number sent on a press starts at 1.
        rateUs.starsImages = stars;
        Button("LaterButton", card, "LATER", Middle, new Vector2(0, -130), new Vector2(220, 64), Accent, rateUs.RateUSPanelBackButtonPressed, 30);
        panel.SetActive(false);
        ui.rateUsPanel = panel;
        return rateUs;
    }

    /// <summary>
    /// The menu is built whether or not it is shown, so the manager's reference is set either way
    /// and the chapter map can add its button to it.
    /// </summary>
    public static void BuildMainMenu(UiManager ui, RectTransform canvas, bool show)
    {
        var menu = Stretch("MainMenuPanel", canvas);
        Fill(menu, Paper);
        // The MREC takes the top, where it stays clear of the bottom banner that may come back over the
        // menu (the level starts beneath it); the menu lives between the two.
        Label("Title", menu, "CRACKLINE", new Vector2(0.5f, 0.54f), Vector2.Zero, new Vector2(500, 110), 84, Ink, bold: true);
        Label("Tagline", menu, "Draw one line. Crack the bad eggs.", new Vector2(0.5f, 0.48f), Vector2.Zero, new Vector2(500, 50), 28, Ink);
        EggPortrait.Build("BadEgg", menu, new Vector2(0.5f, 0.37f), new Vector2(-70, 0), 110, bad: true);
        EggPortrait.Build("GoodEgg", menu, new Vector2(0.5f, 0.37f), new Vector2(70, 0), 110, bad: false);
        // The chapter map places its own button at this same anchor, 92 units lower. With heights
        // of 100 and 66 the gap between them is 9, so a taller PLAY button would soon touch it.
        Button("PlayButton", menu, "PLAY", new Vector2(0.5f, 0.22f), Vector2.Zero, new Vector2(300, 100), Accent, ui.OnClickPlay, 52);
        var ads = menu.GameObject.AddComponent<AddCaller>();
        // Both flags are set before the menu's final active state is applied below.
        ads.showBigBanner = true;
        ads.BigBannerTopPosition = true;
        menu.GameObject.SetActive(show);
        ui.mainMenuPanel = menu.GameObject;
    }

    /// <summary>
    /// Makes an opaque grey from one brightness value. Inside this class its name hides the Color
    /// type, which is why the type is written with its namespace where a named colour is needed.
    /// </summary>
    private static Engine.Rendering.Color Color(float grey) => new(grey, grey, grey);
}
