/*
 * Opens the level document before anything else, so an unreadable file ends in one error line and
 * an exit code with no window shown. After that it builds window, host and signal routing,
 * registers the edit scene around one session and runs the host. Launcher supplies the steps
 * shared with a normal run, from reading the desktop settings to the final screenshot check.
 */
using Crackline.CommandLine;
using Crackline.Engine.Desktop;
using Crackline.Engine.Hosting;
using Crackline.Engine.Storage;
using Crackline.Game.Data;
using Crackline.Game.Editor;
using Crackline.Game.Play.Check;
using Crackline.Game.Scenes;

namespace Crackline;

/// <summary>--edit FILE: the level editor in the window, its checks run by this program in child processes.</summary>
internal static class EditorLauncher
{
    public static int Run(LaunchOptions options, GameContent content, string path, IReadOnlyList<string> arguments)
    {
        LevelDocument document;
        try
        {
            document = LevelDocument.OpenOrNew(path);
        }
        catch (LevelFileException e)
        {
            Console.Error.WriteLine($"crackline: {e.Message}");
            return Usage.BadCommandLine;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"crackline: {path}: {e.Message}");
            return Usage.BadCommandLine;
        }
        // Started before the window opens, so the settings load meanwhile; the window gets the
        // same task, and the host's options block on its result.
        var desktop = Launcher.ReadDesktop(options);
        using var window = Launcher.OpenWindow(options, desktop);
        using var host = new GameHost(options.ToHostOptions() with { DesktopSettings = desktop.GetAwaiter().GetResult(), Arguments = arguments, PauseKey = false }, window);
        using var signals = QuitSignals.Route(host);
        // Preferences written while editing go to memory.
        Prefs.Bind(KeyValueStore.InMemory());
        var checker = new DeepCheckInBackground(options.ToHostOptions().AssetsDirectory, ChildCommand.ThisProgram());
        var session = new EditorSession(path, new LevelEditor(document), content, checker);
        EditorScenes.Register(session);
        host.LoadFirstScene(EditorScenes.Edit);
        host.Run(options.Frames);
        return Launcher.Finish(options, window, host, 0);
    }
}
