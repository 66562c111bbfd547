using Crackline.Game.Data;
using Crackline.Game.Feedback;
using Crackline.Game.Level;
using Crackline.Game.Scenes;

namespace Crackline.Game.Play;

/// <summary>--check-levels: validates every file the game reads; the messages name file and field.</summary>
public static class LevelCheck
{
    /// <summary>Returns the faults found (empty when every file is sound).</summary>
    public static IReadOnlyList<string> Run(string assetsDirectory, string? dataDirectory = null, Action<string>? read = null) =>
        CheckedFiles.Check(assetsDirectory, dataDirectory, read ?? (_ => { }));
}
