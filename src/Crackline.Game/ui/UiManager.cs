using System.Globalization;
using Crackline.Engine.Core;
using Crackline.Engine.Storage;
using Crackline.Engine.UI;
using Crackline.Game.Feedback;
using Crackline.Game.Level;
using Monetization.AdsManagement;

namespace Crackline.Game.UI;

/// <summary>
/// The game scene's screen: panels, labels, the sound and vibration switches, the hint button and
/// the rewarded actions. A new one comes with every scene load; what must outlive a reload lives
/// in the per-run statics, what must outlive the app in <see cref="PrefsManager"/>.
/// </summary>
public sealed partial class UiManager : Behaviour
{
    private static readonly PerRun<UiManager?> Current = new(() => null);
    private static readonly PerRun<bool> HintShown = new(false);
    private static readonly PerRun<bool> Sounds = new(true);
    private static readonly PerRun<bool> Haptics = new(true);

    public static UiManager? instance { get => Current.Value; private set => Current.Value = value; }
    public static bool LevelHintShown { get => HintShown.Value; set => HintShown.Value = value; }
    public static bool staticSounds { get => Sounds.Value; set => Sounds.Value = value; }
    public static bool staticHaptics { get => Haptics.Value; set => Haptics.Value = value; }

    public GameObject? rateUsPanel;
    public GameObject? winPanel;
    public GameObject? FailPanel;
    public GameObject? SettingsPanel;
    public GameObject? colorPanel;
    public GameObject? soundSetting;
    public GameObject? hapticSetting;
    public GameObject? mainMenuPanel;
    public GameObject? hintBtnNotification;
    public GameObject? hintButton;
    public GameObject? rewrdedHintPanel;
    public GameObject? settingBtn;
    public GameObject? hintBtn;
    public GameObject? lineColorBtn;
    public GameObject? skipBtn;
    public GameObject? adCashBtn;
    public GameObject? gameplayPanel;
    public Text? levelTxt;
    public Text? hintTxt;
    public Text? coinsTxt;
    /// <summary>The fail panel's line saying how the level was lost.</summary>
    public Text? failReasonTxt;
    public Text? winLevelTxt;
    /// <summary>The balance shown in the line-colour shop.</summary>
    public Text? shopCoinsTxt;
    /// <summary>The win panel's coin total, counting up to the new balance.</summary>
    public CoinCountUp? winCoins;
    public BtnHandler[] btnHandlers = Array.Empty<BtnHandler>();

    /// <summary>Address of the privacy-policy page, a setting of the app.</summary>
    public string privacyPolicyUrl = "";

