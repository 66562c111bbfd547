/*
 * Drives the game's screens with simulated input and checks which panels, ads and buttons are in
 * view, from the main menu to the level after a win. Each test owns a SceneRun, clicks objects by
 * their path in the canvas and asks SceneRun.Shown for the outcome. Runs with a start scene begin
 * in the game itself, while the others go through the launch with UntilGame. LevelScript supplies
 * the strokes where a level has to be drawn or won.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Input;
using Crackline.Engine.Sdk.Ads;
using Crackline.Engine.UI;
using Crackline.Game.Level;
using Crackline.Game.Play;
using Crackline.Game.Scenes;
using Crackline.Game.Tests.Scenes;
using Crackline.Game.UI;
using Monetization.AdsManagement;

namespace Crackline.Game.Tests.UI;

public class ScreenFlowTests
{
    [Fact]
    public void The_main_menu_greets_the_first_level_of_an_app_run_only()
    {
        using var run = new SceneRun(showMainMenu: true, startScene: CracklineScenes.Game);
        Assert.True(SceneRun.Shown("Canvas/MainMenuPanel"));
        run.Click("Canvas/MainMenuPanel/PlayButton");
        Assert.False(SceneRun.Shown("Canvas/MainMenuPanel"));
        // R reloads the level within the same app run, so the menu must not come back.
        run.Key(Key.R);
        run.Host.RunFrames(2);
        Assert.False(SceneRun.Shown("Canvas/MainMenuPanel"));
    }

    [Fact]
    public void The_main_menu_shows_the_mrec_until_play_is_pressed()
    {
        using var run = new SceneRun(showMainMenu: true);
        run.UntilGame();
        Assert.True(AdsManager.MrecIsVisible);
        run.Click("Canvas/MainMenuPanel/PlayButton");
        Assert.False(AdsManager.MrecIsVisible);
    }

    [Fact]
    public void The_menu_mrec_stays_clear_of_the_banner_and_the_menu_buttons()
    {
        using var run = new SceneRun(showMainMenu: true);
        run.UntilGame();
        // The level beneath the menu brings the banner back a few seconds in.
        run.Host.RunSeconds(5);
        var shown = AdViewBoard.Views.Where(v => v.Visible).ToList();
        // Assert.Single demands exactly one visible view of each format, so the overlap checks
        // below cannot pass just because an ad is missing.
        var mrec = Assert.Single(shown, v => v.Format == AdFormat.Mrec).ScreenRect;
        var banner = Assert.Single(shown, v => v.Format == AdFormat.Banner).ScreenRect;
        Assert.False(Overlap(mrec, banner), $"MREC {mrec} overlaps the banner {banner}");
        // One buffer serves both buttons, as each call overwrites the four corners. A stackalloc
        // inside the loop would take more stack on each pass.
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var button in new[] { "PlayButton", "ChaptersButton" })
        {
            ((RectTransform)SceneRun.Find("Canvas/MainMenuPanel/" + button).Transform).GetScreenCorners(corners);
            // Corner 0 is taken as the one with the lowest x and y, and corner 2 as the one
            // opposite. Corners (100, 50) and (300, 120) give a rectangle 200 wide and 70 high.
            var rect = new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
            Assert.False(Overlap(mrec, rect) || Overlap(banner, rect), $"{button} {rect} sits under an ad");
        }
    }

    /// <summary>
    /// Two rectangles overlap when each starts before the other ends, on both axes. The comparisons
    /// are strict, so touching edges do not count: one ending at x 50 and one starting at x 50 are
    /// apart.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Fact]
    public void Escape_opens_the_settings_and_closes_the_open_panel()
    {
        using var run = new SceneRun(startScene: CracklineScenes.Game);
        run.Key(Key.Escape);
        Assert.True(SceneRun.Shown("Canvas/SettingsPanel"));
        run.Key(Key.Escape);
        Assert.False(SceneRun.Shown("Canvas/SettingsPanel"));
        run.Click("Canvas/GameplayPanel/LineColorButton");
        run.Key(Key.Escape);
        Assert.False(SceneRun.Shown("Canvas/ColorPanel"));
        // Hiding the colours is not enough: the gameplay panel must be in view again too.
        Assert.True(SceneRun.Shown("Canvas/GameplayPanel"));
    }

    [Fact]
    public void A_press_on_a_button_never_counts_as_a_press_on_the_paper()
    {
        using var run = new SceneRun(startScene: CracklineScenes.Game);
        run.Host.RunFrames(2);
        // the back button closes its panel on release, leaving the pointer over the paper
        run.Click("Canvas/GameplayPanel/SettingsButton");
        run.Click("Canvas/SettingsPanel/Card/BackButton");
        run.Host.RunFrames(2);
        // Drawing hides the gameplay buttons, so a visible settings button shows that the click
        // did not start a stroke.
        Assert.True(SceneRun.Shown("Canvas/GameplayPanel/SettingsButton"));

        // a press that slides off a button onto the paper draws nothing and hides nothing
        var button = (RectTransform)SceneRun.Find("Canvas/GameplayPanel/LineColorButton").Transform;
        run.Host.Scripted.Press(button.ScreenCenter);
        run.Host.Step();
        // Moves 20 units a step, up to 400 from the button's centre, so a wrongly started stroke
        // would have many frames in which to collect points.
        for (int i = 1; i <= 20; i++)
        {
            run.Host.Scripted.Move(button.ScreenCenter - new System.Numerics.Vector2(0, 20 * i));
            run.Host.Step();
        }
        run.Host.Scripted.Release();
        run.Host.RunFrames(3);
        Assert.True(SceneRun.Shown("Canvas/GameplayPanel/SkipButton"));
        // The release comes away from the button, so it must not count as a click and open the
        // colours either.
        Assert.False(SceneRun.Shown("Canvas/ColorPanel"));
        Assert.Equal(0, SceneRun.Find("DrawingManager").GetComponent<Crackline.Game.Drawing.DrawingManager>()!.posCount);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(400, 1200)]
    public void Panels_keep_working_after_the_window_is_resized(int width, int height)
    {
        using var run = new SceneRun(startScene: CracklineScenes.Game);
        // The window changes after the scene is built, and a frame runs before the click so that
        // the layout can follow the new size. The cases are one wide and one tall, narrow window.
        Screen.SetWindowSize(width, height);
        run.Host.RunFrames(1);
        run.Click("Canvas/GameplayPanel/SettingsButton");
        Assert.True(SceneRun.Shown("Canvas/SettingsPanel"));
        run.Click("Canvas/SettingsPanel/Card/BackButton");
        Assert.False(SceneRun.Shown("Canvas/SettingsPanel"));
    }

    [Fact]
    public void After_a_win_the_next_button_loads_the_next_level_with_the_coins_kept()
    {
        using var run = new SceneRun();
        run.UntilGame();
        Assert.Equal(PlayOutcome.Won, PlaySession.Run(run.Host, LevelScript.Stroke(SceneRun.Solution(0))));
        // An ad may follow the win, and another the next button, so both are waited out before the
        // panels and texts are checked.
        run.UntilAdClosed();
        Assert.True(SceneRun.Shown("Canvas/WinPanel"));
        Assert.False(SceneRun.Shown("Canvas/GameplayPanel"));
        run.Click("Canvas/WinPanel/Card/NextButton");
        run.UntilAdClosed();
        // Level index 1 is shown as LEVEL 2. The 50 coins of a fresh store and the 70 for the win
        // make 120.
        Assert.Equal(("LEVEL 2", "120"), (UiManager.instance!.levelTxt!.Content, UiManager.instance.coinsTxt!.Content));
        Assert.Equal(1, LevelManager.Instance!.level);
    }

    [Fact]
    public void Drawing_hides_the_gameplay_buttons_until_the_scene_reloads()
    {
        using var run = new SceneRun(startScene: CracklineScenes.Game, store: () => PrefsManager.level = 1);
        var stroke = LevelScript.Stroke(SceneRun.Solution(1));
        // The stroke is fed by hand because PlaySession.Run would play on to an outcome, while the
        // buttons must be hidden during the drawing. Drive comes before Step so that the frame
        // sees the new input.
        for (int i = 0; i < 20; i++) { stroke.Drive(run.Host, (float)run.Host.Options.FrameSeconds); run.Host.Step(); }
        foreach (var button in new[] { "SettingsButton", "HintButton", "LineColorButton", "SkipButton", "AdCashButton" })
            Assert.False(SceneRun.Shown("Canvas/GameplayPanel/" + button), button);
    }
}
