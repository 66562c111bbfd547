/*
 * Checks that replaying a won level from the chapter map leaves the player's real progress alone.
 * The tests launch the whole app at saved level 3, open the map, pick an earlier level and win or
 * fail it with scripted strokes. They then compare the saved level with its value at launch, and
 * the winning run also compares coins and analytics. Ads can cover the screen between these steps,
 * so UntilAdClosed has to run before the next press or key.
 */
using Crackline.Engine.Input;
using Crackline.Game.Chapters;
using Crackline.Game.Level;
using Crackline.Game.Play;
using Crackline.Game.Scenes;
using Crackline.Game.Tests.Play;
using Crackline.Game.Tests.Scenes;
using Crackline.Game.UI;

namespace Crackline.Game.Tests.Chapters;

public class ReplayTests
{
    private const string Map = "Canvas/ChapterMapPanel";

    /// <summary>The app from its launch, at saved level 3 with 500 coins, on the map.</summary>
    private static SceneRun OnTheMap()
    {
        var run = new SceneRun(showMainMenu: true, store: () => (PrefsManager.level, PrefsManager.UserCoins) = (3, 500));
        run.UntilGame();
        run.Click("Canvas/MainMenuPanel/ChaptersButton");
        return run;
    }

    /// <summary>
    /// Scripted input takes screen points, while strokes are planned in world units on the plane z
    /// = 0.
    /// </summary>
    private static System.Numerics.Vector2 ToScreen(float x, float y)
    {
        var s = Engine.Rendering.Camera.Main!.WorldToScreenPoint(new System.Numerics.Vector3(x, y, 0));
        return new System.Numerics.Vector2(s.X, s.Y);
    }

    [Fact]
    public void A_replay_from_the_map_wins_stars_but_leaves_the_level_the_coins_and_the_progression_events_as_they_were()
    {
        using var run = OnTheMap();
        // Launching the app may already have sent reports and ads, so both are noted here and
        // later checks look only at what the replay adds.
        var reported = ChapterFixtures.Progression();
        int interstitials = ChapterFixtures.InterstitialsShown();

        run.Click(Map + "/Chapter1/Level2");
        run.Host.RunFrames(3);
        Assert.Equal((true, 1, "LEVEL 2"), (LevelManager.Instance!.replay, LevelManager.Instance.currlevel, UiManager.instance!.levelTxt!.Content));
        Assert.False(SceneRun.Shown("Canvas/GameplayPanel/SkipButton"));
        // Level2 on the map is index 1, so its solution comes from Levels[1].
        Assert.True(run.DriveUntil(LevelScript.Solution(SceneRun.Content.Levels[1]), () => SceneRun.Shown("Canvas/WinPanel")));
        run.Host.RunSeconds(1);
        run.UntilAdClosed();

        Assert.Equal((3, 500), (PrefsManager.level, PrefsManager.UserCoins));
        Assert.Equal(reported, ChapterFixtures.Progression());
        // The level's own solution earns the full three stars, which are recorded even though
        // nothing else is.
        Assert.Equal(3, LevelStars.Best(SceneRun.Content.Levels[1].Id!));
        // A replayed win still shows one interstitial, like any other ad break.
        Assert.Equal(interstitials + 1, ChapterFixtures.InterstitialsShown());
        Assert.False(SceneRun.Shown("Canvas/WinPanel/Card/Reward"));

        // After a replay, Next leads back to the map, and the replay flag has to be cleared by
        // then.
        run.Click("Canvas/WinPanel/Card/NextButton");
        run.UntilAdClosed();
        Assert.True(SceneRun.Shown(Map));
        Assert.Equal((false, 3), (LevelManager.Instance!.replay, LevelManager.Instance.currlevel));
        Assert.Equal((3, 500), (PrefsManager.level, PrefsManager.UserCoins));
        // The level loaded beneath the map is the saved one, and only it is reported.
        Assert.All(ChapterFixtures.Progression().Skip(reported.Length), r => Assert.EndsWith("LevelNumber_4", r));
    }

    [Fact]
    public void A_failed_replay_retries_the_replayed_level_and_its_map_button_leads_back_without_an_advance()
    {
        using var run = OnTheMap();
        run.Click(Map + "/Chapter1/Level1");
        run.Host.RunFrames(3);
        // A stroke just 0.4 long at the upper left does not win the level, so the fail panel comes
        // up.
        Assert.True(run.DriveUntil(LevelPlay.Stroke((-2.5f, 3.2f), (-2.1f, 3.2f)), () => SceneRun.Shown("Canvas/FailPanel")));
        Assert.False(SceneRun.Shown("Canvas/FailPanel/Card/SkipButton"));
        run.UntilAdClosed();
        run.Key(Key.R);
        run.UntilAdClosed();
        run.UntilGame();
        // The replay has to survive the scene being loaded again; otherwise the retry would start
        // saved level 3.
        Assert.Equal((true, 0), (LevelManager.Instance!.replay, LevelManager.Instance.currlevel));

        // A cancelled stroke gives the level its buttons back, but not the skip.
        var input = run.Host.Scripted;
        input.Press(ToScreen(-2f, 2.5f));
        // Twenty moves of 0.075 draw 1.5 units, from x = -2 to -0.5, with a step before each move
        // so that the stroke grows over several frames.
        for (int i = 1; i <= 20; i++)
        {
            run.Host.Step();
            input.Move(ToScreen(-2f + i * 0.075f, 2.5f));
        }
        // Escape comes while the pointer is still down, which cancels the stroke; the release
        // afterwards then has nothing to drop.
        input.Tap(Key.Escape);
        run.Host.Step();
        input.Release();
        run.Host.RunFrames(3);
        Assert.True(SceneRun.Shown("Canvas/GameplayPanel/HintButton"));
        Assert.False(SceneRun.Shown("Canvas/GameplayPanel/SkipButton"));

        run.Click("Canvas/GameplayPanel/MapButton");
        run.Host.RunFrames(3);
        Assert.True(SceneRun.Shown(Map));
        // Leaving by the map button ends the replay and brings back level 3, and the saved level
        // has not moved.
        Assert.Equal((false, 3, 3), (LevelManager.Instance!.replay, LevelManager.Instance.currlevel, PrefsManager.level));
    }
}
