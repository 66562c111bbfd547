/*
 * Turns button presses into changes of panels, settings, hints, coins and level. Scene reloads go
 * through Reload, and ads through PlayInterstitial, which only names a location, or PlayRewarded,
 * which takes a callback saying whether the reward was earned. The rewarded callbacks that change
 * this screen or the level first check that the screen still exists, because the answer can come
 * after a reload has replaced it.
 */
using Crackline.Engine.Core;
using Crackline.Game.Chapters;
using Crackline.Game.Feedback;
using Crackline.Game.Level;
using Monetization.AdsManagement;

namespace Crackline.Game.UI;

/// <summary>The operations bound to the screen's controls.</summary>
public sealed partial class UiManager
{
    // Shared by every hint press: it needs nothing but the running level.
    private static readonly Action<bool> ShowHintReward = earned =>
    {
        // The level is looked up when the reward arrives, not at the press, so no handler of a
        // replaced scene is held.
        if (earned) LevelManager.Instance?.currlevelHandler?.ShowTutorial();
    };

    public void OnClickPlay() => mainMenuPanel?.SetActive(false);

    public void OnClickRetry()
    {
        Reload();
        PlayInterstitial("RetryButton");
    }

    public void ReloadScene()
    {
        // Next after a replay leads back to the chapter map.
        LevelReplay.End();
        Reload();
        PlayInterstitial("ReloadScene");
    }

    public void ReloadSceneWithoutInterstitial() => Reload();

    public void OnClickSettingsBtn() => SettingsPanel?.SetActive(true);

    public void OnClickBackBtn()
    {
        SettingsPanel?.SetActive(false);
        colorPanel?.SetActive(false);
        gameplayPanel?.SetActive(true);
    }

    public void OnCLickColorPanel()
    {
        colorPanel?.SetActive(true);
        gameplayPanel?.SetActive(false);
        PlayInterstitial("ColorPanel");
    }

    public void ONClickAdCash() => PlayInterstitial("adCashPanel");

    public void OnClickBackHintPanel()
    {
        rewrdedHintPanel?.SetActive(false);
        PlayInterstitial("HintPanelBack");
    }

    public void OnclickPrivacyPOlicy() => AppLinks.Open(privacyPolicyUrl);

    public void OnClickSoundButton()
    {
        if (gameSound)
        {
            // Both copies change together: gameSound is this screen's own, while staticSounds
            // outlives a reload and tells the next screen's Start to show the switch off.
            gameSound = staticSounds = false;
            AudioManager.instance?.bgMusicSouce?.Stop();
            ShowSwitch(soundSetting, false);
        }
        else
        {
            gameSound = staticSounds = true;
            ShowSwitch(soundSetting, true);
            AudioManager.instance?.ButtonPressedSfx();
            AudioManager.instance?.StartBgMusic();
        }
    }

    public void OnClickHapticButton()
    {
        gameHaptics = staticHaptics = !gameHaptics;
        ShowSwitch(hapticSetting, gameHaptics);
        AudioManager.instance?.ButtonPressedSfx();
    }

    public void OnClickShowHint()
    {
        // UpdateHintsLeft sets AdHint once the count reaches 0, so with 1 hint left this press is
        // still free and the next one plays an ad.
        if (AdHint)
        {
            PlayRewarded(ShowHintReward, "ClaimRewardedCash");
            return;
        }
        var handler = LevelManager.Instance?.currlevelHandler;
        // These checks come before the count drops, so a press with no level running or a tutorial
        // already begun costs no hint.
        if (handler is null || handler.startTutorial || handler.showingTutorial) return;
        hintsLeft -= 1;
        UpdateHintsLeft();
        handler.ShowTutorial();
    }

    public void AddRewardedHints() => PlayRewarded(earned =>
    {
        if (!earned || this.IsDestroyed) return;
        // UpdateHintsLeft only ever raises this flag, so it is cleared here; from 0 hints the
        // count becomes 2 and the flag stays down.
        AdHint = false;
        hintsLeft = Saturating.Add(hintsLeft, 2);
        UpdateHintsLeft();
        ShowSwitch(hintBtnNotification, true);
        AudioManager.instance?.RewardedSkinSfx();
    }, "RewardedHints");

    public void AddRewardedCash() => PlayRewarded(earned =>
    {
        if (!earned || this.IsDestroyed) return;
        userCoins = Saturating.Add(userCoins, 100);
        // Saved here because UpdateUserCoins only writes the labels, unlike UpdateHintsLeft, which
        // also stores its count.
        PrefsManager.UserCoins = userCoins;
        UpdateUserCoins();
    }, "ClaimRewardedCash");

    public void OnClickSkipLevel() => PlayRewarded(earned =>
    {
        if (!earned || this.IsDestroyed || LevelManager.Instance is not { } levels) return;
        // A watched ad skips a failed level too; the failure flag alone would swallow the reward.
        levels.levelfailed = false;
        levels.IncreaseLevel();
        ReloadSceneWithoutInterstitial();
    }, "RewardedSkipLevel");

    private static void Reload() => SceneManager.LoadScene(SceneManager.GetActiveScene().BuildIndex);

    private static void PlayInterstitial(string location) => AdsManager.Instance?.PlayInterstitialAd(location);

    private static void PlayRewarded(Action<bool> onReward, string location)
    {
        // Without an ads manager the callback still gets its answer, false, so nothing is granted.
        if (AdsManager.Instance is { } ads) RewardedNotice.Play(ads, onReward, location);
        else onReward(false);
    }
}
