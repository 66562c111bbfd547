using Crackline.CommandLine;
using Crackline.Game.Data;
using Crackline.Game.Scenes;

namespace Crackline;

/// <summary>The scenes of the build, by build index.</summary>
internal static class Scenes
{
    /// <summary>Registers the scenes and starts reading the content they are built from, on a worker.</summary>
    public static PendingContent Register(LaunchOptions options)
    {
        string assets = options.ToHostOptions().AssetsDirectory;
        var content = PendingContent.Start(assets, () =>
        {
            var read = GameContent.Load(assets, options.Development);
            return options.LevelFile is { } file ? read.WithOnly(LevelLoader.Load(file)) : read;
        });
        CracklineScenes.Register(content, new SceneOptions { ShowMainMenu = options.Play is null && options.RecordPath is null });
        return content;
    }

    /// <summary>The one line a content file that cannot be used is refused with, or null for an error that is no refusal.</summary>
    public static string? Refusal(LaunchOptions options, Exception error) => error switch
    {
        LevelFileException e => $"crackline: {e.Message}",
        // a --level-file that cannot be read is the command line's fault, not a crash
        IOException or UnauthorizedAccessException when options.LevelFile is { } file => $"crackline: {file}: {error.Message}",
        _ => null,
    };

    /// <summary>Waits for the content; a refused file is told and its exit code returned, else null.</summary>
    public static int? WaitOrRefuse(LaunchOptions options, PendingContent content, TextWriter errors)
    {
        try { _ = content.Value; return null; }
        catch (Exception e) when (Refusal(options, e) is { } line) { return Refuse(line, errors); }
    }

    public static int Refuse(string line, TextWriter errors)
    {
        errors.WriteLine(line);
        return Usage.BadCommandLine;
    }
}
