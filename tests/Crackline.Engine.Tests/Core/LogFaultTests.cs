/*
 * Checks that logging copes with a disk that refuses writes, and that CrashReport.Record writes an
 * exception to a log file and sums it up in one line.
 */
using Crackline.Engine.Core;

namespace Crackline.Engine.Tests.Core;

public class LogFaultTests
{
    [Fact]
    public void A_log_file_on_a_full_disk_loses_lines_but_never_throws()
    {
        // Where this device does not exist the test passes without checking anything.
        if (!File.Exists("/dev/full")) return;
        bool console = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        var seen = new List<string>();
        void Listen(LogLevel _, string line) => seen.Add(line);
        Log.LineWritten += Listen;
        try
        {
            Log.SetFile("/dev/full");
            for (int i = 0; i < 200; i++) Log.Error(new string('x', 100) + i);
            // Listeners must get every line even though the file takes none.
            Assert.Equal(200, seen.Count);
        }
        finally
        {
            // File, listener and console switch are static state, so they are put back even after
            // a failure.
            Log.SetFile(null);
            Log.LineWritten -= Listen;
            Log.ConsoleEnabled = console;
        }
    }

    [Fact]
    public void An_unexpected_exception_is_written_to_the_log_and_told_in_one_line_naming_it()
    {
        string dir = Path.Combine(Path.GetTempPath(), "crackline-crash-" + Guid.NewGuid().ToString("N"));
        string log = Path.Combine(dir, "logs", "crackline.log");
        try
        {
            Exception thrown;
            // Really thrown, because an exception that is only constructed has no stack trace, and
            // the test looks for this method's name in it. The line break in the message tests the
            // one-line summary.
            try { throw new InvalidOperationException("the wheel\nfell off"); }
            catch (Exception e) { thrown = e; }
            string line = CrashReport.Record(thrown, log, "app");
            Assert.StartsWith("app: ", line);
            Assert.Contains(log, line);
            Assert.DoesNotContain('\n', line);
            string written = File.ReadAllText(log);
            Assert.Contains("InvalidOperationException", written);
            Assert.Contains(nameof(An_unexpected_exception_is_written_to_the_log_and_told_in_one_line_naming_it), written);
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }
}
