using System.Text;
using Crackline.Game;

namespace Crackline.CommandLine;

/// <summary>The outcome of reading a command line: options, or the reason it cannot run.</summary>
public sealed record ParsedCommandLine(LaunchOptions? Options, string? Error)
{
    public bool Succeeded => Options is not null;
}

/// <summary>Reads the program's command line through <see cref="FlagTable"/>.</summary>
public static class LaunchOptionsParser
{
    /// <summary>
    /// Parses <paramref name="args"/>. Relative paths are taken from <paramref name="workingDirectory"/>
    /// (default: the process's); the data folder defaults to <paramref name="defaultDataDirectory"/>
    /// (default: the game's folder under the desktop's data folder).
    /// </summary>
    public static ParsedCommandLine Parse(IReadOnlyList<string> args, string? defaultDataDirectory = null, string? workingDirectory = null)
    {
        string cwd = workingDirectory ?? Environment.CurrentDirectory;
        var options = new LaunchOptions();
        // the flags as given, for checks of combinations
        var given = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            for (int i = 0; i < args.Count; i++)
            {
                // "--flag=value" is "--flag value"
                string arg = args[i];
                string? inline = null;
                int eq = arg.StartsWith("--", StringComparison.Ordinal) ? arg.IndexOf('=') : -1;
                if (eq > 2) (arg, inline) = (arg[..eq], arg[(eq + 1)..]);
                var flag = Find(arg) ?? throw new UsageException(Unknown(arg));
                string text = "";
                if (!flag.TakesValue && inline is not null) throw new UsageException($"{flag.Name} takes no value");
                if (inline is not null) text = inline;
                else if (flag.TakesValue)
                {
                    // a following flag is not a value: "--screenshot --frames 5" lacks its FILE
                    bool follows = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
                    if (follows) text = args[++i];
                    else if (!flag.ValueOptional) throw new UsageException($"{flag.Name} needs a value ({flag.ValueName})");
                }
                flag.Apply(options, new FlagValue(flag.Name, text, cwd));
                given.Add(flag.Name);
            }
            if (options.DataDirectory.Length == 0) options.DataDirectory = defaultDataDirectory ?? DataFolder.Default(GameIdentity.App.DataFolderName);
            if (options.ServicesReport is "") options.ServicesReport = options.DataDirectory;
            CheckCombinations(options, given);
            options.ScreenshotWhenSettled = options.ScreenshotPath is not null && options.Play is not null && !given.Contains("--at-frame");
        }
        catch (UsageException e)
        {
            return new ParsedCommandLine(null, e.Message);
        }
        return new ParsedCommandLine(options, null);
    }

    // Combinations that would run and silently not do what was asked.
    private static void CheckCombinations(LaunchOptions o, IReadOnlySet<string> given)
    {
        if (o.DeepCheck && !o.CheckLevels) throw new UsageException("--deep needs --check-levels");
        if (o.DeepTable is not null && !o.DeepCheck) throw new UsageException("--table needs --check-levels --deep");
        if (given.Contains("--at-frame") && o.ScreenshotPath is null) throw new UsageException("--at-frame needs --screenshot");
        if (o.Headless && o.ScreenshotPath is not null) throw new UsageException("--screenshot needs the window (drop --headless)");
        if (o.Headless && o.RecordPath is not null) throw new UsageException("--record needs the window (drop --headless)");
        if (o.EditPath is not null && o.Headless) throw new UsageException("--edit needs the window (drop --headless)");
        if (o.EditPath is not null && (o.Play is not null || o.LevelFile is not null || o.Level is not null))
            throw new UsageException("--edit takes no --play, --level-file or --level");
        if (o.LevelFile is not null && o.Level is not null) throw new UsageException("--level-file plays one level; drop --level");
        if (o.ScreenshotPath is not null && o.Frames is { } n && o.ScreenshotFrame > n)
            throw new UsageException($"--at-frame {o.ScreenshotFrame} is past the last frame ({n})");
    }

    private static Flag? Find(string name)
    {
        foreach (var f in FlagTable.All)
            if (f.Name == name || f.Alias == name) return f;
        return null;
    }

    // A near miss of a flag's name ("--frame", "-dev", "play") names the flag meant.
    private static string Unknown(string arg)
    {
        string typed = arg.TrimStart('-');
        var near = FlagTable.All
            .Select(f => (flag: f.Name, distance: Distance(typed, f.Name[2..])))
            .Where(c => c.distance <= Math.Max(1, Math.Min(2, typed.Length / 3))
                || (typed.Length >= 3 && (c.flag[2..].StartsWith(typed, StringComparison.Ordinal) || typed.StartsWith(c.flag[2..] + "-", StringComparison.Ordinal))))
            .OrderBy(c => c.distance)
            .Select(c => c.flag)
            .FirstOrDefault();
        return near is null ? $"unknown option '{arg}'" : $"unknown option '{arg}'; did you mean {near}?";
    }

    /// <summary>Edits (insert, delete, replace one letter) between two words.</summary>
    public static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        for (int i = 1; i <= a.Length; i++)
        {
            int diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }

    /// <summary>The usage text listing every flag.</summary>
    public static string Usage(string program = "crackline")
    {
        var text = new StringBuilder();
        text.Append("usage: ").Append(program).AppendLine(" [options]").AppendLine("options:");
        foreach (var f in FlagTable.All)
        {
            text.Append("  ").Append(f.Synopsis.PadRight(32)).AppendLine(f.Help);
        }
        return text.ToString();
    }
}
