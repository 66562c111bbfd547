using System.Text;
using System.Text.RegularExpressions;

namespace Crackline.Engine.Core;

public enum LogLevel { Debug, Warning, Error }

/// <summary>
/// The engine log: debug, warning and error lines to the console and to a log file.
/// Rich-text colour tags (&lt;color=x&gt;…&lt;/color&gt;) become ANSI colours when
/// <see cref="ColouredConsole"/> is on and are stripped everywhere else.
/// </summary>
public static partial class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;

    /// <summary>Raised for every line, after sinks; tests subscribe to read what was logged.</summary>
    public static event Action<LogLevel, string>? LineWritten;

    public static bool ConsoleEnabled { get; set; } = true;
    /// <summary>The program's name that starts a message meant for the player ("app: file: field: problem").</summary>
    public static string Source { get; set; } = "app";
    public static bool ColouredConsole { get; set; }
    /// <summary>Debug lines reach the console too (they always reach the file); off keeps the console to warnings and errors.</summary>
    public static bool ConsoleDebug { get; set; } = true;

    /// <summary>Opens (appending) the log file; pass null to close it. A file that cannot be opened leaves the console alone.</summary>
    public static void SetFile(string? path)
    {
        lock (Gate)
        {
            CloseFile();
            if (path is null) return;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                TryConsole(Console.Error, $"{Prefix(LogLevel.Warning)}log file {path} cannot be written ({e.Message}); logging to the console only");
            }
        }
    }

    private static void CloseFile()
    {
        try { _file?.Dispose(); }
        catch (IOException) { }
        _file = null;
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        string plain = StripTags(message);
        lock (Gate)
        {
            if (ConsoleEnabled && (ConsoleDebug || level != LogLevel.Debug))
            {
                string shown = ColouredConsole ? ToAnsi(message) : plain;
                TryConsole(level == LogLevel.Debug ? Console.Out : Console.Error, Prefix(level) + shown);
            }
            // A full disk loses this line, never the game; the next line tries again.
            try { _file?.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} {Prefix(level)}{plain}"); }
            catch (IOException) { }
        }
        LineWritten?.Invoke(level, plain);
    }

    private static void TryConsole(TextWriter writer, string line)
    {
        try { writer.WriteLine(line); }
        catch (IOException) { }
    }

    /// <summary>Removes rich-text tags such as &lt;color=red&gt; and &lt;b&gt;.</summary>
    public static string StripTags(string message) =>
        message.IndexOf('<') < 0 ? message : TagPattern().Replace(message, "");

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warning] ",
        LogLevel.Error => "[error] ",
        _ => "",
    };

    private static string ToAnsi(string message) =>
        message.IndexOf('<') < 0 ? message : ColourPattern().Replace(TagClose().Replace(message, "\u001b[0m"), m => AnsiFor(m.Groups[1].Value));

    private static string AnsiFor(string colour) => colour.ToLowerInvariant() switch
    {
        "red" => "\u001b[31m",
        "green" => "\u001b[32m",
        "yellow" => "\u001b[33m",
        "blue" => "\u001b[34m",
        "magenta" => "\u001b[35m",
        "cyan" => "\u001b[36m",
        _ => "\u001b[37m",
    };

    [GeneratedRegex("</?(color|b|i|size)(=[^>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex TagPattern();

    [GeneratedRegex("<color=#?([a-zA-Z0-9]+)>", RegexOptions.IgnoreCase)]
    private static partial Regex ColourPattern();

    [GeneratedRegex("</color>", RegexOptions.IgnoreCase)]
    private static partial Regex TagClose();
}
