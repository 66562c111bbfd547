/*
 * Runs a whole scene up to the game and listens to the static log event, proving that the verbose
 * switch reaches adsSettings.debugLogs and governs the ads layer's debug lines.
 */
using Crackline.Engine.Core;
using Crackline.Game.Tests.Scenes;
using Monetization.AdsManagement;

namespace Crackline.Game.Tests.monetization.ads;

public class DebugLogsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ads_layer_logs_its_debug_lines_only_for_a_verbose_run(bool verbose)
    {
        var lines = new List<string>();
        // The lock allows for lines written from more than one thread.
        void Note(LogLevel level, string text) { lock (lines) lines.Add(text); }
        Log.LineWritten += Note;
        try
        {
            using var run = new SceneRun(verbose: verbose);
            run.UntilGame();
            Assert.Equal(verbose, AdsManager.Instance!.adsSettings!.debugLogs);
        }
        finally { Log.LineWritten -= Note; }
        Assert.Equal(verbose, lines.Any(l => l.StartsWith("Appopen CanShow", StringComparison.Ordinal) || l.StartsWith("AdsManager:", StringComparison.Ordinal)));
    }
}
