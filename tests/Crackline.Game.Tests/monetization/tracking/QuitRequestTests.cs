using Crackline.Engine.Storage;
using Crackline.Game.Tests.Scenes;

namespace Crackline.Game.Tests.monetization.tracking;

public class QuitRequestTests
{
    // What a SIGTERM or the Quit button asks: the loop quits at its next frame, the way closing the window does.
    [Fact]
    public void A_quit_request_ends_the_run_through_the_frame_loop_and_the_play_time_is_saved()
    {
        using var data = new TempDataFolder();
        using (var run = new SceneRun(dataDirectory: data.Path))
        {
            run.UntilGame();
            run.Host.RunSeconds(60);
            run.Host.RequestQuit("SIGTERM was received");
            run.Host.Run();
            Assert.True(run.Host.HasQuit);
        }
        var store = KeyValueStore.Open(Path.Combine(data.Path, Prefs.FileName));
        Assert.InRange(store.GetInt("TotalPlayTime"), 55, 70);
        Assert.Matches(@"=== run ended: SIGTERM was received after \d+ frames ===$", File.ReadLines(Path.Combine(data.Path, "logs", "crackline.log")).Last());
    }
}
