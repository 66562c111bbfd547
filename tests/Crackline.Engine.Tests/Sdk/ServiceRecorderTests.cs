/*
 * Exercises ServiceRecorder through the app runs that GameHost opens and closes. With a data
 * folder, records are appended as JSON lines to a file per service and outlive the run; without
 * one, they can be read back through Of until the next run starts. Recorder calls are static, so
 * the live host decides where a record goes, and a host must be disposed before the next is
 * created. Bad service names must be refused with an exception.
 */
using System.Text.Json;
using Crackline.Engine.Hosting;
using Crackline.Engine.Sdk;

namespace Crackline.Engine.Tests.Sdk;

public class ServiceRecorderTests
{
    [Fact]
    public void Records_go_to_one_json_line_per_call_in_the_service_file()
    {
        string dir = Path.Combine(Path.GetTempPath(), "crackline-rec-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Disposing the host ends the first run, so the file can be reopened by the second run
            // below.
            using (new GameHost(new HostOptions { DataDirectory = dir, LogToConsole = false }))
            {
                // The quote inside the id tests escaping, and the enum value must come out by
                // name, not by number.
                ServiceRecorder.Record("admob", "load", ("adUnit", "id\"1"), ("format", DayOfWeek.Friday), ("value", 1.5));
                ServiceRecorder.Record("admob", "show", ("rect", new Crackline.Engine.Core.Rect(10, 20.5f, 300, 250)));
            }
            // A second run on the same folder must append to the file, not replace it.
            using (new GameHost(new HostOptions { DataDirectory = dir, LogToConsole = false })) ServiceRecorder.Record("admob", "show");
            var lines = File.ReadAllLines(Path.Combine(dir, "services", "admob.jsonl"));
            // each app run's records open with a run record carrying its start time
            Assert.Equal(["run", "load", "show", "run", "show"], lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("kind").GetString()));
            // Indexes follow the order checked above: 0 is the first run record, 1 the load, 2 the
            // show with the rect.
            using var run = JsonDocument.Parse(lines[0]);
            Assert.True(DateTimeOffset.TryParse(run.RootElement.GetProperty("startedAt").GetString(), System.Globalization.CultureInfo.InvariantCulture, out _));
            using var rect = JsonDocument.Parse(lines[2]);
            Assert.Equal(20.5, rect.RootElement.GetProperty("rect").GetProperty("y").GetDouble());
            Assert.Equal(250, rect.RootElement.GetProperty("rect").GetProperty("height").GetDouble());
            using var first = JsonDocument.Parse(lines[1]);
            Assert.Equal("load", first.RootElement.GetProperty("kind").GetString());
            Assert.Equal("id\"1", first.RootElement.GetProperty("adUnit").GetString());
            Assert.Equal("Friday", first.RootElement.GetProperty("format").GetString());
            Assert.Equal(1.5, first.RootElement.GetProperty("value").GetDouble());
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }

    [Fact]
    public void Records_live_in_memory_for_one_app_run_without_a_data_folder()
    {
        using (new GameHost(new HostOptions { LogToConsole = false }))
        {
            ServiceRecorder.Record("max", "load", ("adUnit", "a"));
            Assert.Equal("a", ServiceRecorder.Of("max").Single()["adUnit"]);
        }
        // The new host has no data folder either, so an empty list shows that the earlier run's
        // record was dropped.
        using (new GameHost(new HostOptions { LogToConsole = false })) Assert.Empty(ServiceRecorder.Of("max"));
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("a/b")]
    [InlineData(" ")]
    public void Service_names_cannot_leave_the_services_folder(string name)
    {
        // The three names are a climb to the parent folder, a path separator and a blank.
        // ThrowsAny also accepts classes derived from ArgumentException.
        using var host = new GameHost(new HostOptions { LogToConsole = false });
        Assert.ThrowsAny<ArgumentException>(() => ServiceRecorder.Record(name, "x"));
    }
}
