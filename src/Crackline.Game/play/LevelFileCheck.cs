using Crackline.Game.Data;

namespace Crackline.Game.Play;

/// <summary>--check-levels FILE: one level file read as the game reads it.</summary>
public static class LevelFileCheck
{
    /// <summary>Prints "level ok" and returns 0, or prints the fault (file and field) and returns 1.</summary>
    public static int Run(string path, TextWriter output, TextWriter errors)
    {
        try
        {
            LevelLoader.Load(path);
        }
        catch (LevelFileException e)
        {
            errors.WriteLine(e.Message);
            return GameCommands.Failed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"{path}: {e.Message}");
            return GameCommands.Failed;
        }
        output.WriteLine("level ok");
        return GameCommands.Won;
    }
}
