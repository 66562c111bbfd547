/*
 * Runs the game headless for 15 seconds with service flags and checks that they reach the running
 * ads and Firebase code. A log listener records the lines and takes the ad gap at the moment the
 * remote configuration is reported complete. The log event is static, so the listener must be
 * removed again whether or not the test passes.
 */
using Crackline.CommandLine;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Game.Scenes;
using Monetization.AdsManagement;

namespace Crackline.Tests.CommandLine;

public class ServiceFlagsTests
{
    [Theory]
    [InlineData(10, true, "--remote", "ADGap=10")]
    [InlineData(40, true, "--remote", "ADGap=-5")]
    [InlineData(null, true, "--fetch", "false", "--remote", "ADGap=10")]
    [InlineData(null, false, "--firebase-failures", "4", "--remote", "ADGap=10")]
    public void Service_flags_reach_the_game_in_a_headless_run(int? appliedGap, bool firebaseUp, params string[] flags)
    {
        string data = Path.Combine(Path.GetTempPath(), "crackline-flags-" + Guid.NewGuid().ToString("N"));
        var lines = new List<string>();
        // Stays null when the completion line is not logged, which is what the rows with a failed
        // fetch or failed Firebase start expect.
        int? gapWhenApplied = null;
        void Listen(LogLevel _, string text)
        {
            lines.Add(text);
            // the level later sets its own gap, so the remote one is read when it is applied
            if (text == "Remote Config Fetching Complete") gapWhenApplied = AdsManager.Instance!.adsSettings!.interstitialGap;
        }
        // Subscribed before the host is built, so lines from its start-up are caught too.
        Log.LineWritten += Listen;
        try
        {
            var parsed = LaunchOptionsParser.Parse(["--headless", "--data-dir", data, .. flags]);
            Assert.True(parsed.Succeeded, parsed.Error);
            var host = parsed.Options!.ToHostOptions();
            CracklineScenes.Register(GameContent.Load(host.AssetsDirectory), new SceneOptions());
            using (var run = new GameHost(host))
            {
                run.LoadFirstScene(CracklineScenes.Launch);
                run.RunSeconds(15);
                // Read while the host is still running; the gap was saved by the listener and can
                // wait until after disposal.
                Assert.Equal(firebaseUp, FirebaseManager.hasInitialized);
            }
            Assert.Equal(appliedGap, gapWhenApplied);
            // The value -5 must leave the gap at 40 and be named in the log beside its key; the
            // other rows must log no such line.
            Assert.Equal(flags.Contains("ADGap=-5"), lines.Any(l => l.Contains("\"ADGap\"") && l.Contains("-5")));
        }
        finally
        {
            Log.LineWritten -= Listen;
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}
