using System.Globalization;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Engine.Storage;
using Crackline.Game.Chapters;
using Crackline.Game.Drawing;
using Crackline.Game.Feedback;
using Crackline.Game.UI;
using Monetization;
using Monetization.AdsManagement;
using Monetization.EventsTracking;

namespace Crackline.Game.Level;

/// <summary>Runs one level per scene load: picks the template, times the stroke, decides the outcome.</summary>
public class LevelManager : Behaviour
{
    public static LevelManager? Instance
    {
        get => Current.Value;
        set => Current.Value = value;
    }
    private static readonly PerRun<LevelManager?> Current = new((LevelManager?)null);

    public int loadLevelManually;
    public int level;
    public int currlevel;
    public bool testing;
    public DrawingManager? drawingManager;
    public LevelTemplates levels = LevelTemplates.None;
    public int totalLevel = 1;
    public GameObject? Confetti;
    public LevelPreFabHandler? currlevelHandler;
    public int eggdiedIndex;
    public int totalEggs;
    /// <summary>Seconds the timer has run.</summary>
    public float time;
    /// <summary>Seconds allowed after the stroke is finished.</summary>
    public float Timer = 6f;
    public bool calculateGameTime;
    public bool includeWheel, includeWheelTutorial;
    public bool levelFinished;
    public bool levelfailed;
    /// <summary>Why the level failed; None while it has not.</summary>
    public FailReason failReason { get; private set; }
    /// <summary>The stroke has become a body at least once in this level.</summary>
    public bool lineMade { get; private set; }
    public bool win;
    /// <summary>Ids, star thresholds and chapters of the levels.</summary>
    public LevelRoster? roster;
    /// <summary>A won level played again from the chapter map: it pays nothing, stores no advance and reports nothing.</summary>
    public bool replay;
    /// <summary>Stars the win earned; 0 before a win.</summary>
    public int stars;
    /// <summary>The 0-based level the player is shown: the replayed one, else the saved one.</summary>
    public int shownLevel => replay ? currlevel : level;
    /// <summary>The level stored when the win was paid, so an app that dies under the following ad keeps it.</summary>
    private int? _winAdvance;
    /// <summary>The won level's advance is in the store.</summary>
    public bool WinStored => _winAdvance is not null;

    protected override void Start()
    {
        Instance = this;
        level = PrefsManager.level;
        CheckTotalLevel();
        if (!testing) currlevel = Mod(level, totalLevel);
        if (LevelReplay.Level is { } replayed && replayed >= 0 && replayed < totalLevel) (replay, currlevel) = (true, replayed);
        LoadLevel();
        UiManager.instance?.ShowLevelNumber(shownLevel);
        Invoke(nameof(ShowBanner), 3f);
        if (AdsManager.Instance?.adsSettings is { } adsSettings) adsSettings.interstitialGap = Prefs.HasKey("Level") ? 10 : 40;
    }

    // A non-positive count would divide by zero; one past the templates would pick a missing level.
    private void CheckTotalLevel()
    {
        int safe = LoopLength(totalLevel, levels.Length);
        if (safe == totalLevel) return;
        Log.Warning($"LevelManager: totalLevel {totalLevel} does not fit {levels.Length} level templates; using {safe}");
        totalLevel = safe;
    }

    /// <summary>How many templates the saved level wraps over: the configured count when it fits them, else all of them.</summary>
    public static int LoopLength(int totalLevel, int templates) =>
        totalLevel > 0 && totalLevel <= templates ? totalLevel : Math.Max(1, templates);

    /// <summary>The level won is the last before play starts over at the first.</summary>
    public bool LastOfLoop => currlevel == totalLevel - 1;

    public static int Mod(int level, int totalLevel) => ((level % totalLevel) + totalLevel) % totalLevel;

    public void ShowBanner() => AdsManager.Instance?.ShowBanner();

    public void LoadLevel()
    {
        if (currlevel < 0 || currlevel >= levels.Length)
        {
            Log.Error($"LevelManager: no level template at index {currlevel}");
            return;
        }
        var copy = Instantiate(levels[currlevel].GameObject);
        copy.Transform.Position = System.Numerics.Vector3.Zero;
        currlevelHandler = copy.GetComponent<LevelPreFabHandler>();
        if (drawingManager is not null) drawingManager.levelPrefab = currlevelHandler;
        if (currlevelHandler is null) return;
        if (currlevelHandler.wheel) includeWheel = true;
        if (currlevelHandler.startTutorial) currlevelHandler.ShowTutorial();
        if (currlevelHandler.wheelTutorial) includeWheelTutorial = true;
        if (currlevelHandler.levelTimer > 0) Timer = currlevelHandler.levelTimer;
        totalEggs = currlevelHandler.eggs.Length;
        TrackProgress(ProgressStatusType.Started);
    }

