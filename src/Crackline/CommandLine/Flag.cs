namespace Crackline.CommandLine;

/// <summary>
/// One command-line flag: its name, the name of the value it takes (null for a switch), a line of
/// help, and how it sets the options. <see cref="Apply"/> throws <see cref="UsageException"/> for a bad value.
/// A flag whose value is optional gets an empty value when none follows.
/// </summary>
public sealed record Flag(string Name, string? ValueName, string Help, Action<LaunchOptions, FlagValue> Apply, bool ValueOptional = false, string? Alias = null)
{
    public bool TakesValue => ValueName is not null;

    /// <summary>The flag as the usage lists it: "--frames N", "--check-levels [FILE]", "-h, --help".</summary>
    public string Synopsis
    {
        get
        {
            string name = Alias is null ? Name : $"{Alias}, {Name}";
            // a value name already in brackets says itself that it may be left out
            return !TakesValue ? name : ValueOptional && !ValueName!.StartsWith('[') ? $"{name} [{ValueName}]" : $"{name} {ValueName}";
        }
    }
}

/// <summary>A flag's value as typed, with the conversions the flags need (invariant culture).</summary>
public readonly record struct FlagValue(string Flag, string Text, string WorkingDirectory)
{
    public int Integer(int minimum = int.MinValue)
    {
        if (!int.TryParse(Text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int n))
            throw new UsageException($"{Flag} needs a whole number, not '{Text}'");
        if (n < minimum) throw new UsageException($"{Flag} must be at least {minimum}, not {n}");
        return n;
    }

    public double Fraction()
    {
        if (!double.TryParse(Text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double x)
            || !(x >= 0 && x <= 1))
            throw new UsageException($"{Flag} needs a number from 0 to 1, not '{Text}'");
        return x;
    }

    /// <summary>One of an enum's names, in any case.</summary>
    public T Choice<T>() where T : struct, Enum
    {
        // a number would parse as an enum value too, so only names count
        if (Text.Length > 0 && char.IsLetter(Text[0]) && Enum.TryParse<T>(Text, ignoreCase: true, out var value) && Enum.IsDefined(value))
            return value;
        throw new UsageException($"{Flag} takes {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}, not '{Text}'");
    }

    /// <summary>Adds a KEY=VALUE pair to <paramref name="into"/>; a repeated key takes the last value.</summary>
    public void KeyValue(IDictionary<string, string> into)
    {
        int eq = Text.IndexOf('=');
        if (eq <= 0) throw new UsageException($"{Flag} takes KEY=VALUE, not '{Text}'");
        into[Text[..eq]] = Text[(eq + 1)..];
    }

    /// <summary>The value as an absolute path, relative ones taken from the working directory.</summary>
    public string FullPath()
    {
        if (Text.Length == 0 || Text.IndexOf('\0') >= 0) throw new UsageException($"{Flag} needs a path");
        return Path.GetFullPath(Text, WorkingDirectory);
    }
}

/// <summary>A command line that cannot be run; the message says which flag and why.</summary>
public sealed class UsageException(string message) : Exception(message);
