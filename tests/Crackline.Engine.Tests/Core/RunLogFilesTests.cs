/*
 * Checks the log file that each app run leaves in its data folder: the header, the closing line
 * with the reason, and how older logs are numbered. RunOnce plays one whole run, and disposing its
 * host ends that run, so the tests read the files only afterwards.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Tests.Support;

namespace Crackline.Engine.Tests.Core;

public class RunLogFilesTests
{
    private static void RunOnce(string data, string[] arguments, string? quitReason = null)
    {
        using var host = new GameHost(new HostOptions { LogToConsole = false, DataDirectory = data, Seed = 7, Arguments = arguments });
        host.RunFrames(3);
        if (quitReason is not null) host.RequestQuit(quitReason);
        // The limit includes the three frames already run, so Run(5) adds two and the log says 5
        // frames. After a requested quit it adds none, and the log says 3.
        host.Run(5);
    }

    [Fact]
    public void Each_run_log_starts_with_a_header_and_ends_with_why_it_ended()
    {
        using var data = new TempFolder();
        RunOnce(data.Path, ["--level", "3", "--data-dir", "my data"]);
        var lines = File.ReadAllLines(Path.Combine(data.Path, "logs", AppIdentity.Unnamed.LogFileName));
        Assert.Contains($"=== App {RunLogFiles.Version} run started ", lines[0]);
        // An argument containing a space is quoted, so the header shows where it begins and ends.
        Assert.Contains("arguments: --level 3 --data-dir \"my data\" · seed 7 · data folder " + data.Path, lines[0]);
        Assert.EndsWith("=== run ended: the frame limit (5) was reached after 5 frames ===", lines[^1]);
    }

    [Fact]
    public void A_requested_quit_ends_at_the_next_frame_and_says_why()
    {
        using var data = new TempFolder();
        RunOnce(data.Path, [], "SIGTERM was received");
        var last = File.ReadAllLines(Path.Combine(data.Path, "logs", AppIdentity.Unnamed.LogFileName))[^1];
        Assert.EndsWith("=== run ended: SIGTERM was received after 3 frames ===", last);
    }

    [Fact]
    public void The_last_few_runs_keep_their_own_logs()
    {
        using var data = new TempFolder();
        // With five logs kept this makes seven runs: app.log holds run 7, app.1.log run 6, and so
        // on to app.4.log with run 3. Runs 1 and 2 are gone.
        for (int run = 1; run <= RunLogFiles.Kept + 2; run++) RunOnce(data.Path, ["--seed", run.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        var logs = Directory.GetFiles(Path.Combine(data.Path, "logs")).Select(f => Path.GetFileName(f)!).Order().ToArray();
        Assert.Equal(["app.1.log", "app.2.log", "app.3.log", "app.4.log", "app.log"], logs);
        // newest first: the current log is the last run, crackline.4.log the oldest kept
        Assert.Contains($"--seed {RunLogFiles.Kept + 2}", File.ReadLines(Path.Combine(data.Path, "logs", "app.log")).First());
        Assert.Contains("--seed 3", File.ReadLines(Path.Combine(data.Path, "logs", "app.4.log")).First());
    }
}