    // Progression reports the saved level; a replay of another level sends none.
    private void TrackProgress(ProgressStatusType status)
    {
        if (!replay) EventsTracker.Instance?.TrackLevelProgressionStatus(status, LevelText());
    }

    private string LevelText() => Saturating.Shown(level);

    public void PointerUp()
    {
        if (includeWheel) currlevelHandler?.wheelController?.ApplyPhysicstoWheel();
        if (includeWheelTutorial) currlevelHandler?.StartWheelHandTutorial();
        UiManager.instance?.DisableHintButton();
        calculateGameTime = true;
    }

    public void LineBecameBody() => lineMade = true;

    public void PointerDown() => currlevelHandler?.ChangeExpression();

    protected override void Update()
    {
        if (!calculateGameTime) return;
        time += Time.DeltaTime;
        if (time >= Timer && !levelFinished)
        {
            levelFinished = true;
            calculateGameTime = false;
            if (eggdiedIndex < totalEggs) FailBecause(lineMade ? FailReason.TimeUp : FailReason.NoLine);
            else OnLevelWin();
        }
    }

    public void EggDied()
    {
        if (levelFinished) return;
        eggdiedIndex += 1;
        if (eggdiedIndex >= totalEggs)
        {
            levelFinished = true;
            OnLevelWin();
        }
    }

    public void OnLevelWin()
    {
        Invoke(nameof(checkLevel), 0.8f);
        if (AdsManager.Instance is { } ads) ads.adGapTimer = 0;
    }

    public void checkLevel()
    {
        if (levelfailed) return;
        if (currlevelHandler is not null)
            foreach (var egg in currlevelHandler.goodEggs)
                if (egg.Transform.ChildCount > 0) egg.Transform.GetChild(0).GameObject.GetComponent<EggController>()?.HappyEgg();
        Invoke(nameof(PlayConfetti), 1f);
        Invoke(nameof(OpenWinPanel), 2.5f);
        Invoke(nameof(IncreaseLevel), 2.6f);
        win = true;
    }

    public void PlayConfetti()
    {
        if (!win) return;
        AudioManager.instance?.bgMusicSouce?.Stop();
        AudioManager.instance?.WinSfx();
        Confetti?.SetActive(true);
    }

    public void OpenWinPanel()
    {
        if (levelfailed) return;
        stars = roster?.Award(currlevel, StrokeInk.Length(drawingManager?.newVerticies ?? new())) ?? 0;
        if (!replay)
        {
            // Stored before the coins are paid: a run that ends now must not replay the level and pay again.
            _winAdvance ??= Saturating.Add(level, 1);
            PrefsManager.level = _winAdvance.Value;
        }
        UiManager.instance?.Win();
        TrackProgress(ProgressStatusType.Completed);
        AdsManager.Instance?.PlayInterstitialAd("GameOver");
    }

    public void IncreaseLevel()
    {
        if (levelfailed || replay) return;
        if (_winAdvance is { } stored)
        {
            // The win's advance is already stored; raising it again would skip a level.
            if (level == stored) return;
            level = stored;
        }
        else
        {
            level = Saturating.Add(level, 1);
            PrefsManager.level = level;
        }
        UiManager.LevelHintShown = false;
    }

    private void FailBecause(FailReason reason)
    {
        if (!win && !levelfailed) failReason = reason;
        ONLevelFailed();
    }

    public void ONLevelFailed()
    {
        if (!win && !levelfailed && failReason == FailReason.None) failReason = FailReason.GoodEggBroke;
        // A level fails once: later failures (a second good egg, the timer) must not repeat the panel and its effects.
        if (!win && !levelfailed)
        {
            levelfailed = true;
            Log.Debug($"LevelManager: level {LevelText()} failed: {failReason.Describe()}");
            if (currlevelHandler is not null)
                foreach (var egg in currlevelHandler.eggs)
                {
                    int skin = currlevelHandler.activeSkinIndex;
                    if (skin < egg.Transform.ChildCount) egg.Transform.GetChild(skin).GameObject.GetComponent<Animator>()?.SetTrigger("HappyEgg");
                }
            AudioManager.instance?.bgMusicSouce?.Stop();
            AudioManager.instance?.PlayLaughingSound();
            Invoke(nameof(OpenFailedPanel), 2f);
        }
        if (AdsManager.Instance is { } ads) ads.adGapTimer = 0;
    }

    public void OpenFailedPanel()
    {
        UiManager.instance?.Failed();
        levelFinished = true;
        levelfailed = true;
        TrackProgress(ProgressStatusType.Failed);
        AdsManager.Instance?.PlayInterstitialAd("GameOver");
    }

    public void ManuallyLoadLevel()
    {
        PrefsManager.level = loadLevelManually;
        currlevel = Mod(loadLevelManually, totalLevel);
        LoadLevel();
    }
}
