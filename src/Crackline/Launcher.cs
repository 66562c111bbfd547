using Crackline.CommandLine;
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Raylib.Window;
using Crackline.Game;
using Crackline.Game.Play;
using Crackline.Game.Scenes;

namespace Crackline;

/// <summary>Picks the backend the options ask for and runs the host until the frames or the window end.</summary>
internal static class Launcher
{
    public static int Run(LaunchOptions options, GameContent content)
    {
        using var window = options.Headless ? null : OpenWindow(options);
        using var host = new GameHost(options.ToHostOptions(), window);
        int code = GameCommands.Run(options.ToPlayRequest(), host, content.Levels, Console.Out, Console.Error);
        if (window is not null && options.ScreenshotWhenSettled && !host.HasQuit)
        {
            window.ScreenshotAtNextFrame(host);
            host.Step();
        }
        host.Quit();
        if (window is not null && options.ScreenshotPath is { } shot && !window.ScreenshotWritten)
        {
            Log.Error($"no screenshot was written to {shot} (the window closed before frame {options.ScreenshotFrame}, or the file could not be written)");
            return 1;
        }
        return code;
    }

    private static RaylibWindow OpenWindow(LaunchOptions options) => new(new WindowSettings
    {
        Title = GameIdentity.App.Name,
        AssetsDirectory = options.ToHostOptions().AssetsDirectory,
        ScreenshotPath = options.ScreenshotPath,
        ScreenshotFrame = options.ScreenshotWhenSettled ? null : options.ScreenshotFrame,
    });
}
