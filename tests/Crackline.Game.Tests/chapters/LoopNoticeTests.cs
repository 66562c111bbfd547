using Crackline.Game.Chapters;
using Crackline.Game.Level;
using Crackline.Game.Play;
using Crackline.Game.Tests.Play;
using Crackline.Game.Tests.Scenes;

namespace Crackline.Game.Tests.Chapters;

public class LoopNoticeTests
{
    // The last level is the last file, however many levels ship.
    public static TheoryData<int, bool> Cases => new() { { 0, false }, { 10, false }, { LevelPlay.Levels.Count - 1, true } };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_win_panel_of_the_last_level_says_the_levels_start_over_and_play_goes_on_at_the_first(int index, bool last)
    {
        using var play = new LevelPlay(index);
        Assert.Equal(PlayOutcome.Won, play.PlaySolution());
        var notice = SceneRun.Find("Canvas/WinPanel/Card/StartOver").GetComponent<Engine.UI.Text>()!;
        Assert.Equal(last, notice.GameObject.ActiveInHierarchy);
        Assert.Equal(WinStars.StartOver, notice.Content);
        Assert.Equal(last ? 0 : index + 1, LevelManager.Mod(PrefsManager.level, play.Manager.totalLevel));
    }
}