    public float time;
    public float timer = 5f;
    public bool calculateTime;
    public bool AdHint;
    public bool gameHaptics = true;
    public bool gameSound = true;
    public int hintsLeft;
    public int userCoins;
    public int modValue;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        instance = this;
        calculateTime = true;
        hintsLeft = PrefsManager.Hints;
        userCoins = PrefsManager.UserCoins;
        UpdateUserCoins();
        UpdateHintsLeft();
        ShowPanelPopups();
        modValue = Mod(PrefsManager.level, 4);
        if (hintsLeft == 0 && !LevelHintShown && modValue == 0) ShowRewardedHintPanel();
        if (!staticSounds)
        {
            gameSound = false;
            ShowSwitch(soundSetting, false);
        }
        if (!staticHaptics)
        {
            gameHaptics = false;
            ShowSwitch(hapticSetting, false);
        }
        CheckUnlockedRewardStatus();
        // With no hint left the badge says the next one costs an ad; hiding that for the first seconds misleads.
        if (AdHint) hintBtnNotification?.SetActive(true);
        AudioManager.instance?.StartBgMusic();
    }

    protected override void Update()
    {
        if (!calculateTime) return;
        time += Time.DeltaTime;
        if (time > timer)
        {
            hintBtnNotification?.SetActive(true);
            calculateTime = false;
        }
    }

    public void ShowLevelNumber(int level)
    {
        if (levelTxt is not null) levelTxt.Content = "LEVEL " + Saturating.Shown(level);
    }

    public void UpdateUserCoins()
    {
        if (coinsTxt is not null) coinsTxt.Content = CoinLabel(userCoins);
        if (shopCoinsTxt is not null) shopCoinsTxt.Content = CoinLabel(userCoins);
    }

    /// <summary>The coin balance as the label shows it: 999, 1.0K, 1000.0K, 1.0M.</summary>
    public static string CoinLabel(int coins)
    {
        var culture = CultureInfo.InvariantCulture;
        if (coins < 1000) return string.Format(culture, "{0:0}", coins);
        if (coins <= 999999) return string.Format(culture, "{0:0.0}", coins / 1000f) + "K";
        return string.Format(culture, "{0:0.0}", coins / 1000000f) + "M";
    }

    public void UpdateHintsLeft()
    {
        if (hintsLeft == 0)
        {
            ShowSwitch(hintBtnNotification, false);
            AdHint = true;
        }
        PrefsManager.Hints = hintsLeft;
        if (hintTxt is not null) hintTxt.Content = hintsLeft.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowPanelPopups()
    {
        if (PrefsManager.level < 10 || PrefsManager.ShowRateUsPanel != 0) return;
        rateUsPanel?.SetActive(true);
        PrefsManager.ShowRateUsPanel = 1;
    }

    public void ShowRewardedHintPanel()
    {
        rewrdedHintPanel?.SetActive(true);
        LevelHintShown = true;
    }

    public void CheckUnlockedRewardStatus()
    {
        if (!Prefs.HasKey("SkinUnlockAtLevel") && !Prefs.HasKey("LineUnlockAtLevel")) UnlockLevelReward(8, 3);
    }

    public int UnlockLevelReward(int skinUnlock, int lineUnlock)
    {
        PrefsManager.SkinUnlockAtLevel = Saturating.Add(PrefsManager.level, skinUnlock);
        PrefsManager.LineUnlockAtLevel = Saturating.Add(PrefsManager.level, lineUnlock);
        return PrefsManager.LineUnlockAtLevel;
    }

    public int Mod(int a, int n)
    {
        modValue = ((a % n) + n) % n;
        return modValue;
    }

    public void Win()
    {
        gameplayPanel?.SetActive(false);
        AudioManager.instance?.ConfettiSfx();
        int before = userCoins;
        // A replay from the chapter map pays nothing.
        if (LevelManager.Instance is not { replay: true })
        {
            userCoins = Saturating.Add(userCoins, 70);
            PrefsManager.UserCoins = userCoins;
            UpdateUserCoins();
        }
        // The level just played: the manager's level is raised only after the panel, though the store already holds the next.
        if (winLevelTxt is not null) winLevelTxt.Content = "LEVEL " + Saturating.Shown(LevelManager.Instance?.shownLevel ?? PrefsManager.level);
        winCoins?.Begin(before, userCoins);
        winPanel?.SetActive(true);
        VibrateForResult();
        if (AdsManager.Instance is { } ads) ads.adGapTimer = 0;
    }

    public void Failed()
    {
        AudioManager.instance?.LooseSfx();
        if (failReasonTxt is not null) failReasonTxt.Content = FailPanelText.For(LevelManager.Instance?.failReason ?? FailReason.None);
        FailPanel?.SetActive(true);
        VibrateForResult();
        if (AdsManager.Instance is { } ads) ads.adGapTimer = 0;
    }

    private static void VibrateForResult()
    {
        if (instance is { gameHaptics: true } && HapticsManager.inst is { } haptics) haptics.DoHaptics_Medium();
    }

    public void DisableHintButton()
    {
        hintButton?.SetActive(false);
        LevelManager.Instance?.currlevelHandler?.StopTutorial();
    }

    public void DrawStart()
    {
        // Called every frame of a stroke, so the list is made once.
        _drawButtons ??= new[] { settingBtn, hintBtn, adCashBtn, lineColorBtn, skipBtn };
        foreach (var button in _drawButtons)
        {
            if (button is not { ActiveSelf: true }) continue;
            button.SetActive(false);
            _hiddenByDraw.Add(button);
        }
    }

    /// <summary>A press that left no stroke, or a cancelled one, gives back the buttons its drawing hid.</summary>
    public void DrawCancelled()
    {
        foreach (var button in _hiddenByDraw)
            if (button.IsAlive()) button.SetActive(true);
        _hiddenByDraw.Clear();
    }

    private readonly List<GameObject> _hiddenByDraw = new();
    private GameObject?[]? _drawButtons;

    public void LineSelected(int index)
    {
        foreach (var handler in btnHandlers) handler.itemPurchased?.SetActive(false);
        if (index >= 0 && index < btnHandlers.Length) btnHandlers[index].itemPurchased?.SetActive(true);
    }

    /// <summary>A two-state control shows child 0 while on and child 1 while off.</summary>
    internal static void ShowSwitch(GameObject? control, bool on)
    {
        if (control is null || control.Transform.ChildCount < 2) return;
        control.Transform.GetChild(0).GameObject.SetActive(on);
        control.Transform.GetChild(1).GameObject.SetActive(!on);
    }
}
