/*
 * Covers what a user is told when a run crashes or cannot begin. CrashGuard handles a throwing run
 * differently for a window and a headless run, and Preflight turns an unusable data folder into a
 * message before the start. Each test works in its own temporary folder, removed afterwards.
 */
using Crackline.CommandLine;

namespace Crackline.Tests;

public sealed class ProgramFaultTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "crackline-program-" + Guid.NewGuid().ToString("N"));

    public ProgramFaultTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void An_unexpected_error_in_the_window_is_logged_and_told_in_one_line()
    {
        var options = new LaunchOptions { DataDirectory = _dir };
        var errors = new StringWriter();
        // The guard returns its code instead of letting the exception out, since these options
        // describe a window.
        int code = CrashGuard.Run(options, () => throw new InvalidOperationException("a frame went wrong"), errors);
        Assert.Equal(CrashGuard.Crashed, code);
        string line = errors.ToString().TrimEnd();
        Assert.DoesNotContain('\n', line);
        Assert.StartsWith("crackline: ", line);
        // Single also proves that one crash writes exactly one log file, whose path the user's
        // line has to contain.
        string log = Directory.GetFiles(Path.Combine(_dir, "logs")).Single();
        Assert.Contains(log, line);
        Assert.Contains("a frame went wrong", File.ReadAllText(log));
    }

    [Fact]
    public void A_headless_run_keeps_the_whole_exception_for_the_developer() =>
        Assert.Throws<InvalidOperationException>(() => CrashGuard.Run(new LaunchOptions { Headless = true, DataDirectory = _dir }, () => throw new InvalidOperationException()));

    [Fact]
    public void A_data_folder_that_is_a_file_stops_the_start_naming_it()
    {
        string file = Path.Combine(_dir, "data");
        // An ordinary file sits where the folder should be, so the path exists but cannot hold
        // data.
        File.WriteAllText(file, "");
        string? refusal = Preflight.Refusal(new LaunchOptions { Headless = true, DataDirectory = file });
        Assert.Equal($"crackline: data folder {file}: is a file, not a folder", refusal);
    }

    [Fact]
    public void Only_a_named_data_folder_is_checked_by_the_file_check()
    {
        // Records whether the flag was typed, not whether the folder exists or equals the default.
        Assert.True(LaunchOptionsParser.Parse(["--check-levels", "--data-dir", _dir]).Options!.DataDirectoryGiven);
        Assert.False(LaunchOptionsParser.Parse(["--check-levels"]).Options!.DataDirectoryGiven);
    }
}
