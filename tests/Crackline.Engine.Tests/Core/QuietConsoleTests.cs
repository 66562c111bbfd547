/*
 * Checks that debug lines reach standard output only with Verbose or Development set, while
 * warnings go to the error stream either way.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;

namespace Crackline.Engine.Tests.Core;

public class QuietConsoleTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_console_shows_debug_lines_only_when_asked(bool verbose, bool development)
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        var (oldOut, oldError) = (Console.Out, Console.Error);
        // Console streams belong to the whole process, so they are swapped before the host starts
        // and restored in the finally block.
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            using var host = new GameHost(new HostOptions { Verbose = verbose, Development = development });
            Log.Debug("the ads layer says hello");
            Log.Warning("low on coffee");
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }
        Assert.Equal(verbose || development, output.ToString().Contains("the ads layer says hello"));
        Assert.Equal("[warning] low on coffee", errors.ToString().Trim());
    }
}
