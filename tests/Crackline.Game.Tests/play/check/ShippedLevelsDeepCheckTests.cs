using Crackline.Game.Play.Check;
using Crackline.Game.Tests.Scenes;
using Xunit.Abstractions;

namespace Crackline.Game.Tests.Play.Check;

public class ShippedLevelsDeepCheckTests(ITestOutputHelper log)
{
    /// <summary>
    /// Every shipped level measured in a child process of the program. The thresholds hold it only once
    /// "enforce" is on in settings/level-check.json; until then the table is reported.
    /// </summary>
    [Fact]
    public void Every_shipped_level_is_measured_in_its_own_process_and_meets_the_thresholds_once_enforced()
    {
        var child = ChildCommand.ThroughHost(Path.Combine(AppContext.BaseDirectory, "Crackline.dll"));
        var check = DeepCheck.Run(SceneRun.AssetsDirectory, child);
        var table = new StringWriter();
        check.Write(table);
        log.WriteLine(table.ToString());
        Assert.Equal(SceneRun.Content.Levels.Count, check.Reports.Count);
        Assert.All(check.Reports, r => Assert.Null(r.Error));
        Assert.All(check.Reports, r => Assert.All(r.SolutionsWin, Assert.True));
        if (check.Settings.Enforce) Assert.True(check.AllPass, table.ToString());
    }
}
