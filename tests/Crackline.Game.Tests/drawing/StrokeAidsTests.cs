/*
 * Drives a whole level through scripted pointer and key input to check the help around drawing:
 * taking a held stroke back, the faint copy of the last stroke on a retry, and the sign where a
 * stroke is stopped. Each test opens its own LevelPlay, steps its host frame by frame and then
 * reads the scene and the static stroke state. World points go through the main camera to become
 * pointer positions, so the LevelPlay must exist before a stroke is held.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Input;
using Crackline.Engine.Rendering;
using Crackline.Game.Drawing;
using Crackline.Game.Play;
using Crackline.Game.Tests.Play;
using Crackline.Game.Tests.Scenes;
using Crackline.Game.Tests.UI;
using Crackline.Game.UI;

namespace Crackline.Game.Tests.Drawing;

public class StrokeAidsTests
{
    private static readonly string[] GameplayButtons = { "SettingsButton", "HintButton", "LineColorButton", "SkipButton", "AdCashButton" };

    private static Vector2 ToScreen(Vector2 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Presses at the first point and drags slowly to the last, leaving the button held.</summary>
    private static void HoldAStroke(LevelPlay play, Vector2 from, Vector2 to, int frames = 40)
    {
        var input = play.Host.Scripted;
        input.Press(ToScreen(from));
        play.Host.Step();
        // Counting from 1 to frames puts the last move exactly on the end point; 1.5 units over 40
        // frames is 0.0375 a frame.
        for (int i = 1; i <= frames; i++)
        {
            input.Move(ToScreen(Vector2.Lerp(from, to, i / (float)frames)));
            play.Host.Step();
        }
    }

    public static IEnumerable<object[]> Cancels => new[] { new object[] { "right-click" }, new object[] { "escape" } };

    /// <summary>
    /// The button goes down once and stays down past the cancel, so the later move and release
    /// belong to the cancelled stroke and must leave no line, no body and no running timer.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cancels))]
    public void A_cancelled_stroke_is_taken_back_the_buttons_return_and_the_level_can_still_be_won(string how)
    {
        using var play = new LevelPlay(0);
        play.Host.RunFrames(2);
        HoldAStroke(play, new Vector2(-2f, 2.5f), new Vector2(-0.5f, 2.5f));
        Assert.NotNull(LevelPlay.Line);
        Assert.False(SceneRun.Shown("Canvas/GameplayPanel/HintButton"));

        if (how == "escape") play.Host.Scripted.Tap(Key.Escape);
        else play.Host.Scripted.RightClick();
        play.Host.Step();
        // Still held: moving on draws nothing more.
        play.Host.Scripted.Move(ToScreen(new Vector2(1f, 2f)));
        play.Host.RunFrames(10);
        play.Host.Scripted.Release();
        play.Host.RunFrames(3);

        Assert.Null(LevelPlay.Line);
        Assert.Equal(0, LevelPlay.LineBodies);
        Assert.False(play.Manager.calculateGameTime);
        Assert.True(play.Drawing.GameObject.ActiveSelf);
        Assert.False(SceneRun.Shown("Canvas/SettingsPanel"));
        foreach (var button in GameplayButtons) Assert.True(SceneRun.Shown("Canvas/GameplayPanel/" + button), button);
        // Playing the solution in the same scene shows that the cancelled stroke did not use up
        // the level's one stroke.
        Assert.Equal(PlayOutcome.Won, play.PlaySolution());
    }

    [Fact]
    public void On_a_retry_the_last_stroke_shows_faintly_until_the_new_stroke_starts()
    {
        using var play = new LevelPlay(0);
        Assert.True(play.DriveUntil(LevelScript.Stroke(ResultPanelTests.Miss), () => SceneRun.Shown("Canvas/FailPanel")));
        // The stored stroke is read before the retry; its count is the measure for the ghost's
        // line further down.
        var drawn = StrokeGhost.LastStroke(0);
        Assert.NotNull(drawn);
        Assert.InRange(drawn![0].X, -2.3f, -2.1f);
        Assert.InRange(drawn[^1].X, -1.8f, -1.5f);

        play.Host.Step();
        var retry = SceneRun.Find("Canvas/FailPanel/Card/RetryButton");
        Assert.True(retry.ActiveInHierarchy);
        UiManager.instance!.OnClickRetry();
        Assert.True(play.Host.RunUntil(() => GameObject.Find("StrokeGhost")?.GetComponent<StrokeGhost>() is { Showing: true }, 60 * 30));
        var ghost = GameObject.Find("StrokeGhost")!.GetComponent<StrokeGhost>()!;
        // The ghost can show while the scene is still covered, paused or loading; the new stroke
        // has to wait until its input reaches the board.
        Assert.True(play.Host.RunUntil(() => !Engine.Sdk.AppFocus.IsCovered && !play.Host.IsPaused && !Monetization.AdsManagement.MrecLoadingScreen.isLoading, 60 * 30));
        play.Host.RunFrames(3);
        Assert.True(ghost.Showing);
        Assert.Equal(drawn.Count, ghost.line!.PositionCount);

        HoldAStroke(play, new Vector2(-2f, 1.5f), new Vector2(-1f, 1.5f), frames: 20);
        Assert.False(ghost.Showing);
    }

    [Fact]
    public void After_a_win_the_next_level_shows_no_ghost()
    {
        using var play = new LevelPlay(0);
        Assert.Equal(PlayOutcome.Won, play.PlaySolution());
        // The level number is read after the win rather than written as 0, so the lookup follows
        // whatever level the game now stands on.
        Assert.Null(StrokeGhost.LastStroke(Crackline.Game.Level.PrefsManager.level));
    }

    [Theory]
    [InlineData(LevelScript.SolutionSpeed)]
    [InlineData(12f)]
    public void A_stroke_stopped_at_a_wall_shows_where_and_why(float speed)
    {
        using var play = new LevelPlay(StrokeInputTests.Wall());
        var sign = play.Drawing.stopSign!;
        bool shown = false;
        play.DriveUntil(LevelScript.Stroke(new[] { new Vector2(-1.2f, 1f), new Vector2(1.2f, 1f) }, speed), () =>
        {
            // The condition is asked again and again during the drive, so it also records whether
            // the sign was ever up; the result is whether the level timer runs, which ends the
            // drive.
            shown |= sign.Showing;
            return play.Manager.calculateGameTime;
        });
        Assert.True(shown);
        Assert.Equal(StrokeStopReason.Obstacle, sign.Reason);
        // The wall is 0.5 wide around x = 0, so its near face is at -0.25; the range allows for a
        // stop a little before or after it.
        Assert.InRange(sign.Where.X, -0.6f, -0.2f);
        Assert.Equal("Blocked!", sign.label!.Content);
        // Counts 60 frames to the second, and five more so the check falls clear of the moment the
        // sign goes.
        play.Host.RunFrames((int)(StrokeStopSign.HoldSeconds * 60) + 5);
        Assert.False(sign.Showing);
    }
}
