using Crackline.Game;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.CommandLine;

namespace Crackline;

/// <summary>In the window, an unexpected exception is logged and the player told in one line, not shown a stack dump.</summary>
public static class CrashGuard
{
    /// <summary>Exit code of a run ended by an unexpected exception.</summary>
    public const int Crashed = 70;

    public static int Run(LaunchOptions options, Func<int> run, TextWriter? errors = null)
    {
        // Headless runs are for developers and tests, who want the whole trace.
        if (options.Headless) return run();
        try
        {
            return run();
        }
        catch (Exception e)
        {
            (errors ?? Console.Error).WriteLine(CrashReport.Record(e, GameHost.LogFile(options.ToHostOptions()), GameIdentity.App.CommandName));
            return Crashed;
        }
    }
}
