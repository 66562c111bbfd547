using System.Globalization;

namespace Crackline.Engine.Core;

/// <summary>An exception nobody expected: written whole to the log file, told to the player in one line.</summary>
public static class CrashReport
{
    /// <summary>Appends the exception to the log file and returns the line for the player, naming that file.</summary>
    public static string Record(Exception exception, string logPath, string source)
    {
        string where;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(logPath))!);
            File.AppendAllText(logPath, $"{DateTime.UtcNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} [error] unexpected error: {exception}{Environment.NewLine}");
            where = $"; the details are in {logPath}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            where = $"; the log {logPath} could not be written ({e.Message})";
        }
        return $"{source}: the game stopped on an unexpected error ({exception.GetType().Name}: {FirstLine(exception.Message)}){where}";
    }

    private static string FirstLine(string text)
    {
        int cut = text.IndexOfAny(['\r', '\n']);
        return cut < 0 ? text : text[..cut];
    }
}
