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
    public static int Run(LaunchOptions options, PendingContent content, IReadOnlyList<string> arguments)
    {
        // only a window's free play shows its splash before the content is read; a script needs the levels first
        bool waits = options.Headless || options.Play is not null;
        if (waits && Scenes.WaitOrRefuse(options, content, Console.Error) is { } refused) return refused;
        var desktop = ReadDesktop(options);
        using var window = options.Headless ? null : OpenWindow(options, desktop);
        TesterCommands.ResetData(options, Console.Out, () => window?.Confirm(TesterCommands.ResetQuestion, TesterCommands.ResetDetail) ?? true);
        using var host = new GameHost(options.ToHostOptions() with { DesktopSettings = desktop.GetAwaiter().GetResult(), Arguments = arguments }, window);
        if (options.KeepsProgressAside) Prefs.Bind(KeyValueStore.InMemory());
        using var signals = QuitSignals.Route(host);
        return Play(options, content, host, window, Console.Out, Console.Error);
    }

    /// <summary>
    /// Runs the game on the host while the content may still be read; a file refused meanwhile ends
    /// the run before its next frame, with the same line and exit code as a refusal before the start.
    /// </summary>
    internal static int Play(LaunchOptions options, PendingContent content, GameHost host, RaylibWindow? window, TextWriter output, TextWriter errors)
    {
        host.Runtime.AddSystem(new ContentWatch(content, host));
        int code;
        try
        {
            // a script reads the levels, so it starts only once they are read
            code = GameCommands.Run(options.ToPlayRequest(), host, options.Play is null ? [] : content.Value.Levels, output, errors);
        }
        // the game scene was asked for before the watch saw the reading fail
        catch (Exception e) when (content.HasFailed && Scenes.Refusal(options, e) is { } line) { return Scenes.Refuse(line, errors); }
        if (content.HasFailed) return Scenes.WaitOrRefuse(options, content, errors) ?? code;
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

    /// <summary>Reads the desktop settings on a worker: the first JSON read of a run is slow, and the GL context takes longer.</summary>
    internal static Task<DesktopSettingsFile> ReadDesktop(LaunchOptions options) => Task.Run(() => DesktopSettingsFile.Open(options.DataDirectory));

    internal static RaylibWindow OpenWindow(LaunchOptions options, Task<DesktopSettingsFile> desktop) => new(new WindowSettings
    {
        Title = GameIdentity.App.Name,
        Desktop = desktop,
        PauseOnFocusLoss = options.Play is null,
        AssetsDirectory = options.ToHostOptions().AssetsDirectory,
        ScreenshotPath = options.ScreenshotPath,
        ScreenshotFrame = options.ScreenshotWhenSettled ? null : options.ScreenshotFrame,
    });
}
