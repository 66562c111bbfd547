/*
 * Plays level 0 to a loss or a win and checks what the result panel shows. LevelPlay runs the
 * level, and DriveUntil feeds it a scripted stroke until the panel is in view. The panel's texts
 * are then compared with the reason held by LevelManager or with the coins held by UiManager.
 */
using System.Numerics;
using Crackline.Game.Feedback;
using Crackline.Game.Level;
using Crackline.Game.Play;
using Crackline.Game.Scenes;
using Crackline.Game.Tests.Play;
using Crackline.Game.Tests.Scenes;
using Crackline.Game.UI;

namespace Crackline.Game.Tests.UI;

public class ResultPanelTests
{
    // A short stroke in the top corner of level 1: it falls beside the eggs and breaks nothing.
    public static readonly Vector2[] Miss = { new(-2.2f, 2.6f), new(-1.6f, 2.6f) };

    /// <summary>
    /// Each row holds the way to lose, the reason the manager must record and the text the panel
    /// must show. The first value also picks the branch taken in the test.
    /// </summary>
    public static IEnumerable<object[]> Failures => new[]
    {
        new object[] { "good egg", FailReason.GoodEggBroke, "A good egg broke!" },
        new object[] { "timer", FailReason.TimeUp, "Time's up!" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void The_fail_panel_says_how_the_level_was_lost(string how, FailReason reason, string text)
    {
        using var play = new LevelPlay(0);
        play.Host.RunFrames(2);
        // The egg case reports the failure directly and then drives no stroke; the timer case
        // draws a stroke that misses and lets the time run out.
        if (how == "good egg") play.Manager.ONLevelFailed();
        Assert.True(play.DriveUntil(how == "good egg" ? LevelScript.Nothing() : LevelScript.Stroke(Miss), () => SceneRun.Shown("Canvas/FailPanel")));
        Assert.Equal(reason, LevelManager.Instance!.failReason);
        Assert.Equal(text, UiManager.instance!.failReasonTxt!.Content);
    }

    [Fact]
    public void The_win_panel_names_the_level_and_counts_the_coins_into_the_total_in_front_of_a_world_dim()
    {
        using var play = new LevelPlay(0);
        var ui = UiManager.instance!;
        int before = ui.userCoins;
        Assert.True(play.DriveUntil(LevelScript.Stroke(SceneRun.Solution(0)), () => SceneRun.Shown("Canvas/WinPanel")));
        Assert.Equal("LEVEL 1", ui.winLevelTxt!.Content);
        // A win pays 70 coins and the total counts up to them, so it must still be below the end
        // value when the panel appears: from 50 it would climb to 120.
        Assert.True(ui.winCoins!.Shown < before + 70, "the total starts below the new balance");
        // The count is given its 120 frames only once the app is neither covered nor paused, as it
        // could not be relied on to finish before that.
        Assert.True(play.Host.RunUntil(() => !Engine.Sdk.AppFocus.IsCovered && !play.Host.IsPaused, 60 * 30));
        play.Host.RunFrames(120);
        Assert.Equal(UiManager.CoinLabel(before + 70), SceneRun.Find("Canvas/WinPanel/Card/Total/TotalText").GetComponent<Engine.UI.Text>()!.Content);
        Assert.True(SceneRun.Find("Canvas/WinPanel").GetComponent<WorldDim>()!.Showing);
        Assert.True(WorldDim.SortingOrder < 40, "the confetti draws in front of the dim");
    }
}
