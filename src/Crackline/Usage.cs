using Crackline.CommandLine;

namespace Crackline;

internal static class Usage
{
    /// <summary>Exit code of a command line that cannot run.</summary>
    public const int BadCommandLine = 2;

    /// <summary>One line saying why, and where the list of flags is.</summary>
    public static int Refuse(string reason)
    {
        Console.Error.WriteLine($"crackline: {reason}");
        Console.Error.WriteLine("try 'crackline --help'");
        return BadCommandLine;
    }

    public static int ShowVersion()
    {
        Console.Out.WriteLine($"crackline {Engine.Core.RunLogFiles.Version}");
        return 0;
    }

    public static int Show()
    {
        Console.Out.Write(LaunchOptionsParser.Usage());
        return 0;
    }
}
