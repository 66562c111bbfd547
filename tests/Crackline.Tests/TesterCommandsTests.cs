/*
 * Tests the two commands for people testing the game: wiping saved data and reporting recorded
 * service events. The constructor lays out a small data folder with preferences, their backup,
 * desktop settings, logs and one service record, and the tests run the commands on it. The
 * question whether to reset is passed in as a function, so nothing waits for a keypress.
 */
using Crackline.CommandLine;

namespace Crackline.Tests;

public sealed class TesterCommandsTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "crackline-tester-" + Guid.NewGuid().ToString("N"));

    public TesterCommandsTests()
    {
        Directory.CreateDirectory(Path.Combine(_data, "services"));
        Directory.CreateDirectory(Path.Combine(_data, "logs"));
        File.WriteAllText(Path.Combine(_data, "prefs.json"), "{}");
        File.WriteAllText(Path.Combine(_data, "prefs.json.bak"), "{}");
        File.WriteAllText(Path.Combine(_data, "desktop-settings.json"), "{}");
        // One JSON object on its line, which the report test later expects to see counted as one
        // Banner entry.
        File.WriteAllText(Path.Combine(_data, "services", "admob.jsonl"), "{\"t\":1,\"kind\":\"load\",\"format\":\"Banner\"}\n");
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// The temporary folder serves as both default data folder and working directory, so a reset
    /// without --data-dir stays inside it.
    /// </summary>
    private LaunchOptions Options(params string[] args) => LaunchOptionsParser.Parse(args, _data, _data).Options!;

    [Theory]
    [InlineData(true, new[] { "desktop-settings.json", "logs" })]
    [InlineData(false, new[] { "desktop-settings.json", "logs", "prefs.json", "prefs.json.bak", "services" })]
    public void A_reset_happens_only_once_confirmed_and_keeps_the_desktop_settings_and_logs(bool confirmed, string[] left)
    {
        var output = new StringWriter();
        TesterCommands.ResetData(Options("--reset-data"), output, () => confirmed);
        // Comparing the whole sorted listing catches files removed by mistake as well as files
        // left behind. A confirmed reset takes the preferences, their backup and the services
        // folder.
        Assert.Equal(left, Directory.GetFileSystemEntries(_data).Select(p => Path.GetFileName(p)!).Order());
        Assert.Contains(confirmed ? "reset" : "kept", output.ToString());
    }

    [Fact]
    public void Without_the_flag_nothing_is_asked_or_removed()
    {
        // The confirm function throws, so the test fails if the question is asked at all without
        // --reset-data.
        TesterCommands.ResetData(Options(), TextWriter.Null, () => throw new InvalidOperationException("asked"));
        Assert.True(File.Exists(Path.Combine(_data, "prefs.json")));
    }

    [Fact]
    public void The_report_reads_a_data_folder_or_its_services_folder_and_says_when_there_is_none()
    {
        // Both the data folder and the services folder inside it must lead to the same record.
        foreach (string folder in new[] { _data, Path.Combine(_data, "services") })
        {
            var output = new StringWriter();
            Assert.Equal(0, TesterCommands.ServicesReport(folder, output, TextWriter.Null));
            // The spacing is part of the check, so a change to the report's column widths breaks
            // this line.
            Assert.Contains("admob      Banner                1", output.ToString());
        }
        var errors = new StringWriter();
        // A folder without records gives exit code 1 and a message on the error writer.
        Assert.Equal(1, TesterCommands.ServicesReport(Path.Combine(_data, "nowhere"), TextWriter.Null, errors));
        Assert.StartsWith("crackline: no service records in ", errors.ToString());
    }
}
