/*
 * Drives the level manager through its outcomes and checks when a result is settled, reported and
 * saved. Tests call the manager as the pointer and the eggs would, then advance the host's clock,
 * because a win or failure is confirmed only after a delay.
 */
using Crackline.Game.Level;

namespace Crackline.Game.Tests.Level;

public class LevelManagerTests
{
    [Fact]
    public void Breaking_every_bad_egg_wins_and_raises_the_saved_level_when_the_win_is_paid()
    {
        using var f = new LevelFlowFixture();
        f.Manager.PointerUp();
        f.Manager.EggDied();
        f.Manager.EggDied();
        // After three seconds the win is set but neither reported nor saved; the fourth second
        // brings both, which pins the order of the two stages.
        f.Host.RunSeconds(3.0);
        Assert.True(f.Manager.win);
        Assert.Equal((0, 0), (f.Results, PrefsManager.level));
        f.Host.RunSeconds(1.0);
        Assert.Equal((1, 1), (f.Results, PrefsManager.level));
    }

    [Fact]
    public void A_good_egg_broken_before_the_win_is_confirmed_turns_it_into_a_failure()
    {
        using var f = new LevelFlowFixture();
        f.Manager.EggDied();
        f.Manager.EggDied();
        // Half a second is short of the confirmation, so the win is still pending when the failure
        // arrives.
        f.Host.RunSeconds(0.5);
        f.Manager.ONLevelFailed();
        f.Host.RunSeconds(4);
        Assert.False(f.Manager.win);
        Assert.True(f.Manager.levelfailed && f.Manager.levelFinished);
        Assert.Equal(0, PrefsManager.level);
        Assert.Equal(1, f.Results);
    }

    [Fact]
    public void A_level_fails_once_however_many_failures_follow()
    {
        using var f = new LevelFlowFixture(timer: 1f);
        f.Manager.PointerUp();
        f.Manager.ONLevelFailed();
        // Five is a marker: reading 0 straight after the second failure shows that this call still
        // clears the ad gap, although only one result is reported.
        f.Ads.adGapTimer = 5;
        f.Manager.ONLevelFailed();
        Assert.Equal(0, f.Ads.adGapTimer);
        f.Host.RunSeconds(5);
        Assert.True(f.Manager.levelfailed);
        Assert.Equal(1, f.Results);
        Assert.False(f.Manager.IsInvoking(nameof(LevelManager.OpenFailedPanel)));
    }

    [Fact]
    public void The_timer_fails_a_level_with_bad_eggs_left_and_later_eggs_no_longer_count()
    {
        using var f = new LevelFlowFixture(timer: 1f);
        f.Manager.PointerUp();
        f.Host.RunSeconds(1.1);
        Assert.True(f.Manager.levelFinished);
        f.Manager.EggDied();
        Assert.Equal(0, f.Manager.eggdiedIndex);
        f.Host.RunSeconds(2.1);
        Assert.True(f.Manager.levelfailed);
    }

    [Fact]
    public void A_level_without_bad_eggs_is_won_when_the_timer_runs_out()
    {
        using var f = new LevelFlowFixture(badEggs: 0, timer: 1f);
        f.Manager.PointerUp();
        f.Host.RunSeconds(5);
        Assert.True(f.Manager.win);
        Assert.Equal(1, PrefsManager.level);
    }

    /// <summary>
    /// The case of -1 over 5 matters because C#'s % gives -1 there, which cannot index a list; Mod
    /// is expected to give 4.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 2)]
    [InlineData(0, 5, 0)]
    [InlineData(-1, 5, 4)]
    [InlineData(12, 12, 0)]
    public void The_saved_level_wraps_over_the_templates(int level, int total, int expected) =>
        Assert.Equal(expected, LevelManager.Mod(level, total));
}
