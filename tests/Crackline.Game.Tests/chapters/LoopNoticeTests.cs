/*
 * Wins a level with its own solution and checks whether the win panel shows the start-over notice
 * and which level is saved next.
 */
using Crackline.Game.Chapters;
using Crackline.Game.Level;
using Crackline.Game.Play;
using Crackline.Game.Tests.Play;
using Crackline.Game.Tests.Scenes;

namespace Crackline.Game.Tests.Chapters;

public class LoopNoticeTests
{
    [Theory]
    // Counted from the end when negative, so the last level is the last of however many files ship.
    [InlineData(0, false)]
    [InlineData(-2, false)]
    [InlineData(-1, true)]
    public void The_win_panel_of_the_last_level_says_the_levels_start_over_and_play_goes_on_at_the_first(int at, bool last)
    {
        // With 20 levels, -1 gives index 19 and -2 gives 18.
        int index = at < 0 ? SceneRun.Content.Levels.Count + at : at;
        using var play = new LevelPlay(index);
        Assert.Equal(PlayOutcome.Won, play.PlaySolution());
        var notice = SceneRun.Find("Canvas/WinPanel/Card/StartOver").GetComponent<Engine.UI.Text>()!;
        Assert.Equal(last, notice.GameObject.ActiveInHierarchy);
        Assert.Equal(WinStars.StartOver, notice.Content);
        // Mod brings the saved level back into the loop, so winning the last level leads to 0.
        Assert.Equal(last ? 0 : index + 1, LevelManager.Mod(PrefsManager.level, play.Manager.totalLevel));
    }
}
