using Crackline.CommandLine;

namespace Crackline;

internal static class Usage
{
    /// <summary>Exit code of a command line that cannot run.</summary>
    public const int BadCommandLine = 2;

    public static int Refuse(string reason)
    {
        Console.Error.WriteLine($"crackline: {reason}");
        Console.Error.Write(LaunchOptionsParser.Usage());
        return BadCommandLine;
    }

    public static int Show()
    {
        Console.Out.Write(LaunchOptionsParser.Usage());
        return 0;
    }
}
