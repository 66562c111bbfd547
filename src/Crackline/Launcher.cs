using Crackline.CommandLine;
using Crackline.Engine.Core;
using Crackline.Engine.Desktop;
using Crackline.Engine.Hosting;
using Crackline.Engine.Storage;
using Crackline.Engine.Raylib.Window;
using Crackline.Game;
using Crackline.Game.Play;
using Crackline.Game.Scenes;

namespace Crackline;

/// <summary>Picks the backend the options ask for and runs the host until the frames or the window end.</summary>
internal static class Launcher
{
    public static int Run(LaunchOptions options, GameContent content, IReadOnlyList<string> arguments)
    {
        var desktop = DesktopSettingsFile.Open(options.DataDirectory);
        using var window = options.Headless ? null : OpenWindow(options, desktop);
        TesterCommands.ResetData(options, Console.Out, () => window?.Confirm(TesterCommands.ResetQuestion, TesterCommands.ResetDetail) ?? true);
        using var host = new GameHost(options.ToHostOptions() with { DesktopSettings = desktop, Arguments = arguments }, window);
        if (options.KeepsProgressAside) Prefs.Bind(KeyValueStore.InMemory());
        using var signals = QuitSignals.Route(host);
        int code = GameCommands.Run(options.ToPlayRequest(), host, content.Levels, Console.Out, Console.Error);
        return Finish(options, window, host, code);
    }

    /// <summary>Writes a screenshot still owed and ends the run; a screenshot asked for and not written fails it.</summary>
    internal static int Finish(LaunchOptions options, RaylibWindow? window, GameHost host, int code)
    {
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

    internal static RaylibWindow OpenWindow(LaunchOptions options, DesktopSettingsFile desktop) => new(new WindowSettings
    {
        Title = GameIdentity.App.Name,
        Desktop = desktop,
        PauseOnFocusLoss = options.Play is null,
        AssetsDirectory = options.ToHostOptions().AssetsDirectory,
        ScreenshotPath = options.ScreenshotPath,
        ScreenshotFrame = options.ScreenshotWhenSettled ? null : options.ScreenshotFrame,
    });
}
