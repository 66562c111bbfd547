using Crackline.CommandLine;
using Crackline.Engine.Sdk.Reports;
using Crackline.Engine.Storage;

namespace Crackline;

/// <summary>The tester's commands: the services report and the reset to a first launch.</summary>
public static class TesterCommands
{
    /// <summary>Prints the report of the records in <paramref name="folder"/>, a data folder or its services folder.</summary>
    public static int ServicesReport(string folder, TextWriter output, TextWriter errors)
    {
        string services = Directory.Exists(Path.Combine(folder, DataReset.ServicesFolder)) ? Path.Combine(folder, DataReset.ServicesFolder) : folder;
        if (!Directory.Exists(services))
        {
            errors.WriteLine($"crackline: no service records in {folder}");
            return 1;
        }
        output.Write(Engine.Sdk.Reports.ServicesReport.Read(services).Format());
        return 0;
    }

    public const string ResetQuestion = "Start again from a first launch?";
    public const string ResetDetail = "The progress, coins, stars and seen tips\nand the services' records are deleted.\nThe window's settings and the logs stay.";

    /// <summary>Clears the data folder for a first launch; <paramref name="confirm"/> is asked first (the window's question; headless the flag said yes).</summary>
    public static void ResetData(LaunchOptions options, TextWriter output, Func<bool> confirm)
    {
        if (!options.ResetData) return;
        if (!confirm())
        {
            output.WriteLine("crackline: the data was kept");
            return;
        }
        var removed = DataReset.Clear(options.DataDirectory);
        output.WriteLine(removed.Count == 0 ? $"crackline: {options.DataDirectory} was already fresh" : $"crackline: reset {options.DataDirectory} ({removed.Count} entries removed)");
    }
}
